/// <summary>
/// The backgrounds of the nine rooms, drawn from each room's own tile map so that what a walker
/// can cross is what the player sees as floor: the hall with its side doorways, the alcove and
/// stairs at the back, wall faces with wainscot and paintings where a wall rises behind the
/// floor, and below the ground floor's rooms the street, pavement, lawn and the museum's front.
/// Each room is one sprite of 360 x 680 texels at one texel per unit (one floor's height, so the
/// floors stack edge to edge), its pivot on the room's origin, at "Sprites/Museum/Room{id}".
/// </summary>
public static class RoomArt
{
    public const string Folder = "Sprites/Museum";
    public const int Width = 360;
    public const int Height = 680;
    // The room's origin in the canvas; the tile grid's corner lies at (-160, -430) from it.
    public const int OriginX = 180;
    public const int OriginY = 430;
    const int Unit = 10;
    const int GridX = OriginX - 160;
    const int GridY = OriginY - 430;
    const int HallRow = 26;
    const int FaceRows = 3;

    public const string StreetPath = Folder + "/Street";

    public static string PathOf(int roomId) => $"{Folder}/Room{roomId}";

    public static void Register()
    {
        for (int id = 1; id <= 9; id++)
        {
            int roomId = id;
            GeneratedArt.RegisterSprite(PathOf(roomId), () => Draw(roomId).ToSprite("Room" + roomId, new Vector2(OriginX / (float)Width, OriginY / (float)Height)));
        }
        GeneratedArt.RegisterSprite(StreetPath, () => DrawStreet().ToSprite("Street", new Vector2(0.5f, 1f)));
    }

    /// <summary>The road running on below the ground floor, three rooms wide, its pivot on its top edge.</summary>
    static PixelCanvas DrawStreet()
    {
        var c = new PixelCanvas(3 * Width, 100);
        c.Clear(Palette.GreyDark);
        c.Speckle(0, 0, 3 * Width, 100, Palette.Darken(Palette.GreyDark, 0.15f), 5, 0.12f);
        c.FillRect(0, 0, 3 * Width, 6, Palette.Stone);
        return c;
    }

    public static Sprite Load(int roomId) =>
        Resources.Load<Sprite>(PathOf(roomId)) ?? throw new ArgumentException($"No room sprite for room {roomId}.", nameof(roomId));

    static int FloorOf(int roomId) => (roomId - 1) / 3;

    sealed record Style(Color32 FloorA, Color32 FloorB, Color32 Wall, Color32 WallShade, Color32 Wainscot, Color32 Top);

    static Style StyleOf(int roomId) => FloorOf(roomId) switch
    {
        0 => new Style(Palette.WoodLight, Palette.Wood, roomId == 1 ? Palette.Cream : Palette.Parchment, Palette.ParchmentDark, Palette.WoodDark, Palette.Darken(Palette.WoodDark, 0.35f)),
        1 => new Style(Palette.Marble, Palette.MarbleShade, roomId == 4 ? Palette.Parchment : Palette.Lighten(Palette.Sky, 0.55f), Palette.Lighten(Palette.SkyDark, 0.35f), Palette.Teal, Palette.Darken(Palette.TealDark, 0.45f)),
        _ => new Style(Palette.Lighten(Palette.Clay, 0.25f), Palette.Clay, roomId == 7 ? Palette.Cream : Palette.Lighten(Palette.Plum, 0.6f), Palette.Lighten(Palette.Plum, 0.3f), Palette.Plum, Palette.Darken(Palette.Plum, 0.55f)),
    };

    static PixelCanvas Draw(int roomId)
    {
        var map = MuseumMaster.GetTileSettingArr(roomId)!;
        bool IsOpen(int c, int r) => c >= 0 && c < MuseumMaster.TILE_COLUMNS && r >= 0 && r < MuseumMaster.TILE_ROWS
            && map[(MuseumMaster.TILE_ROWS - 1 - r) * MuseumMaster.TILE_COLUMNS + c] != MuseumMaster.TILE_WALL;
        var style = StyleOf(roomId);
        var c = new PixelCanvas(Width, Height);
        int floor = FloorOf(roomId);

        c.FillRect(0, 0, Width, Height, style.Top);
        c.Speckle(0, 0, Width, Height, Palette.Darken(style.Top, 0.2f), roomId, 0.05f);
        if (floor == 0) DrawOutside(c, roomId);
        else if (roomId is 4 or 7) DrawStairwell(c, style);

        // The indoor floor, the side doorways running out to the canvas edge so rooms meet.
        for (int r = HallRow; r < MuseumMaster.TILE_ROWS; r++)
            for (int col = 0; col < MuseumMaster.TILE_COLUMNS; col++)
                if (IsOpen(col, r)) FloorTile(c, col, r, style, roomId);
        for (int r = 40; r <= 42; r++)
        {
            if (IsOpen(0, r)) for (int x = 0; x < GridX; x++) FloorTexel(c, x, GridY + r * Unit, style, r);
            if (IsOpen(31, r)) for (int x = GridX + 320; x < Width; x++) FloorTexel(c, x, GridY + r * Unit, style, r);
        }

        // Wall faces rise behind the floor: wainscot low, plaster above, a moulding on top.
        for (int col = 0; col < MuseumMaster.TILE_COLUMNS; col++)
            for (int r = HallRow + 1; r < MuseumMaster.TILE_ROWS + FaceRows; r++)
            {
                if (IsOpen(col, r)) continue;
                for (int below = 0; below < FaceRows && r - 1 - below >= HallRow; below++)
                    if (IsOpen(col, r - 1 - below))
                    {
                        WallFace(c, col, r, below, style);
                        break;
                    }
            }

        OutlineFloor(c, IsOpen);
        DrawStairs(c, roomId, IsOpen);
        DrawPaintings(c, roomId);
        return c;
    }

    static void FloorTexel(PixelCanvas c, int x, int y, Style s, int row)
    {
        for (int j = 0; j < Unit; j++)
            c.Set(x, y + j, ((x / 20 + row) & 1) == 0 ? s.FloorA : Palette.Mix(s.FloorA, s.FloorB, 0.35f));
    }

    // Floor 0 planks, floor 1 a marble chequer, floor 2 terracotta squares.
    static void FloorTile(PixelCanvas c, int col, int r, Style s, int roomId)
    {
        int x0 = GridX + col * Unit, y0 = GridY + r * Unit;
        int floor = FloorOf(roomId);
        for (int j = 0; j < Unit; j++)
            for (int i = 0; i < Unit; i++)
            {
                Color32 t;
                if (floor == 0)
                {
                    int plank = (y0 + j) / 5;
                    bool seam = (y0 + j) % 5 == 0 || (x0 + i + plank * 13) % 40 == 0;
                    t = seam ? s.FloorB : ((plank & 1) == 0 ? s.FloorA : Palette.Mix(s.FloorA, s.FloorB, 0.25f));
                }
                else if (floor == 1)
                {
                    bool dark = (((x0 + i) / 20) + ((y0 + j) / 20) & 1) == 1;
                    t = dark ? s.FloorB : s.FloorA;
                    if ((x0 + i) % 20 == 0 || (y0 + j) % 20 == 0) t = Palette.Darken(s.FloorB, 0.1f);
                }
                else
                {
                    bool grout = (x0 + i) % 10 == 0 || (y0 + j) % 10 == 0;
                    t = grout ? Palette.Darken(s.FloorB, 0.2f) : ((((x0 + i) / 10 + (y0 + j) / 10) % 3) == 0 ? s.FloorB : s.FloorA);
                }
                c.Set(x0 + i, y0 + j, t);
            }
    }

    static void WallFace(PixelCanvas c, int col, int r, int below, Style s)
    {
        int x0 = GridX + col * Unit, y0 = GridY + r * Unit;
        for (int j = 0; j < Unit; j++)
            for (int i = 0; i < Unit; i++)
            {
                int h = below * Unit + j;
                Color32 t = h < 8 ? s.Wainscot : h == 8 ? Palette.Brass : h >= FaceRows * Unit - 3 ? s.WallShade : s.Wall;
                if (h < 8 && (x0 + i) % 12 == 0) t = Palette.Darken(s.Wainscot, 0.25f);
                c.Set(x0 + i, y0 + j, t);
            }
    }

    // The house outline: one dark texel where floor meets wall.
    static void OutlineFloor(PixelCanvas c, Func<int, int, bool> isOpen)
    {
        for (int r = HallRow; r < MuseumMaster.TILE_ROWS; r++)
            for (int col = 0; col < MuseumMaster.TILE_COLUMNS; col++)
            {
                if (!isOpen(col, r)) continue;
                int x0 = GridX + col * Unit, y0 = GridY + r * Unit;
                if (!isOpen(col - 1, r) && !(col == 0 && r is >= 40 and <= 42)) c.FillRect(x0, y0, 1, Unit, Palette.Ink);
                if (!isOpen(col + 1, r) && !(col == 31 && r is >= 40 and <= 42)) c.FillRect(x0 + Unit - 1, y0, 1, Unit, Palette.Ink);
                if (!isOpen(col, r - 1)) c.FillRect(x0, y0, Unit, 1, Palette.Ink);
            }
    }

    static void DrawStairs(PixelCanvas c, int roomId, Func<int, int, bool> isOpen)
    {
        foreach (int col in new[] { 14, 17 })
        {
            if (!isOpen(col, 66)) continue;
            bool down = col == 14;
            int x0 = GridX + (col - 1) * Unit, y0 = GridY + 63 * Unit;
            c.FillRect(x0, y0, 3 * Unit, 4 * Unit + 20, Palette.WoodDark);
            for (int k = 0; k < 10; k++)
            {
                int y = y0 + k * 6;
                var step = down ? Palette.Darken(Palette.Stone, k * 0.06f) : Palette.Lighten(Palette.Stone, 0.35f - k * 0.025f);
                c.FillRect(x0 + 3, y, 3 * Unit - 6, 5, step);
                c.FillRect(x0 + 3, y + 5, 3 * Unit - 6, 1, Palette.StoneDark);
            }
            c.FillRect(x0, y0, 3, 4 * Unit + 20, Palette.Brass);
            c.FillRect(x0 + 3 * Unit - 3, y0, 3, 4 * Unit + 20, Palette.Brass);
            c.Rect(x0 - 1, y0, 3 * Unit + 2, 4 * Unit + 21, Palette.Ink);
        }
    }

    // Framed pictures on the hall's back wall, a different set in every room.
    static void DrawPaintings(PixelCanvas c, int roomId)
    {
        int y = GridY + 57 * Unit + 11;
        var canvases = new[] { Palette.Sky, Palette.Leaf, Palette.Coral, Palette.Orange, Palette.Teal, Palette.Plum };
        int[] xs = { GridX + 7 * Unit, GridX + 21 * Unit - 2 };
        for (int k = 0; k < xs.Length; k++)
        {
            int x = xs[k];
            var bg = canvases[(roomId + k * 2) % canvases.Length];
            c.FillRect(x - 1, y - 1, 24, 17, Palette.Ink);
            c.FillRect(x, y, 22, 15, Palette.BrassDark);
            c.FillRect(x + 2, y + 2, 18, 11, bg);
            c.FillRect(x + 2, y + 2, 18, 4, Palette.Darken(bg, 0.25f));
            // A fossil silhouette on every other picture, a sun over hills on the rest.
            if ((roomId + k) % 2 == 0)
            {
                c.FillRect(x + 5, y + 7, 11, 2, Palette.Bone);
                c.FillRect(x + 15, y + 8, 3, 3, Palette.Bone);
                c.FillRect(x + 6, y + 5, 1, 2, Palette.Bone);
                c.FillRect(x + 13, y + 5, 1, 2, Palette.Bone);
            }
            else
            {
                c.FillCircle(x + 15, y + 9, 2, Palette.Gold);
                c.FillEllipse(x + 2, y + 2, 12, 6, Palette.LeafDark);
            }
        }
    }

    // Road, pavement and lawn below the ground floor, and the museum's front wall.
    static void DrawOutside(PixelCanvas c, int roomId)
    {
        int Row(int r) => GridY + r * Unit;
        c.FillRect(0, 0, Width, Row(8), Palette.GreyDark);
        c.Speckle(0, 0, Width, Row(8), Palette.Darken(Palette.GreyDark, 0.15f), roomId + 7, 0.12f);
        for (int x = 6; x < Width; x += 40) c.FillRect(x, Row(3) + 4, 20, 3, Palette.Cream);
        c.FillRect(0, Row(8) - 3, Width, 3, Palette.Stone);
        for (int r = 8; r <= 10; r++)
            for (int x = 0; x < Width; x += 15)
            {
                c.FillRect(x, Row(r), 15, Unit, ((x / 15 + r) & 1) == 0 ? Palette.MarbleShade : Palette.Marble);
                c.FillRect(x, Row(r), 1, Unit, Palette.Stone);
            }
        int lawnTop = roomId == 1 ? Row(22) : Row(19);
        c.FillRect(0, Row(11), Width, lawnTop - Row(11), Palette.Leaf);
        c.Speckle(0, Row(11), Width, lawnTop - Row(11), Palette.LeafDark, roomId * 3, 0.08f);
        c.FillRect(0, Row(11), Width, 1, Palette.LeafDark);

        if (roomId == 1)
        {
            // The crossing where the bus lets its children out, the walk up to the door, the cross path.
            for (int x = GridX + 13 * Unit; x < GridX + 19 * Unit; x += 8) c.FillRect(x, Row(0) + 4, 5, Row(8) - Row(0) - 8, Palette.Cream);
            c.FillRect(0, Row(14), Width, Unit, Palette.ParchmentDark);
            c.Speckle(0, Row(14), Width, Unit, Palette.BoneShade, 11, 0.2f);
            c.FillRect(GridX + 13 * Unit, Row(11), 6 * Unit, Row(22) - Row(11), Palette.Marble);
            for (int y = Row(11); y < Row(22); y += 10) c.FillRect(GridX + 13 * Unit, y, 6 * Unit, 1, Palette.MarbleShade);
            foreach (int bx in new[] { 40, 88, 262, 310 }) Bush(c, bx, Row(17));
        }
        else
        {
            foreach (int bx in new[] { 60, 180, 300 }) Tree(c, bx, Row(13));
            foreach (int bx in new[] { 120, 240 }) Bush(c, bx, Row(16));
        }

        // The front: marble courses with pilasters, the door left open between them.
        int frontTop = Row(26);
        c.FillRect(0, lawnTop, Width, frontTop - lawnTop, Palette.Marble);
        for (int y = lawnTop; y < frontTop; y += 8) c.FillRect(0, y, Width, 1, Palette.MarbleShade);
        for (int x = 14; x < Width; x += 44) c.FillRect(x, lawnTop, 6, frontTop - lawnTop, Palette.Lighten(Palette.Marble, 0.5f));
        c.FillRect(0, frontTop - 4, Width, 4, Palette.BrassDark);
        c.FillRect(0, lawnTop, Width, 1, Palette.Ink);
        if (roomId == 1) c.FillRect(GridX + 14 * Unit, lawnTop, 4 * Unit, frontTop - lawnTop, Palette.WoodDark);
    }

    // Above the stairs of the floor below: the flight arriving, between the walls of the stairwell.
    static void DrawStairwell(PixelCanvas c, Style s)
    {
        int x0 = GridX + 13 * Unit, w = 6 * Unit;
        c.FillRect(x0, GridY, w, 19 * Unit, s.FloorB);
        for (int y = GridY; y < GridY + 19 * Unit; y += 6)
        {
            c.FillRect(x0 + 2, y, w - 4, 5, Palette.Lighten(Palette.Stone, 0.3f));
            c.FillRect(x0 + 2, y + 5, w - 4, 1, Palette.StoneDark);
        }
        c.FillRect(x0, GridY, 2, 19 * Unit, Palette.Brass);
        c.FillRect(x0 + w - 2, GridY, 2, 19 * Unit, Palette.Brass);
        c.Rect(x0 - 1, GridY, w + 2, 19 * Unit, Palette.Ink);
    }

    static void Bush(PixelCanvas c, int x, int y)
    {
        c.FillEllipse(x - 1, y - 1, 22, 14, Palette.Ink);
        c.FillEllipse(x, y, 20, 12, Palette.LeafDark);
        c.FillEllipse(x + 3, y + 4, 10, 6, Palette.Leaf);
        c.Plot(x + 6, y + 8, Palette.Coral);
        c.Plot(x + 13, y + 6, Palette.Gold);
    }

    static void Tree(PixelCanvas c, int x, int y)
    {
        c.FillRect(x - 3, y, 6, 14, Palette.WoodDark);
        c.FillCircle(x, y + 22, 13, Palette.Ink);
        c.FillCircle(x, y + 22, 12, Palette.LeafDark);
        c.FillCircle(x - 3, y + 25, 6, Palette.Leaf);
    }
}
