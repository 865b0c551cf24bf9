/// <summary>
/// The light of one display: its overlay sprites take the display's colour, its lamps brighten
/// towards white, and the fossil views on the display are tinted with it. A display that is not
/// complete shows it off, with the fixed colours of an unlit case.
/// </summary>
public class GameDisplayLight : GameBaseLight
{
    const float ColorPassDuration = 0.3f;
    const float LampAlpha = 0.8f;

    // The first eight light sprites of an unlit case, in list order.
    static readonly Color[] OffColors =
    {
        new(0.7647f, 0.7607f, 0.745f, 0.7882f),
        new(0.8078f, 0.8588f, 0.898f, 1f),
        new(0.9529f, 0.9098f, 0.7764f, 0f),
        new(0.9529f, 0.9098f, 0.7764f, 0f),
        new(0.9529f, 0.9098f, 0.7764f, 0f),
        new(0.9529f, 0.9098f, 0.7764f, 0f),
        new(0.9716f, 0.8297f, 0.4629f, 0f),
        new(1f, 1f, 1f, 1f),
    };

    /// <summary>The lamp sprites, which the common colour pass leaves alone.</summary>
    public List<SpriteRenderer> _bulbLightList = new();
    /// <summary>The display the light belongs to; set in the template.</summary>
    public GameDisplay? Target;
    public Animator? _animator;

    public override void UpdatePart(SpriteRenderer rdr, Color clr, float duration, bool isAnim)
    {
        if (_bulbLightList.Contains(rdr)) return;
        base.UpdatePart(rdr, clr, duration, isAnim);
    }

    public override void UpdateView(Color clr, float duration, bool isAnim)
    {
        base.UpdateView(clr, ColorPassDuration, isAnim);
        float f = Target?.Data?.StandType == StandType.TYPE_1 ? 0.6f : 0.8f;
        var lamp = Color.Lerp(clr, Color.White, f).WithAlpha(LampAlpha);
        foreach (var rdr in _bulbLightList) UpdatePartRaw(rdr, lamp, duration, isAnim);
        UpdateFossil(clr, isAnim);
    }

    public override void UpdateDefaultView(float duration, bool isAnim)
    {
        base.UpdateDefaultView(duration, isAnim);
        UpdateFossil(MuseumMaster.GetLightColor(MuseumMaster.LIGHT_COLOR_ID_DEF), isAnim);
    }

    public override void UpdateOffView(float duration, bool isAnim)
    {
        base.UpdateOffView(duration, isAnim);
        for (int i = 0; i < OffColors.Length && i < EntityList.Count; i++)
            if (EntityList[i].Renderer is { } rdr) UpdatePartRaw(rdr, OffColors[i], duration, isAnim);
        UpdateFossil(MuseumMaster.GetLightColor(MuseumMaster.LIGHT_COLOR_ID_OFF), isAnim);
    }

    /// <summary>The small type-1 stand's single pieces keep the default light; its main view takes the colour.</summary>
    public void UpdateFossil(Color clr, bool isAnim)
    {
        if (Target == null) return;
        var fossilClr = Target.Data?.StandType == StandType.TYPE_1 ? MuseumMaster.GetLightColor(MuseumMaster.LIGHT_COLOR_ID_DEF) : clr;
        Target.Fossil?.UpdateColor(fossilClr, isAnim);
        Target.Fossil1Main?.UpdateColor(clr, isAnim);
    }
}
