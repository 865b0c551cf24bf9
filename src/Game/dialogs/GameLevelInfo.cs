using System.Globalization;

/// <summary>
/// The level figures of a level row: the level, "/" and the maximum beside it, drawn in the
/// maximum's colour once the level is full, and a lock while the level is 0 or below.
/// </summary>
public class GameLevelInfo : ObjectBase
{
    public static readonly Color CLR_LV_STD = new(0.2078f, 0.1803f, 0.1686f, 1f);
    public static readonly Color CLR_LV_MAX = new(0.8784f, 0.4274f, 0.2196f, 1f);

    const float MaxGap = 3f;

    protected WorldText? _levelText;
    protected WorldText? _levelMaxText;
    protected ObjectRenderer? _lockRdr;

    public WorldText? LevelText => _levelText;
    public WorldText? LevelMaxText => _levelMaxText;
    public ObjectRenderer? LockRdr => _lockRdr;

    public void UpdateView(int lv, int lvMax)
    {
        if (_levelText == null) return;
        _levelText.Text = lv.ToString(CultureInfo.InvariantCulture);
        if (_levelMaxText != null)
        {
            _levelMaxText.Text = "/" + lvMax.ToString(CultureInfo.InvariantCulture);
            _levelMaxText.Transform.LocalPositionX(_levelText.LocalBounds.XMax + MaxGap);
        }
        _lockRdr?.SetVisible(lv <= 0, false);
        _levelText.Color = lv < lvMax ? CLR_LV_STD : CLR_LV_MAX;
    }

    /// <summary>
    /// Level figures under <paramref name="parent"/>: the "LV" mark, the level and its maximum to the
    /// right of <paramref name="at"/>, and the lock at <paramref name="lockAt"/> (in the figures' own space).
    /// </summary>
    public static GameLevelInfo Build(Transform parent, string name, Vector2 at, Vector2 lockAt, string layer, int order)
    {
        var go = ControlParts.Node(parent, name, new Vector3(at, 0f));
        var info = go.AddComponent<GameLevelInfo>();
        LevelParts.AtlasPart(go.Transform, "Lv", LevelArt.LabelLv, new Vector2(5f, 0f), layer, order);
        info._levelText = TemplateParts.Score<WorldText>(go.Transform, "Level", new Vector3(12f, 0f, 0f), new Vector2(0f, 0.5f), CLR_LV_STD, layer, order);
        info._levelMaxText = TemplateParts.Score<WorldText>(go.Transform, "LevelMax", new Vector3(24f, 0f, 0f), new Vector2(0f, 0.5f),
            new Color(0.45f, 0.38f, 0.34f), layer, order);
        info._lockRdr = LevelParts.AtlasPart(go.Transform, "Lock", LevelArt.Lock, lockAt, layer, order + 3);
        go.SetActive(true);
        return info;
    }
}
