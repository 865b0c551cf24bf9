using System.Numerics;

/// <summary>
/// One bone of a generated skeleton (or a run of small ones, such as a toe): its drawing, the
/// body chain it belongs to (skull, neck, back, tail, a limb...), its depth (-1 the far side,
/// 0 the middle, 1 the near side), the rank it is drawn at among the chains, and the point a
/// mounting wire holds it by.
/// </summary>
internal sealed class Bone
{
    public Bone(string chain, int depth, int drawRank, BoneShape shape, Vector2 anchor)
    {
        Chain = chain;
        Depth = depth;
        DrawRank = drawRank;
        Shape = shape;
        Anchor = anchor;
    }

    public string Chain { get; }
    public int Depth { get; }
    public int DrawRank { get; }
    public BoneShape Shape { get; private set; }
    public Vector2 Anchor { get; private set; }

    /// <summary>How much of the fossil it is, for sharing out the parts: grows with its drawn area.</summary>
    public float Weight
    {
        get
        {
            var (x0, y0, x1, y1) = Shape.Bounds();
            return MathF.Pow(MathF.Max(1f, (x1 - x0) * (y1 - y0)), 0.7f);
        }
    }

    public void Transform(Matrix3x2 m, float scale)
    {
        Shape = Shape.Transformed(m, scale);
        Anchor = Vector2.Transform(Anchor, m);
    }
}
