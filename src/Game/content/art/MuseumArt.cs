/// <summary>
/// The museum's pieces in "Atlas/MuseumAtlas": the stands of the five types in their looks
/// ("Stand1_{type}_{1 not made|2 made|3 complete|4 complete marine|5 complete pterosaur}"), the
/// marine stand's water ("StandSea{type}_{frame}") and the pterosaur stand's pole
/// ("StandPole{type}"), the partitions, the entrance door's frames, the stairs cover, the floor
/// button, the lamps and the room light, the scenery of the rooms, and the museum map overlay.
/// Everything at one texel per unit, pivots where the pieces stand on the floor.
/// </summary>
public static class MuseumArt
{
    public const string AtlasPath = "Atlas/MuseumAtlas";

    public const string PartitionHorizontal = "PartitionHorizontal";
    public const string PartitionVertical = "PartitionVertical";
    public const string PartitionFloorVertical = "PartitionFloorVertical";
    public const string PartitionFloorHorizontal = "PartitionFloorHorizontal";
    public const string PartitionFloorSmall = "PartitionFloorSmall";
    public const string EntranceFrame = "Entrance";
    public const int DoorFrameCount = 4;
    public const string StairsCover = "StairsCover";
    public const string FloorButtonUp = "FloorBtnUp";
    public const string FloorButtonDown = "FloorBtnDown";
    public const string FloorButtonShadow = "FloorBtnShadow";
    public const string Lamp = "Lamp";
    public const string LampGlow = "LampGlow";
    public const string RoomLight = "RoomLight";
    public const string MapCenter0 = "MapCenter0";
    public const string MapCenter1 = "MapCenter1";
    public const string MapSide = "MapSide";
    public const string MapLock = "MapLock";
    public const string MapCurrent = "MapCurrent";
    public const string MapBase = "MapBase";

    public static string StandName(StandType type, StandStatus status) => $"Stand1_{(int)type}_{(int)status + 1}";

    /// <summary>A complete stand's look: 3 standard, 4 marine (a water basin), 5 pterosaur (a pole to fly from).</summary>
    public static string CompleteStandName(StandType type, int variant) => $"Stand1_{(int)type}_{variant}";

    /// <summary>The marine stand's water, in two frames of its ripple.</summary>
    public static string SeaName(StandType type, int frame) => $"StandSea{(int)type}_{frame}";

    public const int SeaFrameCount = 2;

    public static string PoleName(StandType type) => $"StandPole{(int)type}";

    public static string DoorName(int frame) => $"EntranceDoor{frame}";

    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot);

    static readonly Vector2 Center = new(0.5f, 0.5f);

    static IEnumerable<Piece> Pieces()
    {
        foreach (var type in new[] { StandType.TYPE_1, StandType.TYPE_2, StandType.TYPE_3, StandType.TYPE_4, StandType.TYPE_5 })
        {
            var t = type;
            foreach (var status in new[] { StandStatus.INIT, StandStatus.MADE })
            {
                var st = status;
                yield return new Piece(StandName(t, st), () => DrawStand(t, st, 0), StandPivot(t));
            }
            for (int v = 3; v <= 5; v++)
            {
                int variant = v;
                yield return new Piece(CompleteStandName(t, variant), () => DrawStand(t, StandStatus.COMPLETE, variant), StandPivot(t));
            }
            for (int f = 0; f < SeaFrameCount; f++)
            {
                int frame = f;
                yield return new Piece(SeaName(t, frame), () => DrawSea(t, frame), StandPivot(t));
            }
            yield return new Piece(PoleName(t), () => DrawPole(t), new Vector2(0.5f, 0f));
        }
        foreach (var piece in SceneryArt.Pieces()) yield return new Piece(piece.Name, piece.Draw, piece.Pivot);
        // Horizontal: 11 tiles, standing on the 5th from the left; the left-reaching kind is its mirror.
        yield return new Piece(PartitionHorizontal, () => DrawBarrier(110, 26), new Vector2(45f / 110f, 5f / 26f));
        yield return new Piece(PartitionVertical, () => DrawPost(72), new Vector2(0.5f, 0.5f));
        yield return new Piece(PartitionFloorVertical, () => DrawPost(42), new Vector2(0.5f, 25f / 42f));
        yield return new Piece(PartitionFloorHorizontal, () => DrawBarrier(80, 26), new Vector2(45f / 80f, 5f / 26f));
        yield return new Piece(PartitionFloorSmall, () => DrawBarrier(40, 26), new Vector2(25f / 40f, 5f / 26f));
        for (int f = 0; f < DoorFrameCount; f++)
        {
            int frame = f;
            yield return new Piece(DoorName(frame), () => DrawDoor(frame), new Vector2(0.5f, 0f));
        }
        yield return new Piece(EntranceFrame, DrawEntrance, new Vector2(0.5f, 0f));
        yield return new Piece(StairsCover, DrawStairsCover, Center);
        yield return new Piece(FloorButtonUp, () => DrawFloorButton(false), Center);
        yield return new Piece(FloorButtonDown, () => DrawFloorButton(true), Center);
        yield return new Piece(FloorButtonShadow, () => Ellipse(30, 10, Palette.Ink), Center);
        yield return new Piece(Lamp, DrawLamp, new Vector2(0.5f, 1f));
        yield return new Piece(LampGlow, () => Glow(40, 40, 150), Center);
        yield return new Piece(RoomLight, () => Glow(200, 120, 70), Center);
        yield return new Piece(MapBase, DrawMapBase, Center);
        yield return new Piece(MapCenter0, () => DrawMapRoom(true), Center);
        yield return new Piece(MapCenter1, () => DrawMapRoom(false), Center);
        yield return new Piece(MapSide, DrawMapSide, Center);
        yield return new Piece(MapLock, DrawMapLock, Center);
        yield return new Piece(MapCurrent, DrawMapCurrent, Center);
    }

    public static IEnumerable<string> Names => Pieces().Select(p => p.Name);

    public static string PathOf(string name) => RoomArt.Folder + "/" + name;

    /// <summary>Each piece is also a sprite resource of its own, for objects that show it without owning a copy.</summary>
    public static void Register()
    {
        foreach (var p in Pieces())
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, piece.Pivot));
        }
        GeneratedArt.RegisterAtlas(AtlasPath, packer =>
        {
            foreach (var p in Pieces()) packer.Add(p.Name, p.Draw(), p.Pivot);
            ExhibitArt.AddToMuseumAtlas(packer, t => DrawStand(t, StandStatus.MADE, 0), StandPivot);
        });
    }

    /// <summary>The shared sprite resource of a piece: whoever shows it does not free it.</summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No museum sprite '{name}'.", nameof(name));

    public static Sprite Stand(StandType type, StandStatus status) => Load(StandName(type, status));

    public static Sprite CompleteStand(StandType type, int variant) => Load(CompleteStandName(type, variant));

    public static Sprite Sea(StandType type, int frame) => Load(SeaName(type, frame));

    public static Sprite Pole(StandType type) => Load(PoleName(type));

    static Vector2 StandPivot(StandType type)
    {
        var (_, h, foot) = StandSize(type);
        return new Vector2(0.5f, foot / (float)h);
    }

    // Width, height and the texel row of the stand's floor point.
    static (int W, int H, int Foot) StandSize(StandType type) => type switch
    {
        StandType.TYPE_1 or StandType.TYPE_2 => (82, 46, 22),
        StandType.TYPE_3 => (102, 48, 22),
        StandType.TYPE_4 => (142, 58, 26),
        _ => (142, 170, 86),
    };

    // The stand's slab as seen from above: its front face from `Bottom`, `Plinth` high, then its
    // top surface up to `Top`; all in texel rows of the stand's canvas.
    readonly record struct Slab(int W, int H, int Bottom, int Plinth, int Top)
    {
        public int TopHeight => Top - (Bottom + Plinth);
        // The middle of the top surface, where a pole stands.
        public int SocketY => Bottom + Plinth + TopHeight / 2;
    }

    static Slab SlabOf(StandType type)
    {
        var (w, h, foot) = StandSize(type);
        int depth = type == StandType.TYPE_5 ? 150 : type == StandType.TYPE_4 ? 48 : 38;
        int bottom = foot - depth / 2 + 2;
        return new Slab(w, h, bottom, type == StandType.TYPE_5 ? 14 : 10, bottom + depth - 2);
    }

    // Not made: a chalk outline on the floor. Made: a plinth with a top; complete: with brass
    // trim and a plaque, and for a marine fossil a tiled basin, for a pterosaur a rock to fly from.
    static PixelCanvas DrawStand(StandType type, StandStatus status, int variant)
    {
        var slab = SlabOf(type);
        int w = slab.W, bottom = slab.Bottom, plinth = slab.Plinth;
        int depth = slab.Top - bottom + 2;
        var c = new PixelCanvas(w, slab.H);
        if (status == StandStatus.INIT)
        {
            var chalk = Palette.WithAlpha(Palette.Cream, 200);
            c.Rect(2, bottom, w - 4, depth - 2, chalk);
            for (int x = 6; x < w - 6; x += 6) c.FillRect(x, bottom + 1, 3, 1, Palette.WithAlpha(Palette.Cream, 120));
            c.FillRect(w / 2 - 1, bottom + depth / 2 - 4, 2, 8, chalk);
            c.FillRect(w / 2 - 4, bottom + depth / 2 - 1, 8, 2, chalk);
            return c;
        }
        bool complete = status == StandStatus.COMPLETE;
        bool marine = complete && variant == 4, flying = complete && variant == 5;
        var top = type == StandType.TYPE_1 ? Palette.Lighten(Palette.Teal, 0.5f) : Palette.Marble;
        var side = type == StandType.TYPE_1 || marine ? Palette.Teal : flying ? Palette.Stone : Palette.WoodLight;
        var shade = type == StandType.TYPE_1 || marine ? Palette.TealDark : flying ? Palette.StoneDark : Palette.Wood;
        c.FillRect(1, bottom, w - 2, plinth, side);
        c.FillRect(1, bottom, w - 2, 2, shade);
        if (marine)
            // Glazed tiles along the basin's front.
            for (int x = 7; x < w - 2; x += 8) c.FillRect(x, bottom + 2, 1, plinth - 2, shade);
        else if (flying)
            // Strata of the cliff the flyer takes off from.
            for (int k = 0; k < w / 9; k++)
                c.FillRect(3 + k * 9, bottom + 3 + (k * 5) % Math.Max(plinth - 5, 1), 5, 1, shade);
        c.FillRect(1, bottom + plinth, w - 2, slab.TopHeight, top);
        c.FillRect(1, bottom + plinth, w - 2, 1, Palette.Lighten(top, 0.4f));
        c.Speckle(1, bottom + plinth, w - 2, slab.TopHeight, Palette.MarbleShade, (int)type, 0.05f);
        if (marine)
        {
            // The basin the water fills: a deep inside within a rim of the top.
            var (bx, by, bw, bh) = Basin(slab);
            c.FillRect(bx, by, bw, bh, Palette.TealDark);
            c.FillRect(bx, by + bh - 2, bw, 2, Palette.Darken(Palette.TealDark, 0.3f));
            c.Rect(bx - 1, by - 1, bw + 2, bh + 2, Palette.Darken(Palette.Teal, 0.1f));
        }
        else if (flying)
        {
            // A rocky outcrop in the middle, with the pole's brass socket on it.
            int rw = Math.Max(w / 3, 16), rh = Math.Max(slab.TopHeight / 2, 8);
            int rx = w / 2 - rw / 2, ry = slab.SocketY - rh / 2;
            c.FillEllipse(rx, ry, rw, rh, Palette.Stone);
            c.FillEllipse(rx + 2, ry + rh / 3, rw - 6, rh / 2, Palette.Lighten(Palette.Stone, 0.25f));
            c.FillRect(w / 2 - 3, slab.SocketY - 1, 6, 3, Palette.BrassDark);
        }
        if (complete)
        {
            c.FillRect(1, bottom + plinth - 2, w - 2, 2, Palette.Brass);
            c.FillRect(w / 2 - 8, bottom + 2, 16, 6, Palette.Gold);
            c.FillRect(w / 2 - 6, bottom + 4, 12, 1, Palette.GoldDark);
        }
        else c.FillRect(w / 2 - 6, bottom + 3, 12, 4, Palette.BrassDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // The marine stand's basin inside the rim of its top: x, y, width, height.
    static (int X, int Y, int W, int H) Basin(Slab slab)
    {
        int rim = slab.W >= 120 ? 6 : 4;
        int y = slab.Bottom + slab.Plinth + rim - 1;
        return (rim + 1, y, slab.W - 2 * rim - 2, slab.Top - rim + 1 - y);
    }

    // The basin's water, laid over the stand: light through the surface, ripples that move a
    // little between the two frames.
    static PixelCanvas DrawSea(StandType type, int frame)
    {
        var slab = SlabOf(type);
        var c = new PixelCanvas(slab.W, slab.H);
        var (bx, by, bw, bh) = Basin(slab);
        c.FillRect(bx, by, bw, bh, Palette.WithAlpha(Palette.Blue, 150));
        c.FillRect(bx, by + bh - 3, bw, 3, Palette.WithAlpha(Palette.Sky, 170));
        for (int row = 0, y = by + 3; y < by + bh - 4; row++, y += 5)
            for (int x = bx + 2 + ((row + frame) % 2) * 5; x < bx + bw - 4; x += 10)
                c.FillRect(x, y, 4, 1, Palette.WithAlpha(Palette.Cream, 150));
        return c;
    }

    // A brass rod from the socket of the pterosaur stand up to the flyer, with a cradle on top.
    static PixelCanvas DrawPole(StandType type)
    {
        var slab = SlabOf(type);
        int rise = type switch
        {
            StandType.TYPE_1 or StandType.TYPE_2 => 34,
            StandType.TYPE_3 => 38,
            StandType.TYPE_4 => 44,
            _ => 60,
        };
        // The canvas starts at the stand's floor point, so the rod stands on the socket.
        int foot = StandSize(type).Foot;
        int baseY = slab.SocketY - foot + 1;
        var c = new PixelCanvas(12, baseY + rise + 4);
        c.FillRect(3, baseY, 6, 2, Palette.BrassDark);
        c.FillRect(5, baseY + 2, 2, rise, Palette.Brass);
        c.FillRect(6, baseY + 2, 1, rise, Palette.BrassDark);
        int top = baseY + 2 + rise;
        c.FillRect(2, top - 1, 8, 1, Palette.Brass);
        c.FillRect(2, top, 1, 2, Palette.Brass);
        c.FillRect(9, top, 1, 2, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }

    // A plank hoarding on posts, striped as closed.
    static PixelCanvas DrawBarrier(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.FillRect(1, 5, w - 2, 17, Palette.WoodLight);
        for (int x = -20; x < w; x += 12)
            for (int k = 0; k < 6; k++) c.FillRect(x + k, 8 + k * 2, 3, 2, Palette.Orange);
        c.FillRect(1, 5, w - 2, 2, Palette.WoodDark);
        c.FillRect(1, 19, w - 2, 3, Palette.Wood);
        for (int x = 1; x < w - 3; x += 36) c.FillRect(x, 2, 4, 22, Palette.WoodDark);
        c.FillRect(w - 5, 2, 4, 22, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawPost(int h)
    {
        var c = new PixelCanvas(12, h);
        c.FillRect(2, 1, 8, h - 2, Palette.WoodLight);
        c.FillRect(2, 1, 2, h - 2, Palette.Wood);
        for (int y = 6; y < h - 6; y += 10) c.FillRect(3, y, 6, 4, Palette.Orange);
        c.FillRect(1, h - 5, 10, 4, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // The front door: two leaves that slide apart over the frames.
    static PixelCanvas DrawDoor(int frame)
    {
        var c = new PixelCanvas(42, 40);
        c.FillRect(1, 0, 40, 40, Palette.Darken(Palette.WoodDark, 0.4f));
        int open = frame * 6;
        foreach (bool left in new[] { true, false })
        {
            int x = left ? 1 + 0 - open : 21 + open;
            int leafW = 20;
            int from = Math.Max(x, 1), to = Math.Min(x + leafW, 41);
            if (to <= from) continue;
            c.FillRect(from, 0, to - from, 38, Palette.Wood);
            c.FillRect(from, 0, to - from, 2, Palette.WoodDark);
            for (int i = from + 3; i < to - 3; i += 6) c.FillRect(i, 8, 3, 24, Palette.Lighten(Palette.Sky, 0.3f));
            int knob = left ? x + leafW - 3 : x + 2;
            if (knob >= from && knob < to) c.FillRect(knob, 18, 2, 3, Palette.Brass);
        }
        c.Rect(0, 0, 42, 40, Palette.Ink);
        return c;
    }

    // The portico over the door with the museum's name plate.
    static PixelCanvas DrawEntrance()
    {
        var c = new PixelCanvas(96, 62);
        c.FillRect(4, 40, 88, 20, Palette.Marble);
        c.FillPolygon(new Vector2[] { new(2, 52), new(94, 52), new(48, 61) }, Palette.Lighten(Palette.Marble, 0.4f));
        c.FillRect(20, 44, 56, 8, Palette.WoodDark);
        c.FillRect(22, 46, 52, 4, Palette.Brass);
        foreach (int x in new[] { 6, 16, 72, 82 })
        {
            c.FillRect(x, 1, 8, 40, Palette.Lighten(Palette.Marble, 0.3f));
            c.FillRect(x + 6, 1, 2, 40, Palette.MarbleShade);
            c.FillRect(x - 1, 38, 10, 3, Palette.Marble);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // A swipe of dark panels with a brass stair rail across it, a screen high.
    static PixelCanvas DrawStairsCover()
    {
        var c = new PixelCanvas(400, 760);
        c.FillPolygon(new Vector2[] { new(0, 0), new(400, 80), new(400, 760), new(0, 680) }, Palette.Darken(Palette.WoodDark, 0.3f));
        for (int k = 0; k < 12; k++)
        {
            float y = 60 + k * 56;
            c.FillPolygon(new Vector2[] { new(0, y), new(400, y + 80), new(400, y + 92), new(0, y + 12) }, Palette.Wood);
        }
        c.FillPolygon(new Vector2[] { new(0, 660), new(400, 740), new(400, 748), new(0, 668) }, Palette.Brass);
        return c;
    }

    static PixelCanvas DrawFloorButton(bool pressed)
    {
        var c = new PixelCanvas(34, 34);
        int dy = pressed ? -2 : 0;
        c.FillCircle(17, 17 + dy, 15, Palette.OrangeDark);
        c.FillCircle(17, 18 + dy, 13, Palette.Orange);
        // An arrow up the stairs.
        c.FillPolygon(new Vector2[] { new(17, 28 + dy), new(25, 19 + dy), new(20, 19 + dy), new(20, 9 + dy), new(14, 9 + dy), new(14, 19 + dy), new(9, 19 + dy) }, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawLamp()
    {
        var c = new PixelCanvas(14, 16);
        c.FillRect(6, 10, 2, 5, Palette.BrassDark);
        c.FillPolygon(new Vector2[] { new(2, 4), new(12, 4), new(10, 11), new(4, 11) }, Palette.Brass);
        c.FillRect(4, 2, 6, 2, Palette.Gold);
        c.FillRect(5, 1, 4, 1, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas Glow(int w, int h, int peak)
    {
        var c = new PixelCanvas(w, h);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float dx = (i + 0.5f) / w * 2 - 1, dy = (j + 0.5f) / h * 2 - 1;
                float d = 1 - MathF.Sqrt(dx * dx + dy * dy);
                if (d <= 0) continue;
                // Banded, as pixel light is.
                float a = MathF.Round(d * 4) / 4;
                c.Set(i, j, new Color32(255, 255, 255, (byte)(peak * a)));
            }
        return c;
    }

    static PixelCanvas Ellipse(int w, int h, Color32 col)
    {
        var c = new PixelCanvas(w, h);
        c.FillEllipse(0, 0, w, h, col);
        return c;
    }

    // The map: a plate, the three rooms of a floor as blocks, locks and a marker.
    static PixelCanvas DrawMapBase()
    {
        var c = new PixelCanvas(56, 30);
        c.FillRoundRect(1, 1, 54, 28, 4, Palette.WoodDark);
        c.FillRoundRect(2, 2, 52, 26, 3, Palette.Parchment);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawMapRoom(bool withEntrance)
    {
        var c = new PixelCanvas(16, 18);
        c.FillRect(1, 3, 14, 14, Palette.White);
        c.FillRect(6, 14, 4, 3, Palette.Grey);
        if (withEntrance) c.FillRect(6, 1, 4, 3, Palette.White);
        return c;
    }

    static PixelCanvas DrawMapSide()
    {
        var c = new PixelCanvas(14, 14);
        c.FillRect(1, 1, 12, 12, Palette.White);
        return c;
    }

    static PixelCanvas DrawMapLock()
    {
        var c = new PixelCanvas(10, 11);
        c.Rect(2, 5, 6, 5, Palette.GreyDark);
        c.FillRect(1, 1, 8, 5, Palette.Brass);
        c.Plot(4, 3, Palette.Ink);
        c.Plot(5, 3, Palette.Ink);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawMapCurrent()
    {
        var c = new PixelCanvas(10, 10);
        c.FillPolygon(new Vector2[] { new(5, 1), new(9, 7), new(1, 7) }, Palette.Coral);
        c.FillCircle(5, 7, 2, Palette.Coral);
        c.Outline(Palette.Ink);
        return c;
    }
}
