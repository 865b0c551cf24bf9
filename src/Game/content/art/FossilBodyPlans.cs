/*
 * Turns one genus's measurements into a Skeleton seen from the side, head toward +x and tail
 * toward -x. Build picks a plan method, which works out joints and BonePath curves, hands them to
 * one SkeletonBuilder under chain names such as "tail" or "legNear", then sets the post top, the
 * rods and, for some plans, hanging points and merge pairs. Depth 1 is the near side, -1 the far
 * side and 0 the middle. No state survives a call, so FossilArtSet can lower PitchScale and build
 * again for more bones before it settles, mirrors and splits the result.
 */
using System.Numerics;

/// <summary>
/// Builds a genus's skeleton from its <see cref="GenusBuild"/>, one builder per body plan:
/// walkers on two or four legs (dinosaurs, birds, early synapsids), swimmers with paddles
/// (marine reptiles, whales), flyers (pterosaurs), turtles, armoured fish and ammonites.
/// Each places the post and armature that mount the bones, and says how its chains join and
/// are numbered.
/// </summary>
internal static class FossilBodyPlans
{
    /// <summary>
    /// Serves any plan whose builder leaves MergeOrder empty, which here is the walker. Limbs, ribs
    /// and tail end in "back", while jaw and neck end in "skull". The names must match the chain
    /// strings given to the kit, so renaming a chain means changing it here, in IdOrder and in the
    /// builders together.
    /// </summary>
    static readonly (string From, string Into)[] WalkerMerges =
    {
        ("jaw", "skull"), ("armFar", "back"), ("legFar", "back"), ("shoulder", "back"), ("hips", "back"),
        ("ribs", "back"), ("plates", "back"), ("armour", "back"), ("wingNear", "back"), ("armNear", "back"),
        ("neck", "skull"), ("legNear", "back"), ("tail", "back"),
    };

    /// <summary>
    /// One list for all plans, running from the tail end to the skull, with far limbs ahead of near
    /// ones. It holds every chain name the builders below pass to the kit, so a new chain needs a
    /// place here too.
    /// </summary>
    static readonly string[] IdOrder =
    {
        "tail", "legFar", "rearFar", "legNear", "rearNear", "hips", "back", "ribs", "shell", "plates", "armour", "shoulder",
        "armFar", "finFar", "wingFar", "armNear", "finNear", "wingNear", "neck", "jaw", "skull",
    };

    public static Skeleton Build(GenusBuild b)
    {
        // The tint's alpha says how much of it to mix in; the bones themselves are opaque.
        var kit = new SkeletonBuilder(Palette.Mix(Palette.Bone, Palette.WithAlpha(b.Tint, 255), b.Tint.A / 255f));
        // A plan without its own case is built as a walker. Only Walker and Swimmer read
        // PitchScale, so for the other plans a lower scale gives the same bones again.
        switch (b.Plan)
        {
            case BodyPlan.Swimmer: Swimmer(b, kit); break;
            case BodyPlan.Flyer: Flyer(b, kit); break;
            case BodyPlan.Turtle: Turtle(b, kit); break;
            case BodyPlan.Fish: Fish(b, kit); break;
            case BodyPlan.Ammonite: Ammonite(b, kit); break;
            default: Walker(b, kit); break;
        }
        var sk = kit.Skeleton;
        // The defaults go in after the plan method has run and only into an empty list, so a plan
        // that adds even one pair replaces the walker list as a whole instead of extending it.
        if (sk.MergeOrder.Count == 0) sk.MergeOrder.AddRange(WalkerMerges);
        if (sk.IdOrder.Count == 0) sk.IdOrder.AddRange(IdOrder);
        return sk;
    }

    static Vector2 Dir(float degrees) => SkeletonBuilder.Dir(degrees);

    // ---- Walkers ----

    static void Walker(GenusBuild b, SkeletonBuilder kit)
    {
        // The ground is y 0 and the hip stands at x 0, H above it. The back, tail and neck lengths
        // are separate fractions of L and need not add up to it.
        float L = b.Length, H = b.HipHeight, v = b.Vert;
        // A shoulder height of zero means two legs. The shoulder end of the spine is then placed
        // from the hip, 5% of the back's length higher, and the arms come from ArmLen instead of
        // FrontLeg.
        bool quad = b.ShoulderHeight > 0f;
        float back = L * b.BackFrac, tail = L * b.TailFrac, neck = L * b.NeckFrac;
        var hipSpine = new Vector2(0f, H + v * 1.3f);
        var shoulderSpine = quad ? new Vector2(back, b.ShoulderHeight + v * 1.6f) : new Vector2(back, hipSpine.Y + back * 0.05f);
        // The middle control point is the midpoint of hip and shoulder, raised by BackArch; zero
        // leaves the three points in line. The neck and tail get their bends the same way, from
        // NeckCurve and TailArc.
        var midBack = (hipSpine + shoulderSpine) * 0.5f + new Vector2(0f, b.BackArch);
        var neckEnd = shoulderSpine + Dir(b.NeckRise) * neck;
        var neckMid = shoulderSpine + Dir(b.NeckRise + b.NeckCurve) * (neck * 0.5f);
        // The tail keeps its horizontal reach and the angle only sets the height of its tip: a
        // tail of 40 at 10 degrees ends 40 behind the hip and about 7 above it. The angle has to
        // stay short of 90 either way, where the tangent runs off.
        var tailTip = hipSpine + new Vector2(-tail, tail * MathF.Tan(b.TailAngle * MathF.PI / 180f));
        var tailMid = (hipSpine + tailTip) * 0.5f + new Vector2(0f, b.TailArc);

        // This path runs from the tip to the hip, so 0 is the tip and u reaches 1 at the hip. The
        // size curves, tail spikes and club rely on that direction; the back and neck paths run
        // forward instead.
        var tailPath = new BonePath(tailTip, tailMid, hipSpine);
        var backPath = new BonePath(hipSpine, midBack, shoulderSpine);
        var neckPath = new BonePath(shoulderSpine, neckMid, neckEnd);
        // The floor of 2.8 stops the vertebrae from crowding however far PitchScale falls. With v
        // 2 the pitch is 3.4 at scale 1 and 2.89 at 0.85, and from the next step down it stays at
        // 2.8.
        float pitch = MathF.Max(2.8f, v * 1.7f * b.PitchScale);

        // Sizes meet where chains join: the tail grows from 0.35 v at its tip to v at the hip, the
        // back holds v, and the neck starts at 0.95 v and thins to 0.65 v at the head.
        kit.Vertebrae("tail", tailPath, 0f, tailPath.Length, pitch * 0.95f,
            u => v * (0.35f + 0.65f * u), u => v * b.SpineH * b.TailSpine * (0.2f + 0.8f * u), u => u > 0.05f ? v * 1.4f * (0.25f + 0.75f * u) : 0f, 35f);
        // The sail is highest near u 0.47 and still stands at about 44% of its height at the hip
        // and 27% at the shoulder. The sine's argument stays between 0.1 and 0.95 of pi, which
        // keeps it positive; a negative base with the power 0.7 would give NaN.
        kit.Vertebrae("back", backPath, 0f, backPath.Length, pitch,
            u => v, u => v * b.SpineH + b.Sail * MathF.Pow(MathF.Sin(MathF.PI * (0.1f + 0.85f * u)), 0.7f), tilt: b.Sail > 0f ? 8f : 20f);
        kit.Vertebrae("neck", neckPath, 0f, neckPath.Length, pitch * 0.9f,
            u => v * (0.95f - 0.3f * u), u => v * 0.5f * b.SpineH * (1f - u) + b.NeckSpines * (1f - 0.6f * u), tilt: b.NeckSpines > 0f ? 30f : 40f);

        float ribPitch = MathF.Max(3.2f, v * 1.9f * b.PitchScale);
        // Rib depth peaks at u 0.4, where the sine's argument is half of pi, and shrinks more
        // toward the shoulder than toward the hip. The argument stays below pi so that the
        // fractional power has a positive base.
        kit.Ribs("ribs", backPath, backPath.Length * 0.12f, backPath.Length * 0.96f, ribPitch,
            u => b.RibDepth * MathF.Pow(MathF.Sin(MathF.PI * (0.2f + 0.75f * u)), 0.8f), 10f, 0.16f, MathF.Max(0.55f, v * 0.35f));

        var hip = new Vector2(0f, H);
        kit.Pelvis(hip, v * 3.6f, b.BirdHipped, b.Legs == LegStyle.Sprawl ? -75f : -62f);
        // The joint sits lower than the shoulder end of the spine. On four legs it is at
        // ShoulderHeight, which the front leg's fractions are measured from; on two it hangs 2.8 v
        // under the spine.
        var shoulder = quad ? new Vector2(back - v * 1.2f, b.ShoulderHeight) : shoulderSpine + new Vector2(-v * 1.2f, -v * 2.8f);
        kit.Scapula(shoulder, v * 4f, 120f);

        // Hind legs: the near one forward, the far one a step back.
        foreach (var (chain, depth, phase) in new[] { ("legFar", -1, -1f), ("legNear", 1, 1f) })
            kit.Limb(chain, depth, HindLeg(hip, H, b.Legs, phase), new[] { b.LegR, b.LegR * 0.82f, b.LegR * 0.62f }, b.HindFoot, HindToe(H, b.Legs));
        // The claw goes onto the leg's own chain, so it stays with that leg when chains are split
        // into parts.
        if (b.Sickle)
            foreach (var depth in new[] { -1, 1 })
            {
                // Runs HindLeg again with the depth as its phase. The values -1 and 1 are the same
                // phases the limbs were built with, so the last joint is exactly the foot already
                // drawn; changing one without the other would leave the claw in the air.
                var foot = HindLeg(hip, H, b.Legs, depth)[^1];
                kit.Add(depth < 0 ? "legFar" : "legNear", depth,
                    new BoneShape().Stroke(kit.HornTone(depth), new[] { foot + new Vector2(0.5f, 0.3f), foot + new Vector2(1.6f, 2.2f), foot + new Vector2(2.8f, 1.2f) }, 0.75f, 0.4f), foot);
            }

        if (quad)
        {
            float F = b.ShoulderHeight;
            // The phases are the reverse of the hind legs': the far front leg goes forward while
            // the far hind leg steps back, which gives the pose a stride.
            foreach (var (chain, depth, phase) in new[] { ("armFar", -1, 1f), ("armNear", 1, -1f) })
                kit.Limb(chain, depth, FrontLeg(shoulder, F, b.Legs, phase), new[] { b.LegR * 0.85f, b.LegR * 0.7f, b.LegR * 0.55f }, b.FrontFoot, F * 0.16f);
        }
        else if (b.ArmLen > 0f)
        {
            foreach (var (chain, depth, dx) in new[] { ("armFar", -1, -1.2f), ("armNear", 1, 0f) })
            {
                var j = shoulder + new Vector2(dx, 0f);
                // The upper arm drops steeply at -75 degrees and the forearm reaches forward at
                // -15. For an ArmLen of 10 they are 4.5 and 3.8 long, with 2.5 passed on for the
                // hand.
                var elbow = j + Dir(-75f) * (b.ArmLen * 0.45f);
                var wrist = elbow + Dir(-15f) * (b.ArmLen * 0.38f);
                kit.Limb(chain, depth, new[] { j, elbow, wrist }, new[] { b.ArmR, b.ArmR * 0.8f }, Foot.Hand, b.ArmLen * 0.25f);
                if (b.ThumbSpike)
                    kit.Add(chain, depth, new BoneShape().Polygon(kit.HornTone(depth), wrist + new Vector2(-0.6f, 0f), wrist + new Vector2(0.8f, 0f), wrist + new Vector2(0.3f, 3f)), wrist);
            }
        }
        // Tested apart from the arms, so a genus can have both. The wing folds in a zigzag, back
        // to the elbow, forward to the wrist and back again to the tip, and is built on the near
        // side only. ArmLen sets its size: 20 gives bones of 10, 9 and 12.
        if (b.FoldedWing)
        {
            var j = shoulder + new Vector2(0f, v);
            var elbow = j + Dir(-160f) * (b.ArmLen * 0.5f);
            var wrist = elbow + Dir(-10f) * (b.ArmLen * 0.45f);
            var tip = wrist + Dir(-170f) * (b.ArmLen * 0.6f);
            kit.Limb("wingNear", 1, new[] { j, elbow, wrist, tip }, new[] { b.ArmR, b.ArmR * 0.8f, b.ArmR * 0.6f }, Foot.Hand, 0.5f);
        }

        AddBackOrnaments(b, kit, tailPath, backPath, neckPath);
        // A quarter of the neck's rise is added to the head's own angle, so a neck at 60 degrees
        // tips the head up by 15. The other plans pass HeadAngle alone.
        kit.Skull(b.Skull, neckEnd, b.HeadAngle + b.NeckRise * 0.25f);

        var sk = kit.Skeleton;
        sk.PostTop = hip + new Vector2(back * 0.3f, -v);
        // Rods are sampled every 2 units because FossilArtSet ties each part's wire to the nearest
        // sampled point, not to the nearest spot on the curve. The tail is sampled backward so
        // that its rod, like the back's, starts at the hip.
        sk.Armature.Add(("back", backPath.Sample(0f, backPath.Length, 2f)));
        sk.Armature.Add(("tail", tailPath.Sample(tailPath.Length, 0f, 2f)));
        sk.Armature.Add(("neck", neckPath.Sample(0f, neckPath.Length, 2f)));
    }

    /// <summary>
    /// Returns the hip and three joints below it, heights measured from the ground. With H 20 and
    /// the default style, the near leg's joints are 5.6, -0.8 and 1.2 from the hip in x, at heights
    /// 11, 4.4 and 1. The last point is the foot, which the sickle claw reads.
    /// </summary>
    static Vector2[] HindLeg(Vector2 hip, float H, LegStyle style, float phase)
    {
        // (dx, y) as fractions of the hip height; the far leg (phase -1) steps back.
        (float X, float Y)[] pose = style switch
        {
            LegStyle.Column => new[] { (0.12f, 0.52f), (-0.02f, 0.15f), (0.06f, 0.04f) },
            LegStyle.Sprawl => new[] { (0.32f, 0.55f), (0.3f, 0.14f), (0.36f, 0.05f) },
            _ => new[] { (0.24f, 0.55f), (-0.08f, 0.22f), (0.02f, 0.05f) },
        };
        // Only the sign of the phase counts. The shift moves the three lower joints by the same
        // amount and leaves the hip in place, so the whole leg swings without changing its
        // heights.
        float shift = phase < 0 ? -0.2f : 0.04f;
        var list = new List<Vector2> { hip };
        foreach (var (x, y) in pose) list.Add(new Vector2(hip.X + (x + shift) * H, y * H));
        return list.ToArray();
    }

    /// <summary>
    /// Toe length follows the stance as well as the size: for H 20 it is 3.2 on a column leg, 6.4
    /// on a sprawling one and 5.2 otherwise.
    /// </summary>
    static float HindToe(float H, LegStyle style) => style switch
    {
        LegStyle.Column => H * 0.16f,
        LegStyle.Sprawl => H * 0.32f,
        _ => H * 0.26f,
    };

    /// <summary>
    /// Works like HindLeg, but in fractions of the shoulder height F. Outside the sprawling pose
    /// the first joint bends back, not forward as a knee does; in the sprawling pose all three
    /// joints stay behind the shoulder.
    /// </summary>
    static Vector2[] FrontLeg(Vector2 shoulder, float F, LegStyle style, float phase)
    {
        (float X, float Y)[] pose = style == LegStyle.Sprawl
            ? new[] { (-0.3f, 0.5f), (-0.25f, 0.12f), (-0.18f, 0.05f) }
            : new[] { (-0.08f, 0.52f), (0.02f, 0.15f), (0.08f, 0.05f) };
        float shift = phase < 0 ? -0.08f : 0.06f;
        var list = new List<Vector2> { shoulder };
        foreach (var (x, y) in pose) list.Add(new Vector2(shoulder.X + (x + shift) * F, y * F));
        return list.ToArray();
    }

    // Plates, spikes, armour and a club along the back and tail.
    static void AddBackOrnaments(GenusBuild b, SkeletonBuilder kit, BonePath tail, BonePath back, BonePath neck)
    {
        float v = b.Vert;
        if (b.Plates > 0)
        {
            // Along the back and the first half of the tail, tallest over the hips.
            float total = back.Length + tail.Length * 0.6f;
            for (int i = 0; i < b.Plates; i++)
            {
                // Takes the middle of each plate's share of the length, so the row never starts or
                // ends on the limit: with 10 plates u runs from 0.05 to 0.95.
                float u = (i + 0.5f) / b.Plates;
                float s = total * (1f - u);
                var (path, at) = s <= back.Length ? (back, s) : (tail, tail.Length - (s - back.Length));
                var root = path.At(at) + new Vector2(0f, v * 0.8f);
                float prof = MathF.Sin(MathF.PI * (0.15f + 0.85f * (1f - MathF.Abs(u - 0.45f) * 1.3f)));
                float h = b.PlateH * MathF.Max(0.35f, prof);
                // Plates alternate between the middle and the far side, and the far ones also
                // shift 1.2 back, so the two rows show as staggered.
                int depth = i % 2 == 0 ? 0 : -1;
                // Decided by the genus's PlateH, not by this plate's own height, so a row is all
                // spikes or all plates.
                bool spike = b.PlateH < 6f;
                kit.Add("plates", depth, kit.Plate(root + new Vector2(depth * 1.2f, 0f), h, spike ? h * 0.45f : h * 0.8f, -10f + 20f * u, depth, spike), root);
            }
        }
        if (b.TailSpikes > 0)
        {
            for (int i = 0; i < b.TailSpikes; i++)
            {
                // Measured from the tail's tip, where the path begins: the first spike is 8% along
                // and each next one 7% further in. The lean grows by 14 degrees per spike, which
                // fans them out.
                float at = tail.Length * (0.08f + 0.07f * i);
                var root = tail.At(at);
                int depth = i % 2 == 0 ? 0 : -1;
                kit.Add("tail", depth, kit.Plate(root, v * 5f, v * 0.9f, 48f + 14f * i, depth, true), root);
            }
        }
        if (b.ArmourRows > 0)
        {
            // Rows of scutes over the back and the front of the tail, each row one piece.
            float total = back.Length + tail.Length * 0.35f;
            for (int i = 0; i < b.ArmourRows; i++)
            {
                float u = (i + 0.5f) / b.ArmourRows;
                float s = total * (1f - u);
                var (path, at) = s <= back.Length ? (back, s) : (tail, tail.Length - (s - back.Length));
                var p = path.At(at);
                var shape = new BoneShape();
                // Half the length one row has to itself. The scutes use 0.95 of it as their half
                // width, so neighbouring rows almost touch.
                float w = total / b.ArmourRows * 0.5f;
                // The three scutes step down the flank, at 0.6 v above the spine, then 1.6 v and
                // 3.8 v below it, and take on more of the bone colour as they go. They share one
                // shape, so a row cannot be divided between parts.
                for (int k = 0; k < 3; k++)
                {
                    var c = p + new Vector2(0f, v * 0.6f - k * v * 2.2f);
                    var tone = Palette.Mix(kit.HornColor, kit.BoneColor, 0.35f + 0.2f * k);
                    shape.Ellipse(tone, c, w * 0.95f, v * 1.15f);
                    shape.Polygon(Palette.Darken(tone, 0.1f), c + new Vector2(-w * 0.4f, v * 0.4f), c + new Vector2(w * 0.4f, v * 0.4f), c + new Vector2(0f, v * 1.4f));
                }
                if (b.SideSpikes)
                    shape.Polygon(kit.HornColor, p + new Vector2(-w * 0.3f, -v * 5.2f), p + new Vector2(w * 0.6f, -v * 4.6f), p + new Vector2(-w * 1.2f, -v * 7.5f));
                kit.Add("armour", 0, shape, p);
            }
        }
        if (b.ShoulderSpikes > 0f)
        {
            // Three spikes run back and down from here, at 100%, 80% and 60% of the full length,
            // the middle one on the far side. They join "armour" even when the genus has no rows
            // of scutes.
            var root = back.At(back.Length * 0.92f) + new Vector2(-v, -v * 2f);
            for (int i = 0; i < 3; i++)
                kit.Add("armour", i == 1 ? -1 : 0, kit.Plate(root + new Vector2(-i * v * 2.2f, -i * v), b.ShoulderSpikes * (1f - 0.2f * i), v * 1.6f, 50f + 20f * i, i == 1 ? -1 : 0, true), root);
        }
        if (b.Club)
        {
            // A distance, not a fraction: 0.8 units in from the tip, whatever the tail's length.
            var tip = tail.At(0.8f);
            kit.Add("tail", 0, new BoneShape()
                .Ellipse(kit.HornColor, tip + new Vector2(0f, 0.3f), v * 2.6f, v * 1.7f)
                .Ellipse(Palette.Lighten(kit.HornColor, 0.12f), tip + new Vector2(v * 0.6f, v * 0.7f), v * 1.3f, v * 0.9f), tip);
        }
    }

    // ---- Swimmers ----

    static void Swimmer(GenusBuild b, SkeletonBuilder kit)
    {
        // Built around the hip at the origin, so much of the body lies below y 0. These are not
        // heights over the stand; FossilArtSet settles the skeleton before it is drawn.
        float L = b.Length, v = b.Vert;
        float back = L * b.BackFrac, tail = L * b.TailFrac, neck = L * b.NeckFrac;
        var hip = new Vector2(0f, 0f);
        var shoulder = new Vector2(back, b.BackArch * 0.5f);
        var mid = (hip + shoulder) * 0.5f + new Vector2(0f, b.BackArch);
        var neckEnd = shoulder + Dir(b.NeckRise) * neck;
        var neckMid = shoulder + Dir(b.NeckRise + b.NeckCurve) * (neck * 0.5f);
        var tailTip = hip + new Vector2(-tail, tail * MathF.Tan(b.TailAngle * MathF.PI / 180f));
        var tailMid = (hip + tailTip) * 0.5f + new Vector2(0f, b.TailArc);
        var backPath = new BonePath(hip, mid, shoulder);
        var neckPath = new BonePath(shoulder, neckMid, neckEnd);
        BonePath tailPath;
        // A fluke replaces the plain tail, so TailAngle and TailArc have no effect then. A tail of
        // 30 with a drop of 8 bends at (-21, 1.5) and ends at (-30, -6.5). The points still run
        // from tip to hip, as the code below expects.
        if (b.FlukeDrop > 0f)
        {
            // The tail bends down into the lower lobe of the fluke.
            var bend = hip + new Vector2(-tail * 0.7f, tail * 0.05f);
            tailPath = new BonePath(bend + new Vector2(-tail * 0.3f, -b.FlukeDrop), bend, (bend + hip) * 0.5f, hip);
        }
        else tailPath = new BonePath(tailTip, tailMid, hip);
        float pitch = MathF.Max(2.8f, v * 1.6f * b.PitchScale);

        kit.Vertebrae("tail", tailPath, 0f, tailPath.Length, pitch * 0.95f,
            u => v * (0.4f + 0.6f * u), u => v * b.SpineH * b.TailSpine * (0.3f + 0.7f * u), u => v * 1.2f * (0.2f + 0.8f * u), 45f);
        kit.Vertebrae("back", backPath, 0f, backPath.Length, pitch, u => v, u => v * b.SpineH, tilt: 15f);
        // A neck of 1 unit or less counts as none. The skull's position and the neck rod further
        // down use the same test, so the three have to change together.
        if (neck > 1f)
            kit.Vertebrae("neck", neckPath, 0f, neckPath.Length, pitch * 0.85f, u => v * (0.9f - 0.35f * u), u => v * 0.6f * b.SpineH * (1f - u), tilt: 30f);
        kit.Ribs("ribs", backPath, backPath.Length * 0.05f, backPath.Length * 0.97f, MathF.Max(3.2f, v * 1.9f * b.PitchScale),
            u => b.RibDepth * MathF.Pow(MathF.Sin(MathF.PI * (0.15f + 0.8f * u)), 0.7f), 14f, 0.2f, MathF.Max(0.55f, v * 0.33f));
        if (b.Gastralia)
        {
            for (int i = 0; i < 4; i++)
            {
                // The four bars are centred at 20%, 38%, 56% and 74% of the back. Each is 16%
                // long, which leaves a narrow gap between them.
                float x = back * (0.2f + 0.18f * i);
                float y = -b.RibDepth * 0.92f;
                kit.Add("ribs", 0, new BoneShape().Capsule(kit.BoneColor, new Vector2(x - back * 0.08f, y + 0.5f), new Vector2(x + back * 0.08f, y - 0.3f), 0.6f, 0.5f), new Vector2(x, y));
            }
        }

        float paddle = L * 0.22f * b.Paddle, rear = L * 0.22f * b.RearPaddle;
        var front = shoulder + new Vector2(-v, -b.RibDepth * 0.55f);
        var rearRoot = hip + new Vector2(v, -b.RibDepth * 0.4f);
        kit.Scapula(front + new Vector2(0f, v), v * 3f, 115f);
        kit.Pelvis(rearRoot + new Vector2(0f, v), v * 2.6f, false, -50f);
        // Tiny hind legs take the place of rear paddles, and only the near one is built. Without
        // them, rear paddles of 1 unit or less are left out, while the pelvis above is added in
        // every case.
        if (b.HindLegsTiny)
            kit.Limb("rearNear", 1, new[] { rearRoot, rearRoot + new Vector2(-v * 1.5f, -v * 2.2f), rearRoot + new Vector2(-v * 0.5f, -v * 3.6f) }, new[] { v * 0.5f }, Foot.Hand, v);
        else if (rear > 1f)
        {
            kit.Paddle("rearFar", -1, rearRoot + new Vector2(-v, 0.8f), -162f, rear * 0.95f, MathF.Max(rear * 0.28f, 2f));
            kit.Paddle("rearNear", 1, rearRoot, -128f, rear, MathF.Max(rear * 0.3f, 2f));
        }
        kit.Paddle("finFar", -1, front + new Vector2(-v, 1f), -158f, paddle * 0.95f, MathF.Max(paddle * 0.28f, 2.2f));
        kit.Paddle("finNear", 1, front, -118f, paddle, MathF.Max(paddle * 0.3f, 2.2f));

        kit.Skull(b.Skull, neck > 1f ? neckEnd : shoulder + new Vector2(v, 0f), b.HeadAngle);

        var sk = kit.Skeleton;
        sk.PostTop = hip + new Vector2(back * 0.5f, -b.RibDepth * 0.5f);
        // FossilArtSet draws one chain up from each point. They sit near both ends of the back and
        // 1.5 v above it, so the chains meet the top of the spine.
        sk.HangPoints.Add(new Vector2(back * 0.05f, v * 1.5f));
        sk.HangPoints.Add(new Vector2(back * 0.95f, v * 1.5f + b.BackArch * 0.5f));
        sk.Armature.Add(("back", backPath.Sample(0f, backPath.Length, 2f)));
        sk.Armature.Add(("tail", tailPath.Sample(tailPath.Length, 0f, 2f)));
        if (neck > 1f) sk.Armature.Add(("neck", neckPath.Sample(0f, neckPath.Length, 2f)));
        sk.MergeOrder.AddRange(new[]
        {
            ("jaw", "skull"), ("finFar", "back"), ("rearFar", "back"), ("shoulder", "back"), ("hips", "back"), ("ribs", "back"),
            ("rearNear", "back"), ("neck", "skull"), ("finNear", "back"), ("tail", "back"),
        });
    }

    // ---- Flyers ----

    static void Flyer(GenusBuild b, SkeletonBuilder kit)
    {
        float L = b.Length, v = b.Vert;
        float back = L * b.BackFrac, tail = L * b.TailFrac, neck = L * b.NeckFrac;
        var hip = new Vector2(0f, 0f);
        var shoulder = new Vector2(back, back * 0.18f);
        var backPath = new BonePath(hip, (hip + shoulder) * 0.5f + new Vector2(0f, b.BackArch), shoulder);
        var neckEnd = shoulder + Dir(b.NeckRise) * neck;
        var neckPath = new BonePath(shoulder, shoulder + Dir(b.NeckRise + b.NeckCurve) * (neck * 0.5f), neckEnd);
        // The tail is at least 2 long even when its fraction is zero, so its path always has a
        // length to place bones and a rod along.
        var tailTip = hip + new Vector2(-MathF.Max(tail, 2f), -MathF.Max(tail, 2f) * 0.12f);
        var tailPath = new BonePath(tailTip, (hip + tailTip) * 0.5f + new Vector2(0f, b.TailArc), hip);
        float pitch = MathF.Max(2.5f, v * 2.2f);

        kit.Vertebrae("back", backPath, 0f, backPath.Length, pitch, u => v, u => v * b.SpineH, tilt: 20f);
        kit.Vertebrae("neck", neckPath, 0f, neckPath.Length, pitch * 1.25f, u => v * (0.9f - 0.2f * u), u => v * 0.3f, tilt: 30f);
        kit.Vertebrae("tail", tailPath, 0f, tailPath.Length, pitch * 0.9f, u => v * (0.4f + 0.5f * u), u => 0f);
        if (b.TailVane)
        {
            var tip = tailPath.At(0f);
            kit.Add("tail", 0, new BoneShape().Polygon(Palette.Mix(kit.BoneColor, Palette.ParchmentDark, 0.5f),
                tip + new Vector2(2.5f, 0f), tip + new Vector2(-1f, 2.5f), tip + new Vector2(-3.5f, 0f), tip + new Vector2(-1f, -2.5f)), tip);
        }
        kit.Ribs("ribs", backPath, backPath.Length * 0.15f, backPath.Length * 0.95f, MathF.Max(3f, v * 2.2f),
            u => b.RibDepth * MathF.Sin(MathF.PI * (0.25f + 0.7f * u)), 12f, 0.2f, 0.55f);
        kit.Pelvis(hip + new Vector2(0f, -v), v * 2.4f, false, -70f);
        var joint = shoulder + new Vector2(-v * 0.5f, -v * 1.2f);
        kit.Scapula(joint, v * 3f, 130f);

        // Both wings raised over the back, the far one a little behind: humerus, forearm, wrist,
        // then the long wing finger sweeping back.
        float span = b.ArmLen;
        // The turn is added to every angle of the wing, which rotates it as a whole about the
        // joint. The humerus points at 49 degrees on the near wing and 87 on the far one, and the
        // last stretch of the finger at 144 and 182.
        foreach (var (chain, depth, turn) in new[] { ("wingFar", -1, 32f), ("wingNear", 1, -6f) })
        {
            var tone = kit.Tone(depth);
            var j = joint + new Vector2(depth < 0 ? -v * 0.8f : 0f, depth < 0 ? v * 0.5f : 0f);
            var elbow = j + Dir(55f + turn) * (span * 0.14f);
            var wrist = elbow + Dir(88f + turn) * (span * 0.22f);
            var knuckle = wrist + Dir(100f + turn) * (span * 0.1f);
            kit.Add(chain, depth, SkeletonBuilder.LongBone(tone, j, elbow, b.ArmR * 1.25f), (j + elbow) * 0.5f);
            // Forearm and wrist are appended into one bone, and the small fingers go in with the
            // long one below. Each wing is therefore three bones, which is the finest it can be
            // split.
            kit.Add(chain, depth, SkeletonBuilder.LongBone(tone, elbow, wrist, b.ArmR * 1.05f).Append(
                SkeletonBuilder.LongBone(tone, wrist, knuckle, b.ArmR * 0.85f)), (elbow + wrist) * 0.5f);
            var fingers = new BoneShape();
            for (int f = 0; f < 3; f++)
                fingers.Capsule(kit.HornTone(depth), knuckle, knuckle + Dir(30f + turn - 25f * f) * (1.6f + 0.02f * span), 0.55f, 0.35f);
            var bend = knuckle + Dir(125f + turn) * (span * 0.26f);
            var fingerPath = new BonePath(knuckle, bend, bend + Dir(150f + turn) * (span * 0.26f));
            var phal = SkeletonBuilder.Phalanges(tone, fingerPath, 4, b.ArmR * 0.95f, 0.5f);
            phal.Append(fingers);
            kit.Add(chain, depth, phal, fingerPath.At(fingerPath.Length * 0.4f));
        }
        foreach (var (chain, depth) in new[] { ("legFar", -1), ("legNear", 1) })
        {
            var h = hip + new Vector2(0f, -v);
            var knee = h + Dir(depth < 0 ? -125f : -110f) * (L * 0.1f);
            var ankle = knee + Dir(depth < 0 ? -155f : -145f) * (L * 0.1f);
            kit.Limb(chain, depth, new[] { h, knee, ankle }, new[] { b.LegR, b.LegR * 0.8f }, Foot.Hand, L * 0.05f);
        }
        kit.Skull(b.Skull, neckEnd, b.HeadAngle);

        var sk = kit.Skeleton;
        sk.PostTop = hip + new Vector2(back * 0.4f, -v);
        sk.HangPoints.Add(tailPath.At(tailPath.Length * 0.5f) + new Vector2(0f, v));
        sk.HangPoints.Add(neckPath.At(neckPath.Length * 0.35f) + new Vector2(0f, v));
        sk.Armature.Add(("back", backPath.Sample(0f, backPath.Length, 2f)));
        sk.Armature.Add(("neck", neckPath.Sample(0f, neckPath.Length, 2f)));
        sk.Armature.Add(("tail", tailPath.Sample(tailPath.Length, 0f, 2f)));
        // Both wings come last in the list, after the legs, ribs and neck. Each joins "back"
        // directly, not the other wing.
        sk.MergeOrder.AddRange(new[]
        {
            ("jaw", "skull"), ("legFar", "back"), ("shoulder", "back"), ("hips", "back"), ("ribs", "back"), ("tail", "back"),
            ("legNear", "back"), ("neck", "skull"), ("wingFar", "back"), ("wingNear", "back"),
        });
    }

    // ---- Turtles ----

    static void Turtle(GenusBuild b, SkeletonBuilder kit)
    {
        float L = b.Length, v = b.Vert;
        float shellL = L * b.BackFrac, shellH = L * 0.15f;
        var c = new Vector2(0f, 0f);
        // The carapace in three slices, front to back, ribbed across with open gaps between the ribs as in
        // the open-shelled sea turtles, over the plastron's edge.
        for (int piece = 0; piece < 3; piece++)
        {
            var shape = new BoneShape();
            // Slice 0 is the rear one, since the neck leaves the shell at +x. Each slice is a
            // third of the shell and shares its edge with the next.
            float xa = -shellL * 0.5f + shellL * piece / 3f, xb = xa + shellL / 3f;
            // Upper half of an ellipse: full height in the middle, zero at both ends. For a shell
            // 60 long and 15 high it gives about 14.1 at x 10. The clamp matters at the ends,
            // where rounding could put a tiny negative under the root and give NaN.
            float Top(float x) => shellH * MathF.Sqrt(MathF.Max(0f, 1f - (2f * x / shellL) * (2f * x / shellL)));
            var outline = new List<Vector2> { new(xa, -shellH * 0.1f) };
            for (int i = 0; i <= 6; i++)
            {
                float x = xa + (xb - xa) * i / 6f;
                outline.Add(new Vector2(x, Top(x)));
            }
            outline.Add(new Vector2(xb, -shellH * 0.1f));
            shape.Polygon(kit.BoneColor, outline.ToArray());
            for (int r = 0; r < 2; r++)
            {
                float x = xa + (xb - xa) * (0.3f + 0.45f * r);
                float top = Top(x);
                // Each slot starts at a quarter of the shell's height at that x and stops at 78%,
                // so it stays closed at the top and bottom. The least radius of 0.55 keeps it from
                // vanishing on small shells.
                shape.CutCapsule(new Vector2(x, top * 0.25f), new Vector2(x + shellL * 0.02f, top * 0.78f), MathF.Max(shellL * 0.012f, 0.55f));
            }
            shape.Capsule(Palette.Lighten(kit.BoneColor, 0.12f), new Vector2(xa + 1f, Top(xa + 1f) - 1f), new Vector2(xb - 1f, Top(xb - 1f) - 1f), 0.5f, 0.5f);
            kit.Add("shell", 0, shape, new Vector2((xa + xb) * 0.5f, shellH * 0.4f));
        }
        kit.Add("ribs", 0, new BoneShape().Capsule(kit.BoneColor, c + new Vector2(-shellL * 0.45f, -shellH * 0.2f), c + new Vector2(shellL * 0.45f, -shellH * 0.2f), v, v * 0.9f), c + new Vector2(0f, -shellH * 0.2f));
        var neckBase = c + new Vector2(shellL * 0.45f, shellH * 0.1f);
        var neckEnd = neckBase + Dir(b.NeckRise) * (L * b.NeckFrac);
        var neckPath = new BonePath(neckBase, neckEnd);
        kit.Vertebrae("neck", neckPath, 0f, neckPath.Length, 2.8f, u => v * 0.9f, u => v * 0.3f);
        var tailBase = c + new Vector2(-shellL * 0.46f, 0f);
        var tailPath = new BonePath(tailBase + new Vector2(-L * b.TailFrac, -L * b.TailFrac * 0.3f), tailBase);
        kit.Vertebrae("tail", tailPath, 0f, tailPath.Length, 2.6f, u => v * (0.4f + 0.5f * u), u => 0f);
        float paddle = L * 0.45f * b.Paddle;
        kit.Paddle("finFar", -1, c + new Vector2(shellL * 0.28f, -shellH * 0.05f), -150f, paddle * 0.9f, paddle * 0.22f);
        kit.Paddle("finNear", 1, c + new Vector2(shellL * 0.3f, -shellH * 0.2f), -125f, paddle, paddle * 0.24f);
        // RearPaddle scales the length only, not the width. No far rear paddle is built.
        kit.Paddle("rearNear", 1, c + new Vector2(-shellL * 0.3f, -shellH * 0.2f), -160f, paddle * b.RearPaddle, paddle * 0.2f);
        kit.Skull(b.Skull, neckEnd, b.HeadAngle);

        var sk = kit.Skeleton;
        sk.PostTop = c + new Vector2(0f, -shellH * 0.25f);
        sk.HangPoints.Add(c + new Vector2(-shellL * 0.3f, shellH * 0.8f));
        sk.HangPoints.Add(c + new Vector2(shellL * 0.3f, shellH * 0.8f));
        // Just three points, joined by straight lines when drawn. A part's wire can only meet the
        // rod at one of them.
        sk.Armature.Add(("back", new List<Vector2> { tailBase, c + new Vector2(0f, shellH * 0.2f), neckBase }));
        sk.Armature.Add(("neck", neckPath.Sample(0f, neckPath.Length, 2f)));
        sk.Armature.Add(("tail", tailPath.Sample(tailPath.Length, 0f, 2f)));
        // There is no "back" chain here, so the pairs lead to "shell" or "skull". The rod named
        // "back" is no conflict, as FossilArtSet ignores rod names.
        sk.MergeOrder.AddRange(new[] { ("jaw", "skull"), ("finFar", "shell"), ("ribs", "shell"), ("tail", "shell"), ("neck", "skull"), ("rearNear", "shell") });
    }

    // ---- Armoured jawless fish ----

    static void Fish(GenusBuild b, SkeletonBuilder kit)
    {
        // Only Length and Vert are read, and the bone count is fixed at six: shield, three trunk
        // bands, tail fin and side fin. The shield is centred on x 0 and the body trails to -x.
        float L = b.Length, v = b.Vert;
        float shieldL = L * 0.32f, bodyH = L * 0.2f;
        // The head shield: rounded in front, highest over the eyes, its horns sweeping back below.
        var shield = new BoneShape()
            .Polygon(kit.HornColor,
                new(shieldL * 0.5f, bodyH * 0.05f), new(shieldL * 0.45f, bodyH * 0.3f), new(shieldL * 0.2f, bodyH * 0.55f), new(-shieldL * 0.2f, bodyH * 0.62f),
                new(-shieldL * 0.5f, bodyH * 0.5f), new(-shieldL * 0.55f, -bodyH * 0.05f), new(-shieldL * 0.85f, -bodyH * 0.4f), new(-shieldL * 0.45f, -bodyH * 0.3f),
                new(shieldL * 0.3f, -bodyH * 0.22f), new(shieldL * 0.48f, -bodyH * 0.1f));
        shield.Polygon(Palette.Lighten(kit.HornColor, 0.18f), new(shieldL * 0.35f, bodyH * 0.3f), new(shieldL * 0.1f, bodyH * 0.5f), new(-shieldL * 0.35f, bodyH * 0.48f), new(-shieldL * 0.2f, bodyH * 0.3f));
        // The eye is a hole in the shield, with least radii of 0.8 and 0.7 so that it still shows
        // on a small fish.
        shield.CutEllipse(new Vector2(shieldL * 0.12f, bodyH * 0.42f), MathF.Max(v * 0.8f, 0.8f), MathF.Max(v * 0.7f, 0.7f));
        kit.Add("skull", 0, shield, new Vector2(0f, bodyH * 0.2f));

        // The trunk in bands of tall scales, narrowing to the tail.
        float trunk = L * 0.56f, x0 = -shieldL * 0.45f;
        int bands = 3;
        for (int i = 0; i < bands; i++)
        {
            var scales = new BoneShape();
            // The bands run backward, so xa is the larger x and the loop below counts down to xb.
            float xa = x0 - trunk * i / bands, xb = x0 - trunk * (i + 1) / bands;
            // Scales are 2.4 wide and set 2.4 apart, so they meet without gaps. Their number
            // follows from the band's length, and the last may reach a little into the next band.
            for (float x = xa; x > xb; x -= 2.4f)
            {
                float u = (x0 - x) / trunk;
                // The trunk tapers with u: for a bodyH of 10 the top falls from 5 to 1.8 and the
                // bottom rises from -2.8 to -1.
                float top = bodyH * (0.5f - 0.32f * u), bottom = -bodyH * (0.28f - 0.18f * u);
                var tone = Palette.Mix(kit.BoneColor, kit.HornColor, 0.25f);
                scales.Polygon(tone, new(x + 0.2f, top), new(x - 2.2f, top - 0.3f), new(x - 2.2f, bottom + 0.2f), new(x + 0.2f, bottom));
                scales.Capsule(Palette.Darken(tone, 0.15f), new Vector2(x - 2.2f, top - 0.6f), new Vector2(x - 2.2f, bottom + 0.5f), 0.35f, 0.35f);
            }
            if (i == 1)
                scales.Polygon(kit.HornColor, new((xa + xb) * 0.5f + 2f, bodyH * 0.35f), new((xa + xb) * 0.5f - 5f, bodyH * 0.32f), new((xa + xb) * 0.5f - 4f, bodyH * 0.7f));
            // The first band alone is "back"; the other two belong to "tail" with the fin behind
            // them. The small fin on the middle band is part of that band's shape.
            kit.Add(i == 0 ? "back" : "tail", 0, scales, new Vector2((xa + xb) * 0.5f, bodyH * 0.1f));
        }
        // The tail: a long upper lobe carrying the body's line, a small lower one.
        var root = new Vector2(x0 - trunk, bodyH * 0.1f);
        kit.Add("tail", 0, new BoneShape()
            .Polygon(Palette.Mix(kit.BoneColor, kit.HornColor, 0.45f), root + new Vector2(1f, bodyH * 0.1f), root + new Vector2(-L * 0.14f, bodyH * 0.55f),
                root + new Vector2(-L * 0.1f, bodyH * 0.1f), root + new Vector2(-L * 0.06f, -bodyH * 0.35f), root + new Vector2(1f, -bodyH * 0.08f)), root);
        kit.Add("finNear", 1, new BoneShape().Polygon(kit.BoneColor,
            new(-shieldL * 0.5f, -bodyH * 0.15f), new(-shieldL * 0.35f, -bodyH * 0.3f), new(-shieldL * 1.05f, -bodyH * 0.55f), new(-shieldL * 0.95f, -bodyH * 0.25f)), new Vector2(-shieldL * 0.7f, -bodyH * 0.3f));

        var sk = kit.Skeleton;
        sk.PostTop = new Vector2(-L * 0.25f, -bodyH * 0.2f);
        sk.HangPoints.Add(new Vector2(-L * 0.5f, bodyH * 0.3f));
        sk.HangPoints.Add(new Vector2(-shieldL * 0.1f, bodyH * 0.55f));
        sk.Armature.Add(("back", new List<Vector2> { root, new(x0, bodyH * 0.1f), new(0f, bodyH * 0.1f) }));
        sk.MergeOrder.AddRange(new[] { ("finNear", "back"), ("tail", "back") });
    }

    // ---- Ammonites ----

    static void Ammonite(GenusBuild b, SkeletonBuilder kit)
    {
        // A coiled shell as one band winding out from the centre, ribbed across, cut into runs of equal turn.
        float R = b.Length * 0.5f;
        const float turns = 2.6f;
        // Makes the radius grow tenfold over all the turns, from 0.1 R at the centre to R at the
        // mouth, or about 2.4 times per turn. R cancels out, so the coil has the same form at any
        // size.
        float growth = MathF.Log(R / (R * 0.1f)) / (turns * 2f * MathF.PI);
        Vector2 At(float a, float scale) => new Vector2(MathF.Cos(a), MathF.Sin(a)) * (R * 0.1f * MathF.Exp(growth * a) * scale);
        int pieces = 24;
        float total = turns * 2f * MathF.PI;
        for (int i = 0; i < pieces; i++)
        {
            // Equal turn, not equal length: each of the 24 pieces spans 39 degrees, so they get
            // larger toward the mouth.
            float a0 = total * i / pieces, a1 = total * (i + 1) / pieces;
            var shape = new BoneShape();
            var band = new List<Vector2>();
            const int steps = 6;
            for (int k = 0; k <= steps; k++) band.Add(At(a0 + (a1 - a0) * k / steps, 1f));
            // The inner edge retraces the same angles one full turn earlier, which is the outer
            // edge of the whorl inside. The factor 1.02 pushes it slightly over that whorl, so no
            // gap opens between them. Walking it in reverse keeps the outline from crossing
            // itself.
            for (int k = steps; k >= 0; k--) band.Add(At(a0 + (a1 - a0) * k / steps - 2f * MathF.PI, 1f) * 1.02f);
            var tone = Palette.Mix(kit.BoneColor, Palette.Clay, 0.12f + 0.1f * (i % 2));
            shape.Polygon(tone, band.ToArray());
            for (int k = 1; k <= 2; k++)
            {
                float a = a0 + (a1 - a0) * k / 3f;
                shape.Capsule(Palette.Darken(tone, 0.18f), At(a, 1f) * 0.97f, At(a - 2f * MathF.PI, 1f) * 1.08f, 0.45f, 0.4f);
            }
            // The last three pieces, 117 degrees at the open end, act as the "skull" and the other
            // 21 as the "shell".
            kit.Add(i < pieces - 3 ? "shell" : "skull", 0, shape, At((a0 + a1) * 0.5f, 0.8f));
        }
        var sk = kit.Skeleton;
        sk.PostTop = new Vector2(0f, -R * 0.6f);
        sk.Armature.Add(("back", new List<Vector2> { new(0f, -R * 0.6f), Vector2.Zero }));
        // This single pair also keeps Build from adding the walker list.
        sk.MergeOrder.Add(("shell", "skull"));
    }
}
