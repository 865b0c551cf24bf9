/// <summary>
/// A dialog whose frame rises from below the screen as it opens and sinks back as it closes.
/// The frame's moves are not kept: a later show or hide simply moves it again.
/// </summary>
public class GameFrameDialog : GameDialog
{
    // Below the view whatever the frame's height: the view reaches 320 units down.
    const float FrameHiddenY = -640f;

    public ObjectBase? _frame;
    public float _frameFadeinPosY;

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        if (_frame == null) return;
        if (isAnim)
        {
            _frame.Transform.LocalPositionY(FrameHiddenY);
            _frame.Transform.TweenLocalMoveY(_frameFadeinPosY, ShowDuration);
        }
        else _frame.Transform.LocalPositionY(_frameFadeinPosY);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        base.Hide(isAnim, onComplete);
        if (_frame == null) return;
        if (isAnim) _frame.Transform.TweenLocalMoveY(FrameHiddenY, HideDuration);
        else _frame.Transform.LocalPositionY(FrameHiddenY);
    }

    /// <summary>The template of a frame dialog: the cover and the frame with the title, which rises into the view's middle.</summary>
    protected static new GameObject BuildTemplate<T>(string name, string titleTerm) where T : GameFrameDialog
    {
        var root = new GameObject(name);
        var dialog = root.AddComponent<T>();
        var layer = DialogParts.LayerFor(name);
        Cover.Build(root.Transform, layer);
        var frame = TemplateParts.Child(root.Transform, "Frame");
        TemplateParts.AddPlate(frame, ShellArt.DialogFrame, layer, 1, new Vector2(300f, 380f));
        TemplateParts.Title(frame.Transform, titleTerm, layer, 2, 176f);
        dialog._frame = frame.AddComponent<ObjectRenderer>();
        dialog._frameFadeinPosY = 0f;
        return root;
    }
}
