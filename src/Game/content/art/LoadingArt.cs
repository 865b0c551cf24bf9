/*
 * Paints small scene pictures texel by texel in code and offers them as sprites by path. Register
 * ties each path to a callback that runs Draw; Draw picks the picture method at that index, lets
 * it build a fresh canvas and lays the frame over it last. Load asks for a sprite by the same
 * path. Picture methods start from a backdrop such as Ground, Hall or Sky and then add pieces made
 * by Shape. Rows count upward from the bottom, and later calls paint over earlier ones, so the
 * order of calls is the depth order.
 */
using System.Globalization;

/// <summary>
/// The seven pictures of the loading scene, one dig told in steps: the marked site, the trowel
/// going in, the first bone under the pick, the brush over the skull, the whole skeleton, the
/// skeleton on its stand in the museum, and the museum's front. Each is a framed 120 x 80 texel
/// sprite at "Sprites/Loading/{index}".
/// </summary>
public static class LoadingArt
{
    public const string SpriteFolder = "Sprites/Loading";
    public const int Width = 120;
    public const int Height = 80;

    // Where the buried skeleton lies in the ground, and the ground's layers.
    const int FossilX = 30;
    /// <summary>
    /// Canvas row of the skeleton's lowest row. The deep pits put their floor two rows higher, at
    /// 22. Moving the fossil shifts the bones and those floors, but not the pit columns, dust or
    /// sparkles, which are fixed numbers.
    /// </summary>
    const int FossilY = 20;
    /// <summary>
    /// First sky row above the earth. Grass is then painted across rows 53 to 55, hiding the seam.
    /// </summary>
    const int GrassTop = 54;
    /// <summary>
    /// Thickness of the picture frame in texels; it has to match the number of rings in DrawFrame.
    /// </summary>
    const int Frame = 4;

    /// <summary>
    /// The position in this array is the index used in the sprite path, so reordering entries
    /// changes which picture a path yields.
    /// </summary>
    static readonly Func<PixelCanvas>[] pictures =
    {
        DrawSite, DrawTrowel, DrawFirstBone, DrawBrush, DrawUncovered, DrawStand, DrawMuseumFront,
    };

    public static int Count => pictures.Length;

    /// <summary>
    /// The invariant culture keeps the path the same under any user locale; index 3 gives
    /// "Sprites/Loading/3".
    /// </summary>
    public static string PathOf(int index) => SpriteFolder + "/" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sprite resource of a picture; never destroyed by the images that show it.</summary>
    public static Sprite Load(int index) =>
        Resources.Load<Sprite>(PathOf(index)) ?? throw new ArgumentOutOfRangeException(nameof(index), $"No loading picture {index}.");

    public static void Register()
    {
        for (int i = 0; i < pictures.Length; i++)
        {
            // The callback captures a copy because a for loop has one shared variable; captured
            // directly, i would already be 7 for a callback run after the loop.
            int index = i;
            GeneratedArt.RegisterSprite(PathOf(index), () => Draw(index).ToSprite("Loading" + index));
        }
    }

    /// <summary>The texels of a picture, frame included.</summary>
    public static PixelCanvas Draw(int index)
    {
        // An index outside 0 to Count - 1 throws here, before anything is drawn.
        var c = pictures[index]();
        DrawFrame(c);
        return c;
    }

    // ---- The pictures ----

    static PixelCanvas DrawSite()
    {
        var c = Ground();
        var flag = Shape(14, 20, s =>
        {
            s.FillRect(2, 1, 2, 18, Palette.WoodDark);
            s.FillPolygon(new Vector2[] { new(4, 18), new(13, 15), new(4, 12) }, Palette.Coral);
            s.Line(4, 16, 10, 15, Palette.Lighten(Palette.Coral, 0.3f));
        });
        // The pole starts at row 1 of its piece, so it lands on row 53 and stands in the grass
        // strip.
        c.Draw(flag, 56, GrassTop - 2);
        Pebbles(c);
        return c;
    }

    static PixelCanvas DrawTrowel()
    {
        var c = Ground();
        // The floor is at row 49, while the trowel's tip lands on row 45. Drawing the trowel after
        // the pit keeps the blade visible where it cuts into the floor.
        Pit(c, 52, 70, GrassTop - 5);
        DirtPile(c, 38, 9);
        var trowel = Shape(16, 30, s =>
        {
            s.FillPolygon(new Vector2[] { new(4, 13), new(12, 13), new(8, 1) }, Palette.Marble);
            s.Line(8, 12, 8, 3, Palette.MarbleShade);
            s.FillRect(7, 13, 2, 5, Palette.Grey);
            s.FillRoundRect(6, 18, 4, 11, 1, Palette.Wood);
            s.FillRect(7, 19, 1, 9, Palette.WoodLight);
        });
        c.Draw(trowel, 54, GrassTop - 10);
        return c;
    }

    static PixelCanvas DrawFirstBone()
    {
        var c = Ground();
        Pit(c, 62, 94, FossilY + 2);
        // Must follow Pit, whose fill would cover the bones. Columns 62 to 93 show the skeleton
        // from its own column 32 onward: the front legs, neck and skull.
        Reveal(c, 62, 94);
        DirtPile(c, 98, 12);
        var pick = Shape(30, 26, s =>
        {
            s.Line(6, 2, 20, 20, Palette.WoodDark);
            s.Line(7, 2, 21, 20, Palette.WoodLight);
            s.Line(5, 2, 19, 20, Palette.Wood);
            s.FillPolygon(new Vector2[] { new(10, 19), new(18, 24), new(28, 22), new(29, 15), new(25, 19), new(18, 21), new(12, 18) }, Palette.Stone);
            s.Line(16, 22, 26, 21, Palette.Marble);
        });
        c.Draw(pick, 36, GrassTop - 2, flipX: true);
        return c;
    }

    static PixelCanvas DrawBrush()
    {
        var c = Ground();
        Pit(c, 46, 96, FossilY + 2);
        Reveal(c, 46, 96);
        DirtPile(c, 28, 12);
        var brush = Shape(22, 22, s =>
        {
            s.Line(20, 20, 9, 9, Palette.Wood);
            s.Line(20, 19, 9, 8, Palette.WoodDark);
            s.FillRect(6, 5, 5, 5, Palette.Brass);
            s.FillRect(2, 1, 7, 6, Palette.Parchment);
            for (int x = 2; x < 9; x += 2) s.Line(x, 1, x, 5, Palette.ParchmentDark);
        });
        // The bristles land on columns 84 to 90 and rows 35 to 40, over the snout, so the brush
        // has to come after Reveal.
        c.Draw(brush, 82, FossilY + 14);
        // Dust swept off the skull.
        foreach (var (x, y) in new[] { (78, 40), (81, 43), (76, 45), (84, 39), (73, 42), (80, 47), (86, 44) })
            c.Plot(x, y, Palette.Cream);
        return c;
    }

    static PixelCanvas DrawUncovered()
    {
        var c = Ground();
        Pit(c, 26, 98, FossilY + 2);
        // The pit is wider than the skeleton, which spans columns 30 to 91, so nothing is cropped
        // here.
        Reveal(c, 26, 98);
        foreach (var (x, y) in new[] { (34, 46), (70, 48), (96, 44), (58, 26) }) Sparkle(c, x, y);
        return c;
    }

    static PixelCanvas DrawStand()
    {
        var c = new PixelCanvas(Width, Height);
        Hall(c);
        var stand = Shape(70, 14, s =>
        {
            s.FillRect(4, 1, 62, 8, Palette.WoodDark);
            s.FillRect(5, 2, 60, 6, Palette.Wood);
            s.FillRect(5, 7, 60, 1, Palette.WoodLight);
            s.FillRect(1, 9, 68, 4, Palette.Marble);
            s.FillRect(1, 9, 68, 1, Palette.MarbleShade);
            s.FillRect(28, 3, 14, 4, Palette.Brass);
            s.FillRect(29, 5, 12, 1, Palette.GoldDark);
        });
        c.Draw(stand, 25, 12);
        // The stand's marble ends at row 24 and its outline takes row 25. Placing the skeleton at
        // 25 makes the two outlines share that row, with the hind foot on row 26.
        c.Draw(Skeleton(), FossilX - 2, 25);
        foreach (int x in new[] { 14, 104 }) Stanchion(c, x);
        // Ropes at row 19 bridge the gaps between the posts and the stand, which covers columns 25
        // to 94.
        c.FillRect(16, 19, 10, 1, Palette.Coral);
        c.FillRect(95, 19, 10, 1, Palette.Coral);
        // Spotlights from the ceiling.
        foreach (int x in new[] { 40, 80 })
            for (int y = 26; y < Height - Frame; y++)
            {
                // The beam widens downward: half is 15 at row 26 and 3 at row 75. At their widest
                // the beams cover columns 25 to 55 and 65 to 95, so they never overlap and no
                // texel is tinted twice.
                int half = (Height - y) / 4 + 2;
                for (int i = x - half; i <= x + half; i++) c.Plot(i, y, Palette.WithAlpha(Palette.Cream, 40));
            }
        return c;
    }

    static PixelCanvas DrawMuseumFront()
    {
        var c = new PixelCanvas(Width, Height);
        Sky(c, 16);
        c.FillRect(0, 0, Width, 17, Palette.Leaf);
        c.FillRect(0, 16, Width, 1, Palette.LeafDark);
        c.Speckle(0, 0, Width, 16, Palette.LeafDark, 11, 0.12f);
        // Trees come before the museum so that the building covers the parts of them that reach
        // behind it.
        foreach (int x in new[] { 10, 110 }) c.Draw(Tree(), x - 9, 12);
        var museum = Shape(92, 64, s =>
        {
            // Steps.
            for (int i = 0; i < 3; i++)
            {
                // Each step is 3 texels higher and 3 narrower on both sides; the third spans 76
                // texels from column 8, exactly the width of the body above.
                s.FillRect(2 + i * 3, 1 + i * 3, 88 - i * 6, 3, i % 2 == 0 ? Palette.Marble : Palette.MarbleShade);
            }
            // Body, columns and the dark hall between them.
            s.FillRect(8, 10, 76, 30, Palette.MarbleShade);
            s.FillRect(10, 10, 72, 28, Palette.Darken(Palette.MarbleShade, 0.35f));
            // Columns stand 12 apart except for the gap of 20 between 34 and 54, which leaves room
            // for the door.
            foreach (int x in new[] { 10, 22, 34, 54, 66, 78 })
            {
                s.FillRect(x, 10, 5, 30, Palette.Marble);
                s.FillRect(x + 3, 10, 1, 30, Palette.MarbleShade);
                s.FillRect(x - 1, 38, 7, 2, Palette.Marble);
            }
            // The door with a banner above.
            s.FillRoundRect(41, 10, 10, 20, 4, Palette.WoodDark);
            s.FillRoundRect(42, 10, 8, 18, 3, Palette.Wood);
            s.FillRect(45, 10, 1, 18, Palette.WoodDark);
            s.FillRect(41, 31, 10, 6, Palette.Coral);
            s.FillRect(44, 33, 4, 2, Palette.Bone);
            // Frieze and pediment with the museum's bone.
            s.FillRect(4, 40, 84, 6, Palette.Marble);
            s.FillRect(4, 40, 84, 1, Palette.MarbleShade);
            s.FillRect(4, 43, 84, 1, Palette.Brass);
            s.FillPolygon(new Vector2[] { new(3, 46), new(89, 46), new(46, 62) }, Palette.Marble);
            s.FillPolygon(new Vector2[] { new(14, 48), new(78, 48), new(46, 58) }, Palette.MarbleShade);
            s.FillRect(40, 51, 12, 2, Palette.Bone);
            s.FillCircle(40, 52, 1, Palette.Bone);
            s.FillCircle(52, 52, 1, Palette.Bone);
        });
        c.Draw(museum, 14, 8);
        return c;
    }

    // ---- Pieces ----

    // Sky and sun above a green line, then layered rock; the layer edges wave a little.
    static PixelCanvas Ground()
    {
        var c = new PixelCanvas(Width, Height);
        Sky(c, GrassTop);
        var hills = Shape(Width, 10, s => s.FillPolygon(new Vector2[] { new(0, 0), new(0, 5), new(22, 8), new(46, 4), new(70, 9), new(96, 5), new(120, 7), new(120, 0) }, Palette.Leaf));
        c.Draw(hills, 0, GrassTop - 1);
        var layers = new (int Top, Color32 Colour, Color32 Fleck)[]
        {
            (GrassTop, Palette.Earth, Palette.EarthDark),
            (44, Palette.Clay, Palette.Earth),
            (31, Palette.Stone, Palette.StoneDark),
            (16, Palette.StoneDark, Palette.InkSoft),
        };
        for (int x = 0; x < Width; x++)
        {
            // Rounds to -1, 0 or 1; at x = 7 it is 1.
            int wave = (int)MathF.Round(MathF.Sin(x * 0.21f) * 1.2f);
            for (int k = 0; k < layers.Length; k++)
            {
                // The top layer keeps a level edge to meet the sky. Below it, a layer's bottom is
                // the next one's top with the same wave, so no gap opens: at x = 7 the clay fills
                // rows 32 to 44.
                int top = k == 0 ? GrassTop : layers[k].Top + wave;
                int bottom = k + 1 < layers.Length ? layers[k + 1].Top + wave : 0;
                c.FillRect(x, bottom, 1, top - bottom, layers[k].Colour);
            }
        }
        for (int k = 0; k < layers.Length; k++)
        {
            // Fleck bands use the level edges, so a fleck may land one row inside the neighbouring
            // layer where the edge waves.
            int top = layers[k].Top, bottom = k + 1 < layers.Length ? layers[k + 1].Top : 0;
            c.Speckle(0, bottom, Width, top - bottom, layers[k].Fleck, 7 + k, 0.08f);
        }
        c.FillRect(0, GrassTop - 1, Width, 3, Palette.Leaf);
        c.FillRect(0, GrassTop - 1, Width, 1, Palette.LeafDark);
        return c;
    }

    static void Sky(PixelCanvas c, int bottom)
    {
        // The paler colour lies at the horizon. Only the gradient follows bottom; sun and clouds
        // stay at fixed heights, so bottom must remain well below them.
        c.VerticalGradient(0, bottom, Width, Height - bottom, Palette.Lighten(Palette.Sky, 0.35f), Palette.Sky, steps: 4);
        c.FillCircle(98, 66, 5, Palette.Gold);
        c.FillCircle(98, 66, 3, Palette.Lighten(Palette.Gold, 0.4f));
        foreach (var (x, y) in new[] { (18, 66), (58, 70) })
        {
            c.FillEllipse(x, y, 16, 5, Palette.White);
            c.FillEllipse(x + 4, y + 2, 9, 5, Palette.White);
        }
    }

    // A dug hole from x0 to x1 down to the floor y, darker the deeper it goes.
    static void Pit(PixelCanvas c, int x0, int x1, int floor)
    {
        // x1 is exclusive. Pit(c, 62, 94, 22) fills columns 62 to 93 and rows 22 to 54, with ink
        // walls at columns 61 and 94 and the floor line on row 21.
        c.VerticalGradient(x0, floor, x1 - x0, GrassTop + 1 - floor, Palette.Darken(Palette.EarthDark, 0.35f), Palette.EarthDark, steps: 3);
        c.FillRect(x0 - 1, floor, 1, GrassTop + 1 - floor, Palette.Ink);
        c.FillRect(x1, floor, 1, GrassTop + 1 - floor, Palette.Ink);
        c.FillRect(x0 - 1, floor - 1, x1 - x0 + 2, 1, Palette.Ink);
    }

    // The part of the buried skeleton that lies between x0 and x1.
    static void Reveal(PixelCanvas c, int x0, int x1)
    {
        // The whole skeleton is outlined before it is cropped, so bones cut off by a pit wall get
        // no ink edge at the cut.
        var bones = Skeleton();
        for (int j = 0; j < bones.Height; j++)
            for (int i = 0; i < bones.Width; i++)
            {
                int x = FossilX + i;
                // The same half-open range as in Pit, so passing equal bounds keeps the bones off
                // the walls. Rows are not limited: the hind foot covers part of the floor line.
                if (x >= x0 && x < x1) c.Plot(x, FossilY + j, bones.Get(i, j));
            }
    }

    // A small four-legged skeleton, skull to the right, 62 x 28 texels.
    static PixelCanvas Skeleton() => Shape(62, 28, s =>
    {
        // Half a sine wave over columns 12 to 40: row 14 at both ends and 16 in the middle, since
        // MathF.Round takes 2.5 to the even 2.
        static int Spine(int x) => 14 + (int)MathF.Round(2.5f * MathF.Sin((x - 12) / 28f * MathF.PI));
        // Tail, back and neck.
        for (int x = 2; x < 12; x++) s.FillRect(x, 8 + (x - 2) / 2, 1, x < 7 ? 1 : 2, Palette.Bone);
        for (int x = 12; x <= 40; x++)
        {
            s.FillRect(x, Spine(x), 1, 2, Palette.Bone);
            if (x % 3 == 0) s.Plot(x, Spine(x) + 2, Palette.BoneShade);
        }
        s.Line(40, 15, 46, 17, Palette.Bone);
        s.Line(40, 16, 46, 18, Palette.Bone);
        // Ribs.
        for (int x = 20; x <= 36; x += 3)
        {
            // Ribs hang from just under the back, so they follow its arch: at x = 26 the rib runs
            // from row 15 to row 9, with a shaded tip on row 8.
            int top = Spine(x) - 1;
            s.Line(x, top, x - 1, top - 6, Palette.Bone);
            s.Plot(x - 1, top - 7, Palette.BoneShade);
        }
        // Legs and feet.
        s.Line(17, 13, 15, 7, Palette.Bone);
        s.Line(15, 7, 18, 2, Palette.Bone);
        s.FillRect(18, 1, 4, 1, Palette.Bone);
        s.Line(35, 14, 36, 8, Palette.Bone);
        s.Line(36, 8, 34, 3, Palette.Bone);
        s.FillRect(34, 2, 4, 1, Palette.Bone);
        // Skull with its jaw, eye and teeth.
        s.FillEllipse(45, 15, 11, 9, Palette.Bone);
        s.FillEllipse(52, 14, 9, 6, Palette.Bone);
        // The mouth line shares row 15 with the teeth at columns 51, 53, 55 and 57, so it must be
        // drawn before them.
        s.FillRect(47, 15, 12, 1, Palette.BoneShade);
        s.FillCircle(50, 20, 1, Palette.InkSoft);
        for (int x = 51; x < 59; x += 2) s.Plot(x, 15, Palette.White);
    });

    static void DirtPile(PixelCanvas c, int x, int w)
    {
        var pile = Shape(w + 2, w / 2 + 3, s =>
        {
            s.FillEllipse(1, 1, w, w, Palette.Earth);
            s.Speckle(1, 1, w, w, Palette.EarthDark, w, 0.2f);
        });
        c.Draw(pile, x, GrassTop + 1);
    }

    static void Pebbles(PixelCanvas c)
    {
        // The ellipse is w - 2 high, so w has to be at least 3 for a pebble to show.
        foreach (var (x, y, w) in new[] { (14, 38, 4), (84, 22, 5), (40, 8, 3), (100, 42, 3), (66, 30, 4) })
            c.Draw(Shape(w + 2, w, s => s.FillEllipse(1, 1, w, w - 2, Palette.Grey)), x, y);
    }

    static void Sparkle(PixelCanvas c, int x, int y)
    {
        c.Plot(x, y, Palette.White);
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }) c.Plot(x + dx, y + dy, Palette.Gold);
        foreach (var (dx, dy) in new[] { (2, 0), (-2, 0), (0, 2), (0, -2) }) c.Plot(x + dx, y + dy, Palette.GoldDark);
    }

    // A marble wall with a wooden dado above a planked floor.
    static void Hall(PixelCanvas c)
    {
        c.FillRect(0, 20, Width, Height - 20, Palette.Marble);
        for (int y = 32; y < Height; y += 12)
        {
            c.FillRect(0, y, Width, 1, Palette.MarbleShade);
            // Shifts the upright joints by half a block in every other course: 0 at y = 32, 12 at
            // y = 44. The last course starts at 68 and ends exactly at the top edge.
            for (int x = (y / 12) % 2 * 12; x < Width; x += 24) c.FillRect(x, y, 1, 12, Palette.MarbleShade);
        }
        c.FillRect(0, 20, Width, 10, Palette.Wood);
        c.FillRect(0, 29, Width, 1, Palette.WoodLight);
        c.FillRect(0, 20, Width, 1, Palette.WoodDark);
        for (int y = 0; y < 20; y += 4)
        {
            c.FillRect(0, y, Width, 4, (y / 4) % 2 == 0 ? Palette.WoodLight : Palette.Wood);
            c.FillRect(0, y, Width, 1, Palette.WoodDark);
        }
    }

    static void Stanchion(PixelCanvas c, int x)
    {
        var post = Shape(6, 16, s =>
        {
            s.FillRect(2, 3, 2, 11, Palette.Brass);
            s.FillCircle(2, 14, 1, Palette.Gold);
            s.FillRect(1, 1, 4, 2, Palette.BrassDark);
        });
        // The offset of 3 puts the two-texel post on columns x - 1 and x.
        c.Draw(post, x - 3, 7);
    }

    static PixelCanvas Tree() => Shape(18, 30, s =>
    {
        s.FillRect(8, 1, 3, 12, Palette.Wood);
        s.FillCircle(9, 17, 7, Palette.LeafDark);
        // The lighter crown sits 2 rows higher than the dark one, leaving a shaded rim underneath.
        s.FillCircle(9, 19, 6, Palette.Leaf);
        s.FillCircle(6, 16, 3, Palette.Leaf);
    });

    // A piece drawn on its own transparent canvas, then given the house outline.
    static PixelCanvas Shape(int w, int h, Action<PixelCanvas> draw)
    {
        var s = new PixelCanvas(w, h);
        draw(s);
        // Outlining comes last so that the ink follows the finished silhouette; pieces such as the
        // flag start at texel 1 to leave room for it.
        s.Outline(Palette.Ink);
        return s;
    }

    // A wooden picture frame over the outer texels.
    static void DrawFrame(PixelCanvas c)
    {
        var rings = new[] { Palette.Ink, Palette.Wood, Palette.WoodDark, Palette.Ink };
        // Ring r is inset by r texels on all sides, so the fourth starts at (3, 3) and measures
        // 114 x 74. The sizes come from the constants, so the canvas must be 120 x 80.
        for (int r = 0; r < rings.Length; r++) c.Rect(r, r, Width - 2 * r, Height - 2 * r, rings[r]);
        // Lights the top edge of the wooden ring, on row 78, and so must follow the loop.
        c.FillRect(1, Height - 2, Width - 2, 1, Palette.WoodLight);
    }
}
