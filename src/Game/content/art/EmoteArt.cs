/// <summary>
/// The speech balloons a walker shows over its head when it rates a display or is invited in, one
/// per emote ("Emote_Cry", ..., "Emote_Surprise"), in the atlas "Atlas/Emote", and the animation
/// set "Anim/Emote" whose states of the same names pop the balloon up and let it bob.
/// </summary>
public static class EmoteArt
{
    public const string AtlasPath = "Atlas/Emote";
    public const string AnimPath = "Anim/Emote";

    /// <summary>The animated child of the emote object that carries the balloon's renderer.</summary>
    public const string BalloonPath = "Balloon";

    /// <summary>Seconds of an emote clip; walkers hold a balloon for 1.5 s.</summary>
    public const float ClipLength = 1.5f;

    public const string Cry = "Emote_Cry";
    public const string Regret = "Emote_Regret";
    public const string Question = "Emote_Question";
    public const string QuestionReverse = "Emote_Question_Reverse";
    public const string Normal = "Emote_Normal";
    public const string Smile = "Emote_Smile";
    public const string Good = "Emote_Good";
    public const string Excite = "Emote_Excite";
    public const string Surprise = "Emote_Surprise";

    /// <summary>
    /// Drives both the packing and the animation set, so a name gets its sprite and its state only
    /// by being listed here. Each also needs a case in Draw, or its balloon comes out blank.
    /// </summary>
    public static readonly string[] Names = { Cry, Regret, Question, QuestionReverse, Normal, Smile, Good, Excite, Surprise };

    /// <summary>
    /// The odd width gives a true middle column, x = 7, where the tail's tip sits. Body and tail
    /// keep to x 1 to 13 and y 1 to 12, which leaves a one-pixel margin on every side.
    /// </summary>
    const int W = 15, H = 14;
    /// <summary>
    /// Bottom centre, under the tail, so the balloon grows out of that point when the clip scales
    /// it.
    /// </summary>
    static readonly Vector2 Pivot = new(0.5f, 0f);

    public static void Register()
    {
        GeneratedArt.RegisterAtlas(AtlasPath, packer =>
        {
            foreach (var name in Names) packer.Add(name, Draw(name), Pivot);
        }, pageSize: 128);
        // The set takes its sprites from the atlas registered just above, looked up by path, so
        // AtlasPath has to be loadable whenever this builder runs.
        Resources.Register(AnimPath, () => BuildSet(Resources.Load<SpriteAtlas>(AtlasPath)!));
    }

    static RuntimeAnimatorController BuildSet(SpriteAtlas atlas)
    {
        var set = new RuntimeAnimatorController("Emote");
        foreach (var name in Names)
        {
            // The scale overshoots to 1.2 at 0.12 s and settles at 1 by 0.22 s, where the position
            // keys begin; the bob then shifts the balloon by one unit. The last key is at 1.4 s,
            // so ClipLength must stay above that for the whole bob to play.
            var clip = new AnimationClip(name, ClipLength)
                .AddSprite(BalloonPath, new Keyframe<Sprite?>(0f, atlas.GetSprite(name)))
                .AddLocalScale(BalloonPath,
                    new Keyframe<Vector3>(0f, new Vector3(0.2f, 0.2f, 1f)),
                    new Keyframe<Vector3>(0.12f, new Vector3(1.2f, 1.2f, 1f)),
                    new Keyframe<Vector3>(0.22f, Vector3.One))
                .AddLocalPosition(BalloonPath,
                    new Keyframe<Vector3>(0.22f, Vector3.Zero),
                    new Keyframe<Vector3>(0.6f, new Vector3(0f, 1f, 0f), Interpolation.Step),
                    new Keyframe<Vector3>(1f, Vector3.Zero, Interpolation.Step),
                    new Keyframe<Vector3>(1.4f, new Vector3(0f, 1f, 0f)));
            // The state has the same name as the sprite, so one constant picks both.
            set.AddState(name, clip);
        }
        return set;
    }

    // A round balloon with its tail pointing down at the head, and the emote's sign inside.
    internal static PixelCanvas Draw(string name)
    {
        var c = new PixelCanvas(W, H);
        c.FillRoundRect(1, 3, 13, 10, 3, Palette.Cream);
        c.FillRect(6, 2, 3, 1, Palette.Cream);
        c.Set(7, 1, Palette.Cream);
        c.FillRect(2, 3, 11, 1, Palette.Parchment);
        switch (name)
        {
            case Question: Glyph(c, QuestionMark, 5, 5, Palette.BlueDark); break;
            // Reversing the order of the rows and then the characters in each turns the sign by
            // 180 degrees: the bottom row "..#." becomes the top row ".#..".
            case QuestionReverse: Glyph(c, QuestionMark.Reverse().Select(r => new string(r.Reverse().ToArray())).ToArray(), 5, 5, Palette.BlueDark); break;
            case Surprise:
                Glyph(c, Bang, 4, 5, Palette.CoralDark);
                Glyph(c, Bang, 8, 5, Palette.CoralDark);
                break;
            case Normal:
                foreach (int x in new[] { 4, 7, 10 }) c.Set(x, 7, Palette.InkSoft);
                break;
            case Smile:
                c.FillCircle(7, 8, 3, Palette.Gold);
                c.Set(6, 9, Palette.Ink);
                c.Set(8, 9, Palette.Ink);
                c.FillRect(6, 6, 3, 1, Palette.Ink);
                c.Set(5, 7, Palette.Ink);
                c.Set(9, 7, Palette.Ink);
                break;
            case Good: Glyph(c, Heart, 4, 5, Palette.Coral); break;
            case Excite:
                // One column further left than in Good: the seven-wide heart covers x 3 to 9 and
                // leaves 10 to 12 for the sparks.
                Glyph(c, Heart, 3, 5, Palette.Coral);
                c.Set(11, 10, Palette.Gold);
                c.Set(10, 9, Palette.Gold);
                c.Set(12, 9, Palette.Gold);
                c.Set(11, 8, Palette.Gold);
                c.Set(11, 5, Palette.Gold);
                break;
            case Regret:
                Glyph(c, Drop, 9, 5, Palette.SkyDark);
                foreach (int x in new[] { 3, 5, 7 }) c.FillRect(x, 6, 1, 5, Palette.Plum);
                break;
            case Cry:
                c.FillRect(3, 9, 3, 1, Palette.Ink);
                c.FillRect(9, 9, 3, 1, Palette.Ink);
                // Each tear hangs from the middle of its three-pixel eye, covering y 5 to 8 just
                // below the eye at y 9.
                c.FillRect(4, 5, 1, 4, Palette.Sky);
                c.FillRect(10, 5, 1, 4, Palette.Sky);
                c.FillRect(6, 5, 3, 1, Palette.Ink);
                break;
        }
        // Comes last, so that the rim follows the finished shape, tail included.
        c.Outline(Palette.Ink);
        return c;
    }

    // Glyph rows from the top; '#' is inked.
    static readonly string[] QuestionMark = { ".##.", "#..#", "...#", "..#.", "....", "..#." };
    static readonly string[] Bang = { "##", "##", "##", "#.", "..", "#." };
    static readonly string[] Heart = { ".##.##.", "#######", "#######", ".#####.", "..###..", "...#..." };
    static readonly string[] Drop = { ".#.", ".#.", "###", "###", ".#." };

    static void Glyph(PixelCanvas c, string[] rows, int x, int y, Color32 colour)
    {
        // Canvas y runs upwards while rows are listed from the top, hence the flip: with six rows
        // at y = 5, row 0 lands on y = 10 and row 5 on y = 5. Characters other than '#' leave the
        // balloon's own colour showing.
        for (int r = 0; r < rows.Length; r++)
            for (int i = 0; i < rows[r].Length; i++)
                if (rows[r][i] == '#') c.Set(x + i, y + rows.Length - 1 - r, colour);
    }
}
