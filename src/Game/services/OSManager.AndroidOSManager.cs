using System.Globalization;

public partial class OSManager
{
    /// <summary>
    /// The phone's services where they differ from the base: the store page and the rating flow,
    /// which leads to the store page. Dialogs and messages are the base's.
    /// </summary>
    public class AndroidOSManager : OSManager
    {
        protected Action<DialogResult> _dialogAct = _ => { };
        protected Action<DialogResult> _rateDialogAct = _ => { };
        protected Action<DialogResult> _msgAct = _ => { };

        public override void OpenStore() => OpenStore(GameConsts.BUNDLE_ID);

        public override void OpenStore(string appId) =>
            Application.OpenURL(string.Format(CultureInfo.InvariantCulture, Constants.URL_STORE_AND, Uri.EscapeDataString(appId)));

        public override void ShowRateDialog() => OpenStore();
    }
}
