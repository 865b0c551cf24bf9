/// <summary>
/// One line of text drawn from glyph sprites: one <see cref="WorldTextPart"/> per character under
/// a child node "Anchor", with the sprites of the interface language's atlas (STANDARD) or of the
/// number font set on the template (SCORE). All glyphs share one colour, layer and order.
///
/// Part of the text can stay hidden: the reveal percent decides how many characters show. The
/// Japanese, English and Korean fonts put "?" in place of a hidden character; the two Chinese
/// fonts draw their glyphs with grey mosaic squares over hidden quarters instead.
///
/// Nothing is drawn before <see cref="Init"/> (which needs the save state loaded); setting values
/// earlier only stores them. Every drawing reads the interface language again. Glyph objects are
/// made once per character position and reused; a shorter text hides the surplus. There is no
/// wrapping and no line break. A text given as a term (<see cref="SetTerm"/>) follows every change
/// of language; a text given as such stays as it is.
/// </summary>
public class WorldText : ObjectBase
{
    // Hidden positions are taken in this order; only the first 30 characters can hide.
    static readonly int[] SecretOrder = { 27, 20, 17, 1, 10, 25, 6, 3, 21, 15, 9, 12, 26, 4, 18, 7, 29, 0, 23, 14, 2, 11, 22, 28, 16, 8, 5, 13, 24, 19 };

    protected TextType _type = TextType.STANDARD;
    SystemLanguage _language = SystemLanguage.Japanese;
    SpriteAtlas? _fontAtlas;
    string _text = "";
    string _term = "";
    bool _isListening;
    int _releasePercent = 100;
    Color _color = Color.White;

    /// <summary>Extra advance after every glyph, in world units.</summary>
    public float Margin = -1f;

    /// <summary>The point of the text's box, as fractions of its width and height, that sits on the text's own node.</summary>
    public Vector2 Anchor = new(0.5f, 0.5f);

    SortingLayerName _sortingLayer = SortingLayerName.Default;
    int _orderInLayer;
    SpriteMaskInteraction _maskInteraction = SpriteMaskInteraction.None;
    Vector2 _size;
    List<WorldTextPart> _partList = new();
    Transform? _anchorTf;
    bool _isInitLang;
    bool _isSpecial;
    string _debugTxt = "";

    /// <summary>Where the drawn text lies in the parent's space.</summary>
    public Rect LocalBounds { get; set; }

    /// <summary>The style; set on the template.</summary>
    public TextType Type
    {
        get => _type;
        set => _type = value;
    }

    public SystemLanguage Language => _language;

    /// <summary>The atlas the glyphs take their sprites from: the language's for STANDARD; set on the template for SCORE.</summary>
    public SpriteAtlas? FontAtlas
    {
        get => _fontAtlas;
        set => _fontAtlas = value;
    }

    public int ReleasePercent => _releasePercent;
    public Vector2 Size => _size;
    public List<WorldTextPart> PartList => _partList;

    /// <summary>The string last laid out, after hiding and normalising.</summary>
    public string DebugText => _debugTxt;

    public string Text
    {
        get => _text;
        set
        {
            _term = "";
            _text = value ?? "";
            UpdateView();
        }
    }

    /// <summary>The term the text shows, or "" for a text given as such.</summary>
    public string Term => _term;

    /// <summary>Shows <paramref name="term"/> in the current language, and in every language chosen after.</summary>
    public void SetTerm(string term)
    {
        if (!_isListening)
        {
            Localization.Changed += OnLanguageChanged;
            _isListening = true;
        }
        _term = term ?? "";
        _text = Utils.Localize(_term);
        UpdateView();
    }

    void OnLanguageChanged()
    {
        if (IsDestroyed)
        {
            Localization.Changed -= OnLanguageChanged;
            return;
        }
        if (_term.Length == 0) return;
        _text = Utils.Localize(_term);
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (_isListening) Localization.Changed -= OnLanguageChanged;
        _isListening = false;
        base.OnDestroy();
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            UpdateColor();
        }
    }

    public float Alpha
    {
        get => _color.A;
        set
        {
            _color.A = value;
            UpdateColor();
        }
    }

    public SortingLayerName SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            UpdateOrder();
        }
    }

    public int OrderInLayer
    {
        get => _orderInLayer;
        set
        {
            _orderInLayer = value;
            UpdateOrder();
        }
    }

    public SpriteMaskInteraction MaskInteraction
    {
        get => _maskInteraction;
        set
        {
            _maskInteraction = value;
            UpdateOrder();
        }
    }

    public float GetFontHeight() => _type == TextType.SCORE ? 7 : 8;

    /// <summary>Throws away every glyph (those a template carries too) and draws from scratch.</summary>
    public override bool Init()
    {
        if (!base.Init()) return false;
        foreach (var part in GetComponentsInChildren<WorldTextPart>(true)) part.Remove();
        _partList.Clear();
        _anchorTf = FindAnchor(Transform);
        if (_anchorTf == null)
        {
            _anchorTf = new GameObject("Anchor").Transform;
            _anchorTf.SetParent(Transform, false);
            _anchorTf.LocalPosition = Vector3.Zero;
        }
        _partList.RemoveAll(p => p.IsDestroyed);
        LocalBounds = default;
        UpdateView();
        return true;
    }

    // The first active node named "Anchor", the text's own node first. Active by its own flag, so
    // a text refreshed while hidden still finds its anchor.
    static Transform? FindAnchor(Transform t)
    {
        if (!t.GameObject.ActiveSelf) return null;
        if (t.Name == "Anchor") return t;
        foreach (var child in t)
            if (FindAnchor(child) is { } found) return found;
        return null;
    }

    /// <summary>Clears the initialised mark and initialises again, removing every glyph.</summary>
    public virtual void Refresh()
    {
        ClearInit();
        Init();
    }

    /// <summary>
    /// Takes the language of <paramref name="langCode"/> ("ja", "ko", "zh-cn", "zh-tw"; anything
    /// else is English) and, for STANDARD, its atlas. A change between the plain and the mosaic
    /// kind of glyph removes the glyphs, so the next layout makes the right kind.
    /// </summary>
    public void SetLanguage(string langCode)
    {
        bool wasSpecial = _isSpecial;
        var was = _language;
        _language = langCode.ToLowerInvariant() switch
        {
            "zh-cn" => SystemLanguage.ChineseSimplified,
            "zh-tw" => SystemLanguage.ChineseTraditional,
            "ko" => SystemLanguage.Korean,
            "ja" => SystemLanguage.Japanese,
            _ => SystemLanguage.English,
        };
        if (!_isInitLang || _language != was)
        {
            _isSpecial = false;
            if (_type == TextType.STANDARD)
            {
                var res = GameResource.Instance;
                switch (_language)
                {
                    case SystemLanguage.Japanese: _fontAtlas = res?.StandardJaFontAtlas; break;
                    case SystemLanguage.Korean: _fontAtlas = res?.StandardKoFontAtlas; break;
                    case SystemLanguage.ChineseSimplified: _fontAtlas = res?.StandardZhCnFontAtlas; _isSpecial = true; break;
                    case SystemLanguage.ChineseTraditional: _fontAtlas = res?.StandardZhTwFontAtlas; _isSpecial = true; break;
                    default: _fontAtlas = res?.StandardEnFontAtlas; break;
                }
            }
        }
        if (!_isInitLang || _isSpecial != wasSpecial)
        {
            foreach (var part in _partList) part.Remove();
            _partList.Clear();
        }
        _isInitLang = true;
    }

    /// <summary>The advance added after glyph <paramref name="idx"/> of <paramref name="length"/>: <see cref="Margin"/> for every glyph.</summary>
    public virtual float GetMargin(int length, int idx) => Margin;

    public WorldTextPart CreatePart()
    {
        var part = WorldTextPart.Create(this, "", _anchorTf!);
        _partList.Add(part);
        return part;
    }

    public WorldTextPart CreatePartSpecial()
    {
        var part = WorldTextPartSpecial.Create(this, "", _anchorTf!);
        _partList.Add(part);
        return part;
    }

    /// <summary>Stores the text with its reveal percent (clamped to 0..100) and draws it.</summary>
    public void UpdateText(string value, int percent)
    {
        _term = "";
        _releasePercent = Math.Clamp(percent, 0, 100);
        _text = value ?? "";
        UpdateView();
    }

    public virtual void UpdateView() => UpdateView(_text);

    /// <summary>Lays out and draws <paramref name="value"/> on one line; the stored text is left as it is.</summary>
    public virtual void UpdateView(string value)
    {
        if (_anchorTf == null) return;
        SetLanguage(Localization.CurrentLanguage);
        var s = Normalize(ReleaseValue(value));
        _debugTxt = s;
        float height = GetFontHeight();
        while (_partList.Count < s.Length)
        {
            if (_isSpecial) CreatePartSpecial();
            else CreatePart();
        }

        float x = 0;
        for (int i = 0; i < _partList.Count; i++)
        {
            var part = _partList[i];
            part.Type = _type;
            part.Renderer!.MaskInteraction = _maskInteraction;
            if (i >= s.Length)
            {
                part.UpdateView("");
                continue;
            }
            UpdatePart(part, s[i].ToString());
            // Finer glyphs (the CJK sets) sit one unit further apart.
            if (i > 0 && part.Renderer.Sprite is { PixelsPerUnit: > 1f }) x += 1;
            var size = part.Rect.Size;
            var offset = part.Offset;
            float nx = part.NextOffset.X;
            part.Transform.LocalPosition = new Vector3(x + size.X / 2 + offset.X, height - size.Y / 2 + offset.Y, 0);
            _size = new Vector2(x + size.X + offset.X, height);
            x += offset.X + size.X + nx + GetMargin(_partList.Count, i);
        }
        UpdateColor();
        UpdateOrder();
        ReleaseAfter(s);

        _anchorTf.LocalPosition = new Vector3(-_size.X * Anchor.X, -_size.Y * Anchor.Y, 0);
        var p = Transform.LocalPosition;
        LocalBounds = new Rect(p.X - _size.X * Anchor.X, p.Y - _size.Y * Anchor.Y, _size.X, _size.Y);
    }

    /// <summary>Gives the glyph the text's language and lets it draw one character.</summary>
    public virtual void UpdatePart(WorldTextPart part, string partStr) => part.UpdateView(partStr, _language);

    /// <summary>
    /// The plain fonts' hiding: "????" at reveal percent 0, otherwise "?" at the hidden positions
    /// of the stored text's length. The mosaic fonts hide later, in <see cref="ReleaseAfter"/>.
    /// </summary>
    public string ReleaseValue(string value)
    {
        if (_isSpecial) return value;
        if (_releasePercent <= 0) return "????";
        var hidden = GetSecretIdxList(_text.Length, _releasePercent);
        if (hidden.Count == 0) return value;
        var chars = value.ToCharArray();
        foreach (int i in hidden)
            if (i < chars.Length) chars[i] = '?';
        return new string(chars);
    }

    /// <summary>The positions that stay hidden when <paramref name="per"/> percent of <paramref name="length"/> characters show, ascending.</summary>
    public List<int> GetSecretIdxList(int length, int per)
    {
        var order = SecretOrder.Where(i => i < length).ToList();
        int shown = (int)MathF.Floor(per / (100f / length));
        int count = Math.Clamp(length - shown, 0, order.Count);
        var hidden = order.Take(count).ToList();
        hidden.Sort();
        return hidden;
    }

    /// <summary>The mosaic fonts' hiding: covers the hidden quarters of the first glyphs, four cells to a glyph.</summary>
    public void ReleaseAfter(string value)
    {
        if (!_isSpecial) return;
        int n = value.Length;
        for (int i = 0; i < _partList.Count; i++) _partList[i].InitMosaic(n + i);
        foreach (int c in GetSecretIdxList(4 * n, _releasePercent))
            _partList[c / 4].ReleaseMosaic(c % 4, true);
    }

    /// <summary>Full-width "！", "＋" and "／" become their ASCII forms; nothing else changes.</summary>
    public string Normalize(string value) => value.Replace("！", "!").Replace("＋", "+").Replace("／", "/");

    /// <summary>Colours every glyph; the mosaic squares keep their greys.</summary>
    public void UpdateColor()
    {
        foreach (var part in _partList)
            if (part.Renderer is { } r) r.Color = _color;
    }

    /// <summary>Puts every glyph (and its mosaic squares) on the text's layer, order and mask interaction.</summary>
    public void UpdateOrder()
    {
        foreach (var part in _partList) part.UpdateOrder(_sortingLayer.ToString(), _orderInLayer, _maskInteraction);
    }
}
