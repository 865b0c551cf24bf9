/// <summary>
/// Interface text drawn with the system's fonts into a sprite of its own (see <see cref="TextArt"/>):
/// a localisation term in the current language, or any text given later. A term is drawn when the
/// label initialises and again whenever the language changes, so a label never shows the language
/// it was made in. A plate behind the label (a title's wooden plate) can follow the text's width.
/// Its sprites are made at run time and freed when replaced or destroyed.
/// </summary>
public class TermLabel : ObjectRenderer
{
    /// <summary>The size of the dialogs' body text, in texels per em; nothing a player must read is drawn smaller.</summary>
    public const int BodySize = 30;

    /// <summary>The size of a button's label: at least the body text, so a label reads as well as the text around it.</summary>
    public const int ButtonSize = 33;

    public string Term = "";
    public int PixelSize = BodySize;
    public Color32 Colour = Palette.Cream;

    /// <summary>A sliced plate widened to the text plus <see cref="PlateMargin"/> every time the text is drawn.</summary>
    public SpriteRenderer? Plate;
    public float PlateMargin = 28f;

    bool _isListening;

    /// <summary>What the label shows now.</summary>
    public string Text { get; private set; } = "";

    public override bool Init()
    {
        if (!base.Init()) return false;
        // Init may run again on a label already listening.
        if (!_isListening) Localization.Changed += OnLanguageChanged;
        _isListening = true;
        if (Term.Length > 0) Draw(Utils.Localize(Term));
        return true;
    }

    /// <summary>Shows <paramref name="term"/> in the current language, and in every language chosen after.</summary>
    public void SetTerm(string term)
    {
        Term = term ?? "";
        Draw(Term.Length == 0 ? "" : Utils.Localize(Term));
    }

    /// <summary>Shows a text that is no term (a date, a figure); a change of language leaves it as it is.</summary>
    public void SetText(string text)
    {
        Term = "";
        Draw(text);
    }

    void Draw(string text)
    {
        Text = text;
        if (Renderer is not { } r) return;
        r.DestroySprite();
        r.Sprite = text.Length == 0 ? null : TextArt.Line(text, PixelSize, Colour);
        FitPlate();
    }

    void FitPlate()
    {
        if (Plate == null || Plate.IsDestroyed || Renderer?.Sprite is not { } sprite) return;
        float width = sprite.Size.X * Transform.LocalScale.X;
        Plate.Size = new Vector2(MathF.Ceiling(width) + PlateMargin, Plate.Size.Y);
    }

    void OnLanguageChanged()
    {
        if (IsDestroyed)
        {
            Localization.Changed -= OnLanguageChanged;
            _isListening = false;
            return;
        }
        if (Term.Length > 0) Draw(Utils.Localize(Term));
    }

    protected override void OnDestroy()
    {
        Localization.Changed -= OnLanguageChanged;
        _isListening = false;
        base.OnDestroy();
    }

    /// <summary>A label node under <paramref name="parent"/> for a template.</summary>
    public static TermLabel Build(Transform parent, string name, string term, int pixelSize, Color32 colour, string layer, int order, Vector3 localPosition = default)
    {
        var go = TemplateParts.Child(parent, name, localPosition);
        TemplateParts.AddSprite(go, null, layer, order);
        var label = go.AddComponent<TermLabel>();
        label.Term = term;
        label.PixelSize = pixelSize;
        label.Colour = colour;
        return label;
    }

    /// <summary>A button's label for a template: the term in <see cref="ButtonSize"/>, dark on the button's face.</summary>
    public static TermLabel BuildOnButton(Transform button, string term, string layer, int order, float y = 1f, int pixelSize = ButtonSize) =>
        Build(button, "Label", term, pixelSize, Palette.ButtonText, layer, order, new Vector3(0f, y, 0f));
}
