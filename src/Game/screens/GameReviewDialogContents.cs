/// <summary>One page of the rating prompt: a frame that drops in and slides out with its own buttons. Not a back-key target; its prompt is.</summary>
public class GameReviewDialogContents : GameFrameDialog
{
    public List<WorldButton> _buttons = new();

    public WorldButton Button(int index) => _buttons[index];

    public override bool Init()
    {
        if (!base.Init()) return false;
        Transform.LocalPosition = Vector3.Zero;
        return true;
    }
}
