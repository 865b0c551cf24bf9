using System.Numerics;

/// <summary>
/// A generated fossil before it is cut into parts: its bones, and how it is mounted: the post
/// from the stand up into the body, the armature rods along the spine that the parts' wires hold
/// on to, and, for a fossil shown hanging, the points its chains hold. The chain rules say how
/// the body's chains join when the fossil has fewer parts than chains, and in which order the
/// chains are numbered (the skull last).
/// </summary>
internal sealed class Skeleton
{
    public readonly List<Bone> Bones = new();

    /// <summary>Named rods along the spine, each a polyline; the first is carried by the post, the others hang from the one before them.</summary>
    public readonly List<(string Name, List<Vector2> Points)> Armature = new();

    /// <summary>Where the post meets the body; the post stands below it on the stand's top at y 0.</summary>
    public Vector2 PostTop;

    /// <summary>Where the chains hold a hanging fossil; empty for one that stands.</summary>
    public readonly List<Vector2> HangPoints = new();

    /// <summary>Chains joined, first pair first, while there are more chains than parts: (from, into).</summary>
    public readonly List<(string From, string Into)> MergeOrder = new();

    /// <summary>The chains in the order their parts are numbered; chains not listed come before the listed ones.</summary>
    public readonly List<string> IdOrder = new();

    public bool IsHanging => HangPoints.Count > 0;

    public (float X0, float Y0, float X1, float Y1) Bounds()
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var b in Bones)
        {
            var (a, c, d, e) = b.Shape.Bounds();
            x0 = MathF.Min(x0, a); y0 = MathF.Min(y0, c); x1 = MathF.Max(x1, d); y1 = MathF.Max(y1, e);
        }
        return x0 > x1 ? (0, 0, 0, 0) : (x0, y0, x1, y1);
    }

    /// <summary>Moves and turns everything: bones, rods, post and chain points.</summary>
    public void Transform(Matrix3x2 m, float scale)
    {
        foreach (var b in Bones) b.Transform(m, scale);
        for (int i = 0; i < Armature.Count; i++)
            Armature[i] = (Armature[i].Name, Armature[i].Points.Select(p => Vector2.Transform(p, m)).ToList());
        PostTop = Vector2.Transform(PostTop, m);
        for (int i = 0; i < HangPoints.Count; i++) HangPoints[i] = Vector2.Transform(HangPoints[i], m);
    }

    /// <summary>Centres the fossil over x 0 on whole units, the lowest bone on the stand's top (y 0) for a standing fossil.</summary>
    public void Settle(float liftForHanging)
    {
        var (x0, y0, x1, _) = Bounds();
        float dx = -MathF.Round((x0 + x1) * 0.5f);
        float dy = IsHanging ? liftForHanging - MathF.Round(y0) : -MathF.Round(y0);
        Transform(Matrix3x2.CreateTranslation(dx, dy), 1f);
    }
}
