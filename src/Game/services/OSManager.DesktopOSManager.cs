using System.Globalization;

public partial class OSManager
{
    /// <summary>
    /// The desktop's services: dialogs and messages are the game's own overlays that really answer
    /// (<see cref="NativeDialog"/>), the store and the rating flow open the store page in the
    /// browser, and a share writes its picture into the data folder. There is no vibration and no
    /// status bar, and the preloader only logs.
    /// </summary>
    public class DesktopOSManager : AndroidOSManager
    {
        public const string ShareFile = "share.png";

        /// <summary>Writes <paramref name="tex"/> as "share.png" into the data folder, replacing an older one.</summary>
        public override void ShowShare(string msg, Texture2D? tex)
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "ShowShare: msg: {0}", msg));
            if (tex == null) return;
            var path = Path.Combine(Application.PersistentDataPath, ShareFile);
            var aside = path + ".tmp";
            File.WriteAllBytes(aside, tex.EncodeToPng());
            File.Move(aside, path, overwrite: true);
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "ShowShare: wrote {0}", path));
        }

        public override void ShowDialog(string title, string msg, string yes, string no, Action<DialogResult>? action)
        {
            base.ShowDialog(title, msg, yes, no, action);
            NativeDialog.Show(title, msg, yes, no, action);
        }

        public override void ShowMessage(string title, string msg, string ok, Action<DialogResult>? action)
        {
            base.ShowMessage(title, msg, ok, action);
            NativeDialog.Show(title, msg, ok, null, action);
        }
    }
}
