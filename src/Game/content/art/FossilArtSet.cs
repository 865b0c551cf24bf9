using System.Numerics;

/// <summary>
/// Everything drawn for one fossil, in the fossil view's own units (x 0 the middle, y 0 the top of
/// the stand): each part's sprite with its dig outline and light overlay and where it sits in the
/// assembled fossil, the complete picture and its overlay, the mounting wires (one per part, then
/// the post, then the armature rods), the two floor shadows and, for a hanging fossil, its chains.
/// Made once per fossil from its genus, the part count and facing of its design asset.
/// </summary>
internal sealed class FossilArtSet
{
    public sealed record Piece(PixelCanvas Canvas, Vector2 Centre);

    public sealed record PartArt(int Id, Piece Art, Piece Dig, Piece Overlay, int Order);

    /// <summary>A wire: the part it holds (0 for the post and rods), the index of the wire it hangs from (-1 on the stand).</summary>
    public sealed record WireArt(int PartId, int Parent, Piece Art, int Order);

    public const int ShadowOrder = 0;
    public const int PostOrder = 2;
    public const int RodOrder = 3;
    public const int PartWireOrder = 4;
    public const int PartOrderBase = 10;

    public int FossilId { get; private init; }
    public List<PartArt> Parts { get; } = new();
    /// <summary>The bones of each part, in part order, for drawings made from them again (the piece pictures).</summary>
    public List<List<Bone>> PartBones { get; } = new();
    public Piece? Picture { get; private set; }
    public Piece? PictureOverlay { get; private set; }
    public List<WireArt> Wires { get; } = new();
    public Piece? ShadowSmall { get; private set; }
    public Piece? ShadowLarge { get; private set; }
    public Piece? Chain { get; private set; }

    static readonly Color32 WireColor = Palette.GreyDark;
    static readonly Color32 WireLight = Palette.Grey;

    /// <summary>
    /// The art of a fossil of <paramref name="partCount"/> parts. A collection fossil (the small
    /// single-part stands' fossils) gets only its parts: it is never shown assembled.
    /// </summary>
    public static FossilArtSet Build(int fossilId, GenusBuild genus, int partCount, DisplayDirection direction, bool isCollection, float hangLift)
    {
        // Half as many bones again as parts, so every part is a few bones that belong together.
        var sk = FossilBodyPlans.Build(genus);
        while (sk.Bones.Count < partCount * 3 / 2 && genus.PitchScale > 0.4f)
        {
            genus.PitchScale *= 0.85f;
            sk = FossilBodyPlans.Build(genus);
        }
        sk.Settle(hangLift);
        if (direction == DisplayDirection.LEFT) sk.Transform(Matrix3x2.CreateScale(-1f, 1f), 1f);
        var groups = FossilPartition.Split(sk, partCount);

        var set = new FossilArtSet { FossilId = fossilId };
        var drawOrder = groups.Select((g, i) => (g, i)).OrderBy(x => x.g.DrawRank).ThenBy(x => x.i).Select(x => x.i).ToList();
        var boneIndex = sk.Bones.Select((b, i) => (b, i)).ToDictionary(x => x.b, x => x.i);
        for (int i = 0; i < groups.Count; i++)
        {
            var bones = groups[i].Bones.OrderBy(b => b.DrawRank).ThenBy(b => boneIndex[b]).ToList();
            set.PartBones.Add(bones);
            var shapes = bones.Select(b => b.Shape).ToList();
            // A part that stands alone on a shelf is drawn up to the shelf's slot size.
            if (isCollection) shapes = FitSlot(shapes);
            var art = Render(shapes, fossilId * 97 + i);
            set.Parts.Add(new PartArt(i + 1, art, Dig(art), Overlay(art), PartOrderBase + drawOrder.IndexOf(i)));
        }
        if (isCollection) return set;

        set.Picture = Composite(drawOrder.Select(i => set.Parts[i].Art).ToList());
        set.PictureOverlay = Overlay(set.Picture);
        set.AddWires(sk, groups);
        set.AddShadows();
        if (sk.IsHanging) set.Chain = Chains(sk.HangPoints, set.Picture);
        return set;
    }

    // ---- Parts ----

    static (float X0, float Y0, float X1, float Y1) Bounds(List<BoneShape> shapes)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var shape in shapes)
        {
            var (a, c, d, e) = shape.Bounds();
            x0 = MathF.Min(x0, a); y0 = MathF.Min(y0, c); x1 = MathF.Max(x1, d); y1 = MathF.Max(y1, e);
        }
        return (x0, y0, x1, y1);
    }

    // The slot leaves room for the outline and the question card's frame.
    static readonly Vector2 SlotFit = new(16f, 15f);

    static List<BoneShape> FitSlot(List<BoneShape> shapes)
    {
        var (x0, y0, x1, y1) = Bounds(shapes);
        float s = Math.Clamp(MathF.Min(SlotFit.X / MathF.Max(x1 - x0, 0.1f), SlotFit.Y / MathF.Max(y1 - y0, 0.1f)), 0.5f, 4f);
        var m = Matrix3x2.CreateTranslation(-(x0 + x1) * 0.5f, -(y0 + y1) * 0.5f) * Matrix3x2.CreateScale(s);
        return shapes.Select(shape => shape.Transformed(m, s)).ToList();
    }

    public static Piece Render(List<BoneShape> shapes, int seed)
    {
        var (x0, y0, x1, y1) = Bounds(shapes);
        int ox = (int)MathF.Floor(x0) - 1, oy = (int)MathF.Floor(y0) - 1;
        int w = (int)MathF.Ceiling(x1) - ox + 1, h = (int)MathF.Ceiling(y1) - oy + 1;
        var canvas = new PixelCanvas(Math.Max(w, 3), Math.Max(h, 3));
        foreach (var shape in shapes) shape.Rasterize(canvas, ox, oy);
        Finish(canvas, seed);
        return new Piece(canvas, new Vector2(ox + canvas.Width * 0.5f, oy + canvas.Height * 0.5f));
    }

    // The house finish: light top edges, shaded bottom edges, a little grain, the dark outline.
    public static void Finish(PixelCanvas c, int seed)
    {
        c.Bevel(0.22f, 0.2f);
        for (int j = 0; j < c.Height; j++)
            for (int i = 0; i < c.Width; i++)
            {
                var px = c.Get(i, j);
                if (px.A == 0) continue;
                uint hsh = (uint)(i * 73856093 ^ j * 19349663 ^ seed * 83492791);
                hsh ^= hsh >> 13; hsh *= 0x5bd1e995; hsh ^= hsh >> 15;
                if ((hsh & 0xFF) < 16) c.Set(i, j, Palette.Darken(px, 0.1f));
            }
        c.Outline(Palette.Ink);
    }

    // The buried part's outline: a pale glow of its silhouette with a bright rim.
    static Piece Dig(Piece art)
    {
        var src = art.Canvas;
        var c = new PixelCanvas(src.Width, src.Height);
        for (int j = 0; j < src.Height; j++)
            for (int i = 0; i < src.Width; i++)
            {
                if (src.Get(i, j).A < 128) continue;
                bool edge = src.Get(i - 1, j).A < 128 || src.Get(i + 1, j).A < 128 || src.Get(i, j - 1).A < 128 || src.Get(i, j + 1).A < 128;
                c.Set(i, j, edge ? new Color32(236, 246, 255, 255) : new Color32(196, 222, 250, 110));
            }
        return new Piece(c, art.Centre);
    }

    // What the lights tint: the silhouette, brighter along its top edges where the light falls.
    static Piece Overlay(Piece art)
    {
        var src = art.Canvas;
        var c = new PixelCanvas(src.Width, src.Height);
        for (int j = 0; j < src.Height; j++)
            for (int i = 0; i < src.Width; i++)
            {
                if (src.Get(i, j).A < 128) continue;
                bool top = src.Get(i, j + 1).A < 128 || src.Get(i, j + 2).A < 128;
                c.Set(i, j, new Color32(255, 255, 255, (byte)(top ? 150 : 60)));
            }
        return new Piece(c, art.Centre);
    }

    static Piece Composite(List<Piece> pieces)
    {
        float x0 = pieces.Min(p => p.Centre.X - p.Canvas.Width * 0.5f), y0 = pieces.Min(p => p.Centre.Y - p.Canvas.Height * 0.5f);
        float x1 = pieces.Max(p => p.Centre.X + p.Canvas.Width * 0.5f), y1 = pieces.Max(p => p.Centre.Y + p.Canvas.Height * 0.5f);
        int ox = (int)MathF.Round(x0), oy = (int)MathF.Round(y0);
        var c = new PixelCanvas((int)MathF.Round(x1) - ox, (int)MathF.Round(y1) - oy);
        foreach (var p in pieces)
            c.Draw(p.Canvas, (int)MathF.Round(p.Centre.X - p.Canvas.Width * 0.5f) - ox, (int)MathF.Round(p.Centre.Y - p.Canvas.Height * 0.5f) - oy);
        return new Piece(c, new Vector2(ox + c.Width * 0.5f, oy + c.Height * 0.5f));
    }

    // ---- Mount ----

    void AddWires(Skeleton sk, List<FossilPartition.Group> groups)
    {
        int post = groups.Count, firstRod = post + 1;
        // Part wires first, in part order: each runs from its part to the nearest rod.
        for (int i = 0; i < groups.Count; i++)
        {
            var anchor = groups[i].Bones.Aggregate(Vector2.Zero, (a, b) => a + b.Anchor) / groups[i].Bones.Count;
            int rod = 0;
            var near = anchor;
            float best = float.MaxValue;
            for (int r = 0; r < sk.Armature.Count; r++)
                foreach (var p in sk.Armature[r].Points)
                {
                    float d = Vector2.DistanceSquared(p, anchor);
                    if (d < best)
                    {
                        best = d;
                        near = p;
                        rod = r;
                    }
                }
            Wires.Add(new WireArt(i + 1, sk.Armature.Count > 0 ? firstRod + rod : post, Line(new List<Vector2> { anchor, near }, false), PartWireOrder));
        }
        Wires.Add(new WireArt(0, -1, Post(sk.PostTop), PostOrder));
        foreach (var (_, points) in sk.Armature) Wires.Add(new WireArt(0, post, Line(points, true), RodOrder));
    }

    static Piece Line(List<Vector2> points, bool rod)
    {
        float x0 = points.Min(p => p.X), y0 = points.Min(p => p.Y), x1 = points.Max(p => p.X), y1 = points.Max(p => p.Y);
        int ox = (int)MathF.Floor(x0) - 1, oy = (int)MathF.Floor(y0) - 1;
        var c = new PixelCanvas(Math.Max((int)MathF.Ceiling(x1) - ox + 1, 3), Math.Max((int)MathF.Ceiling(y1) - oy + 1, 3));
        for (int i = 0; i + 1 < points.Count; i++)
            c.Line((int)MathF.Floor(points[i].X) - ox, (int)MathF.Floor(points[i].Y) - oy, (int)MathF.Floor(points[i + 1].X) - ox, (int)MathF.Floor(points[i + 1].Y) - oy, rod ? WireColor : WireLight);
        // A clip where the wire grips the part.
        int cx = (int)MathF.Floor(points[0].X) - ox, cy = (int)MathF.Floor(points[0].Y) - oy;
        if (!rod) c.FillRect(cx - 1, cy - 1, 2, 2, WireColor);
        return new Piece(c, new Vector2(ox + c.Width * 0.5f, oy + c.Height * 0.5f));
    }

    // The stand's post: a steel rod with a foot plate, up into the body.
    static Piece Post(Vector2 top)
    {
        int h = Math.Max((int)MathF.Round(top.Y) + 2, 6);
        var c = new PixelCanvas(11, h + 2);
        c.FillRect(1, 1, 9, 2, Palette.StoneDark);
        c.FillRect(2, 2, 7, 1, Palette.Grey);
        c.FillRect(4, 3, 3, h - 2, Palette.GreyDark);
        c.FillRect(5, 3, 1, h - 2, Palette.Grey);
        c.Outline(Palette.Ink);
        int ox = (int)MathF.Round(top.X) - 5;
        return new Piece(c, new Vector2(ox + c.Width * 0.5f, -1 + c.Height * 0.5f));
    }

    void AddShadows()
    {
        float w = Picture!.Canvas.Width;
        ShadowSmall = Shadow(Math.Max((int)(w * 0.45f), 8), 5);
        ShadowLarge = Shadow(Math.Max((int)(w * 0.85f), 12), 7);
    }

    static Piece Shadow(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.FillEllipse(0, 0, w, h, new Color32(Palette.Ink.R, Palette.Ink.G, Palette.Ink.B, 40));
        c.FillEllipse(w / 6, 1, w - w / 3, h - 2, new Color32(Palette.Ink.R, Palette.Ink.G, Palette.Ink.B, 40));
        return new Piece(c, new Vector2(w % 2 == 0 ? 0f : 0.5f, 0.5f));
    }

    // Two chains from the hanging points up past the top of the fossil.
    static Piece Chains(List<Vector2> hangs, Piece picture)
    {
        float top = picture.Centre.Y + picture.Canvas.Height * 0.5f + 28f;
        int ox = (int)MathF.Floor(hangs.Min(p => p.X)) - 3, oy = (int)MathF.Floor(hangs.Min(p => p.Y));
        var c = new PixelCanvas((int)MathF.Ceiling(hangs.Max(p => p.X)) - ox + 4, (int)MathF.Ceiling(top) - oy);
        foreach (var p in hangs)
        {
            int x = (int)MathF.Floor(p.X) - ox, y0 = (int)MathF.Floor(p.Y) - oy;
            for (int y = y0, k = 0; y < c.Height - 1; y += 3, k++)
            {
                if (k % 2 == 0)
                {
                    c.FillRect(x - 1, y, 3, 4, Palette.Grey);
                    c.Set(x, y + 1, default);
                    c.Set(x, y + 2, default);
                }
                else c.FillRect(x, y, 1, 4, Palette.GreyDark);
            }
        }
        c.Outline(Palette.Ink);
        return new Piece(c, new Vector2(ox + c.Width * 0.5f, oy + c.Height * 0.5f));
    }
}
