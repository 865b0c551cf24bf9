/// <summary>
/// Interface text drawn with the system's fonts into a sprite of its own (see <see cref="TextArt"/>):
/// a localisation term in the current language, drawn when it initialises, or any text given later.
/// Its sprites are made at run time and freed when replaced or destroyed.
/// </summary>
public class TermLabel : ObjectRenderer
{
    public string Term = "";
    public int PixelSize = 30;
    public Color32 Colour = Palette.Cream;

    /// <summary>What the label shows now.</summary>
    public string Text { get; private set; } = "";

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (Term.Length > 0) SetText(Utils.Localize(Term));
        return true;
    }

    public void SetText(string text)
    {
        Text = text;
        if (Renderer is not { } r) return;
        r.DestroySprite();
        r.Sprite = text.Length == 0 ? null : TextArt.Line(text, PixelSize, Colour);
    }

    /// <summary>A label node under <paramref name="parent"/> for a template.</summary>
    public static TermLabel Build(Transform parent, string name, string term, int pixelSize, Color32 colour, string layer, int order, Vector3 localPosition = default)
    {
        var go = ControlParts.Child(parent, name, localPosition);
        ControlParts.AddSprite(go, null, layer, order);
        var label = go.AddComponent<TermLabel>();
        label.Term = term;
        label.PixelSize = pixelSize;
        label.Colour = colour;
        return label;
    }
}
