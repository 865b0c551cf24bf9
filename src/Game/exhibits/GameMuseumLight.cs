/// <summary>
/// A lamp of a room, and the preview lamp in a light button: its glow takes the light colour,
/// its bulb brightens towards the colour, and the sprites of <see cref="_bulbLightList"/> stay
/// white while it is lit. Its lists can be rebuilt from its child sprites.
/// </summary>
public class GameMuseumLight : GameBaseLight
{
    const float BulbWhiten = 0.6f;
    static readonly Color BulbOff = new(0.4f, 0.4f, 0.4f, 1f);

    /// <summary>The lamp's bulb.</summary>
    public SpriteRenderer? _bulb;
    /// <summary>Sprites fixed to white while lit.</summary>
    public List<SpriteRenderer> _bulbLightList = new();

    public override void UpdateView(Color clr, float duration, bool isAnim)
    {
        base.UpdateView(clr, 0.3f, isAnim);
        foreach (var rdr in _bulbLightList) UpdatePartRaw(rdr, Color.White, duration, isAnim);
        if (_bulb != null) UpdatePartRaw(_bulb, Color.Lerp(clr, Color.White, BulbWhiten), duration, isAnim);
    }

    public override void UpdateDefaultView(float duration, bool isAnim)
    {
        base.UpdateDefaultView(duration, isAnim);
        if (_bulb != null) UpdatePartRaw(_bulb, Color.White, duration, isAnim);
    }

    public override void UpdateOffView(float duration, bool isAnim)
    {
        base.UpdateOffView(duration, isAnim);
        if (_bulb != null) UpdatePartRaw(_bulb, BulbOff, duration, isAnim);
    }

    /// <summary>
    /// Rebuilds both lists from the child sprites: every overlay sprite is a light sprite, and one
    /// straight under the lamp keeps its own colour and turns white when lit; a sprite named
    /// "Light" or "Bulb" becomes the bulb.
    /// </summary>
    public void UpdateSetting()
    {
        if (GameObject.Name.Contains("flower", StringComparison.OrdinalIgnoreCase))
        {
            Debug.LogWarning("FlowerLightは処理の対象外です。");
            return;
        }
        _lightEtList.Clear();
        _bulbLightList.Clear();
        foreach (var rdr in GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (rdr.SharedMaterial?.Name.Contains("OverLay", StringComparison.Ordinal) == true)
            {
                var et = new LightEnity { Renderer = rdr };
                if (rdr.Transform.Parent == Transform)
                {
                    et.IsColorEnable = false;
                    _bulbLightList.Add(rdr);
                }
                _lightEtList.Add(et);
                Debug.Log($"{rdr.Transform.Parent?.Name}->{rdr.GameObject.Name}");
            }
            else if (rdr.GameObject.Name is "Light" or "Bulb")
            {
                rdr.GameObject.Name = "Bulb";
                _bulb = rdr;
            }
        }
    }
}
