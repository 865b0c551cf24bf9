using System.Numerics;

/// <summary>
/// A colour picker drawn as a row of lamp previews, one per light colour; each tap moves the
/// choice to the next colour and hands it to the target (a display), when there is one. The light
/// dialog puts one over every complete display and one for the room, whose taps it handles itself:
/// the tap's binding is the template's, so the room's copy can take another in its place.
/// </summary>
public class GameLightButton : DropButton
{
    public const string TemplatePath = "Prefabs/World/GameLightBtnPrefab";
    const float PartStep = 11f;
    const string Layer = nameof(SortingLayerName.Dialog);

    public SortingLayerControl? _sorting;
    public SpriteMask? _mask;
    public Transform? _labelTf;
    public List<GameLightButtonPart> _partList = new();
    int _partIdx;
    public ILightButtonTarget? Target { get; set; }
    Vector2 _shadowBaseSize = Vector2.Zero;
    readonly List<Tween> _twList = new();

    public SortingLayerControl? Sorting => _sorting;
    public SpriteMask? Mask => _mask;
    public IReadOnlyList<GameLightButtonPart> PartList => _partList;

    /// <summary>The chosen part's colour id; 1 when that part is gone.</summary>
    public int ColorId => _partIdx >= 0 && _partIdx < _partList.Count && !_partList[_partIdx].IsDestroyed ? _partList[_partIdx].ColorId : 1;

    public GameLightButtonPart? SelectedPart => _partIdx >= 0 && _partIdx < _partList.Count ? _partList[_partIdx] : null;

    public static GameLightButton? Create(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        return template == null ? null : Instantiate(template, parent).GetComponent<GameLightButton>();
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (Shadow != null) _shadowBaseSize = Shadow.Size;
        foreach (var part in _partList)
        {
            part.Parent = this;
            part.Init();
        }
        UpdateView(ColorId, false);
        return true;
    }

    /// <summary>Raises the part of <paramref name="colorId"/> and puts the label under it; an id no part carries leaves the second part chosen, none raised.</summary>
    public void UpdateView(int colorId, bool isAnim)
    {
        Init();
        TweenEx.Clear(_twList, false);
        _partIdx = 1;
        if (colorId < MuseumMaster.LIGHT_COLOR_ID_MIN || colorId > MuseumMaster.LIGHT_COLOR_ID_MAX) colorId = MuseumMaster.LIGHT_COLOR_ID_DEF;
        for (int i = 0; i < _partList.Count; i++)
        {
            var part = _partList[i];
            if (part.ColorId == colorId)
            {
                _partIdx = i;
                part.RunSelect(isAnim);
            }
            else part.RunUnselect(isAnim);
        }
        if (_labelTf == null || SelectedPart is not { } chosen) return;
        float x = -chosen.Transform.LocalPosition.X;
        if (isAnim) _twList.Add(_labelTf.TweenLocalMoveX(x, 0.2f).SetTarget(this));
        else _labelTf.LocalPositionX(x);
    }

    public void RunNext(bool isAnim)
    {
        _partIdx = _partList.Count == 0 ? 0 : (_partIdx + 1) % _partList.Count;
        UpdateView(ColorId, isAnim);
    }

    public void OnSelect()
    {
        if (!BtnEnable) return;
        RunNext(true);
        Target?.UpdateColor(ColorId, true);
    }

    public virtual void UpdatePart(SpriteRenderer rdr, Color clr, bool isAnim)
    {
        if (isAnim) _twList.Add(rdr.TweenColor(clr, 0.3f));
        else rdr.Color = clr;
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_twList, false);
        base.OnDestroy();
    }

    /// <summary>
    /// The button: a plate with the eight colours' lamps in a row, clipped by a mask, and the gold
    /// label under the chosen one (inside a mirrored holder, as the label's x is the chosen part's
    /// x negated).
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var size = new Vector2(PartStep * 8 + 8f, 24f);
        var btn = Build<GameLightButton>(null, "GameLightBtnPrefab", ButtonColor.BLUE, size, null, Layer, 10);
        btn.OnClick += btn.OnSelect;
        btn._sorting = btn.GameObject.AddComponent<SortingLayerControl>();
        var maskGo = TemplateParts.Child(btn.Transform, "Mask");
        maskGo.Transform.LocalScale = new Vector3(size.X - 4f, size.Y - 4f, 1f) / new Vector3(96f, 22f, 1f);
        btn._mask = maskGo.AddComponent<SpriteMask>();
        btn._mask.Sprite = ExhibitArt.Load(ExhibitArt.LightBtnMask);
        var parts = TemplateParts.Child(btn.Transform, "Parts");
        for (int i = 0; i < 8; i++)
        {
            var go = TemplateParts.Child(parts.Transform, "Part" + (i + 1), new Vector3((i - 3.5f) * PartStep, -3.5f, 0f));
            var glow = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Glow"), ExhibitArt.Load(ExhibitArt.LightPreviewGlow), Layer, 14);
            glow.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            glow.Color = new Color(1f, 0.9f, 0.6f, 0.9f);
            var bulb = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Bulb"), ExhibitArt.Load(ExhibitArt.LightPreviewBulb), Layer, 15);
            bulb.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            var light = go.AddComponent<GameMuseumLight>();
            light._lightEtList.Add(new LightEnity { Renderer = glow });
            light._bulb = bulb;
            var part = go.AddComponent<GameLightButtonPart>();
            part._colorId = i + 1;
            btn._partList.Add(part);
        }
        var mirror = TemplateParts.Child(btn.Transform, "LabelHolder", new Vector3(0f, -size.Y / 2f - 2f, 0f));
        mirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var label = TemplateParts.Child(mirror.Transform, "Label");
        TemplateParts.AddSprite(label, ExhibitArt.Load(ExhibitArt.LightLabel), Layer, 16);
        btn._labelTf = label.Transform;
        btn.GameObject.SetActive(true);
        return btn.GameObject;
    }
}
