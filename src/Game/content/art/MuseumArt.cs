/// <summary>
/// The museum's pieces in "Atlas/MuseumAtlas": the stands of the five types in their three looks
/// ("Stand1_{type}_{1 not made|2 made|3 complete}"), the partitions, the entrance door's frames,
/// the stairs cover, the floor button, the lamps and the room light, and the museum map overlay.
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

    public static string DoorName(int frame) => $"EntranceDoor{frame}";

    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot);

    static readonly Vector2 Center = new(0.5f, 0.5f);

    static IEnumerable<Piece> Pieces()
    {
        foreach (var type in new[] { StandType.TYPE_1, StandType.TYPE_2, StandType.TYPE_3, StandType.TYPE_4, StandType.TYPE_5 })
            foreach (var status in new[] { StandStatus.INIT, StandStatus.MADE, StandStatus.COMPLETE })
            {
                var (t, st) = (type, status);
                yield return new Piece(StandName(t, st), () => DrawStand(t, st), StandPivot(t));
            }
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
            ExhibitArt.AddToMuseumAtlas(packer, t => DrawStand(t, StandStatus.MADE), StandPivot);
        });
    }

    /// <summary>The shared sprite resource of a piece: whoever shows it does not free it.</summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No museum sprite '{name}'.", nameof(name));

    public static Sprite Stand(StandType type, StandStatus status) => Load(StandName(type, status));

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

    // Not made: a chalk outline on the floor. Made: a plinth with a top; complete: with brass trim and a plaque.
    static PixelCanvas DrawStand(StandType type, StandStatus status)
    {
        var (w, h, foot) = StandSize(type);
        var c = new PixelCanvas(w, h);
        int depth = type == StandType.TYPE_5 ? 150 : type == StandType.TYPE_4 ? 48 : 38;
        int bottom = foot - depth / 2 + 2;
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
        var top = type == StandType.TYPE_1 ? Palette.Lighten(Palette.Teal, 0.5f) : Palette.Marble;
        var side = type == StandType.TYPE_1 ? Palette.Teal : Palette.WoodLight;
        var shade = type == StandType.TYPE_1 ? Palette.TealDark : Palette.Wood;
        int plinth = type == StandType.TYPE_5 ? 14 : 10;
        c.FillRect(1, bottom, w - 2, plinth, side);
        c.FillRect(1, bottom, w - 2, 2, shade);
        c.FillRect(1, bottom + plinth, w - 2, depth - plinth - 2, top);
        c.FillRect(1, bottom + plinth, w - 2, 1, Palette.Lighten(top, 0.4f));
        c.Speckle(1, bottom + plinth, w - 2, depth - plinth - 2, Palette.MarbleShade, (int)type, 0.05f);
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
