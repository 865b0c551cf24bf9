/// <summary>
/// The glyph of the two Chinese fonts. Four grey squares, its cells 0 to 3 (top left, top right,
/// bottom left, bottom right), can each cover a quarter of the character: that is how these fonts
/// hide the characters of a name not yet revealed. The squares keep their own greys whatever
/// colour the text has, and are drawn one order above the character.
/// </summary>
public class WorldTextPartSpecial : WorldTextPart
{
    public const string TemplatePath = "Prefabs/World/TextPartSpecial";

    // Side of a cell in world units: four of them cover the 7 x 7 glyph.
    const float CellSize = 3.5f;

    // Grey levels 0.30 + 0.08 k, k = 0..7.
    static readonly float[][] MosaicColors =
    {
        new[] { 0.78f, 0.46f, 0.62f, 0.30f },
        new[] { 0.54f, 0.70f, 0.62f, 0.38f },
        new[] { 0.46f, 0.30f, 0.62f, 0.78f },
        new[] { 0.38f, 0.46f, 0.62f, 0.54f },
        new[] { 0.62f, 0.46f, 0.30f, 0.38f },
        new[] { 0.86f, 0.54f, 0.70f, 0.46f },
        new[] { 0.78f, 0.46f, 0.54f, 0.62f },
        new[] { 0.70f, 0.38f, 0.54f, 0.86f },
        new[] { 0.46f, 0.54f, 0.70f, 0.86f },
        new[] { 0.38f, 0.46f, 0.78f, 0.62f },
    };

    int _releasePercent = 100;

    /// <summary>The mosaic squares, cells 0 to 3; set on the template.</summary>
    public List<ObjectRenderer> _mosaicList = new();

    public int ReleasePercent => _releasePercent;

    /// <summary>A mosaic glyph made from the scene's template under <paramref name="parentTf"/>; <paramref name="str"/> is not drawn.</summary>
    public static new WorldTextPartSpecial Create(WorldText parent, string str, Transform parentTf)
    {
        var template = GameResource.Instance?.TextPartSpecialPrefab
            ?? throw new InvalidOperationException("WorldTextPartSpecial: the scene's resources hold no mosaic glyph template.");
        var go = Instantiate(template, parentTf);
        go.Transform.LocalPosition = Vector3.Zero;
        var part = go.GetComponent<WorldTextPartSpecial>()!;
        part.Init(parent);
        return part;
    }

    public override void UpdateOrder(string layerName, int order, SpriteMaskInteraction mask)
    {
        base.UpdateOrder(layerName, order, mask);
        foreach (var square in _mosaicList)
        {
            var r = square.Renderer!;
            r.SortingLayerName = layerName;
            r.MaskInteraction = mask;
            r.SortingOrder = order + 1;
        }
    }

    /// <summary>Gives the squares the greys of <paramref name="partIdx"/> at full opacity and uncovers them all.</summary>
    public override void InitMosaic(int partIdx)
    {
        var greys = GetMosaicColor(partIdx);
        for (int i = 0; i < _mosaicList.Count; i++)
        {
            _mosaicList[i].Renderer!.Color = new Color(greys[i], greys[i], greys[i], 1f);
            _mosaicList[i].Hide(false);
        }
    }

    public override void ReleaseMosaic(int idx, bool isMosaic)
    {
        if (isMosaic) _mosaicList[idx].Show(false);
        else _mosaicList[idx].Hide(false);
    }

    /// <summary>The four greys of cells 0 to 3, chosen by <paramref name="partIdx"/> mod 10 (row 0 for a negative remainder).</summary>
    public static float[] GetMosaicColor(int partIdx)
    {
        int r = partIdx % 10;
        return (float[])MosaicColors[r < 0 ? 0 : r].Clone();
    }

    /// <summary>
    /// The template: the glyph's renderer with a "Mosaic" node of four white squares, tinted grey
    /// by <see cref="InitMosaic"/>. Built as an asset, so the squares' sprite is never destroyed.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("WorldTextPartSpecial");
        root.AddComponent<SpriteRenderer>();
        var part = root.AddComponent<WorldTextPartSpecial>();
        var mosaic = new GameObject("Mosaic");
        mosaic.Transform.SetParent(root.Transform, false);
        mosaic.AddComponent<WorldTextMosaic>();
        var canvas = new PixelCanvas(7, 7);
        canvas.Clear(Palette.White);
        var square = canvas.ToSprite("MosaicSquare", pixelsPerUnit: 7f / CellSize);
        for (int i = 0; i < 4; i++)
        {
            var go = new GameObject("Mosaic" + i);
            go.Transform.SetParent(mosaic.Transform, false);
            go.Transform.LocalPosition = new Vector3((i % 2 == 0 ? -1 : 1) * CellSize / 2, (i < 2 ? 1 : -1) * CellSize / 2, 0);
            go.AddComponent<SpriteRenderer>().Sprite = square;
            part._mosaicList.Add(go.AddComponent<ObjectRenderer>());
            go.SetActive(false);
        }
        return root;
    }
}
