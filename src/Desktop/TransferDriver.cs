using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Walks the transfer scene through its four views, three seconds each; Escape closes the newest dialog early.</summary>
internal sealed class TransferDriver : ScriptBehaviour
{
    public const float Step = 3f;
    public const string SampleId = "K7MA4Q2XB9RC";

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

            var id = Reference.GetDataTransferIdDialog(true)!;
            id.Show(true);
            id.UpdateView(DataTransferIdDialogType.SHOW, SampleId, Clock.UtcNow);
            yield return new WaitForSeconds(Step);

            id.UpdateView(DataTransferIdDialogType.INPUT, "", DateTime.MinValue);
            id.OnUpdateId("abcd23");
            yield return new WaitForSeconds(Step);

            var question = Utils.Localize("T_CLOUD_LOAD_CONFIRM") + "\n\n" + GameDataTransferDialog.GetLocalDateString(Clock.UtcNow);
            OSManager.Instance.ShowDialog("", question, Utils.Localize("T_CLOUD_LOAD_YES"), Utils.Localize("T_CLOUD_LOAD_NO"), null);
            yield return new WaitForSeconds(Step);

            foreach (var open in NativeDialog.Open.ToArray()) open.Answer(OSManager.DialogResult.CLOSED);
            Reference.GetDataTransferIdDialog(false)?.Hide(false);
            Reference.RemoveDataTransferIdDialog();
            Reference.GetDataTransferDialog(false)?.Hide(false);
            Reference.RemoveDataTransferDialog();
            yield return null;
        }
    }
}
