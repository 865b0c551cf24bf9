/// <summary>A stand-type tab of the map: its second label shows only while the tab is in front.</summary>
public class GameMapTabButton : GameTabButton
{
    public StandType Type = StandType.TYPE_2;
    public ObjectRenderer? _point2Lbl;
    public GameMapDialog? _dialog;

    public void OnSelect() => _dialog?.OnTab(this);

    public override void RunFront(bool isAnim)
    {
        if (State == TabButtonState.FRONT) return;
        _point2Lbl?.Show(isAnim);
        base.RunFront(isAnim);
    }

    public override void RunBack(bool isAnim)
    {
        if (State == TabButtonState.BACK) return;
        _point2Lbl?.Hide(isAnim);
        base.RunBack(isAnim);
    }
}
