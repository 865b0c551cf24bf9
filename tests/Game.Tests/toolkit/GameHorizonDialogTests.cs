/// <summary>
/// Checks the dialog that opens like a shutter: two bars slide in from the sides, then part while a
/// mask grows between them. Tests show or hide it, step the host and read the bar positions, the
/// mask's scale and the events. Unlike a plain dialog, it reports itself shown before the animation
/// and hidden after it.
/// </summary>
public sealed class GameHorizonDialogTests : IDisposable
{
    readonly DialogFixture f = new();

    public void Dispose() => f.Dispose();

    HeadlessHost Host => f.Host;

    // The shutter itself, without what a real dialog adds to its show and hide.
    sealed class PlainHorizonDialog : GameHorizonDialog
    {
        public const string TemplatePath = "Tests/PlainHorizonDialog";

        /// <summary>
        /// Instances take the template's object name plus "(Clone)", which is the name the expected
        /// events carry.
        /// </summary>
        public static GameObject Template() => BuildTemplate<PlainHorizonDialog>("ResultDialog", "T_RESULT_TITLE");

        public static PlainHorizonDialog Create(Transform parent)
        {
            Resources.RegisterTemplate(TemplatePath, Template);
            return CreateFromTemplate<PlainHorizonDialog>(TemplatePath, parent)!;
        }
    }

    GameHorizonDialog Create(float maskScale)
    {
        var d = PlainHorizonDialog.Create(new GameObject("RootContents").Transform);
        // Init records the mask's scale as the open size and then closes the mask to 0. A new
        // scale therefore needs ClearInit first and Init afterwards; otherwise the shutter would
        // still open to the old size.
        if (maskScale != d._fadeinScale)
        {
            d.ClearInit();
            d._mask.Transform.ScaleY(maskScale);
            d.Init();
        }
        return d;
    }

    float MaskScale(GameHorizonDialog d) => d._mask.Transform.LocalScale.Y;

    [Fact]
    public void The_shutter_opens_to_its_full_mask_between_the_bars_inner_edges()
    {
        var d = Create(1f);
        Assert.Equal(1f, d._fadeinScale);
        Assert.Equal(0f, MaskScale(d));

        d.Show(true);
        // Shown and complete before the bars move, and silently.
        Assert.Equal(new[] { "shown ResultDialog(Clone)" }, f.Events);
        Assert.Equal(0, f.Plays(SoundType.DialogOpen));
        Assert.Equal(new Vector3(-360, 0, 0), d._frameTopTf.LocalPosition);
        Assert.Equal(new Vector3(360, 0, 0), d._frameBottomTf.LocalPosition);

        // After 0.25 s the bars have met in the middle; the remaining time moves them apart
        // vertically.
        Host.StepFor(0.25f);
        Assert.Equal(0f, d._frameTopTf.LocalPosition.X);
        Host.StepFor(0.5f);
        Assert.Equal(57f, d._frameTopTf.LocalPosition.Y);
        Assert.Equal(-57f, d._frameBottomTf.LocalPosition.Y);
        Assert.Equal(1f, MaskScale(d), 4);
    }

    [Fact]
    public void The_template_shutter_opens_as_wide_as_its_mask_was_made()
    {
        var d = Create(3.4f);
        d.Show(false);
        Assert.Equal(3.4f, MaskScale(d));
        // The bars' distance follows the mask: scale 1 gives 57 and 3.4 gives 177, which is 50
        // times the scale plus 7.
        Assert.Equal(177f, d._frameTopTf.LocalPosition.Y, 3);
        Assert.Equal(-177f, d._frameBottomTf.LocalPosition.Y, 3);
    }

    [Fact]
    public void An_animated_hide_closes_the_shutter_before_the_dialog_counts_as_hidden()
    {
        var d = Create(1f);
        d.Show(false);
        f.Events.Clear();
        int calls = 0;

        d.Hide(true, () => calls++);
        // The dialog stays visible and in the back-key list while the shutter closes; both change
        // once it has finished, between 0.2 and 0.4 s.
        Assert.True(d.Visible);
        Assert.Equal(new GameDialog[] { d }, GameDialog.BackBtnList);
        Host.StepFor(0.2f);
        Assert.True(d.Visible && d.GameObject.ActiveSelf);
        Host.StepFor(0.2f);

        Assert.False(d.Visible || d.GameObject.ActiveSelf);
        Assert.Empty(GameDialog.BackBtnList);
        Assert.Equal(new[] { "hidden ResultDialog(Clone)" }, f.Events);
        Assert.Equal(1, calls);
        Assert.Equal(0, f.Plays(SoundType.DialogClose));
        Assert.Equal(0f, MaskScale(d), 4);
        Assert.Equal((-360f, 360f), (d._frameTopTf.LocalPosition.X, d._frameBottomTf.LocalPosition.X));

        // Shown at once after that, the bars are back in place.
        d.Show(false);
        Assert.Equal(new Vector3(0, 57, 0), d._frameTopTf.LocalPosition);
        Assert.Equal(new Vector3(0, -57, 0), d._frameBottomTf.LocalPosition);
    }
}
