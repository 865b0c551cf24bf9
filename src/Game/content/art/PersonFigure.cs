/// <summary>
/// Draws one frame of a walking figure: a small big-headed person seen from the front, the back
/// or its right side (the left side is the mirror), in the house style with its dark outline.
/// Every frame has the same size and its feet on the same row, so the walker's position is where
/// it stands.
/// </summary>
internal static class PersonFigure
{
    /// <summary>
    /// The width is even, so the centre line falls between two columns and mirroring maps column 12
    /// onto 13. An odd width would make a mirrored figure jump sideways by a texel.
    /// </summary>
    public const int Width = 26;
    public const int Height = 34;

    // The figure is centred on the line between columns Cx - 1 and Cx; its soles are on row Ground.
    const int Cx = 13;
    /// <summary>
    /// Rows count upward from the bottom. Row 0 lies under the soles and no body part is painted
    /// there, which leaves room for the outline.
    /// </summary>
    const int Ground = 1;

    /// <summary>
    /// The cast matters: 1 / 34 in whole numbers would be 0. As a fraction it is about 0.029, the
    /// lower edge of the sole row, so the pivot stays at the feet whatever the pose does above
    /// them.
    /// </summary>
    public static readonly Vector2 Pivot = new(0.5f, Ground / (float)Height);

    public enum Facing
    {
        Front,
        Back,
        Right,
        Left,
    }

    /// <summary>
    /// Shared by the cane and the tool handles, so that they match each other.
    /// </summary>
    static readonly Color32 Wood = Palette.Wood;
    static readonly Color32 Metal = Palette.Stone;

    /// <summary>
    /// Parts are painted back to front on an empty canvas, later ones covering earlier ones, so the
    /// order of calls below decides what hides what. Each call returns a new canvas.
    /// </summary>
    public static PixelCanvas Draw(PersonLook look, Facing facing, PersonPose pose)
    {
        // The left side is the finished right-hand frame flipped, outline included. The inner call
        // asks for Right, so the recursion goes one level deep.
        if (facing == Facing.Left) return Mirror(Draw(look, Facing.Right, pose));
        var c = new PixelCanvas(Width, Height);
        var f = new Frame(look, pose);
        if (facing == Facing.Right) DrawSide(c, f);
        else DrawFrontOrBack(c, f, facing == Facing.Back);
        // The outline has to come last because it follows the finished silhouette. Texels cleared
        // to transparent earlier, such as the shoulder corners, count as outside the figure by
        // then.
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Works for a canvas of any size and puts the result on a new one, leaving the source as it
    /// was.
    /// </summary>
    public static PixelCanvas Mirror(PixelCanvas src)
    {
        var c = new PixelCanvas(src.Width, src.Height);
        c.Draw(src, 0, 0, flipX: true);
        return c;
    }

    /// <summary>
    /// Darkening marks the far limb, the hem or the edge of a part, so that touching areas of the
    /// same colour can still be told apart.
    /// </summary>
    static Color32 Shade(Color32 c) => Palette.Darken(c, 0.22f);
    static Color32 Light(Color32 c) => Palette.Lighten(c, 0.2f);

    // The rows of one frame's body parts.
    readonly struct Frame
    {
        /// <summary>
        /// Rows are stacked from the ground up, each built on the one before, so the order of
        /// assignment matters. With LegHeight 6, TorsoHeight 8, HeadHeight 10 and no bob, LegTop is
        /// 7, TorsoTop 14, HeadBottom 15 and HeadTop 24.
        /// </summary>
        public Frame(PersonLook look, PersonPose pose)
        {
            L = look;
            P = pose;
            // Bob enters here and so lifts torso, arms and head together. The soles stay on Ground
            // and the legs stretch or shrink to fill the gap.
            LegTop = Ground + look.LegHeight + pose.Bob;
            TorsoTop = LegTop + look.TorsoHeight - 1;
            // The head normally starts on the row above the torso. Stooping and bowing each sink
            // it by one row into the torso, so both together lower it by two.
            HeadBottom = TorsoTop + 1 - (look.Stoops ? 1 : 0) - (pose.Bowed ? 1 : 0);
            HeadTop = HeadBottom + look.HeadHeight - 1;
            // Measured from the chin, so the eyes sink with the head. A child's eyes sit one row
            // lower in the face than an adult's.
            EyeRow = HeadBottom + (look.Build == PersonLook.Frame.Child ? 3 : 4);
        }

        public PersonLook L { get; }
        public PersonPose P { get; }
        /// <summary>First row of the torso; the legs end below it.</summary>
        public int LegTop { get; }
        public int TorsoTop { get; }
        public int HeadBottom { get; }
        public int HeadTop { get; }
        /// <summary>Lower row of the two-row eyes.</summary>
        public int EyeRow { get; }
        /// <summary>
        /// Sleeves are a shade darker than the torso, or an arm lying against the body would vanish
        /// into it. A lab coat replaces the colour of the top on both.
        /// </summary>
        public Color32 Sleeve => L.Has(PersonLook.Extra.LabCoat) ? Palette.MarbleShade : Shade(L.Top);
        public Color32 TorsoColour => L.Has(PersonLook.Extra.LabCoat) ? Palette.Marble : L.Top;
    }

    // ---- Front and back ----

    static void DrawFrontOrBack(PixelCanvas c, Frame f, bool back)
    {
        var l = f.L;
        int hh = l.HeadHalf;
        // The mass of long hair goes down before anything else, so body and head cover its middle
        // and it shows at the sides. FrontHair later adds the strands that fall in front of the
        // shoulders.
        if (!back && l.Cut == PersonLook.HairCut.Long)
            c.FillRect(Cx - hh - 1, f.HeadBottom - 3, 2 * hh + 2, f.HeadTop - f.HeadBottom + 1, Shade(l.Hair));
        FrontLegs(c, f);
        FrontTorso(c, f, back);
        // The cane stands in the outer column of the right arm and is painted before the arms, so
        // a hanging arm covers it wherever the two overlap.
        if (l.Has(PersonLook.Extra.Cane)) c.FillRect(Cx + l.Half + 1, Ground, 1, f.LegTop - Ground + 2, Wood);
        // Arms normally go under the head. In the overhead pose the hands are beside the head, so
        // the arms are painted after it to stay visible.
        bool armsOverHead = f.P.Arm is PersonPose.Arms.Overhead;
        if (!armsOverHead) FrontArms(c, f, back);
        FrontHead(c, f, back);
        if (armsOverHead) FrontArms(c, f, back);
        // Tools come after the head and arms, so they lie on top of both. From the back a held
        // tool is not drawn.
        if (!back) FrontTool(c, f);
        // The drop leaves one free column between itself and the head, so it does not merge with
        // the hair.
        if (f.P.Sweat) c.FillRect(Cx + hh + 1, f.EyeRow + 1, 1, 2, Palette.Sky);
    }

    static void FrontLegs(PixelCanvas c, Frame f)
    {
        var l = f.L;
        int half = l.Half;
        // Each leg is one column narrower than half the torso. With Half 4 the legs fill columns
        // 10 to 12 and 13 to 15 under a torso on columns 9 to 16.
        int w = half - 1;
        for (int side = 0; side < 2; side++)
        {
            int x0 = side == 0 ? Cx - half + 1 : Cx;
            // The foot that swings forward is lifted a texel.
            bool lifted = (f.P.Step == 1 && side == 1) || (f.P.Step == 3 && side == 0);
            int bottom = Ground + (lifted ? 1 : 0);
            // The height is taken from the raised bottom, so a lifted foot shortens the leg from
            // below while the hip stays where it is.
            int h = f.LegTop - bottom;
            var leg = l.Legs == PersonLook.Legwear.Trousers ? l.Bottom : l.Skin;
            c.FillRect(x0, bottom, w, h, side == 1 ? Shade(leg) : leg);
            // Shorts cover the top two rows of a leg that was first painted in skin colour; the
            // shoe row then goes over the bottom.
            if (l.Legs == PersonLook.Legwear.Shorts) c.FillRect(x0, f.LegTop - 2, w, 2, side == 1 ? Shade(l.Bottom) : l.Bottom);
            c.FillRect(x0, bottom, w, 1, l.Shoes);
        }
        // Wider legs part in the middle below the hips.
        if (w >= 3)
            for (int y = Ground; y < f.LegTop - 2; y++)
            {
                c.Set(Cx - 1, y, Palette.Transparent);
                c.Set(Cx, y, Palette.Transparent);
            }
    }

    static void FrontTorso(PixelCanvas c, Frame f, bool back)
    {
        var l = f.L;
        int half = l.Half;
        int x0 = Cx - half;
        c.FillRect(x0, f.LegTop, 2 * half, l.TorsoHeight, f.TorsoColour);
        c.FillRect(Cx + half - 1, f.LegTop, 1, l.TorsoHeight, Shade(f.TorsoColour));
        // Clearing the two top corners rounds the shoulders. The arms are painted later and join
        // on one row below.
        c.Set(x0, f.TorsoTop, Palette.Transparent);
        c.Set(Cx + half - 1, f.TorsoTop, Palette.Transparent);
        switch (l.Legs)
        {
            case PersonLook.Legwear.Skirt:
                // The skirt overlaps the lowest two torso rows and the top three leg rows. It
                // widens by a column on each side for its last two rows, the lowest of them
                // darkened as a hem.
                c.FillRect(x0, f.LegTop - 1, 2 * half, 3, l.Bottom);
                c.FillRect(x0 - 1, f.LegTop - 2, 2 * half + 2, 1, l.Bottom);
                c.FillRect(x0 - 1, f.LegTop - 3, 2 * half + 2, 1, Shade(l.Bottom));
                break;
            default:
                // Without a skirt, the lowest torso row becomes the waistband of the trousers or
                // shorts.
                c.FillRect(x0, f.LegTop, 2 * half, 1, Shade(l.Bottom));
                break;
        }
        if (l.Has(PersonLook.Extra.LabCoat))
        {
            // The coat hangs three rows below the torso and is painted after the skirt or
            // waistband to cover it. From the front, a two-column strip of the top shows through
            // the opening, up to TorsoTop.
            c.FillRect(x0, f.LegTop - 3, 2 * half, 4, Palette.Marble);
            c.FillRect(x0, f.LegTop - 3, 2 * half, 1, Palette.MarbleShade);
            if (!back) c.FillRect(Cx - 1, f.LegTop - 3, 2, l.TorsoHeight + 3, l.Top);
        }
        // The collar sits on the top row of the coat's opening, so it has to be painted after the
        // coat.
        if (!back && l.Has(PersonLook.Extra.Collar)) c.FillRect(Cx - 1, f.TorsoTop, 2, 1, Palette.Cream);
        if (l.Has(PersonLook.Extra.Backpack))
        {
            var pack = l.ExtraColor;
            if (back)
            {
                c.FillRoundRect(Cx - half + 1, f.LegTop + 1, 2 * half - 2, l.TorsoHeight - 2, 1, pack);
                c.FillRect(Cx - half + 2, f.LegTop + 2, 2 * half - 4, 1, Shade(pack));
            }
            else
            {
                // From the front the pack shows as two straps, one column in from each edge of the
                // torso and three rows long.
                c.FillRect(Cx - half + 1, f.TorsoTop - 2, 1, 3, pack);
                c.FillRect(Cx + half - 2, f.TorsoTop - 2, 1, 3, pack);
            }
        }
    }

    static void FrontArms(PixelCanvas c, Frame f, bool back)
    {
        var l = f.L;
        int half = l.Half, len = l.ArmLength;
        int sh = f.TorsoTop - 1;
        // Arms are two columns wide and stand just outside the torso. With Half 4 the left one
        // takes columns 7 and 8 and the right one 17 and 18, beside a torso on 9 to 16.
        var leftS = (x: Cx - half - 2, y: sh);
        var rightS = (x: Cx + half, y: sh);
        int hand = l.Build == PersonLook.Frame.Child ? 1 : 2;
        switch (f.P.Arm)
        {
            case PersonPose.Arms.SwingLeft:
                // Swinging shifts a whole arm up by one row; its length does not change.
                HangingArm(c, f, leftS.x, sh + 1, len, hand);
                HangingArm(c, f, rightS.x, sh, len, hand);
                break;
            case PersonPose.Arms.SwingRight:
                HangingArm(c, f, leftS.x, sh, len, hand);
                HangingArm(c, f, rightS.x, sh + 1, len, hand);
                break;
            case PersonPose.Arms.WaveUp:
                HangingArm(c, f, leftS.x, sh, len, hand);
                RaisedArm(c, f, rightS.x, sh, len, hand, 1);
                break;
            case PersonPose.Arms.WaveOut:
                HangingArm(c, f, leftS.x, sh, len, hand);
                // The sleeve is shortened by the hand, so the outstretched arm measures len
                // columns in all, like a hanging one.
                c.FillRect(rightS.x, sh - 1, len - hand, 2, f.Sleeve);
                c.FillRect(rightS.x + len - hand, sh - 1, hand, 2, l.Skin);
                break;
            case PersonPose.Arms.BothUp:
                RaisedArm(c, f, leftS.x, sh, len, hand, -1);
                RaisedArm(c, f, rightS.x, sh, len, hand, 1);
                break;
            case PersonPose.Arms.BothWide:
                Limb(c, f, leftS.x + 1, sh, leftS.x - 3, sh + len - 3, hand);
                Limb(c, f, rightS.x, sh, rightS.x + 4, sh + len - 3, hand);
                break;
            case PersonPose.Arms.Crossed:
                c.FillRect(leftS.x, sh - 2, 2, 3, f.Sleeve);
                c.FillRect(rightS.x, sh - 2, 2, 3, f.Sleeve);
                // The forearms are one bar, two rows high, from the outside of one arm to the
                // outside of the other. The darkened lower row gives it depth, and a single skin
                // texel at each end stands for a hand.
                c.FillRect(leftS.x, sh - 4, rightS.x - leftS.x + 2, 2, f.Sleeve);
                c.FillRect(leftS.x + 2, sh - 4, rightS.x - leftS.x - 2, 1, Shade(f.Sleeve));
                c.Set(leftS.x, sh - 4, l.Skin);
                c.Set(rightS.x + 1, sh - 4, l.Skin);
                break;
            case PersonPose.Arms.Front:
                // The hands end side by side, on columns Cx - 2 to Cx + 1. Row sh - 4 is also the
                // base row of the hammer in FrontTool, so the two must change together.
                Limb(c, f, leftS.x, sh, Cx - 2, sh - 4, hand);
                Limb(c, f, rightS.x + 1, sh, Cx, sh - 4, hand);
                break;
            case PersonPose.Arms.HandToMouth:
                HangingArm(c, f, leftS.x, sh, len, hand);
                Limb(c, f, rightS.x, sh, Cx + 2, f.HeadBottom, hand);
                break;
            case PersonPose.Arms.Overhead:
            {
                // The pickaxe handle in FrontTool starts from the same helper, so hands and handle
                // stay together when it is changed.
                var (hx, hy) = OverheadHands(f);
                Limb(c, f, leftS.x, sh, hx, hy, hand);
                Limb(c, f, rightS.x + 1, sh, hx, hy, hand);
                break;
            }
            case PersonPose.Arms.ReachDown:
            {
                int s = f.P.ToRight ? 1 : -1;
                // The two offsets differ because a hand is two columns wide and hx is its left
                // one. With Half 4 the hands take columns 19 and 20 on the right or 5 and 6 on the
                // left, exact mirrors. PickaxeDown in FrontTool repeats this sum and must match
                // it.
                int hx = s > 0 ? Cx + half + 2 : Cx - half - 4, hy = f.LegTop;
                Limb(c, f, leftS.x, sh, hx, hy, hand);
                Limb(c, f, rightS.x + 1, sh, hx, hy, hand);
                break;
            }
            default:
                HangingArm(c, f, leftS.x, sh, len, hand);
                HangingArm(c, f, rightS.x, sh, len, hand);
                break;
        }
    }

    // Winding up for a swing: the hands beside the head, on the side away from the strike.
    static (int X, int Y) OverheadHands(Frame f) =>
        (f.P.ToRight ? Cx - f.L.HeadHalf - 2 : Cx + f.L.HeadHalf, f.HeadBottom + 2);

    // A two-texel arm hanging from its shoulder row, hand at the bottom.
    static void HangingArm(PixelCanvas c, Frame f, int x, int top, int len, int hand)
    {
        // The length includes the hand, which is painted over the lowest rows of the sleeve. With
        // top 13, len 7 and hand 2 the arm covers rows 7 to 13 and the hand rows 7 and 8.
        c.FillRect(x, top - len + 1, 2, len, f.Sleeve);
        c.FillRect(x, top - len + 1, 2, hand, f.L.Skin);
    }

    // An arm raised beside the head, leaning out by a texel.
    static void RaisedArm(PixelCanvas c, Frame f, int x, int top, int len, int hand, int outward)
    {
        // The first three rows stay in line with the shoulder and the rest moves outward by one
        // column. With top 13, len 7 and hand 2 the sleeve covers rows 12 to 18 and the hand 18
        // and 19, ending at top + len - 1.
        c.FillRect(x, top - 1, 2, 3, f.Sleeve);
        c.FillRect(x + outward, top + 2, 2, len - 3, f.Sleeve);
        c.FillRect(x + outward, top + len - 1 - hand + 1, 2, hand, f.L.Skin);
    }

    // A two-texel limb from a shoulder to a hand, with the hand at the far end.
    static void Limb(PixelCanvas c, Frame f, int x0, int y0, int x1, int y1, int hand)
    {
        // Three shifted lines give the thickness: the one moved a column widens steep limbs, the
        // one moved a row thickens flat ones. The point (x1, y1) is the upper left texel of the
        // hand, which is painted last over the sleeve's end.
        c.Line(x0, y0, x1, y1, f.Sleeve);
        c.Line(x0 + 1, y0, x1 + 1, y1, f.Sleeve);
        c.Line(x0, y0 - 1, x1, y1 - 1, f.Sleeve);
        c.FillRect(x1, y1 - hand + 1, 2, hand, f.L.Skin);
    }

    static void FrontHead(PixelCanvas c, Frame f, bool back)
    {
        var l = f.L;
        int hh = l.HeadHalf, hb = f.HeadBottom;
        // The skin shape must come first: the hair routines recolour texels that are already
        // painted and so take over its rounded corners.
        c.FillRoundRect(Cx - hh, hb, 2 * hh, l.HeadHeight, 2, l.Skin);
        if (back) BackHair(c, f);
        else
        {
            FrontHair(c, f);
            Face(c, f);
        }
        // Headwear follows the hair so that it covers the crown.
        Headwear(c, f, back);
        if (l.Has(PersonLook.Extra.Beard) && !back)
        {
            // Round the chin and up the cheeks, the mouth left open.
            var beard = l.Hair;
            c.FillRect(Cx - hh + 1, hb, 2 * hh - 2, 1, beard);
            // With HeadHalf 6 this row fills columns 7 to 11 and 14 to 18, leaving 12 and 13 for
            // the mouth.
            c.FillRect(Cx - hh, hb + 1, hh - 1, 1, beard);
            c.FillRect(Cx + 1, hb + 1, hh - 1, 1, beard);
            c.FillRect(Cx - hh, hb + 2, 1, 1, beard);
            c.FillRect(Cx + hh - 1, hb + 2, 1, 1, beard);
            c.FillRect(Cx - 2, hb + 2, 4, 1, beard);
            if (f.P.MouthOpen) c.FillRect(Cx - 1, hb + 1, 2, 1, Palette.CoralDark);
        }
    }

    static void FrontHair(PixelCanvas c, Frame f)
    {
        var l = f.L;
        int hh = l.HeadHalf, hb = f.HeadBottom, ht = f.HeadTop;
        var hair = l.Hair;
        // A bald head keeps a tuft at each side and gets two light texels as a shine. It returns
        // before the hair band, which would cover the crown.
        if (l.Cut == PersonLook.HairCut.Bald)
        {
            c.FillRect(Cx - hh, f.EyeRow, 1, 3, hair);
            c.FillRect(Cx + hh - 1, f.EyeRow, 1, 3, hair);
            c.Set(Cx - 2, ht - 1, Light(l.Skin));
            c.Set(Cx - 3, ht - 2, Light(l.Skin));
            return;
        }
        HairBand(c, f);
        // One skin texel in the lowest row of the band breaks up the fringe. It has to follow
        // HairBand, which would paint over it.
        c.Set(Cx - 2, ht - 2, l.Skin);
        switch (l.Cut)
        {
            case PersonLook.HairCut.Short:
            case PersonLook.HairCut.Ponytail:
                // Sideburns run down the edge columns and stop one row above the eye row.
                c.FillRect(Cx - hh, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                c.FillRect(Cx + hh - 1, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                if (l.Cut == PersonLook.HairCut.Ponytail) c.FillRect(Cx + hh, ht - 3, 1, 3, Shade(hair));
                break;
            case PersonLook.HairCut.Spiky:
                c.FillRect(Cx - hh, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                c.FillRect(Cx + hh - 1, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                // Spikes stand on every other column in the row above the head, leaving out the
                // edge columns. With HeadHalf 6 they are on columns 8, 10, 12, 14 and 16.
                for (int x = Cx - hh + 1; x < Cx + hh - 1; x += 2) c.Set(x, ht + 1, hair);
                break;
            case PersonLook.HairCut.Bob:
            case PersonLook.HairCut.Long:
                // Each side is two columns wide, one on the head and one outside it, so these cuts
                // look fuller than the short ones.
                c.FillRect(Cx - hh - 1, hb + 1, 2, ht - hb - 1, hair);
                c.FillRect(Cx + hh - 1, hb + 1, 2, ht - hb - 1, hair);
                if (l.Cut == PersonLook.HairCut.Long)
                {
                    // Torso and arms are already painted here, so these strands fall over the
                    // shoulders.
                    c.FillRect(Cx - hh - 1, hb - 3, 2, 4, hair);
                    c.FillRect(Cx + hh - 1, hb - 3, 2, 4, hair);
                }
                break;
            case PersonLook.HairCut.Twintails:
                c.FillRect(Cx - hh, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                c.FillRect(Cx + hh - 1, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                c.FillRoundRect(Cx - hh - 3, hb - 1, 3, 5, 1, hair);
                c.FillRoundRect(Cx + hh, hb - 1, 3, 5, 1, hair);
                break;
            case PersonLook.HairCut.Bun:
                c.FillRect(Cx - hh, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                c.FillRect(Cx + hh - 1, f.EyeRow + 1, 1, ht - f.EyeRow - 1, hair);
                c.FillRoundRect(Cx - 2, ht + 1, 4, 3, 1, hair);
                break;
        }
    }

    // The top three rows of the head, following its rounded corners.
    static void HairBand(PixelCanvas c, Frame f)
    {
        var l = f.L;
        int hh = l.HeadHalf, ht = f.HeadTop;
        for (int y = ht - 2; y <= ht; y++)
            for (int x = Cx - hh; x < Cx + hh; x++)
                if (c.Get(x, y).A > 0) c.Set(x, y, l.Hair);
    }

    static void BackHair(PixelCanvas c, Frame f)
    {
        var l = f.L;
        int hh = l.HeadHalf, hb = f.HeadBottom, ht = f.HeadTop;
        var hair = l.Hair;
        if (l.Cut == PersonLook.HairCut.Bald)
        {
            c.FillRect(Cx - hh, hb + 2, 2 * hh, 3, hair);
            return;
        }
        // Starting one row above HeadBottom leaves a line of skin at the nape.
        for (int y = hb + 1; y <= ht; y++)
            for (int x = Cx - hh; x < Cx + hh; x++)
                if (c.Get(x, y).A > 0) c.Set(x, y, hair);
        switch (l.Cut)
        {
            case PersonLook.HairCut.Long:
                c.FillRect(Cx - hh, hb - 3, 2 * hh, 4, hair);
                c.FillRect(Cx - hh - 1, hb - 2, 2 * hh + 2, ht - hb, hair);
                break;
            case PersonLook.HairCut.Bob:
                c.FillRect(Cx - hh - 1, hb, 2 * hh + 2, ht - hb - 1, hair);
                break;
            case PersonLook.HairCut.Ponytail:
                // The tail hangs in front of hair of the same colour, so it needs the darker shade
                // to be seen.
                c.FillRect(Cx - 1, hb - 3, 2, 6, Shade(hair));
                break;
            case PersonLook.HairCut.Twintails:
                c.FillRoundRect(Cx - hh - 3, hb - 1, 3, 5, 1, hair);
                c.FillRoundRect(Cx + hh, hb - 1, 3, 5, 1, hair);
                break;
            case PersonLook.HairCut.Bun:
                c.FillRoundRect(Cx - 2, ht + 1, 4, 3, 1, hair);
                break;
            case PersonLook.HairCut.Spiky:
                for (int x = Cx - hh + 1; x < Cx + hh - 1; x += 2) c.Set(x, ht + 1, hair);
                break;
        }
        // The shadow along the lower edge comes after the cuts, since Long and Bob would otherwise
        // cover it.
        c.FillRect(Cx - hh + 1, hb + 1, 2 * hh - 2, 1, Shade(hair));
    }

    static void Face(PixelCanvas c, Frame f)
    {
        var l = f.L;
        int ey = f.EyeRow, hb = f.HeadBottom;
        // Columns 10 and 15 mirror each other about the centre line. They do not depend on
        // HeadHalf, so the eyes keep their distance on any head.
        int left = Cx - 3, right = Cx + 2;
        // Bowing shuts the eyes just as a blink does. A shut eye keeps its lower texel and loses
        // the upper one on the eye row.
        bool closed = f.P.Blink || f.P.Bowed;
        foreach (int x in new[] { left, right })
        {
            c.Set(x, ey - 1, Palette.Ink);
            if (!closed) c.Set(x, ey, Palette.Ink);
        }
        if (f.P.Frown)
        {
            c.Set(left - 1, ey + 2, Palette.Ink);
            c.Set(left, ey + 1, Palette.Ink);
            c.Set(right + 1, ey + 2, Palette.Ink);
            c.Set(right, ey + 1, Palette.Ink);
        }
        if (l.Has(PersonLook.Extra.Glasses))
        {
            // A rim round each eye and a bridge between them.
            var frame = Palette.GreyDark;
            foreach (int x in new[] { left, right })
            {
                // The top rim lies on the row of the inner brow texels and covers them, so a frown
                // behind glasses shows by its outer texels.
                c.FillRect(x - 1, ey + 1, 3, 1, frame);
                c.FillRect(x - 1, ey - 1, 1, 2, frame);
                c.FillRect(x + 1, ey - 1, 1, 2, frame);
                if (closed) c.Set(x, ey, Palette.Lighten(Palette.Sky, 0.5f));
            }
            // The bridge fills what is left between the rims: with eyes on 10 and 15 the rims end
            // at 11 and start again at 14, so it covers columns 12 and 13.
            c.FillRect(left + 2, ey, right - left - 3, 1, frame);
        }
        if (l.Has(PersonLook.Extra.Blush) && !closed)
        {
            c.Set(left - 1, ey - 2, Palette.Lighten(Palette.Coral, 0.35f));
            c.Set(right + 1, ey - 2, Palette.Lighten(Palette.Coral, 0.35f));
        }
        if (l.Has(PersonLook.Extra.Moustache)) c.FillRect(Cx - 2, hb + 2, 4, 1, l.Hair);
        // An open mouth takes precedence over a frown. With neither, no mouth is drawn.
        if (f.P.MouthOpen) c.FillRect(Cx - 1, hb + 1, 2, 1, Palette.CoralDark);
        else if (f.P.Frown) c.FillRect(Cx - 1, hb + 1, 2, 1, Palette.InkSoft);
    }

    static void Headwear(PixelCanvas c, Frame f, bool back)
    {
        var l = f.L;
        int hh = l.HeadHalf, ht = f.HeadTop;
        // One piece at most is drawn: a helmet wins over a cap, and a cap over a hat.
        if (l.Has(PersonLook.Extra.Helmet))
        {
            // Here y is a colour, not a row as elsewhere in the class.
            var y = Palette.Gold;
            c.FillRoundRect(Cx - hh, ht - 1, 2 * hh, 4, 2, y);
            c.FillRect(Cx - hh - 1, ht - 2, 2 * hh + 2, 1, Palette.GoldDark);
            c.FillRect(Cx - 1, ht, 2, 3, Light(y));
        }
        else if (l.Has(PersonLook.Extra.Cap))
        {
            var cap = l.ExtraColor;
            c.FillRoundRect(Cx - hh, ht - 1, 2 * hh, 3, 1, cap);
            // The peak points forward, so it is left out from behind.
            if (!back) c.FillRect(Cx - hh + 1, ht - 2, 2 * hh - 2, 1, Shade(cap));
        }
        else if (l.Has(PersonLook.Extra.Hat))
        {
            var hat = l.ExtraColor;
            c.FillRect(Cx - hh - 1, ht - 1, 2 * hh + 2, 1, Shade(hat));
            c.FillRoundRect(Cx - hh + 1, ht, 2 * hh - 2, 3, 1, hat);
            // The hat band replaces the lowest row of the crown and so has to follow it.
            c.FillRect(Cx - hh + 1, ht, 2 * hh - 2, 1, Palette.WoodDark);
        }
    }

    static void FrontTool(PixelCanvas c, Frame f)
    {
        var l = f.L;
        int sh = f.TorsoTop - 1;
        // Held and Arm are separate settings of the pose and nothing here compares them. A tool is
        // placed where one particular arm pose puts the hands, so the caller has to pair them, for
        // example Pickaxe with Overhead and PickaxeDown with ReachDown.
        switch (f.P.Held)
        {
            case PersonPose.Tool.Map:
            {
                int x = Cx - 4, y = sh - 6;
                c.FillRect(x, y, 8, 6, Palette.Parchment);
                c.FillRect(x, y, 8, 1, Palette.ParchmentDark);
                c.Line(x + 1, y + 2, x + 3, y + 4, Palette.CoralDark);
                c.Line(x + 4, y + 4, x + 6, y + 2, Palette.CoralDark);
                // The map hides the hands painted earlier, so fingers are added at its two edges.
                c.FillRect(Cx - 3, y + 2, 1, 2, l.Skin);
                c.FillRect(Cx + 2, y + 2, 1, 2, l.Skin);
                break;
            }
            case PersonPose.Tool.Hammer:
            {
                int x = Cx - 1, y = sh - 4;
                c.FillRect(x, y + 1, 1, 6, Wood);
                c.FillRect(x - 2, y + 6, 5, 2, Metal);
                break;
            }
            case PersonPose.Tool.HammerDown:
            {
                int x = Cx - 1, y = sh - 4;
                c.FillRect(x - 4, y, 5, 1, Wood);
                c.FillRect(x - 6, y - 1, 2, 4, Metal);
                break;
            }
            case PersonPose.Tool.Pickaxe:
            {
                int s = f.P.ToRight ? 1 : -1;
                var (hx, hy) = OverheadHands(f);
                // The head of the pickaxe lies two columns beyond the hands, away from the strike.
                // Its end texels sit one row lower, which makes it curve.
                int tx = hx - s * 2, ty = f.HeadTop + 3;
                c.Line(hx, hy + 1, tx, ty, Wood);
                c.Line(tx - 3, ty - 1, tx + 3, ty - 1, Metal);
                c.Line(tx - 3, ty, tx + 3, ty, Metal);
                c.Set(tx - 4, ty - 2, Metal);
                c.Set(tx + 4, ty - 2, Metal);
                break;
            }
            case PersonPose.Tool.PickaxeDown:
            {
                int s = f.P.ToRight ? 1 : -1;
                int hx = s > 0 ? Cx + l.Half + 2 : Cx - l.Half - 4, hy = f.LegTop;
                int tx = hx + s * 4, ty = Ground + 1;
                // The handle starts at the outer column of the hands and ends in the middle row of
                // the metal. Striking right with Half 4, the hands are at 19, the metal fills
                // columns 22 and 23 on rows 2 to 6, and its upper tip bends back at column 22, row
                // 7.
                c.Line(hx + (s > 0 ? 1 : 0), hy - 1, tx, ty + 2, Wood);
                c.FillRect(tx - 1, ty, 2, 5, Metal);
                c.Set(tx - s, ty + 5, Metal);
                break;
            }
            case PersonPose.Tool.Stone:
            {
                // This is the hand of a right arm drawn by RaisedArm: one column out and on its
                // top row, sh + ArmLength - 1. A change to either must be carried over to the
                // other.
                int x = Cx + l.Half + 1, y = sh + l.ArmLength - 1;
                c.FillRoundRect(x, y, 3, 3, 1, Palette.Bone);
                break;
            }
        }
    }

    // ---- Right side ----

    static void DrawSide(PixelCanvas c, Frame f)
    {
        var l = f.L;
        int half = l.Half, hh = l.HeadHalf;
        int stoop = l.Stoops ? 1 : 0;
        // Steps 1 and 3 are the wide strides; at other steps the limbs hang straight. Near limbs
        // take this offset and far limbs its negative, so the pairs part and meet again.
        int swing = f.P.Step switch { 1 => 2, 3 => -2, _ => 0 };
        int sh = f.TorsoTop - 1;
        int hand = l.Build == PersonLook.Frame.Child ? 1 : 2;
        // Seen from the side the torso is one column narrower at each edge: with Half 4 it fills
        // 10 to 15 instead of 9 to 16.
        int x0 = Cx - half + 1, x1 = Cx + half - 2;

        if (l.Cut == PersonLook.HairCut.Long) c.FillRect(Cx - hh, f.HeadBottom - 3, hh + 1, 4, l.Hair);
        // Far arm, then legs, torso, near arm.
        SideArm(c, f, -swing, Shade(f.Sleeve), Shade(l.Skin), sh, hand);
        SideLeg(c, f, -swing, far: true);
        SideLeg(c, f, swing, far: false);
        c.FillRect(x0, f.LegTop, x1 - x0 + 1, l.TorsoHeight, f.TorsoColour);
        c.FillRect(x0, f.LegTop, 1, l.TorsoHeight, Shade(f.TorsoColour));
        // The front shoulder corner alone is cleared; the back keeps its square edge.
        c.Set(x1, f.TorsoTop, Palette.Transparent);
        if (l.Legs == PersonLook.Legwear.Skirt)
        {
            c.FillRect(x0, f.LegTop - 1, x1 - x0 + 1, 3, l.Bottom);
            c.FillRect(x0 - 1, f.LegTop - 3, x1 - x0 + 3, 2, l.Bottom);
            c.FillRect(x0 - 1, f.LegTop - 3, x1 - x0 + 3, 1, Shade(l.Bottom));
        }
        else c.FillRect(x0, f.LegTop, x1 - x0 + 1, 1, Shade(l.Bottom));
        if (l.Has(PersonLook.Extra.LabCoat)) c.FillRect(x0, f.LegTop - 3, x1 - x0 + 1, 4, Palette.Marble);
        if (l.Has(PersonLook.Extra.Backpack))
            c.FillRoundRect(x0 - 2, f.LegTop + 1, 3, l.TorsoHeight - 2, 1, l.ExtraColor);
        if (l.Has(PersonLook.Extra.Cane)) c.FillRect(x1 + 3, Ground, 1, f.LegTop - Ground + 1, Wood);
        // The near arm goes over the torso. With a cane it holds a fixed forward offset of 3
        // instead of swinging with the steps.
        SideArm(c, f, l.Has(PersonLook.Extra.Cane) ? 3 : swing, f.Sleeve, l.Skin, sh, hand);
        SideHead(c, f, stoop);
        if (f.P.Sweat) c.FillRect(Cx - hh, f.EyeRow + 2, 1, 2, Palette.Sky);
    }

    static void SideArm(PixelCanvas c, Frame f, int swing, Color32 sleeve, Color32 skin, int sh, int hand)
    {
        int len = f.L.ArmLength;
        int x = Cx - 1, bottom = sh - len + 1;
        for (int y = sh; y >= bottom; y--)
        {
            // The offset grows evenly from 0 at the shoulder to the full swing at the hand. With
            // ArmLength 7 and swing 2 the rows move by 0, 0, 1, 1, 1, 2, 2. ArmLength must be at
            // least 2, as the divisor is len - 1.
            int dx = (int)MathF.Round(swing * (sh - y) / (float)(len - 1));
            c.FillRect(x + dx, y, 2, 1, y < bottom + hand ? skin : sleeve);
        }
    }

    static void SideLeg(PixelCanvas c, Frame f, int foot, bool far)
    {
        var l = f.L;
        int hipX = Cx - 1, top = f.LegTop - 1;
        int h = top - Ground;
        var leg = l.Legs == PersonLook.Legwear.Trousers ? l.Bottom : l.Skin;
        if (far) leg = Shade(leg);
        for (int y = top; y >= Ground; y--)
        {
            // The hip stays put and the foot gets the full offset. Math.Max keeps the divisor from
            // being zero when the leg is a single row high.
            int dx = (int)MathF.Round(foot * (top - y) / (float)Math.Max(h, 1));
            var colour = l.Legs == PersonLook.Legwear.Shorts && y >= top - 1 ? (far ? Shade(l.Bottom) : l.Bottom) : leg;
            c.FillRect(hipX + dx, y, 2, 1, colour);
        }
        // The shoe is one column longer than the leg is wide, with the toe pointing forward.
        c.FillRect(hipX + foot, Ground, 3, 1, far ? Shade(l.Shoes) : l.Shoes);
    }

    static void SideHead(PixelCanvas c, Frame f, int stoop)
    {
        var l = f.L;
        int hh = l.HeadHalf, hb = f.HeadBottom, ht = f.HeadTop, ey = f.EyeRow;
        // The head is as wide as from the front but sits one column further forward, and one more
        // when stooped. With HeadHalf 6 and no stoop it fills columns 8 to 19.
        int x0 = Cx - hh + 1 + stoop, x1 = Cx + hh + stoop;
        c.FillRoundRect(x0, hb, x1 - x0 + 1, l.HeadHeight, 2, l.Skin);
        // A single texel in front of the face makes the nose.
        c.Set(x1 + 1, ey - 1, l.Skin);
        var hair = l.Hair;
        // This column divides the head: hair fills it and what lies behind, the face stays free in
        // front.
        int back = Cx + stoop;
        if (l.Cut == PersonLook.HairCut.Bald)
        {
            c.FillRect(x0, ey - 1, back - x0, 3, hair);
            c.Set(Cx + stoop, ht - 1, Light(l.Skin));
        }
        else
        {
            for (int y = ht - 2; y <= ht; y++)
                for (int x = x0; x <= x1; x++)
                    if (c.Get(x, y).A > 0 && c.Get(x, y).Equals(l.Skin)) c.Set(x, y, hair);
            // Bob and Long reach down to one row above the chin; other cuts stop at the eye row
            // and leave the nape bare.
            int low = l.Cut switch
            {
                PersonLook.HairCut.Bob or PersonLook.HairCut.Long => hb + 1,
                _ => ey,
            };
            for (int y = low; y <= ht; y++)
                for (int x = x0; x <= back; x++)
                    if (c.Get(x, y).A > 0) c.Set(x, y, hair);
            switch (l.Cut)
            {
                case PersonLook.HairCut.Spiky:
                    for (int x = x0 + 1; x < x1; x += 2) c.Set(x, ht + 1, hair);
                    break;
                case PersonLook.HairCut.Ponytail:
                    c.FillRect(x0 - 2, hb, 2, ht - hb - 2, Shade(hair));
                    break;
                case PersonLook.HairCut.Twintails:
                    c.FillRoundRect(x0 - 2, hb - 1, 3, 5, 1, hair);
                    break;
                case PersonLook.HairCut.Bun:
                    c.FillRoundRect(x0 - 1, ht - 1, 4, 3, 1, hair);
                    break;
                case PersonLook.HairCut.Long:
                    c.FillRect(x0 - 1, hb - 3, back - x0 + 2, 4, hair);
                    break;
            }
        }
        bool closed = f.P.Blink || f.P.Bowed;
        int ex = x1 - 2;
        c.Set(ex, ey - 1, Palette.Ink);
        if (!closed) c.Set(ex, ey, Palette.Ink);
        if (l.Has(PersonLook.Extra.Blush) && !closed) c.Set(ex, ey - 2, Palette.Lighten(Palette.Coral, 0.35f));
        if (l.Has(PersonLook.Extra.Glasses))
        {
            c.FillRect(ex - 1, ey + 1, 3, 1, Palette.GreyDark);
            c.Set(ex + 1, ey, Palette.GreyDark);
            // The temple runs from behind the rim back to the hair. With HeadHalf 6 and no stoop
            // the eye is on 17, the rim covers 16 to 18 and the temple 14 and 15.
            c.FillRect(back + 1, ey + 1, ex - back - 2, 1, Palette.GreyDark);
        }
        // In profile a beard replaces the moustache, whereas from the front both may be drawn. The
        // mouth comes afterwards so the beard cannot hide it.
        if (l.Has(PersonLook.Extra.Beard)) c.FillRect(back + 1, hb, x1 - back, 2, hair);
        else if (l.Has(PersonLook.Extra.Moustache)) c.FillRect(x1 - 2, hb + 2, 3, 1, hair);
        if (f.P.MouthOpen) c.Set(x1, hb + 1, Palette.CoralDark);
        if (l.Has(PersonLook.Extra.Helmet))
        {
            c.FillRoundRect(x0, ht - 1, x1 - x0 + 1, 4, 2, Palette.Gold);
            // The brim reaches one column past the back of the head and two past the front, which
            // shows the direction of view.
            c.FillRect(x0 - 1, ht - 2, x1 - x0 + 4, 1, Palette.GoldDark);
        }
        else if (l.Has(PersonLook.Extra.Cap))
        {
            c.FillRoundRect(x0, ht - 1, x1 - x0 + 1, 3, 1, l.ExtraColor);
            c.FillRect(x1 - 1, ht - 2, 4, 1, Shade(l.ExtraColor));
        }
        else if (l.Has(PersonLook.Extra.Hat))
        {
            c.FillRect(x0 - 1, ht - 1, x1 - x0 + 3, 1, Shade(l.ExtraColor));
            c.FillRoundRect(x0 + 1, ht, x1 - x0 - 1, 3, 1, l.ExtraColor);
            c.FillRect(x0 + 1, ht, x1 - x0 - 1, 1, Palette.WoodDark);
        }
    }
}
