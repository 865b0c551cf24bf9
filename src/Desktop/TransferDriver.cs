using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Walks the transfer scene through its four views, three seconds each; Escape closes the newest
/// dialog early. What follows a server's answer is put up by the scene itself (the id a back-up
/// gets, the question a restore asks); the rest is tapped and typed where a player would: the id
/// dialog's close, ENTER ID, the id's boxes and the keys, the question's answer and the closes.
/// </summary>
internal sealed class TransferDriver : ScriptBehaviour
{
    public const float Step = 3f;
    public const string SampleId = "K7MA4Q2XB9RC";
    const string TypedId = "abcd23";

    public GameReference? Reference;

    protected override void Start() => StartCoroutine(Tour());

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) GameDialog.BackBtnHide(true);
    }

    IEnumerator Tour()
    {
        while (true)
        {
            var transfer = Reference!.GetDataTransferDialog(true)!;
            transfer.Show(true);
            yield return new WaitForSeconds(Step);

            var shown = Reference.GetDataTransferIdDialog(true)!;
            shown.Show(true);
            shown.UpdateView(DataTransferIdDialogType.SHOW, SampleId, Clock.UtcNow);
            yield return new WaitForSeconds(Step);

            float typingFrom = Time.UnscaledElapsed;
            yield return SandboxTap.TapWhenShown(shown._closeBtn);
            yield return new WaitUntil(() => Reference.GetDataTransferIdDialog(false) == null);
            yield return SandboxTap.TapWhenShown(transfer._restoreBtn);
            yield return SandboxTap.TapWhenShown(Reference.GetDataTransferIdDialog(false)?._inputArea);
            foreach (var c in TypedId) EngineHost.Current.TextInput(c);
            yield return new WaitForSecondsRealtime(Step - (Time.UnscaledElapsed - typingFrom));

            var question = Utils.Localize("T_CLOUD_LOAD_CONFIRM") + "\n\n" + GameDataTransferDialog.GetLocalDateString(Clock.UtcNow);
            OSManager.Instance.ShowDialog("", question, Utils.Localize("T_CLOUD_LOAD_YES"), Utils.Localize("T_CLOUD_LOAD_NO"), null);
            yield return new WaitForSeconds(Step);

            yield return SandboxTap.TapWhenShown(NativeDialog.Open.LastOrDefault()?.Buttons.FirstOrDefault(b => b.Answer == OSManager.DialogResult.NO));
            yield return SandboxTap.TapWhenShown(Reference.GetDataTransferIdDialog(false)?._closeBtn);
            yield return SandboxTap.TapWhenShown(transfer._closeBtn);
            yield return new WaitUntil(() => Reference.GetDataTransferDialog(false) == null);
        }
    }
}
