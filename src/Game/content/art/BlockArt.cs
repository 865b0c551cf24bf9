using System.Globalization;

/// <summary>
/// The rock field's blocks, drawn in code: a hexagonal top face 24 wide and 18 tall over a
/// four-texel side, so neighbouring cells share their edges and a dug cell shows the side of the
/// cells around it. Every kind has its soil or stone, three variants and its crack stages (rocks
/// on the surface show as boulders and slabs on soil). Also the debris chips that fly off a hit.
/// </summary>
public static class BlockArt
{
    public const int Width = 24;
    public const int Height = 22;

    /// <summary>The crack stages of each kind: the big surface slab cracks in five.</summary>
    public static int Stages(BlockId id, bool top) => id == BlockId.ID_ROCK_2 && top ? 5 : 3;

    /// <summary>The variants of each kind: the big rock has two, every other kind three.</summary>
    public static int Patterns(BlockId id) => id == BlockId.ID_ROCK_2 ? 2 : 3;

    public static readonly BlockId[] Kinds = { BlockId.ID_1, BlockId.ID_2, BlockId.ID_3, BlockId.ID_4, BlockId.ID_ROCK_1, BlockId.ID_ROCK_2 };

    public static string SpriteName(BlockId id, int stage, int pattern, bool top) =>
        string.Format(CultureInfo.InvariantCulture, "rock_{0}_dig_{1}_{2}{3}", (int)id, stage, pattern, top ? "_top" : "");

    public static string PieceName(int i) => string.Format(CultureInfo.InvariantCulture, "rock_11_piece_{0}", i);

    /// <summary>Every block picture and the three debris chips.</summary>
    public static void AddTo(AtlasPacker packer)
    {
        foreach (var id in Kinds)
            foreach (bool top in id is BlockId.ID_ROCK_1 or BlockId.ID_ROCK_2 ? new[] { false, true } : new[] { false })
                for (int s = 0; s < Stages(id, top); s++)
                    for (int p = 0; p < Patterns(id); p++)
                        packer.Add(SpriteName(id, s, p, top), Draw(id, s, p, top));
        for (int i = 1; i <= 3; i++) packer.Add(PieceName(i), DrawPiece(i));
    }

    // The whole cell, and its top face, in texels with y up: the face centre is at (12, 13).
    static readonly Vector2[] Cell = { new(0, 13), new(8, 22), new(16, 22), new(24, 13), new(24, 9), new(16, 0), new(8, 0), new(0, 9) };
    static readonly Vector2[] Face = { new(0, 13), new(8, 22), new(16, 22), new(24, 13), new(16, 4), new(8, 4) };

    sealed record Look(Color32 Face, Color32 Side, Color32 Fleck, Color32 Mark);

    // Pale, muted soils and stones, so the radar's tints read clearly over them.
    static Look LookOf(BlockId id) => id switch
    {
        BlockId.ID_2 => Of(Palette.Mix(Palette.MarbleShade, Palette.Earth, 0.3f), Palette.StoneDark),
        BlockId.ID_3 => Of(Palette.Mix(Palette.MarbleShade, Palette.Clay, 0.45f), Palette.Darken(Palette.Clay, 0.2f)),
        BlockId.ID_4 => Of(Palette.Mix(Palette.Stone, Palette.MarbleShade, 0.3f), Palette.Darken(Palette.StoneDark, 0.2f)),
        BlockId.ID_ROCK_1 => Of(Palette.Mix(Palette.Stone, Palette.Marble, 0.35f), Palette.StoneDark),
        BlockId.ID_ROCK_2 => Of(Palette.Mix(Palette.Stone, Palette.Sky, 0.2f), Palette.Darken(Palette.BlueDark, 0.35f)),
        _ => Of(Palette.Mix(Palette.MarbleShade, Palette.ParchmentDark, 0.45f), Palette.Earth),
    };

    static Look Of(Color32 face, Color32 mark) =>
        new(face, Palette.Mix(Palette.Darken(face, 0.32f), Palette.EarthDark, 0.2f), Palette.Darken(face, 0.12f), Palette.Mix(Palette.Darken(face, 0.3f), mark, 0.4f));

    static readonly Look Soil = LookOf(BlockId.ID_1);

    /// <summary>One block picture: <paramref name="stage"/> 0 is whole, the last stage nearly broken.</summary>
    public static PixelCanvas Draw(BlockId id, int stage, int pattern, bool top)
    {
        uint seed = (uint)((int)id * 131 + pattern * 17 + 7);
        // Surface rocks lie on soil; their own stone shows as a boulder or a slab.
        var look = top ? Soil : LookOf(id);
        var c = new PixelCanvas(Width, Height);
        c.FillPolygon(Cell, look.Side);
        var face = new PixelCanvas(Width, Height);
        face.FillPolygon(Face, look.Face);
        Texture(face, id, top, look, seed);
        c.Draw(face, 0, 0);
        Strata(c, look.Side, seed);
        Edges(c, look);
        if (top && id == BlockId.ID_ROCK_1) Boulder(c, LookOf(id), seed);
        if (top && id == BlockId.ID_ROCK_2) Slab(c, LookOf(id), seed);
        Cracks(c, stage, Stages(id, top), seed + (uint)stage * 977u, top && id == BlockId.ID_ROCK_2);
        return c;
    }

    static uint Next(ref uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return s;
    }

    static void Texture(PixelCanvas face, BlockId id, bool top, Look look, uint seed)
    {
        face.Speckle(0, 4, Width, 18, look.Fleck, (int)seed, 0.09f);
        face.Speckle(0, 4, Width, 18, Palette.Lighten(look.Face, 0.18f), (int)seed + 5, 0.06f);
        uint s = seed;
        switch (top ? BlockId.ID_1 : id)
        {
            case BlockId.ID_2:
                // Pebbles.
                for (int i = 0; i < 4; i++)
                {
                    int x = 4 + (int)(Next(ref s) % 16), y = 8 + (int)(Next(ref s) % 10);
                    if (face.Get(x, y).A == 0 || face.Get(x + 1, y).A == 0) continue;
                    face.FillRect(x, y, 2, 1, look.Mark);
                    face.Plot(x, y + 1, Palette.Lighten(look.Fleck, 0.3f));
                }
                break;
            case BlockId.ID_3:
                // Bands of clay.
                for (int y = 7 + (int)(seed % 3); y < 21; y += 4)
                    for (int x = 0; x < Width; x++)
                        if (face.Get(x, y).A > 0 && (x + y + (int)seed) % 7 != 0) face.Set(x, y, look.Mark);
                break;
            case BlockId.ID_4:
            case BlockId.ID_ROCK_2:
                // Facets of hard stone: a light and a dark plane.
                face.FillPolygon(new Vector2[] { new(4, 13), new(9, 20), new(13, 16) }, Palette.Lighten(look.Face, 0.16f));
                face.FillPolygon(new Vector2[] { new(13, 8), new(20, 12), new(17, 6) }, Palette.Darken(look.Face, 0.14f));
                break;
            case BlockId.ID_ROCK_1:
                // Cobbles.
                for (int i = 0; i < 3; i++)
                {
                    int x = 5 + (int)(Next(ref s) % 12), y = 8 + (int)(Next(ref s) % 8);
                    face.FillEllipse(x, y, 5, 4, Palette.Lighten(look.Face, 0.12f));
                    face.Plot(x + 1, y + 3, Palette.Lighten(look.Face, 0.35f));
                }
                break;
        }
        ClipTo(face, Face);
    }

    // Keeps only the texels inside the polygon (texture strokes may stray over its edge).
    static void ClipTo(PixelCanvas c, Vector2[] poly)
    {
        var mask = new PixelCanvas(c.Width, c.Height);
        mask.FillPolygon(poly, Palette.White);
        for (int j = 0; j < c.Height; j++)
            for (int i = 0; i < c.Width; i++)
                if (mask.Get(i, j).A == 0) c.Set(i, j, Palette.Transparent);
    }

    // Layers of earth on the side.
    static void Strata(PixelCanvas c, Color32 side, uint seed)
    {
        var line = Palette.Darken(side, 0.18f);
        for (int i = 0; i < Width; i++)
        {
            int y = 3 + (int)((i + seed) % 5 == 0 ? 1 : 0);
            if (IsSide(i, y)) c.Set(i, y, line);
        }
    }

    static bool IsSide(int i, int j)
    {
        float x = i + 0.5f, y = j + 0.5f;
        // Between the face's lower edges and the cell's bottom outline.
        bool belowFace = x < 8 ? y < 13 - (x / 8f) * 9f : x > 16 ? y < 4 + ((x - 16f) / 8f) * 9f : y < 4;
        return belowFace && Inside(Cell, x, y);
    }

    static bool Inside(Vector2[] poly, float x, float y)
    {
        bool inside = false;
        for (int a = 0, b = poly.Length - 1; a < poly.Length; b = a++)
            if ((poly[a].Y > y) != (poly[b].Y > y) && x < (poly[b].X - poly[a].X) * (y - poly[a].Y) / (poly[b].Y - poly[a].Y) + poly[a].X) inside = !inside;
        return inside;
    }

    // A lit upper rim, a dark line where face meets side, and the ink outline of the cell.
    static void Edges(PixelCanvas c, Look look)
    {
        var copy = new PixelCanvas(Width, Height);
        copy.Draw(c, 0, 0);
        for (int j = 0; j < Height; j++)
            for (int i = 0; i < Width; i++)
            {
                if (copy.Get(i, j).A == 0) continue;
                bool edge = copy.Get(i - 1, j).A == 0 || copy.Get(i + 1, j).A == 0 || copy.Get(i, j - 1).A == 0 || copy.Get(i, j + 1).A == 0;
                if (edge)
                {
                    c.Set(i, j, j >= 13 ? Palette.Darken(look.Face, 0.45f) : Palette.Ink);
                    continue;
                }
                bool faceHere = !IsSide(i, j);
                if (faceHere && IsSide(i, j - 1)) c.Set(i, j, Palette.Darken(look.Side, 0.35f));
                else if (faceHere && j >= 19) c.Set(i, j, Palette.Lighten(copy.Get(i, j), 0.22f));
            }
    }

    // A round stone sitting on the soil, with its shadow to the lower right.
    static void Boulder(PixelCanvas c, Look rock, uint seed)
    {
        int w = 13 + (int)(seed % 3), h = 10;
        int x = (Width - w) / 2, y = 9;
        c.FillEllipse(x + 2, y - 2, w, h - 2, Palette.WithAlpha(Palette.Ink, 110));
        var b = new PixelCanvas(Width, Height);
        b.FillEllipse(x, y, w, h, rock.Face);
        b.FillEllipse(x + 2, y + h / 2, w - 5, h / 2 - 1, Palette.Lighten(rock.Face, 0.2f));
        b.Speckle(x, y, w, h, rock.Mark, (int)seed, 0.1f);
        b.Plot(x + 3, y + h - 3, Palette.Lighten(rock.Face, 0.5f));
        b.Outline(Palette.Ink);
        c.Draw(b, 0, 0);
    }

    // A broad flat slab covering most of the face.
    static void Slab(PixelCanvas c, Look rock, uint seed)
    {
        var s = new PixelCanvas(Width, Height);
        s.FillPolygon(new Vector2[] { new(3, 13), new(9, 20), new(15, 20), new(21, 13), new(15, 7), new(9, 7) }, rock.Face);
        s.FillPolygon(new Vector2[] { new(3, 13), new(9, 7), new(15, 7), new(21, 13), new(21, 11), new(15, 5), new(9, 5), new(3, 11) }, rock.Side);
        s.FillPolygon(new Vector2[] { new(6, 14), new(10, 19), new(14, 19), new(12, 15) }, Palette.Lighten(rock.Face, 0.18f));
        s.Speckle(3, 7, 18, 13, rock.Fleck, (int)seed, 0.08f);
        s.Outline(Palette.Ink);
        c.Draw(s, 0, 0);
    }

    // Crack lines from near the face centre, more and longer with each stage; the last stages chip the face.
    static void Cracks(PixelCanvas c, int stage, int stages, uint seed, bool slab)
    {
        if (stage <= 0) return;
        var dark = Palette.WithAlpha(Palette.Ink, 220);
        int count = slab ? stage * 2 : stage * 2 + 1;
        int reach = 4 + stage * (slab ? 2 : 3);
        uint s = seed;
        for (int k = 0; k < count; k++)
        {
            float a = (Next(ref s) % 360) * MathF.PI / 180f;
            float x = 12 + (int)(Next(ref s) % 5) - 2, y = 14 + (int)(Next(ref s) % 3) - 1;
            for (int step = 0; step < reach; step++)
            {
                int ix = (int)MathF.Round(x), iy = (int)MathF.Round(y);
                if (c.Get(ix, iy).A == 0 || iy < 4) break;
                c.Set(ix, iy, dark);
                a += ((int)(Next(ref s) % 5) - 2) * 0.3f;
                x += MathF.Cos(a);
                y += MathF.Sin(a) * 0.8f;
            }
        }
        if (stage < stages - 1) return;
        // Broken off chips at the rim.
        for (int k = 0; k < 3; k++)
        {
            int x = 5 + (int)(Next(ref s) % 14), y = 15 + (int)(Next(ref s) % 5);
            if (c.Get(x, y).A == 0) continue;
            c.FillRect(x, y, 2, 2, Palette.Darken(c.Get(x, y), 0.4f));
        }
    }

    // A small chip of soil: a rough pebble, lit on top.
    static PixelCanvas DrawPiece(int i)
    {
        var c = new PixelCanvas(7, 6);
        var soil = Soil.Face;
        switch (i)
        {
            case 1:
                c.FillPolygon(new Vector2[] { new(1, 1), new(5, 1), new(6, 4), new(3, 5) }, soil);
                break;
            case 2:
                c.FillPolygon(new Vector2[] { new(1, 2), new(4, 1), new(6, 3), new(2, 5) }, Palette.Darken(soil, 0.15f));
                break;
            default:
                c.FillEllipse(1, 1, 4, 4, Palette.Mix(soil, Palette.Stone, 0.5f));
                break;
        }
        c.Bevel(0.3f, 0.2f);
        c.Outline(Palette.Ink);
        return c;
    }
}
