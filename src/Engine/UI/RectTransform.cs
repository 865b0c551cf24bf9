using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// The transform of a screen-space layout element: a rectangle of <see cref="SizeDelta"/> units
/// around its <see cref="Pivot"/>. Anchors sit at the parent's pivot, so the anchored position is
/// the local position. Made by naming it among a new object's component types.
/// </summary>
public class RectTransform : Transform
{
    /// <summary>The rectangle's size in units.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The point of the rectangle that sits on the position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector3 AnchoredPosition3D
    {
        get => LocalPosition;
        set => LocalPosition = value;
    }
}
