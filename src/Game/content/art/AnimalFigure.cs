/// <summary>
/// Draws the frames of a dog or a cat: the body seen from the front, the back or its right side
/// (the left is the mirror), lying at rest, and its tail as a separate piece that the animal's
/// second renderer shows just behind the body, so it can wag while the body stands still.
/// </summary>
internal static class AnimalFigure
{
    /// <summary>
    /// Body, tail and resting frames all use this canvas size, so a pixel position means the same
    /// place in each piece.
    /// </summary>
    public const int Width = 26;
    public const int Height = 22;

    const int Cx = 13;
    /// <summary>
    /// The lowest row of the paws. Row 0 below it stays free for the outline.
    /// </summary>
    const int Ground = 1;

    /// <summary>
    /// The lower edge of the ground row, 1/22 of the height, so the animal is placed by its feet
    /// and not by the edge of the canvas.
    /// </summary>
    public static readonly Vector2 Pivot = new(0.5f, Ground / (float)Height);

    static Color32 Shade(Color32 c) => Palette.Darken(c, 0.2f);

    /// <summary>The body, without the tail except when seen from behind.</summary>
    public static PixelCanvas Body(AnimalLook a, PersonFigure.Facing facing, int step, bool blink)
    {
        // The mirrored call asks for Right, so it recurses just once. Tail does the same, which
        // keeps the two pieces aligned when facing left.
        if (facing == PersonFigure.Facing.Left) return PersonFigure.Mirror(Body(a, PersonFigure.Facing.Right, step, blink));
        var c = new PixelCanvas(Width, Height);
        switch (facing)
        {
            case PersonFigure.Facing.Front: Front(c, a, step, blink); break;
            case PersonFigure.Facing.Back: Back(c, a, step); break;
            default: Side(c, a, step, blink); break;
        }
        // Outlining comes last so that the ink follows the joined silhouette and not each part.
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>The tail alone, at one of three wag positions (0 to 2), seen from the front or a side; from behind the body carries it.</summary>
    public static PixelCanvas Tail(AnimalLook a, PersonFigure.Facing facing, int wag)
    {
        if (facing == PersonFigure.Facing.Left) return PersonFigure.Mirror(Tail(a, PersonFigure.Facing.Right, wag));
        var c = new PixelCanvas(Width, Height);
        if (facing == PersonFigure.Facing.Front)
        {
            // Each wag moves the whole stroke one column: the root stands at column 16, 17 or 18,
            // and a cat's tip reaches two rows higher than a dog's.
            int x = Cx + 3 + wag;
            TailStroke(c, a, x, Ground + 5, x + 1, Ground + 10 + (a.IsCat ? 2 : 0));
        }
        else
        {
            int bx = Cx - 6, by = Ground + (a.IsCat ? 7 : 8);
            // The root stays put and only the tip moves. For a dog the tip goes through (4, 13),
            // (4, 12) and (3, 12) for wags 0, 1 and 2.
            int tipX = bx - 3 - (wag == 2 ? 1 : 0), tipY = by + 3 + (wag == 0 ? 1 : 0) + (a.IsCat ? 3 : 0);
            TailStroke(c, a, bx, by, tipX, tipY);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>Lying down, breathing in (1) or out (0).</summary>
    public static PixelCanvas Rest(AnimalLook a, int breath)
    {
        var c = new PixelCanvas(Width, Height);
        // Breath raises only the top of the back, so a dog's body is 5 or 6 rows high while head
        // and paws lie still.
        int top = Ground + (a.IsCat ? 5 : 4) + breath;
        c.FillRoundRect(Cx - 7, Ground, 13, top - Ground + 1, 3, a.Coat);
        c.FillRect(Cx - 5, Ground, 9, 1, a.Belly);
        if (a.Stripes)
            for (int x = Cx - 5; x < Cx + 4; x += 3) c.FillRect(x, top - 1, 1, 2, a.Marking);
        // Head resting on the paws at the front.
        int hx = Cx + 3, hy = Ground;
        c.FillRoundRect(hx, hy, 7, 6, 2, a.Coat);
        c.FillRect(hx + 5, hy, 3, 3, a.Belly);
        c.Set(hx + 7, hy + 2, Palette.Ink);
        c.FillRect(hx + 3, hy + 3, 2, 1, Palette.Ink);
        Ears(c, a, hx, hy + 5);
        // Drawn after the head, so the paws show in front of the chin.
        c.FillRect(hx + 4, Ground, 4, 1, a.Belly);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>The tail curled round the resting body.</summary>
    public static PixelCanvas RestTail(AnimalLook a, int breath)
    {
        var c = new PixelCanvas(Width, Height);
        // Root and tip both rise by the breath, matching the back in Rest.
        int y = Ground + 1 + breath;
        TailStroke(c, a, Cx - 6, y + 1, Cx - 9, y + (a.IsCat ? 4 : 3));
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Draws from the root (x0, y0) to the tip (x1, y1). With overBody the coat is darkened to
    /// stand out from the body, but a coat whose channels sum to less than 200 is lightened again:
    /// the third cat, 58 + 50 + 54 = 162, gets this.
    /// </summary>
    static void TailStroke(PixelCanvas c, AnimalLook a, int x0, int y0, int x1, int y1, bool overBody = false)
    {
        int thick = a.IsCat ? 1 : 2;
        // Drawn over the body it needs a darker coat to be seen.
        var coat = overBody ? Palette.Lighten(Shade(a.Coat), a.Coat.R + a.Coat.G + a.Coat.B < 200 ? 0.35f : 0f) : a.Coat;
        for (int k = 0; k < thick; k++) c.Line(x0 + k, y0, x1 + k, y1, coat);
        if (a.Tail == AnimalLook.TailShape.Curled) c.FillRect(x1, y1, 2, 2, a.Belly);
        else c.Set(x1, y1, a.IsCat ? a.Marking : a.Belly);
        if (a.Tail == AnimalLook.TailShape.Long) c.Line(x1, y1, x1 + 1, y1 + 1, coat);
    }

    static void Side(PixelCanvas c, AnimalLook a, int step, bool blink)
    {
        // On step 2 the body and head rise one row and the legs grow by the same row, so the paws
        // stay on the ground.
        int legH = 3, bob = step == 2 ? 1 : 0;
        int bodyY = Ground + legH, bodyH = a.IsCat ? 5 : 6;
        // Moves the near and far legs opposite ways. On step 1 the near pair spreads to columns 8
        // and 17 while the far pair closes to 9 and 13; step 3 reverses it.
        int front = step switch { 1 => 1, 3 => -1, _ => 0 };
        // Far legs first, shaded; then the near pair.
        Leg(c, a, Cx + 1 - front, Ground, legH + bob, Shade(a.Coat), a.Belly);
        Leg(c, a, Cx - 5 + front, Ground, legH + bob, Shade(a.Coat), a.Belly);
        // Starts one row below the top of the legs, so no gap opens between them. It covers the
        // far legs, and the near legs are drawn over it later.
        c.FillRoundRect(Cx - 6, bodyY + bob - 1, 12, bodyH, 2, a.Coat);
        c.FillRect(Cx - 4, bodyY + bob - 1, 8, 1, a.Belly);
        if (a.Stripes)
            for (int x = Cx - 4; x < Cx + 3; x += 3) c.FillRect(x, bodyY + bob + bodyH - 3, 1, 2, a.Marking);
        else if (!a.IsCat) c.FillRoundRect(Cx - 4, bodyY + bob + 2, 5, 3, 1, a.Marking);
        Leg(c, a, Cx + 3 + front, Ground, legH + bob, a.Coat, a.Belly);
        Leg(c, a, Cx - 4 - front, Ground, legH + bob, a.Coat, a.Belly);
        int hx = Cx + 3, hy = bodyY + bob + (a.IsCat ? 2 : 3);
        c.FillRoundRect(hx, hy, 7, 6, 2, a.Coat);
        c.FillRect(hx + 5, hy, a.IsCat ? 2 : 3, a.IsCat ? 2 : 3, a.Belly);
        // The nose sits one column beyond the muzzle, on its top row: the cat's muzzle is two
        // pixels square, the dog's three.
        c.Set(hx + (a.IsCat ? 7 : 8), hy + (a.IsCat ? 1 : 2), a.IsCat ? Palette.Coral : Palette.Ink);
        c.Set(hx + 5, hy + 3, blink ? a.Coat : a.Eye);
        c.Set(hx + 5, hy + 4, Palette.Ink);
        if (blink) c.Set(hx + 5, hy + 3, Palette.Ink);
        // Alpha 0 stands for no collar.
        if (a.Collar.A > 0) c.FillRect(hx, hy, 1, 3, a.Collar);
        Ears(c, a, hx, hy + 5);
    }

    static void Front(PixelCanvas c, AnimalLook a, int step, bool blink)
    {
        int bob = step == 2 ? 1 : 0;
        c.FillRoundRect(Cx - 4, Ground + 1 + bob, 8, 6, 2, a.Coat);
        c.FillRect(Cx - 2, Ground + 2 + bob, 4, 3, a.Belly);
        // A lifted leg starts one row higher and is one row shorter, so its top stays joined to
        // the body. Step 1 lifts the left one on the canvas, step 3 the right one.
        Leg(c, a, Cx - 3, Ground + (step == 1 ? 1 : 0), 2 + bob - (step == 1 ? 1 : 0), a.Coat, a.Belly);
        Leg(c, a, Cx + 1, Ground + (step == 3 ? 1 : 0), 2 + bob - (step == 3 ? 1 : 0), a.Coat, a.Belly);
        int hy = Ground + 5 + bob;
        if (a.Collar.A > 0) c.FillRect(Cx - 3, hy - 1, 6, 1, a.Collar);
        c.FillRoundRect(Cx - 5, hy, 10, 7, 3, a.Coat);
        if (a.IsCat)
        {
            c.FillRect(Cx - 2, hy + 1, 4, 2, a.Belly);
            c.FillRect(Cx - 1, hy + 2, 2, 1, Palette.Coral);
        }
        else
        {
            c.FillRoundRect(Cx - 2, hy, 4, 3, 1, a.Belly);
            c.FillRect(Cx - 1, hy + 2, 2, 1, Palette.Ink);
        }
        if (a.Stripes)
        {
            c.FillRect(Cx - 1, hy + 5, 2, 1, a.Marking);
            c.Set(Cx - 3, hy + 5, a.Marking);
            c.Set(Cx + 2, hy + 5, a.Marking);
        }
        // Columns 10 and 15 lie evenly about the middle of the head, which spans 8 to 17. A blink
        // paints the lower pixel in the coat colour and leaves the upper one as the closed lid.
        foreach (int x in new[] { Cx - 3, Cx + 2 })
        {
            c.Set(x, hy + 4, Palette.Ink);
            c.Set(x, hy + 3, blink ? a.Coat : a.IsCat ? a.Eye : Palette.Ink);
        }
        if (a.Ears == AnimalLook.EarShape.Floppy)
        {
            c.FillRect(Cx - 6, hy + 2, 2, 5, a.Marking);
            c.FillRect(Cx + 4, hy + 2, 2, 5, a.Marking);
        }
        else
        {
            Triangle(c, Cx - 5, hy + 7, a.Coat, a.Belly);
            Triangle(c, Cx + 2, hy + 7, a.Coat, a.Belly);
        }
    }

    static void Back(PixelCanvas c, AnimalLook a, int step)
    {
        int bob = step == 2 ? 1 : 0;
        // The coat colour is passed for the paws too, so no light toes show from behind.
        Leg(c, a, Cx - 3, Ground + (step == 1 ? 1 : 0), 2 + bob - (step == 1 ? 1 : 0), a.Coat, a.Coat);
        Leg(c, a, Cx + 1, Ground + (step == 3 ? 1 : 0), 2 + bob - (step == 3 ? 1 : 0), a.Coat, a.Coat);
        c.FillRoundRect(Cx - 5, Ground + 1 + bob, 10, 7, 3, a.Coat);
        if (a.Stripes)
            for (int y = Ground + 3 + bob; y < Ground + 8 + bob; y += 2) c.FillRect(Cx - 3, y, 6, 1, a.Marking);
        else if (!a.IsCat) c.FillRoundRect(Cx - 3, Ground + 4 + bob, 6, 3, 1, a.Marking);
        int hy = Ground + 7 + bob;
        c.FillRoundRect(Cx - 4, hy, 8, 5, 2, a.Coat);
        if (a.Ears == AnimalLook.EarShape.Floppy)
        {
            c.FillRect(Cx - 5, hy, 2, 4, a.Marking);
            c.FillRect(Cx + 3, hy, 2, 4, a.Marking);
        }
        else
        {
            Triangle(c, Cx - 4, hy + 5, a.Coat, a.Coat);
            Triangle(c, Cx + 1, hy + 5, a.Coat, a.Coat);
        }
        // The root shifts by the sway and the tip by twice that, so the tail leans: on step 1 it
        // runs from column 11 to 10, on step 3 from 13 to 14.
        int sway = step switch { 1 => -1, 3 => 1, _ => 0 };
        int tx = Cx - 1 + sway;
        // Drawn last because from behind the tail is nearest to the viewer.
        TailStroke(c, a, tx, Ground + 2 + bob, tx + sway, Ground + 7 + bob + (a.IsCat ? 3 : 0), overBody: true);
    }

    static void Leg(PixelCanvas c, AnimalLook a, int x, int y, int h, Color32 colour, Color32 paw)
    {
        // The paw row below would be drawn even for an empty leg, so a height of zero or less must
        // leave here.
        if (h <= 0) return;
        c.FillRect(x, y, 2, h, colour);
        c.FillRect(x, y, 2, 1, paw);
    }

    // Seen from the side: one floppy ear, or both pointed ones.
    static void Ears(PixelCanvas c, AnimalLook a, int hx, int top)
    {
        if (a.Ears == AnimalLook.EarShape.Floppy)
        {
            // Hangs down from the head's top row: five rows, ending at top.
            c.FillRect(hx + 1, top - 4, 2, 5, a.Marking);
            return;
        }
        Triangle(c, hx + 1, top, a.Coat, a.Belly);
        Triangle(c, hx + 4, top, a.Coat, a.Belly);
    }

    // A three-wide, two-high pointed ear on row y.
    static void Triangle(PixelCanvas c, int x, int y, Color32 coat, Color32 inner)
    {
        // The base row is drawn first so that the inner colour can replace its middle pixel; the
        // tip then stands alone one row up.
        c.FillRect(x, y, 3, 1, coat);
        c.Set(x + 1, y, inner);
        c.Set(x + 1, y + 1, coat);
    }
}
