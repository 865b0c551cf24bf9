/// <summary>
/// One colour of a light button: a preview lamp lit in its colour that rises a little when it
/// is the chosen one.
/// </summary>
public class GameLightButtonPart : ObjectBase
{
    public int _colorId = 1;
    /// <summary>A template link; nothing reads it.</summary>
    public GameLightButtonPart? Relation;
    GameMuseumLight? _light;
    public float _unselectPosY = -3.5f;
    public float _selectPosY = -0.5f;
    Tween? _fadeTw;

    public GameLightButton? Parent { get; set; }

    public int ColorId => _colorId;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _light = GetComponent<GameMuseumLight>();
        _light?.Init();
        return true;
    }

    /// <summary>The preview lamp shows the part's colour at once.</summary>
    public void UpdateView() => _light?.UpdateView(_colorId, 0.3f, false);

    public void RunSelect(bool isAnim) => MoveTo(_selectPosY, isAnim);

    public void RunUnselect(bool isAnim) => MoveTo(_unselectPosY, isAnim);

    void MoveTo(float y, bool isAnim)
    {
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        UpdateView();
        if (isAnim) _fadeTw = Transform.TweenLocalMoveY(y, 0.2f).SetTarget(this);
        else Transform.LocalPositionY(y);
    }

    protected override void OnDestroy() => TweenEx.Clear(_fadeTw, false);
}
