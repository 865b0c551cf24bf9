/// <summary>A button of a <see cref="NativeDialog"/>: its face and label take the press, and a click answers.</summary>
public class NativeDialogButton : ScriptBehaviour, IPointerClickHandler
{
    public UIText? Label;
    public OSManager.DialogResult Answer;
    public NativeDialog? Dialog;

    public void OnPointerClick(PointerEventData eventData) => Dialog?.Answer(Answer);
}
