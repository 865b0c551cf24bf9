using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Opens the registry's dialogs one after the other and closes each by the back key, for as long as the scene runs.</summary>
internal sealed class DialogTestDriver : ScriptBehaviour
{
    const float Held = 1.4f;
    const float Between = 0.4f;

    readonly List<Func<GameReference, GameDialog?>> dialogs = new()
    {
        r => r.GetConfigDialog(true),
        r => r.GetResultDialog(true),
        r => r.GetCollectionDialog(true),
        r => r.GetLanguageDialog(true),
        r => r.GetMuseumStatusDialog(true),
        r => r.GetDigDialog(true),
        r => r.GetStudyDialog(true),
        r => r.GetLayoutDialog(true),
        r => r.GetReviewDialog(true),
        r => r.GetDataTransferDialog(true),
        r => r.GetDataTransferIdDialog(true),
        r => r.GetShopDialog(true),
        r => Opened(r.GetItemDetailDialog(true), d => d.Show(DataManager.Instance.Player.GetItem(ItemId.DRINK), true)),
        r => r.GetRouletteDialog(true),
        r => r.GetTitleDialog(true),
        r => r.GetEndingDialog(true),
        r => Opened(r.RewardDialog ??= GameRewardDialog.Create(r.RootContents!), d => d.ShowVisitor(12, false, true)),
        r => Opened(r.AdDialog ??= GameAdDialog.Create(r.RootContents!), d => d.Show(true)),
        r => Opened(r.PauseDialog ??= GamePauseDialog.Create(r.RootContents!), d => d.Show(true)),
        r => Opened(r.PresentDialog ??= GameInfoDialog.Create(r.RootContents!), d => d.Show(InfoDialogType.FIRST, true)),
    };

    // The dialogs that need more than a plain show to open.
    static T? Opened<T>(T? dialog, Action<T> show) where T : GameDialog
    {
        if (dialog != null) show(dialog);
        return dialog;
    }

    protected override void Start() => StartCoroutine(Cycle());

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) GameDialog.BackBtnHide(true);
    }

    IEnumerator Cycle()
    {
        var reference = GetComponent<GameReference>()!;
        while (true)
        {
            foreach (var get in dialogs)
            {
                yield return new WaitForSecondsRealtime(Between);
                if (get(reference) is not { } dialog) continue;
                if (!dialog.Visible) dialog.Show(true);
                yield return new WaitForSecondsRealtime(dialog.ShowDuration + Held);
                // Closed as a player closes it, by the back key; one that stays is closed here.
                if (dialog.Visible) yield return SandboxTap.Back();
                // A shutter dialog counts as shown until its bars have closed.
                for (float waited = 0f; dialog.Visible && waited < 1f; waited += Time.UnscaledDeltaTime) yield return null;
                if (dialog.Visible)
                {
                    Debug.LogWarning($"Sandbox: the back key leaves '{dialog.Name}' open");
                    dialog.Hide(true);
                }
                yield return new WaitWhile(() => dialog.GameObject.ActiveSelf);
            }
        }
    }
}
