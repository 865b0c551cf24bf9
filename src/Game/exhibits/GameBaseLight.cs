/// <summary>
/// A light: tinted sprite overlays that take one of the light colours (0 off, 1 the default
/// light, 2 to 8 the coloured lights, any other id counts as 1) with a short colour tween, go
/// dark, or return to the colours the scene gave them. The default colours are read once, when
/// the light first initialises; it initialises on first use, so callers never need to.
/// </summary>
public class GameBaseLight : ObjectBase
{
    const int SortingPriority = 3;

    public int ColorId { get; set; } = 1;

    /// <summary>The light's sprites, set in the template.</summary>
    public List<LightEnity> _lightEtList = new();
    SortingLayerControl? _sorting;
    readonly List<Tween> _twList = new();
    SortingLayerName _layerName = SortingLayerName._Parent;

    public IReadOnlyList<LightEnity> EntityList => _lightEtList;

    /// <summary>The light's own drawing control, added (and its renderers recorded) when the object has none.</summary>
    public SortingLayerControl Sorting
    {
        get
        {
            if (_sorting != null && !_sorting.IsDestroyed) return _sorting;
            _sorting = GetComponent<SortingLayerControl>();
            if (_sorting == null)
            {
                _sorting = GameObject.AddComponent<SortingLayerControl>();
                _sorting.Priority = SortingPriority;
                _sorting.InitList(true);
            }
            return _sorting;
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        ColorId = 1;
        for (int i = 0; i < _lightEtList.Count; i++)
        {
            var et = _lightEtList[i];
            if (et.Renderer == null) continue;
            et.DefaultColor = et.Renderer.Color;
            _lightEtList[i] = et;
        }
        return true;
    }

    public void UpdateView(int colorId, float duration, bool isAnim)
    {
        Init();
        if (colorId < MuseumMaster.LIGHT_COLOR_ID_MIN || colorId > MuseumMaster.LIGHT_COLOR_ID_MAX) colorId = MuseumMaster.LIGHT_COLOR_ID_DEF;
        ColorId = colorId;
        switch (colorId)
        {
            case MuseumMaster.LIGHT_COLOR_ID_OFF: UpdateOffView(duration, isAnim); break;
            case MuseumMaster.LIGHT_COLOR_ID_DEF: UpdateDefaultView(duration, isAnim); break;
            default: UpdateView(MuseumMaster.GetLightColor(colorId), duration, isAnim); break;
        }
    }

    /// <summary>Every sprite takes the colour (or keeps its own red, green and blue) at its own alpha.</summary>
    public virtual void UpdateView(Color clr, float duration, bool isAnim)
    {
        ClearTweens();
        foreach (var et in _lightEtList)
        {
            if (et.Renderer == null) continue;
            var d = et.DefaultColor;
            var c = et.IsColorEnable ? new Color(clr.R, clr.G, clr.B, d.A) : d;
            UpdatePart(et.Renderer, c, duration, isAnim);
        }
    }

    public virtual void UpdateDefaultView(float duration, bool isAnim)
    {
        ClearTweens();
        foreach (var et in _lightEtList)
            if (et.Renderer != null) UpdatePartRaw(et.Renderer, et.DefaultColor, duration, isAnim);
    }

    public virtual void UpdateOffView(float duration, bool isAnim)
    {
        ClearTweens();
        foreach (var et in _lightEtList)
            if (et.Renderer != null) UpdatePartRaw(et.Renderer, et.DefaultColor.WithAlpha(0f), duration, isAnim);
    }

    public virtual void UpdatePart(SpriteRenderer rdr, Color clr, float duration, bool isAnim) => UpdatePartRaw(rdr, clr, duration, isAnim);

    public void UpdatePartRaw(SpriteRenderer rdr, Color clr, float duration, bool isAnim)
    {
        if (isAnim) _twList.Add(rdr.TweenColor(clr, duration));
        else rdr.Color = clr;
    }

    /// <summary>Lifts the light above a dialog's cover while a dialog works on it.</summary>
    public void SelectView(bool isAnim)
    {
        Init();
        _layerName = Sorting.SortingLayer;
        Sorting.UpdateLayer(SortingLayerName.Dialog2);
    }

    /// <summary>
    /// Puts back the layer setting it had before <see cref="SelectView"/>. A light that followed
    /// its display's layer follows it again from the display's next layer change (the light dialog
    /// brings the selection back, which places every display).
    /// </summary>
    public void UnselectView(bool isAnim)
    {
        Init();
        Sorting.SortingLayer = _layerName;
        if (_layerName != SortingLayerName._Parent) Sorting.UpdateLayer();
    }

    protected void ClearTweens()
    {
        foreach (var tw in _twList) tw.Kill();
        _twList.Clear();
    }

    protected override void OnDestroy() => ClearTweens();
}
