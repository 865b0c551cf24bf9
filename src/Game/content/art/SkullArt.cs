/*
 * Turns the proportions in a SkullBuild into two bone shapes, the cranium and the lower jaw, by
 * laying down polygons, capsules and ellipses and cutting openings out of them. Build runs the
 * whole job: rear ornaments, skull profile, beak, top crest, openings, horns and upper teeth, then
 * BuildJaw for the lower half. Painting order matters, because later shapes lie over earlier ones
 * and a cut has to follow the bone it opens. The helpers share no state; each receives the shape
 * to draw on and works out its sizes again from the build. Angles pass through Dir, so 0 degrees
 * points to the snout, 90 up and 180 to the back.
 */
using System.Numerics;

/// <summary>
/// Draws a skull and its lower jaw from a <see cref="SkullBuild"/>, facing right, in the skull's
/// own frame: x from 0 (the back) to the length (the snout tip), y from 0 (the upper tooth row)
/// up to the height. The neck joins at (0, 0.45 x height).
/// </summary>
internal static class SkullArt
{
    /// <summary>
    /// Must stay equal to the second point of the profile in Build, (0, 0.45 x height), or the neck
    /// would meet the skull off its rear corner. A height of 6 gives 2.7.
    /// </summary>
    public static float NeckJoinY(SkullBuild s) => s.Height * 0.45f;

    /// <summary>
    /// Reads the build without changing it. The jaw comes back as a shape of its own because it is
    /// turned about its hinge, while the cranium stays level.
    /// </summary>
    public static (BoneShape Jaw, BoneShape Cranium) Build(SkullBuild s, Color32 bone, Color32 tooth, Color32 horn)
    {
        // The snout height has a floor of 1.2 units, so a low skull keeps a visible tip: height 6
        // with Snout 0.3 gives 1.8, but height 3 gives 1.2 instead of 0.9. DrawCrestOnTop repeats
        // this formula and has to agree with it for crests to sit on the snout.
        float L = s.Length, H = s.Height, sh = MathF.Max(s.Snout * H, 1.2f);
        var dark = Palette.Darken(bone, 0.18f);
        var cranium = new BoneShape();

        // Ornaments behind the skull first, so the skull's own outline lies over their roots.
        DrawFrill(cranium, s, bone, dark, horn);
        DrawCrestBehind(cranium, s, bone, dark);

        // Keeps the high part of the roof at least a tenth of the length ahead of the eye's
        // centre. With the defaults, OrbitAt 0.3 beats Brow 0.35 and the roof starts to fall at
        // 0.4 of the length.
        float brow = MathF.Max(s.OrbitAt + 0.1f, s.Brow);
        var profile = new List<Vector2>
        {
            new(0.05f * L, 0.12f * H),
            new(0f, 0.45f * H),
            new(0.02f * L, 0.8f * H),
            new(0.12f * L, H),
            new(brow * L, 0.97f * H),
            new((brow + 1f) * 0.5f * L, H + (sh - H) * 0.55f),
            new(0.95f * L, sh),
            new(L, sh * 0.45f),
            new(0.97f * L, 0f),
            new(0.3f * L, 0.02f * H),
            new(0.1f * L, 0.06f * H),
        };
        // Index 7 lies between the top of the snout and its front edge, so the extra point pulls
        // the outline out to 1.06 of the length. Adding or removing an earlier profile point means
        // changing this index.
        if (s.Beak == SkullBeak.Pointed) profile.Insert(7, new Vector2(1.06f * L, sh * 0.3f));
        cranium.Polygon(bone, profile.ToArray());

        // Pointed is already part of the profile and None needs nothing, so neither has a case
        // here. The hooked and parrot beaks reach below y = 0 to hang over the front of the lower
        // jaw.
        switch (s.Beak)
        {
            case SkullBeak.Hooked:
                cranium.Polygon(bone, new(0.82f * L, sh * 1.05f), new(1.04f * L, sh * 0.75f), new(1.03f * L, -0.25f * H), new(0.9f * L, -0.05f * H), new(0.8f * L, 0f));
                break;
            case SkullBeak.Parrot:
                cranium.Polygon(horn, new(0.86f * L, sh * 1.1f), new(1.06f * L, sh * 0.45f), new(1.02f * L, -0.3f * H), new(0.92f * L, -0.02f * H));
                break;
            case SkullBeak.Duck:
                cranium.Ellipse(bone, new Vector2(0.97f * L, sh * 0.55f), 0.1f * L, MathF.Max(sh * 0.7f, 0.2f * H));
                break;
        }

        // Comes before the openings because some crests reach down over the eye: the Arch ellipse
        // starts at 0.33 of the length, while a default socket extends to 0.43. Drawn later, it
        // would fill part of the socket.
        DrawCrestOnTop(cranium, s, bone, dark, horn);

        // Openings: eye socket, the window in front of it, the temporal window, the nostril.
        float orbitR = MathF.Max(s.Orbit * L, 0.9f);
        var orbit = new Vector2(s.OrbitAt * L, 0.62f * H);
        if (s.BigEyeRing)
        {
            // Three steps in a fixed order: cut a hole, lay a dark disc inside it, then cut the
            // disc's middle. What remains is a ring from 0.55 to 1 radius, with a thin gap around
            // it out to 1.15.
            cranium.CutEllipse(orbit, orbitR * 1.15f, orbitR * 1.15f);
            cranium.Ellipse(dark, orbit, orbitR, orbitR);
            cranium.CutEllipse(orbit, orbitR * 0.55f, orbitR * 0.55f);
        }
        else cranium.CutEllipse(orbit, orbitR, orbitR * 1.15f);
        // Small skulls skip the finer openings, since the minimum radii would take too much of the
        // bone. The thresholds rise from this window (6) to the temporal one (8) and the nostril
        // (14), so a default skull of length 10 has the first two and no nostril.
        if (s.Fenestra && L >= 6f)
        {
            // Midway between the eye and the snout tip, pulled back slightly: with the eye at 0.3
            // and length 10, this is about 6.3.
            float fx = (s.OrbitAt + 1f) * 0.5f * L * 0.97f;
            cranium.CutEllipse(new Vector2(fx, 0.4f * H), MathF.Max(0.1f * L, 0.8f), MathF.Max(0.15f * H, 0.7f), -8f);
        }
        if (s.Temporal && L >= 8f) cranium.CutEllipse(new Vector2(0.12f * L, 0.55f * H), MathF.Max(0.04f * L, 0.6f), MathF.Max(0.14f * H, 0.7f));
        if (L >= 14f && s.Beak != SkullBeak.Duck) cranium.CutEllipse(new Vector2(0.9f * L, MathF.Max(sh * 0.55f, 0.2f * H)), MathF.Max(0.035f * L, 0.6f), 0.6f);

        if (s.Dome) DrawDome(cranium, s, dark, horn);
        if (s.Spikes) DrawHeadSpikes(cranium, s, horn);
        if (s.NoseHorn > 0f)
        {
            // The root follows the snout height, so the horn stays seated on low and blunt snouts
            // alike. At 75 degrees it leans a little forward; NoseHorn 1 makes it as long as the
            // skull is high.
            var root = new Vector2(0.8f * L, sh * 1.05f + 0.1f * H);
            var tip = root + Dir(75f) * (s.NoseHorn * H);
            cranium.Capsule(horn, root, tip, MathF.Max(0.09f * H, 0.8f), 0.3f);
        }
        if (s.BrowHorns > 0f)
        {
            var root = new Vector2((s.OrbitAt + 0.05f) * L, 0.93f * H);
            var tip = root + Dir(s.BrowHornAngle) * (s.BrowHorns * H);
            // Pushes the horn's midpoint sideways by 8% of its length to give it a curve. At the
            // default 70 degrees the push points to 160, so the horn bows towards the back.
            var bend = Vector2.Lerp(root, tip, 0.5f) + Dir(s.BrowHornAngle + 90f) * (0.08f * s.BrowHorns * H);
            cranium.Stroke(horn, new[] { root, bend, tip }, MathF.Max(0.11f * H, 0.9f), 0.35f);
        }

        // The "or" belongs to the pattern, so this reads as teeth above zero and a beak that is
        // either None or Duck. BuildJaw uses the same test, which keeps both tooth rows present or
        // absent together.
        if (s.Teeth > 0f && s.Beak is SkullBeak.None or SkullBeak.Duck)
        {
            // The minimum spacing of 1.7 keeps teeth apart on small skulls and guarantees that the
            // loop advances. For length 10, height 6 and Teeth 0.2, teeth are 1.2 long and stand
            // at 3.2, 4.9, 6.6 and 8.3.
            float th = MathF.Max(s.Teeth * H, 0.8f), step = MathF.Max(1.7f, th * 1.1f);
            float from = s.FrontTeethOnly ? 0.7f * L : (s.Beak == SkullBeak.Duck ? 0.25f * L : 0.32f * L);
            // A duck bill stays bare at the front: its teeth stop at 0.75 of the length, before
            // the bill's ellipse begins at 0.87.
            float to = s.Beak == SkullBeak.Duck ? 0.75f * L : 0.95f * L;
            for (float x = from; x <= to; x += step)
                cranium.Polygon(tooth, new(x - step * 0.35f, 0.05f * H), new(x + step * 0.35f, 0.05f * H), new(x - step * 0.05f, -th));
            // Fangs depend on the ordinary teeth, taking their length (2.2 times) and spacing from
            // them, so the flag has no effect when Teeth is zero.
            if (s.Fangs)
            {
                float fx = 0.78f * L;
                cranium.Polygon(tooth, new(fx - step * 0.5f, 0.05f * H), new(fx + step * 0.5f, 0.05f * H), new(fx - step * 0.1f, -th * 2.2f));
            }
        }

        return (BuildJaw(s, bone, tooth, horn), cranium);
    }

    /// <summary>
    /// Models the jaw closed, with its top edge near y = 0, and opens it as the last step. Anything
    /// added to the jaw has to come before that turn to swing along with it.
    /// </summary>
    static BoneShape BuildJaw(SkullBuild s, Color32 bone, Color32 tooth, Color32 horn)
    {
        float L = s.Length, H = s.Height, d = s.JawDepth * H;
        var jaw = new BoneShape();
        // A pointed jaw stops at 1.03 of the length, just short of the upper beak's 1.06.
        float tipX = s.Beak == SkullBeak.Pointed ? 1.03f * L : 0.95f * L;
        jaw.Polygon(bone,
            new(0.04f * L, 0.1f * H), new(0.3f * L, 0.02f * H), new(tipX, 0f),
            new(tipX - 0.04f * L, -d * 0.75f), new(0.55f * L, -d), new(0.18f * L, -d * 1.05f), new(0f, -0.2f * d));
        if (s.Beak == SkullBeak.Parrot) jaw.Polygon(horn, new(0.85f * L, 0f), new(0.98f * L, -0.05f * H), new(0.88f * L, -d * 0.9f));
        if (L >= 10f) jaw.CutEllipse(new Vector2(0.28f * L, -0.45f * d), MathF.Max(0.06f * L, 0.6f), MathF.Max(0.18f * d, 0.55f));
        if (s.Teeth > 0f && s.Beak is SkullBeak.None or SkullBeak.Duck)
        {
            // Lower teeth are 0.8 times as long as the upper ones and spaced differently, so the
            // two rows do not line up. The example of 1.2-long upper teeth gives 0.96 here, at
            // 4.0, 5.7 and 7.4.
            float th = MathF.Max(s.Teeth * H * 0.8f, 0.7f), step = MathF.Max(1.7f, th * 1.3f);
            float from = s.FrontTeethOnly ? 0.7f * L : 0.4f * L;
            for (float x = from; x <= 0.9f * L; x += step)
                jaw.Polygon(tooth, new(x - step * 0.35f, -0.02f * H), new(x + step * 0.35f, -0.02f * H), new(x + step * 0.05f, th));
        }
        var pivot = new Vector2(0.06f * L, 0.06f * H);
        // Moves the hinge to the origin, turns, and moves it back; the matrices apply from left to
        // right. The minus sign makes a positive JawDrop lower the snout end. With the default 4
        // degrees and a 10 by 6 skull, the tip at (9.5, 0) sinks by about 0.62.
        var open = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateRotation(-s.JawDrop * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pivot);
        return jaw.Transformed(open, 1f);
    }

    /// <summary>
    /// The frill's radius comes from the skull's length, not its height, so a default skull of
    /// length 10 gets a radius of 8.
    /// </summary>
    static void DrawFrill(BoneShape c, SkullBuild s, Color32 bone, Color32 dark, Color32 horn)
    {
        if (s.Frill == SkullFrill.None) return;
        float L = s.Length, H = s.Height;
        var centre = new Vector2(0.12f * L, 0.7f * H);
        float r = 0.8f * L * s.FrillSize;
        var fan = new List<Vector2> { centre + new Vector2(0.1f * L, 0.05f * H) };
        const int steps = 10;
        for (int i = 0; i <= steps; i++)
        {
            // Sweeps from 80 degrees, just forward of upright, to 175, almost straight back, in
            // steps of 9.5. The extra points before and after the arc close the fan around the
            // skull's rear.
            float a = 80f + 95f * i / steps;
            fan.Add(centre + Dir(a) * r);
        }
        fan.Add(centre + new Vector2(-0.05f * L, -0.25f * H));
        c.Polygon(bone, fan.ToArray());
        // The parietal bar down the middle reads as the frill's thickness.
        c.Capsule(dark, centre, centre + Dir(128f) * (r * 0.9f), MathF.Max(0.05f * L, 0.6f), 0.4f);
        switch (s.Frill)
        {
            case SkullFrill.Windowed:
            case SkullFrill.Hooked:
            case SkullFrill.Spiked:
                // The windows sit at 108 and 150 degrees, on either side of the bar at 128.
                c.CutEllipse(centre + Dir(108f) * (r * 0.55f), r * 0.17f, r * 0.24f, 20f);
                c.CutEllipse(centre + Dir(150f) * (r * 0.55f), r * 0.17f, r * 0.22f, -20f);
                break;
        }
        // Counts the ornaments along the edge. Zero skips the loop below: Windowed has a plain
        // rim, and Hooked gets its single hook afterwards.
        int rim = s.Frill switch { SkullFrill.Spiked => 5, SkullFrill.Bossed => 4, SkullFrill.Solid => 7, SkullFrill.Hooked => 0, _ => 0 };
        for (int i = 0; i < rim; i++)
        {
            // The half step centres each ornament in its share of the 80-degree arc: five spikes
            // stand at 98, 114, 130, 146 and 162. Their roots start at 0.92 of the radius so that
            // they overlap the frill, and spikes alternate between 0.55 and 0.65 of it in length.
            float a = 90f + 80f * (i + 0.5f) / rim;
            var root = centre + Dir(a) * (r * 0.92f);
            float len = s.Frill switch { SkullFrill.Spiked => r * (0.55f + 0.1f * (i % 2)), SkullFrill.Bossed => r * 0.25f, _ => r * 0.1f };
            float w = s.Frill == SkullFrill.Spiked ? MathF.Max(0.06f * L, 0.7f) : MathF.Max(0.05f * L, 0.6f);
            c.Capsule(s.Frill == SkullFrill.Solid ? bone : horn, root, root + Dir(a - (s.Frill == SkullFrill.Spiked ? 10f : 0f)) * len, w, 0.3f);
        }
        if (s.Frill == SkullFrill.Hooked)
        {
            var top = centre + Dir(115f) * r;
            c.Stroke(horn, new[] { top, top + new Vector2(0.15f * L, 0.1f * H), top + new Vector2(0.25f * L, -0.12f * H) }, MathF.Max(0.05f * L, 0.6f), 0.35f);
        }
    }

    /// <summary>
    /// Draws the crests that the skull's outline must overlap; the others are left to
    /// DrawCrestOnTop, so a new crest needs a case in one of the two. Negative x lies behind the
    /// skull, and CrestSize scales how far a crest reaches while its root stays put.
    /// </summary>
    static void DrawCrestBehind(BoneShape c, SkullBuild s, Color32 bone, Color32 dark)
    {
        float L = s.Length, H = s.Height, k = s.CrestSize;
        switch (s.Crest)
        {
            case SkullCrest.Tube:
                c.Capsule(bone, new Vector2(0.3f * L, 0.95f * H), new Vector2(-0.85f * L * k, 0.95f * H + 0.75f * L * k), MathF.Max(0.12f * H, 0.9f), MathF.Max(0.1f * H, 0.8f));
                break;
            case SkullCrest.Back:
                c.Polygon(bone, new(0.32f * L, 0.98f * H), new(0.05f * L, 0.85f * H), new(-0.8f * L * k, 1.05f * H + 0.25f * L * k), new(-0.6f * L * k, 1.2f * H + 0.25f * L * k));
                break;
            case SkullCrest.Antler:
                var root = new Vector2(0.2f * L, 0.9f * H);
                c.Capsule(bone, root, root + new Vector2(-0.05f * L, 1.5f * L * k), MathF.Max(0.07f * H, 0.7f), 0.45f);
                c.Capsule(bone, root + new Vector2(-0.02f * L, 0.2f * L * k), root + new Vector2(-0.9f * L * k, 1.1f * L * k), MathF.Max(0.06f * H, 0.6f), 0.4f);
                break;
            case SkullCrest.Sail:
                var sail = new List<Vector2> { new(0.75f * L, s.Snout * H + 0.3f * H), new(-0.35f * L * k, 0.6f * H) };
                for (int i = 0; i <= 8; i++)
                {
                    float t = i / 8f;
                    float x = -0.35f * L * k + (0.8f * L + 0.35f * L * k) * t;
                    // Uses only the part of the sine wave from 0.15 to 0.9 of a half turn, so the
                    // sail already has height at both ends and peaks slightly behind its middle.
                    // The points run from back to front to close against the two base points.
                    sail.Add(new Vector2(x, H + 0.8f * L * k * MathF.Sin(MathF.PI * (0.15f + 0.75f * t))));
                }
                c.Polygon(bone, sail.ToArray());
                for (int i = 1; i < 5; i++)
                {
                    float x = -0.2f * L * k + i * 0.2f * L;
                    c.Capsule(dark, new Vector2(x, H), new Vector2(x - 0.1f * L, H + 0.55f * L * k), 0.35f, 0.35f);
                }
                break;
        }
    }

    static void DrawCrestOnTop(BoneShape c, SkullBuild s, Color32 bone, Color32 dark, Color32 horn)
    {
        float L = s.Length, H = s.Height, k = s.CrestSize, sh = MathF.Max(s.Snout * H, 1.2f);
        switch (s.Crest)
        {
            case SkullCrest.Double:
                // The far crest goes first, darker, shifted back and raised, so the near one
                // covers most of it and both remain visible.
                for (int side = 1; side >= 0; side--)
                {
                    var tone = side == 1 ? dark : bone;
                    float off = side * 0.06f * L;
                    var arc = new List<Vector2>();
                    for (int i = 0; i <= 8; i++)
                    {
                        float t = i / 8f;
                        float x = (0.3f + 0.55f * t) * L - off;
                        // A sine arch added to a straight slope from the skull's height to the
                        // snout's. Halfway along a default skull the near crest reaches 6 - 2.1 +
                        // 2.7 = 6.6.
                        float y = H + (sh - H) * t + 0.45f * H * k * MathF.Sin(MathF.PI * t) + side * 0.1f * H;
                        arc.Add(new Vector2(x, y));
                    }
                    arc.Add(new Vector2(0.85f * L - off, sh * 0.8f));
                    arc.Add(new Vector2(0.3f * L - off, 0.85f * H));
                    c.Polygon(tone, arc.ToArray());
                }
                break;
            case SkullCrest.NasalHorn:
                c.Polygon(horn, new(0.66f * L, H * 0.8f + (sh - H) * 0.3f), new(0.8f * L, H * 0.65f + (sh - H) * 0.4f), new(0.7f * L, H * (1.1f + 0.35f * k)));
                // This second, smaller horn has a fixed size; CrestSize changes only the one on
                // the snout.
                c.Polygon(horn, new(0.24f * L, 0.95f * H), new(0.36f * L, 0.95f * H), new(0.29f * L, 1.2f * H));
                break;
            case SkullCrest.Hatchet:
                c.Polygon(bone, new(0.18f * L, 0.95f * H), new(0.5f * L, 0.97f * H), new(0.52f * L, 0.95f * H + 0.55f * L * k), new(0.15f * L, 0.95f * H + 0.7f * L * k), new(0.02f * L, 0.95f * H + 0.45f * L * k));
                c.Capsule(bone, new Vector2(0.1f * L, 0.95f * H + 0.4f * L * k), new Vector2(-0.22f * L * k, 0.95f * H + 0.25f * L * k), MathF.Max(0.07f * H, 0.6f), 0.4f);
                break;
            case SkullCrest.Spike:
                c.Capsule(bone, new Vector2(0.35f * L, 0.97f * H), new Vector2(-0.28f * L * k, 1.05f * H + 0.25f * L * k), MathF.Max(0.1f * H, 0.8f), 0.4f);
                break;
            case SkullCrest.Unicorn:
                var baseP = new Vector2(0.45f * L, 0.95f * H);
                var tip = baseP + new Vector2(0.1f * L, 0.85f * L * k);
                c.Capsule(bone, baseP, tip, MathF.Max(0.07f * H, 0.6f), MathF.Max(0.09f * H, 0.7f));
                c.Ellipse(bone, tip, MathF.Max(0.12f * L, 0.9f), MathF.Max(0.07f * L, 0.7f), 30f);
                break;
            case SkullCrest.Casque:
                c.Ellipse(bone, new Vector2(0.62f * L, 0.95f * H), 0.26f * L, 0.55f * H * k, -15f);
                c.CutEllipse(new Vector2(0.6f * L, 1.05f * H), MathF.Max(0.08f * L, 0.7f), MathF.Max(0.16f * H * k, 0.7f), -15f);
                break;
            case SkullCrest.Bump:
                c.Ellipse(bone, new Vector2(0.5f * L, 0.92f * H), 0.2f * L, 0.3f * H * k);
                break;
            case SkullCrest.Arch:
                c.Ellipse(bone, new Vector2(0.55f * L, H * 0.9f), 0.22f * L, 0.55f * H * k);
                c.CutEllipse(new Vector2(0.58f * L, H * 0.95f), MathF.Max(0.07f * L, 0.7f), MathF.Max(0.22f * H * k, 0.7f));
                break;
        }
    }

    static void DrawDome(BoneShape c, SkullBuild s, Color32 dark, Color32 horn)
    {
        float L = s.Length, H = s.Height;
        var centre = new Vector2(0.3f * L, 0.92f * H);
        c.Ellipse(dark, centre, 0.33f * L, 0.5f * H);
        c.Ellipse(Palette.Lighten(dark, 0.15f), centre + new Vector2(0.03f * L, 0.08f * H), 0.24f * L, 0.36f * H);
        for (int i = 0; i < 5; i++)
        {
            float a = 110f + 18f * i;
            // Multiplying by a vector scales x and y separately, which places the knobs on the
            // dome's elliptical edge, from 110 to 182 degrees around its back.
            c.Ellipse(horn, centre + Dir(a) * new Vector2(0.34f * L, 0.48f * H), MathF.Max(0.035f * L, 0.55f), MathF.Max(0.035f * L, 0.55f));
        }
    }

    static void DrawHeadSpikes(BoneShape c, SkullBuild s, Color32 horn)
    {
        float L = s.Length, H = s.Height;
        for (int i = 0; i < 4; i++)
        {
            // From back to front the spikes climb the skull, turn more upright (150 to 114
            // degrees) and shorten from 0.35 to 0.2 of the length.
            var root = new Vector2((0.04f + 0.08f * i) * L, (0.75f + 0.07f * i) * H);
            c.Capsule(horn, root, root + Dir(150f - 12f * i) * ((0.35f - 0.05f * i) * L), MathF.Max(0.05f * L, 0.6f), 0.3f);
        }
        for (int i = 0; i < 3; i++)
            c.Ellipse(horn, new Vector2((0.7f + 0.08f * i) * L, (0.75f - 0.1f * i) * H), MathF.Max(0.035f * L, 0.5f), MathF.Max(0.045f * L, 0.55f));
    }

    /// <summary>
    /// Gives a vector of length 1, so callers multiply it by the distance they want.
    /// </summary>
    static Vector2 Dir(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
