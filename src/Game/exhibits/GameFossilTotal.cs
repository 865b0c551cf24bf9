using System.Globalization;

/// <summary>
/// One complete picture of a fossil view with the overlay the display lights tint. On the small
/// single-part stands each picture stands for one part slot: its part view and that part's
/// shadow, all three loaded with the sprite of the part placed there.
/// </summary>
public class GameFossilTotal : ObjectBase
{
    public ObjectRenderer? Total;
    public ObjectRenderer? Overlay;
    public GameFossilPart? Part;
    public ObjectRenderer? PartShadow;

    /// <summary>Shows the slot's part in the slot's part view, picture and shadow; the sprites made for the last part are freed.</summary>
    public void LoadView()
    {
        if (Part?.Data is not { } dt) return;
        string name = string.Format(CultureInfo.InvariantCulture, "game_fossil_{0}_{1:00}", dt.FossilId, dt.Id);
        LoadSprite(Part, name);
        LoadSprite(Total, name);
        LoadSprite(PartShadow, name);
        LoadSprite(Overlay, name + FossilArt.OverlaySuffix);
    }

    static void LoadSprite(ObjectRenderer? target, string name)
    {
        if (target?.Renderer is not { } r) return;
        r.DestroySprite();
        r.Sprite = GameResource.Instance?.Fossil1Atlas?.GetSprite(name);
    }
}
