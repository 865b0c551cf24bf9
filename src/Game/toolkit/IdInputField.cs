/// <summary>The transfer id's text field: activated for typing, it puts the caret after the text instead of selecting it.</summary>
public class IdInputField : UIInputField
{
    bool _isEnd;

    /// <summary>Takes the focus at the next late step with the caret at the end, so typing appends.</summary>
    public void ActivateInputFieldAndSelectEnd()
    {
        ActivateInputField();
        _isEnd = true;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!_isEnd) return;
        CaretPosition = Text.Length;
        _isEnd = false;
    }
}
