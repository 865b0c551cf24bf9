/// <summary>
/// A light colour selector: its tap moves to the next colour and tells its target. This one shows
/// the chosen colour on a lamp; the colour ids run from 1 to 8.
/// </summary>
public class GameLightButton : DropButton
{
    public const string TemplatePath = "Prefabs/World/GameLightBtnPrefab";
    const int ColorCount = 8;

    public ObjectRenderer? _lampRdr;
    int _colorId = 1;

    public ILightButtonTarget? Target;
    public int ColorId => _colorId;

    public static GameLightButton? Create(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        return template == null ? null : Instantiate(template, parent).GetComponent<GameLightButton>();
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        OnClick -= OnSelect;
        OnClick += OnSelect;
        return true;
    }

    public void UpdateView(int colorId, bool isAnim)
    {
        _colorId = colorId is >= 1 and <= ColorCount ? colorId : 1;
        if (_lampRdr?.Renderer is { } r) r.Color = colorId <= 0 ? new Color(0.5f, 0.5f, 0.5f, 1f) : LightColor(_colorId);
    }

    public void RunNext(bool isAnim) => UpdateView(_colorId % ColorCount + 1, isAnim);

    public void OnSelect()
    {
        if (!BtnEnable) return;
        RunNext(true);
        Target?.UpdateColor(ColorId, true);
    }

    static Color LightColor(int id) => Color.HSVToRGB((id - 1) / (float)ColorCount, id == 1 ? 0f : 0.6f, 1f);

    public static GameObject BuildTemplate()
    {
        var btn = Build<GameLightButton>(null, "GameLightBtnPrefab", ButtonColor.BLUE, new Vector2(30f, 26f), null, "Dialog", 40);
        btn._lampRdr = LevelParts.Part(btn.Transform, "Lamp", DisplayDialogArt.IconLight, Vector2.Zero, "Dialog", 43);
        return btn.GameObject;
    }
}
