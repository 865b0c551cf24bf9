using System.Globalization;

/// <summary>
/// The fossils' generated art. "Atlas/Fossil1Atlas" holds every part of every fossil as
/// "game_fossil_{id}_{part:00}" with its "_dig" outline (the rock field draws them), the
/// "_overlay" the lights tint for the small single-part stands' fossils, and the collection
/// pieces "game_fossil_{id}_piece_{n:00}". "Atlas/FossilAtlas" holds what the fossil templates
/// draw besides the parts: complete pictures and their overlays, wires, shadows, chains and the
/// pieces' complete pictures. The part buttons' marks and the single-part stand's shelf are
/// single sprites under "Sprites/Fossil/{name}". Each fossil is drawn once per process.
/// </summary>
public static class FossilArt
{
    public const string Fossil1AtlasPath = "Atlas/Fossil1Atlas";
    public const string FossilAtlasPath = "Atlas/FossilAtlas";
    public const string SpriteFolder = "Sprites/Fossil";
    public const string OverlaySuffix = "_overlay";
    public const string DigSuffix = "_dig";

    public const string RemoveMarkSprite = "RemoveMark";
    public const string QuestionSprite = "Question";
    public const string EquipMarkSprite = "EquipMark";
    public const string ShelfSprite = "Shelf";

    /// <summary>The touch box of a slot of the single-part stand.</summary>
    public static readonly Vector2 MainSlotSize = new(20f, 20f);

    /// <summary>The touch box of a part in a single-part fossil's view; the parts sit this far apart.</summary>
    public static readonly Vector2 CollectionCellSize = new(22f, 26f);

    static readonly object gate = new();
    static readonly Dictionary<int, FossilArtSet> sets = new();
    static readonly Dictionary<int, FossilPieceArt> pieces = new();

    public static string PartSpriteName(int fossilId, int partId) =>
        string.Format(CultureInfo.InvariantCulture, "game_fossil_{0}_{1:00}", fossilId, partId);

    public static string PieceSpriteName(int fossilId, int pieceId) =>
        string.Format(CultureInfo.InvariantCulture, "game_fossil_{0}_piece_{1:00}", fossilId, pieceId);

    internal static string TotalName(int fossilId) => string.Format(CultureInfo.InvariantCulture, "fossil_{0}_total", fossilId);
    internal static string WireName(int fossilId, int index) => string.Format(CultureInfo.InvariantCulture, "fossil_{0}_wire_{1}", fossilId, index);
    internal static string ShadowName(int fossilId, int size) => string.Format(CultureInfo.InvariantCulture, "fossil_{0}_shadow{1}", fossilId, size);
    internal static string ChainName(int fossilId) => string.Format(CultureInfo.InvariantCulture, "fossil_{0}_chain", fossilId);
    internal static string PieceTotalName(int fossilId) => string.Format(CultureInfo.InvariantCulture, "fossil_{0}_piece_total", fossilId);

    /// <summary>The fossils the game has: every design asset's id.</summary>
    public static IEnumerable<int> FossilIds => Enum.GetValues<FossilId>().Select(id => (int)id).Where(id => id > 1000);

    /// <summary>The fossils whose collection pieces make a picture.</summary>
    public static IEnumerable<int> PieceFossilIds => FossilIds.Where(id =>
    {
        FossilMaster.GetPieceData(id, out int cntMax, out _, out _);
        return cntMax > 0;
    });

    /// <summary>A fossil shown part by part (the single-part stands' fossils) rather than assembled.</summary>
    public static bool IsCollectionFossil(int fossilId) => FossilMaster.GetStandType(fossilId) == StandType.TYPE_1;

    public static Sprite LoadSprite(string name) =>
        Resources.Load<Sprite>(SpriteFolder + "/" + name) ?? throw new ArgumentException($"No fossil sprite '{name}'.", nameof(name));

    public static void Register()
    {
        GeneratedArt.RegisterAtlas(Fossil1AtlasPath, FillPartAtlas, 2048);
        GeneratedArt.RegisterAtlas(FossilAtlasPath, FillViewAtlas, 2048);
        foreach (var (name, draw) in FossilMarks.All)
        {
            var d = draw;
            var n = name;
            GeneratedArt.RegisterSprite(SpriteFolder + "/" + n, () => d().ToSprite(n));
        }
    }

    internal static FossilArtSet Get(int fossilId)
    {
        lock (gate)
        {
            if (sets.TryGetValue(fossilId, out var set)) return set;
            var mst = FossilMaster.Load(fossilId, false) ?? throw new ArgumentException($"No design asset for fossil {fossilId}.", nameof(fossilId));
            var type = FossilMaster.GetStandType(fossilId);
            float lift = type switch { StandType.TYPE_2 => 8f, StandType.TYPE_3 => 12f, _ => 16f };
            set = FossilArtSet.Build(fossilId, FossilGenera.Get(fossilId), mst.PartCnt, mst.Direction, type == StandType.TYPE_1, lift);
            sets.Add(fossilId, set);
            return set;
        }
    }

    internal static FossilPieceArt GetPieces(int fossilId)
    {
        lock (gate)
        {
            if (pieces.TryGetValue(fossilId, out var art)) return art;
            FossilMaster.GetPieceData(fossilId, out int cntMax, out int partId, out _);
            art = FossilPieceArt.Build(fossilId, Get(fossilId), partId, cntMax);
            pieces.Add(fossilId, art);
            return art;
        }
    }

    static void FillPartAtlas(AtlasPacker packer)
    {
        foreach (int id in FossilIds)
        {
            var set = Get(id);
            bool overlay = IsCollectionFossil(id);
            foreach (var part in set.Parts)
            {
                string name = PartSpriteName(id, part.Id);
                packer.Add(name, part.Art.Canvas);
                packer.Add(name + DigSuffix, part.Dig.Canvas);
                if (overlay) packer.Add(name + OverlaySuffix, part.Overlay.Canvas);
            }
        }
        foreach (int id in PieceFossilIds)
        {
            var art = GetPieces(id);
            for (int i = 0; i < art.Pieces.Count; i++) packer.Add(PieceSpriteName(id, i + 1), art.Pieces[i].Canvas);
        }
    }

    static void FillViewAtlas(AtlasPacker packer)
    {
        foreach (int id in FossilIds)
        {
            var set = Get(id);
            if (set.Picture != null)
            {
                packer.Add(TotalName(id), set.Picture.Canvas);
                packer.Add(TotalName(id) + OverlaySuffix, set.PictureOverlay!.Canvas);
            }
            for (int i = 0; i < set.Wires.Count; i++) packer.Add(WireName(id, i), set.Wires[i].Art.Canvas);
            if (set.ShadowSmall != null) packer.Add(ShadowName(id, 0), set.ShadowSmall.Canvas);
            if (set.ShadowLarge != null) packer.Add(ShadowName(id, 1), set.ShadowLarge.Canvas);
            if (set.Chain != null) packer.Add(ChainName(id), set.Chain.Canvas);
        }
        foreach (int id in PieceFossilIds) packer.Add(PieceTotalName(id), GetPieces(id).Total.Canvas);
    }
}
