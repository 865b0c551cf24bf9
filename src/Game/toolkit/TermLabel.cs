/// <summary>
/// Interface text drawn with the system's fonts into a sprite of its own (see <see cref="TextArt"/>):
/// a localisation term in the current language, drawn when it initialises and again whenever the
/// language changes, or any text given later (which stays as given). Its sprites are made at run
/// time and freed when replaced or destroyed.
/// </summary>
public class TermLabel : ObjectRenderer
{
    public string Term = "";
    public int PixelSize = 30;
    public Color32 Colour = Palette.Cream;

    /// <summary>A plate behind the text, sized to it (plus <see cref="PlatePadding"/>) whenever it is drawn; none for a bare label.</summary>
    public SpriteRenderer? Plate;
    public float PlatePadding = 28f;

    bool _isTerm;
    bool _isListening;

    /// <summary>What the label shows now.</summary>
    public string Text { get; private set; } = "";

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (!_isListening) Localization.Changed += OnLanguageChanged;
        _isListening = true;
        if (Term.Length > 0) SetTerm(Term);
        return true;
    }

    /// <summary>Shows <paramref name="term"/> in the current language, and in every language chosen later.</summary>
    public void SetTerm(string term)
    {
        Term = term;
        Draw(Utils.Localize(term));
        _isTerm = term.Length > 0;
    }

    /// <summary>Shows <paramref name="text"/> as it is, whatever the language.</summary>
    public void SetText(string text)
    {
        Draw(text);
        _isTerm = false;
    }

    void Draw(string text)
    {
        Text = text;
        if (Renderer is not { } r) return;
        r.DestroySprite();
        r.Sprite = text.Length == 0 ? null : TextArt.Line(text, PixelSize, Colour);
        if (Plate != null && r.Sprite is { } sprite) Plate.Size = new Vector2(MathF.Ceiling(sprite.Size.X) + PlatePadding, Plate.Size.Y);
    }

    void OnLanguageChanged()
    {
        if (_isTerm) Draw(Utils.Localize(Term));
    }

    protected override void OnDestroy()
    {
        if (_isListening) Localization.Changed -= OnLanguageChanged;
        base.OnDestroy();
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
