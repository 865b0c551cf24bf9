/// <summary>
/// The dig screen's power-rate button: a strip of the marks ×1, ×2 and ×3 with the chosen rate
/// raised and opaque, the others lowered and faded; the strip slides so the chosen mark always
/// stands at the same place. ×2 shows from player level 10 and ×3 from level 20. It keeps no
/// state: every refresh reads the player's saved rate and level.
/// </summary>
public class PowerRateButton : WorldButton
{
    const float MarkX = 3.5f;
    const float MarkStep = 9f;
    const float SelectY = 0.5f;
    const float UnselectY = -2.5f;
    const float StripDuration = 0.2f;

    public static readonly Vector2 Size = new(50f, 24f);

    readonly List<PowerRatePart> _partList = new();
    Transform? _moveContents;
    Tween? _moveTw;

    public IReadOnlyList<PowerRatePart> PartList => _partList;
    public Transform? MoveContents => _moveContents;

    public void UpdateView(bool isAnim)
    {
        var player = DataManager.Instance.Player;
        int rate = (int)player.DigRate.Value;
        TweenEx.Clear(_moveTw, false);
        if (_partList.Count > 1) _partList[1].SetVisible(player.Level.Value > 9, false);
        if (_partList.Count > 2) _partList[2].SetVisible(player.Level.Value >= 20, false);
        for (int i = 0; i < _partList.Count; i++)
        {
            float x = MarkX + MarkStep * i;
            if (i + 1 == rate)
            {
                _partList[i].RunSelect(x, SelectY, isAnim);
                continue;
            }
            // The chosen mark stands out, so the one after it moves closer and the others keep their gap.
            x -= i == rate ? 1f : 5f;
            _partList[i].RunUnselect(x, UnselectY, isAnim);
        }
        if (_moveContents == null) return;
        float stripX = (1 - rate) * MarkStep;
        if (isAnim) _moveTw = _moveContents.TweenLocalMoveX(stripX, StripDuration).SetTarget(this);
        else _moveContents.LocalPositionX(stripX);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_moveTw, false);
        base.OnDestroy();
    }

    /// <summary>The button under <paramref name="parent"/>: an orange face with the strip of the three marks.</summary>
    public static PowerRateButton Build(Transform parent, string name, string layer, int order) =>
        Build<PowerRateButton>(parent, name, ButtonColor.ORANGE, Size, null, layer, order);

    protected override void BuildParts(ButtonColor color, Vector2? size, Sprite? label, string layer, int order)
    {
        base.BuildParts(color, size, label, layer, order);
        // The marks are centred on the face: the chosen one stands at the strip's x of 3.5.
        var holder = TemplateParts.Child(Transform, "Strip", new Vector3(-MarkX, 0f, 0f)).Transform;
        _moveContents = TemplateParts.Child(holder, "Marks").Transform;
        for (int rate = 1; rate <= 3; rate++) _partList.Add(PowerRatePart.Build(_moveContents, rate, layer, order + 1));
    }
}
