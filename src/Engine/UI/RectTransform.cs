using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// The transform of a screen-space UI element: a rectangle laid out inside its parent's rectangle.
/// Create the object with it (<c>new GameObject("x", typeof(RectTransform))</c>); an object has
/// exactly one transform.
///
/// Layout, in the parent's local units (screen pixels under a <see cref="Canvas"/>):
/// - the anchors are fractions of the parent's rectangle: equal anchors pin the element to a point
///   (centred layouts), (0, 0) and (1, 1) stretch it over the parent (full-stretch layouts);
/// - size = (AnchorMax - AnchorMin) × the parent's size + <see cref="SizeDelta"/>;
/// - <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point, the point between
///   the anchors that the pivot picks.
/// Under a parent without a rectangle (a plain transform or none) the anchors meet at the parent's
/// origin, so the size is the size delta and the anchored position is the local position.
///
/// The local position stays the one truth (writing <see cref="Transform.LocalPosition"/> moves the
/// anchored position too); changes of anchors, pivot or size, here or in a parent, keep the anchored
/// positions below as they were, and so does re-parenting without keeping the world position.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100f, 100f);

    [ThreadStatic] static List<(RectTransform Rect, Vector2 Anchored)>? layoutScratch;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin != value) { var saved = SaveLayout(); anchorMin = value; RestoreLayout(saved); } }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax != value) { var saved = SaveLayout(); anchorMax = value; RestoreLayout(saved); } }
    }

    /// <summary>The point of the rectangle that sits at the anchored position, as fractions of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot != value) { var saved = SaveLayout(); pivot = value; RestoreLayout(saved); } }
    }

    /// <summary>What the size adds to the anchors' span: the size itself for anchors that meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta != value) { var saved = SaveLayout(); sizeDelta = value; RestoreLayout(saved); } }
    }

    public Vector2 AnchoredPosition
    {
        get { var p = LocalPosition; return new Vector2(p.X, p.Y) - AnchorReference(Parent); }
        set
        {
            var r = AnchorReference(Parent);
            LocalPosition = new Vector3(r + value, LocalPosition.Z);
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set => LocalPosition = new Vector3(AnchorReference(Parent) + new Vector2(value.X, value.Y), value.Z);
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    Vector2 Size => Parent is RectTransform p ? p.Size * (anchorMax - anchorMin) + sizeDelta : sizeDelta;

    // The point in the parent's local space that the anchored position is measured from.
    Vector2 AnchorReference(Transform? parent)
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.Rect;
        var lo = pr.Position + anchorMin * pr.Size;
        var hi = pr.Position + anchorMax * pr.Size;
        return lo + (hi - lo) * pivot;
    }

    internal override void KeepLayoutAcrossParents(Transform? previousParent)
    {
        var p = LocalPosition;
        var anchored = new Vector2(p.X, p.Y) - AnchorReference(previousParent);
        LocalPosition = new Vector3(AnchorReference(Parent) + anchored, p.Z);
    }

    // A layout change moves anchor points; these two put every anchored position below back.
    List<(RectTransform Rect, Vector2 Anchored)> SaveLayout()
    {
        var saved = layoutScratch ??= new();
        saved.Clear();
        Collect(this, saved);
        return saved;

        static void Collect(RectTransform rt, List<(RectTransform, Vector2)> into)
        {
            into.Add((rt, rt.AnchoredPosition));
            foreach (var child in rt.ChildList)
                if (child is RectTransform c) Collect(c, into);
        }
    }

    static void RestoreLayout(List<(RectTransform Rect, Vector2 Anchored)> saved)
    {
        foreach (var (rt, anchored) in saved)
            if (rt.AnchoredPosition != anchored) rt.AnchoredPosition = anchored;
        saved.Clear();
    }
}
