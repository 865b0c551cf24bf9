using System.Numerics;

/// <summary>
/// The bone-drawing kit the body plans build skeletons with: strings of vertebrae on a path,
/// ribs, long bones with knobbed ends, limbs and feet, girdles, skulls, plates, spikes, armour,
/// paddles and wing bones, each added to one body chain. Bones on the far side are drawn a
/// shade darker. Coordinates are fossil units, head to the right, y up.
/// </summary>
internal sealed class SkeletonBuilder
{
    // The order chains are drawn in, back to front.
    static readonly Dictionary<string, int> Ranks = new()
    {
        ["legFar"] = 0, ["armFar"] = 1, ["wingFar"] = 1, ["finFar"] = 1, ["rearFar"] = 1, ["plates"] = 2,
        ["tail"] = 3, ["ribs"] = 4, ["shell"] = 4, ["back"] = 5, ["hips"] = 6, ["shoulder"] = 6, ["neck"] = 7,
        ["jaw"] = 8, ["skull"] = 9, ["armour"] = 10, ["legNear"] = 11, ["rearNear"] = 11, ["armNear"] = 12,
        ["wingNear"] = 12, ["finNear"] = 12,
    };

    public readonly Skeleton Skeleton = new();
    public readonly Color32 BoneColor;
    public readonly Color32 FarColor;
    public readonly Color32 ToothColor;
    public readonly Color32 HornColor;

    public SkeletonBuilder(Color32 bone)
    {
        BoneColor = bone;
        FarColor = Palette.Darken(Palette.Mix(bone, Palette.Clay, 0.15f), 0.2f);
        ToothColor = Palette.Cream;
        HornColor = Palette.Mix(bone, Palette.StoneDark, 0.28f);
    }

    public Color32 Tone(int depth) => depth < 0 ? FarColor : BoneColor;

    public Color32 HornTone(int depth) => depth < 0 ? Palette.Darken(HornColor, 0.2f) : HornColor;

    public Bone Add(string chain, int depth, BoneShape shape, Vector2 anchor)
    {
        var bone = new Bone(chain, depth, Ranks.GetValueOrDefault(chain, 5), shape, anchor);
        Skeleton.Bones.Add(bone);
        return bone;
    }

    /// <summary>
    /// Vertebrae strung along <paramref name="path"/> from arc length <paramref name="s0"/> to
    /// <paramref name="s1"/>, about <paramref name="pitch"/> apart with a one-unit gap between
    /// them. The functions take 0 to 1 along the run: centrum half-height, neural spine height
    /// (up from the spine) and chevron length (down, for tails).
    /// </summary>
    public void Vertebrae(string chain, BonePath path, float s0, float s1, float pitch, Func<float, float> radius,
        Func<float, float> spine, Func<float, float>? chevron = null, float tilt = 25f, int depth = 0)
    {
        int n = Math.Max(1, (int)MathF.Round(MathF.Abs(s1 - s0) / pitch));
        float step = (s1 - s0) / n;
        var tone = Tone(depth);
        for (int k = 0; k < n; k++)
        {
            float u = (k + 0.5f) / n, s = s0 + step * (k + 0.5f);
            var p = path.At(s);
            var t = path.Tangent(s) * MathF.Sign(step);
            var up = new Vector2(-t.Y, t.X);
            if (up.Y < 0f) up = -up;
            float r = MathF.Max(radius(u), 0.5f);
            float half = MathF.Max(MathF.Abs(step) * 0.5f - 0.6f, 0.5f);
            var shape = new BoneShape().Ellipse(tone, p, half, r, MathF.Atan2(t.Y, t.X) * 180f / MathF.PI);
            var back = Vector2.Normalize(path.Tangent(s)) * -1f;
            float h = spine(u);
            if (h > 0.3f)
            {
                var dir = Vector2.Normalize(up * MathF.Cos(tilt * MathF.PI / 180f) + back * MathF.Sin(tilt * MathF.PI / 180f));
                shape.Capsule(tone, p + up * (r * 0.5f), p + up * (r * 0.5f) + dir * (r * 0.5f + h), MathF.Max(half * 0.7f, 0.55f), MathF.Max(half * 0.45f, 0.45f));
            }
            float c = chevron?.Invoke(u) ?? 0f;
            if (c > 0.3f)
            {
                var dir = Vector2.Normalize(-up * MathF.Cos(35f * MathF.PI / 180f) + back * MathF.Sin(35f * MathF.PI / 180f));
                shape.Capsule(tone, p - up * (r * 0.5f), p - up * (r * 0.5f) + dir * (r * 0.5f + c), MathF.Max(half * 0.5f, 0.45f), 0.4f);
            }
            Add(chain, depth, shape, p);
        }
    }

    /// <summary>
    /// Ribs hanging from the spine between <paramref name="s0"/> and <paramref name="s1"/>, one
    /// every <paramref name="pitch"/>; <paramref name="length"/> takes 0 (hip end) to 1 (shoulder end).
    /// They sweep back by <paramref name="sweep"/> degrees and bow forward by <paramref name="bow"/> of their length.
    /// </summary>
    public void Ribs(string chain, BonePath path, float s0, float s1, float pitch, Func<float, float> length, float sweep, float bow, float r, int depth = 0)
    {
        int n = Math.Max(1, (int)MathF.Round(MathF.Abs(s1 - s0) / pitch));
        var tone = Tone(depth);
        for (int k = 0; k < n; k++)
        {
            float u = (k + 0.5f) / n, s = s0 + (s1 - s0) * u;
            float len = length(u);
            if (len < 1.5f) continue;
            var top = path.At(s) - new Vector2(0f, 0.5f);
            var rib = Rib(top, len, sweep, bow);
            Add(chain, depth, new BoneShape().Stroke(tone, rib, r, MathF.Max(r * 0.7f, 0.45f)), top);
        }
    }

    public static List<Vector2> Rib(Vector2 top, float len, float sweep, float bow)
    {
        float a = sweep * MathF.PI / 180f;
        var dir = new Vector2(-MathF.Sin(a), -MathF.Cos(a));
        var fwd = new Vector2(-dir.Y, dir.X);
        if (fwd.X < 0f) fwd = -fwd;
        var end = top + dir * len;
        var ctl = (top + end) * 0.5f + fwd * (bow * len);
        var pts = new List<Vector2>();
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f;
            pts.Add((1 - t) * (1 - t) * top + 2 * (1 - t) * t * ctl + t * t * end);
        }
        return pts;
    }

    /// <summary>A long bone from <paramref name="a"/> to <paramref name="b"/>: a shaft of radius <paramref name="r"/> with knobbed ends.</summary>
    public static BoneShape LongBone(Color32 c, Vector2 a, Vector2 b, float r, float knob = 1.2f)
    {
        var d = b - a;
        var n = d.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(new Vector2(-d.Y, d.X));
        return new BoneShape()
            .Capsule(c, a, b, r * 0.8f, r * 0.72f)
            .Ellipse(c, a + n * (r * 0.15f), r * knob, r * knob * 0.9f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI)
            .Ellipse(c, b, r * knob * 0.9f, r * knob * 0.8f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    /// <summary>
    /// A leg or arm through the joints (hip or shoulder first), one bone per segment with the
    /// radius given for it; the last segment gets the foot.
    /// </summary>
    public void Limb(string chain, int depth, Vector2[] joints, float[] radii, Foot foot, float footLen)
    {
        var tone = Tone(depth);
        for (int i = 0; i + 1 < joints.Length; i++)
        {
            var shape = LongBone(tone, joints[i], joints[i + 1], radii[Math.Min(i, radii.Length - 1)]);
            if (i + 2 == joints.Length) shape.Append(FootShape(tone, HornTone(depth), joints[^1], joints[^1] - joints[^2], foot, footLen, radii[^1]));
            Add(chain, depth, shape, (joints[i] + joints[i + 1]) * 0.5f);
        }
    }

    static BoneShape FootShape(Color32 tone, Color32 claw, Vector2 at, Vector2 along, Foot foot, float len, float r)
    {
        var s = new BoneShape();
        float rr = MathF.Max(r * 0.55f, 0.5f);
        switch (foot)
        {
            case Foot.Claws:
                s.Stroke(tone, new[] { at, at + new Vector2(len * 0.5f, -0.6f), at + new Vector2(len, -0.4f) }, rr, rr * 0.8f);
                s.Stroke(Palette.Darken(tone, 0.12f), new[] { at, at + new Vector2(len * 0.45f, -0.1f), at + new Vector2(len * 0.8f, 0.5f) }, rr * 0.9f, rr * 0.7f);
                s.Polygon(claw, at + new Vector2(len - 0.3f, 0.4f), at + new Vector2(len + 1.4f, -0.6f), at + new Vector2(len - 0.2f, -1f));
                break;
            case Foot.Hoof:
                s.Stroke(tone, new[] { at, at + new Vector2(len * 0.6f, -0.4f), at + new Vector2(len, -0.5f) }, rr, rr);
                s.Ellipse(claw, at + new Vector2(len, -0.3f), rr * 1.3f, rr, 0f);
                break;
            case Foot.Pillar:
                s.Ellipse(tone, at + new Vector2(len * 0.3f, -0.2f), len * 0.65f, MathF.Max(rr, 0.9f));
                s.Polygon(claw, at + new Vector2(len * 0.7f, 0.4f), at + new Vector2(len * 1.05f, -0.5f), at + new Vector2(len * 0.6f, -0.9f));
                break;
            case Foot.Hand:
                var d = along.LengthSquared() < 1e-6f ? new Vector2(0.3f, -1f) : Vector2.Normalize(along);
                var f = new Vector2(d.X * 0.6f + 0.4f, d.Y * 0.6f);
                s.Stroke(tone, new[] { at, at + f * len }, rr, rr * 0.7f);
                s.Polygon(claw, at + f * len + new Vector2(-0.5f, 0.3f), at + f * len + d * 1.6f, at + f * len + new Vector2(0.5f, -0.4f));
                break;
            case Foot.Bird:
                s.Stroke(tone, new[] { at, at + new Vector2(len, -0.3f) }, rr, rr * 0.7f);
                s.Stroke(Palette.Darken(tone, 0.12f), new[] { at, at + new Vector2(len * 0.75f, 0.4f) }, rr * 0.8f, rr * 0.6f);
                s.Stroke(tone, new[] { at, at + new Vector2(-len * 0.4f, -0.2f) }, rr * 0.8f, rr * 0.6f);
                s.Polygon(claw, at + new Vector2(len - 0.2f, 0.3f), at + new Vector2(len + 1.1f, -0.5f), at + new Vector2(len - 0.2f, -0.8f));
                break;
        }
        return s;
    }

    /// <summary>A skull and its jaw, turned by <paramref name="degrees"/> about the neck join at <paramref name="neckEnd"/>.</summary>
    public void Skull(SkullBuild skull, Vector2 neckEnd, float degrees)
    {
        var (jaw, cranium) = SkullArt.Build(skull, BoneColor, ToothColor, HornColor);
        var m = Matrix3x2.CreateTranslation(0f, -SkullArt.NeckJoinY(skull)) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(neckEnd);
        var centre = Vector2.Transform(new Vector2(skull.Length * 0.5f, skull.Height * 0.5f), m);
        Add("jaw", 0, jaw.Transformed(m, 1f), Vector2.Transform(new Vector2(skull.Length * 0.5f, -skull.Height * 0.15f), m));
        Add("skull", 0, cranium.Transformed(m, 1f), centre);
    }

    /// <summary>The hip bones over the hip joint: the blade along the spine, the pubis and the ischium below.</summary>
    public void Pelvis(Vector2 hip, float size, bool birdHipped, float pubisAngle = -60f)
    {
        var tone = BoneColor;
        float r = MathF.Max(size * 0.09f, 0.7f);
        var shape = new BoneShape()
            .Ellipse(tone, hip + new Vector2(size * 0.05f, size * 0.22f), size * 0.55f, size * 0.28f, 3f);
        var back = hip + Dir(-125f) * (size * 0.75f);
        shape.Capsule(tone, hip, back, r * 1.2f, r * 0.8f);
        if (birdHipped)
        {
            shape.Capsule(tone, hip, hip + Dir(-135f) * (size * 0.8f), r, r * 0.6f);
            shape.Capsule(tone, hip + new Vector2(size * 0.1f, 0f), hip + new Vector2(size * 0.55f, -size * 0.1f), r * 0.9f, r * 1.1f);
        }
        else
        {
            var foot = hip + Dir(pubisAngle) * (size * 0.85f);
            shape.Capsule(tone, hip, foot, r * 1.2f, r);
            shape.Ellipse(tone, foot, r * 2f, r * 1.1f);
        }
        shape.CutEllipse(hip, MathF.Max(r * 0.8f, 0.6f), MathF.Max(r * 0.8f, 0.6f));
        Add("hips", 0, shape, hip);
    }

    /// <summary>The shoulder blade rising back from the shoulder joint, with its coracoid.</summary>
    public void Scapula(Vector2 joint, float length, float angle = 120f)
    {
        float r = MathF.Max(length * 0.14f, 0.7f);
        var top = joint + Dir(angle) * length;
        var shape = new BoneShape()
            .Capsule(BoneColor, joint, top, r * 0.9f, r * 1.4f)
            .Ellipse(BoneColor, joint + new Vector2(r * 0.5f, -r * 0.3f), r * 1.5f, r * 1.2f);
        Add("shoulder", 0, shape, (joint + top) * 0.5f);
    }

    /// <summary>A plate or spike standing on the back at <paramref name="root"/>, leaning by <paramref name="lean"/> degrees.</summary>
    public BoneShape Plate(Vector2 root, float height, float width, float lean, int depth, bool spike)
    {
        var tone = depth < 0 ? Palette.Darken(HornColor, 0.15f) : Palette.Lighten(HornColor, 0.1f);
        var up = Dir(90f + lean);
        var side = new Vector2(up.Y, -up.X);
        var s = new BoneShape();
        if (spike) s.Polygon(tone, root - side * (width * 0.5f), root + side * (width * 0.5f), root + up * height);
        else
        {
            s.Polygon(tone, root - side * (width * 0.5f), root - side * (width * 0.45f) + up * (height * 0.55f),
                root + up * height + side * (width * 0.1f), root + side * (width * 0.45f) + up * (height * 0.5f), root + side * (width * 0.5f));
            if (height > 6f) s.Capsule(Palette.Darken(tone, 0.12f), root + up * (height * 0.15f), root + up * (height * 0.75f), MathF.Max(width * 0.06f, 0.4f), 0.35f);
        }
        return s;
    }

    /// <summary>A paddle: a stout upper bone, then rows of small finger bones fanning to a tip.</summary>
    public void Paddle(string chain, int depth, Vector2 root, float angle, float length, float width)
    {
        var tone = Tone(depth);
        var dir = Dir(angle);
        var side = new Vector2(-dir.Y, dir.X);
        float upper = length * 0.28f;
        var elbow = root + dir * upper;
        var upperShape = LongBone(tone, root, elbow, MathF.Max(width * 0.22f, 0.8f), 1.3f);
        Add(chain, depth, upperShape, (root + elbow) * 0.5f);
        var hand = new BoneShape();
        int digits = width >= 6f ? 4 : 3;
        for (int d = 0; d < digits; d++)
        {
            float spread = (d - (digits - 1) * 0.5f) / Math.Max(digits - 1, 1);
            var start = elbow + side * (spread * width * 0.6f);
            var tip = root + dir * length + side * (spread * width * 0.15f);
            var pts = new[] { start, Vector2.Lerp(start, tip, 0.5f) + side * (spread * width * 0.15f), tip };
            var path = new BonePath(pts);
            int bones = Math.Max(2, (int)(path.Length / 2.2f));
            for (int k = 0; k < bones; k++)
            {
                float u = (k + 0.5f) / bones;
                float rr = MathF.Max(width * 0.13f * (1f - 0.55f * u), 0.5f);
                hand.Ellipse(tone, path.At(path.Length * u), MathF.Max(path.Length / bones * 0.42f, 0.55f), rr, MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI);
            }
        }
        Add(chain, depth, hand, root + dir * (upper + (length - upper) * 0.5f));
    }

    /// <summary>A run of small bones along a path, as one bone (a finger, a toe, a wing finger's joint).</summary>
    public static BoneShape Phalanges(Color32 c, BonePath path, int count, float r0, float r1)
    {
        var s = new BoneShape();
        for (int k = 0; k < count; k++)
        {
            float a = path.Length * k / count, b = path.Length * (k + 1) / count;
            float u = (k + 0.5f) / count;
            s.Append(LongBone(c, path.At(a + 0.3f), path.At(b - 0.3f), r0 + (r1 - r0) * u, 1.15f));
        }
        return s;
    }

    public static Vector2 Dir(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
