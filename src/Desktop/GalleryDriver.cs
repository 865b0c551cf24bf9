using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Keeps the gallery moving: the gauge and the score count up every two seconds, the drop button
/// rises out and drops back in, and the settings dialog opens from 2.5 s to 4.5 s of every 6 s,
/// at taps on the gallery's button and on the dialog's close.
/// Escape closes the open dialog early.
/// </summary>
internal sealed class GalleryDriver : ScriptBehaviour
{
    const float Period = 6f;
    const float DialogOpensAt = 2.5f;
    const float DialogHeld = 2f;

    public GameReference? Reference;
    public GameGauge? Gauge;
    public ScoreText? Score;
    public DropButton? Drop;
    public WorldButton? OpenDialog;
    public Vector3 DropPlace;

    protected override void Start()
    {
        StartCoroutine(Count());
        StartCoroutine(Dialog());
        StartCoroutine(DropAgain());
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) GameDialog.BackBtnHide(true);
    }

    IEnumerator Count()
    {
        int value = 60;
        float score = 12_340f;
        while (true)
        {
            Gauge?.UpdateValue(value, true, null);
            Score?.UpdateView(score, true);
            yield return new WaitForSecondsRealtime(2f);
            value = value >= 100 ? 0 : value + 20;
            score += 1_234f;
        }
    }

    // Opened by a tap on its button and closed by a tap on its own close button, as a player would.
    IEnumerator Dialog()
    {
        yield return new WaitForSecondsRealtime(DialogOpensAt);
        while (true)
        {
            if (Reference?.GetConfigDialog(false) is not { Visible: true }) yield return SandboxTap.TapWhenShown(OpenDialog);
            yield return new WaitForSecondsRealtime(DialogHeld);
            if (Reference?.GetConfigDialog(false) is { Visible: true } dialog)
                yield return SandboxTap.TapWhenShown(dialog.Transform.FindDescendant("Close")?.GetComponent<WorldButton>());
            yield return new WaitForSecondsRealtime(Period - DialogHeld);
        }
    }

    // The drop starts from wherever the button is, so it goes back to its place before each drop.
    IEnumerator DropAgain()
    {
        if (Drop == null) yield break;
        while (true)
        {
            yield return new WaitForSecondsRealtime(3f);
            Drop.Hide(true);
            yield return new WaitForSecondsRealtime(0.6f);
            Drop.Transform.LocalPosition = DropPlace;
            Drop.Show(true);
        }
    }
}
