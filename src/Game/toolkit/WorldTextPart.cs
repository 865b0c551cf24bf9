/// <summary>
/// One glyph of a <see cref="WorldText"/>: turns its character into the name of a sprite in the
/// text's atlas, shows that sprite and reports its size and spacing back to the layout.
///
/// Sprite names are "font" + kind + "_" + part: the number font names digits, letters (in lower
/// case) and symbol words; the standard fonts name the character's code in its language's usual
/// two-byte encoding, falling back to the English glyphs (Unicode code points) of the same atlas.
///
/// The sprites come from a cache shared by every glyph of every text, one sprite per atlas and
/// name (misses included), because an atlas makes a new sprite on every request and texts redraw
/// often. The cache outlives the glyphs: a glyph never destroys its sprite, and only
/// <see cref="DestroyAllSprites"/> (when the game scene ends) empties it.
/// </summary>
public partial class WorldTextPart : ObjectRenderer
{
    static readonly Dictionary<string, Dictionary<string, Sprite?>> _sprDic = new(StringComparer.Ordinal);

    static readonly Vector2 HiddenSize = new(4, 4);

    /// <summary>Style of the owning text, set before every drawing.</summary>
    public TextType Type = TextType.STANDARD;

    /// <summary>Language of the owning text.</summary>
    public SystemLanguage Language = SystemLanguage.English;

    // The language of the table that produced the present glyph: English after a fallback.
    SystemLanguage _langInner = SystemLanguage.English;
    WorldText? _parent;
    string _debugTxt = "";
    Vector2 _size;

    /// <summary>The language of the table that named the present glyph: English after a fallback.</summary>
    public SystemLanguage LanguageInner => _langInner;

    /// <summary>The sprite name last worked out; "" when the character gave none.</summary>
    public string DebugText => _debugTxt;

    /// <summary>The character last drawn; "" when it gave no sprite name.</summary>
    public string Text { get; set; } = "";

    /// <summary>Shift of this glyph from its place in the line.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Adjustment of the advance after this glyph; the layout uses its x.</summary>
    public Vector2 NextOffset { get; set; }

    /// <summary>The glyph's local position and its size in world units ((4, 4) while hidden).</summary>
    public Rect Rect => new(Transform.LocalPosition.X, Transform.LocalPosition.Y, _size.X, _size.Y);

    /// <summary>A plain glyph under <paramref name="parentTf"/> for <paramref name="parent"/>; <paramref name="str"/> is not drawn.</summary>
    public static WorldTextPart Create(WorldText parent, string str, Transform parentTf)
    {
        var go = new GameObject("WorldTextPart");
        go.Transform.SetParent(parentTf, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.AddComponent<SpriteRenderer>();
        var part = go.AddComponent<WorldTextPart>();
        part.Init(parent);
        return part;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        UpdateView("");
        Transform.LocalScale = Vector3.One;
        return true;
    }

    public bool Init(WorldText parent)
    {
        _parent = parent;
        return Init();
    }

    /// <summary>Draws <paramref name="value"/> as the table of <paramref name="lang"/> names it.</summary>
    public void UpdateView(string value, SystemLanguage lang)
    {
        Language = lang;
        _langInner = lang;
        UpdateView(value);
    }

    /// <summary>Draws one character; a character without a sprite name, or whose sprite the atlas lacks, hides the glyph.</summary>
    public void UpdateView(string value)
    {
        string path = "";
        var offset = Vector2.Zero;
        GetPath(value, ref path, ref offset);
        if (path.Length == 0)
        {
            GameObject.SetActive(false);
            Text = "";
            _debugTxt = "";
            _size = HiddenSize;
            return;
        }
        GameObject.SetActive(true);
        Text = value;
        _debugTxt = path;
        var sprite = GetSprite(path);
        if (sprite == null)
        {
            // The renderer keeps what it showed; the layout reads that sprite's density.
            GameObject.SetActive(false);
            _size = HiddenSize;
            return;
        }
        var r = Renderer!;
        r.Sprite = sprite;
        bool chinese = _langInner is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        _size = chinese && sprite.PixelsPerUnit > 1f ? new Vector2(7, 7) : sprite.Rect.Size / sprite.PixelsPerUnit;
    }

    /// <summary>Puts the glyph on a sorting layer by name, with its mask interaction and order.</summary>
    public virtual void UpdateOrder(string layerName, int order, SpriteMaskInteraction mask)
    {
        var r = Renderer!;
        r.SortingLayerName = layerName;
        r.MaskInteraction = mask;
        r.SortingOrder = order;
    }

    /// <summary>Gives the mosaic squares their greys and uncovers them; plain glyphs have none.</summary>
    public virtual void InitMosaic(int partIdx) { }

    /// <summary>Covers (or uncovers) one quarter of the character; plain glyphs have no squares.</summary>
    public virtual void ReleaseMosaic(int idx, bool isMosaic) { }

    public void OF(float x, float y) => Offset = new Vector2(x, y);

    public void NOF(float x, float y) => NextOffset = new Vector2(x, y);

    public string GetTypeString() => Type == TextType.SCORE ? "Score" : "Standard";

    /// <summary>The sprite of that name from the owning text's atlas, fetched once per atlas and name.</summary>
    public Sprite? GetSprite(string fmtStr)
    {
        var atlas = _parent?.FontAtlas;
        if (atlas == null) return null;
        if (!_sprDic.TryGetValue(atlas.Name, out var sprites)) _sprDic[atlas.Name] = sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        if (sprites.TryGetValue(fmtStr, out var cached)) return cached;
        var sprite = atlas.GetSprite(fmtStr);
        sprites[fmtStr] = sprite;
        return sprite;
    }

    /// <summary>Destroys every cached glyph sprite of every atlas and empties the cache.</summary>
    public static void DestroyAllSprites()
    {
        foreach (var sprites in _sprDic.Values)
            foreach (var sprite in sprites.Values)
                Destroy(sprite);
        _sprDic.Clear();
    }

    // The sprite belongs to the shared cache: only take it off.
    protected override void OnDestroy()
    {
        if (Renderer is { IsDestroyed: false } r) r.Sprite = null;
    }

    /// <summary>The sprite name of a character in the glyph's style and language; "" for none. <paramref name="offset"/> stays zero.</summary>
    public void GetPath(string value, ref string path, ref Vector2 offset)
    {
        Offset = Vector2.Zero;
        NextOffset = Vector2.Zero;
        path = "";
        string kind = "", part = value, op = "";
        if (Type != TextType.SCORE)
        {
            switch (Language)
            {
                case SystemLanguage.Japanese: GetPathJa(value, ref kind, ref part, ref op, ref offset); break;
                case SystemLanguage.Korean: GetPathKo(value, ref kind, ref part, ref op, ref offset); break;
                case SystemLanguage.ChineseSimplified: GetPathZhCn(value, ref kind, ref part, ref op, ref offset); break;
                case SystemLanguage.ChineseTraditional: GetPathZhTw(value, ref kind, ref part, ref op, ref offset); break;
                default: GetPathEn(value, ref kind, ref part, ref op, ref offset); break;
            }
        }
        else if (value.Length == 1 && value[0] is >= '0' and <= '9') { }
        else if (value.Length == 1 && value[0] is >= 'A' and <= 'Z') part = value.ToLowerInvariant();
        else if (ScoreSymbols.TryGetValue(value, out var word))
        {
            kind = "_symbol";
            part = word;
        }
        else if (value.Length > 0 && value != " ")
            Debug.LogError($"WorldTextPart: 「{value}」(Score)の指定がありません。");

        if (part.Length == 0) return;
        path = string.Format("font{1}{2}{3}", GetTypeString(), kind, "_" + part, op);
    }

    public void GetPathJa(string value, ref string kindStr, ref string partStr, ref string opStr, ref Vector2 offset) =>
        LookUp(JaTable, "_ja4", SystemLanguage.Japanese, value, ref kindStr, ref partStr, ref opStr, ref offset);

    public void GetPathZhCn(string value, ref string kindStr, ref string partStr, ref string opStr, ref Vector2 offset) =>
        LookUp(ZhCnTable, "_zhcn4", SystemLanguage.ChineseSimplified, value, ref kindStr, ref partStr, ref opStr, ref offset);

    public void GetPathZhTw(string value, ref string kindStr, ref string partStr, ref string opStr, ref Vector2 offset) =>
        LookUp(ZhTwTable, "_zhtw4", SystemLanguage.ChineseTraditional, value, ref kindStr, ref partStr, ref opStr, ref offset);

    public void GetPathKo(string value, ref string kindStr, ref string partStr, ref string opStr, ref Vector2 offset) =>
        LookUp(KoTable, "_ko4", SystemLanguage.Korean, value, ref kindStr, ref partStr, ref opStr, ref offset);

    /// <summary>The English table, also the fallback of the others; the one that reports a character nothing holds.</summary>
    public void GetPathEn(string value, ref string kindStr, ref string partStr, ref string opStr, ref Vector2 offset)
    {
        Begin("_en4", SystemLanguage.English, ref kindStr, ref partStr, ref opStr, ref offset);
        if (value.Length == 0) return;
        if (EnTable.TryGetValue(value, out var code))
        {
            partStr = code;
            switch (value)
            {
                case "A": NOF(-0.3f, 0); break;
                case "B" or "F" or "P" or "Y": NOF(-0.4f, 0); break;
                case "R" or "W": NOF(-0.6f, 0); break;
                case "Q": OF(0, -0.6f); break;
            }
            return;
        }
        if (value != " ") Debug.LogError($"WorldTextPart: 「{value}」(En)の指定がありません。");
    }

    void LookUp(Dictionary<string, string> table, string kind, SystemLanguage lang, string value, ref string kindStr, ref string partStr, ref string opStr, ref Vector2 offset)
    {
        Begin(kind, lang, ref kindStr, ref partStr, ref opStr, ref offset);
        if (value.Length == 0) return;
        if (table.TryGetValue(value, out var code)) partStr = code;
        else if (value != " ") GetPathEn(value, ref kindStr, ref partStr, ref opStr, ref offset);
    }

    void Begin(string kind, SystemLanguage lang, ref string kindStr, ref string partStr, ref string opStr, ref Vector2 offset)
    {
        kindStr = kind;
        partStr = "";
        opStr = "";
        offset = Vector2.Zero;
        _langInner = lang;
    }
}
