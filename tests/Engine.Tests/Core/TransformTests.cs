/*
 * Checks the arithmetic and the tree operations of Transform. Each test builds a small hierarchy
 * with SetParent, then compares world and local values through Near, or looks children up by name
 * and order. No frames are stepped, so results must be right as soon as a property is set.
 */
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    static void Near(Vector3 expected, Vector3 actual)
    {
        // Allows a small distance because rotation and division leave rounding errors in floats.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void ChildPositionsComposeScaleRotationAndTranslation()
    {
        var p = new GameObject("p").Transform;
        p.LocalPosition = new Vector3(10, 20, 5);
        p.LocalScale = new Vector3(2, 3, 1);
        p.LocalRotationZ = 90;
        var c = new GameObject("c").Transform;
        c.SetParent(p, false);
        c.LocalPosition = new Vector3(1, 1, 1);
        // Scale comes first, then rotation, then translation: (1, 1, 1) becomes (2, 3, 1), a
        // quarter turn makes it (-3, 2, 1), and the parent's position gives (7, 22, 6).
        Near(new Vector3(10 - 3, 20 + 2, 6), c.Position);
        Near(c.LocalPosition, p.InverseTransformPoint(c.Position));
    }

    [Fact]
    public void InverseTransformsTolerateAZeroScaleOnZ()
    {
        var p = new GameObject("p").Transform;
        p.LocalScale = new Vector3(1.2f, 1.2f, 0f);
        p.LocalPosition = new Vector3(5, 5, 2);
        // X gives (17 - 5) / 1.2 = 10. Z would divide 7 by zero, and 0 is expected in its place.
        var local = p.InverseTransformPoint(new Vector3(17, 5, 9));
        Near(new Vector3(10, 0, 0), local);
        Assert.False(float.IsNaN(p.InverseTransformVector(new Vector3(1, 1, 1)).Z));
    }

    [Fact]
    public void SetParentKeepsTheWorldPlaceWhenAsked()
    {
        var p = new GameObject("p").Transform;
        p.LocalPosition = new Vector3(100, 50, 0);
        p.LocalScale = new Vector3(2, 2, 1);
        var c = new GameObject("c").Transform;
        c.LocalPosition = new Vector3(110, 70, 0);
        c.SetParent(p, true);
        Near(new Vector3(110, 70, 0), c.Position);
        // The local values make up for the parent: (110 - 100) / 2 = 5, (70 - 50) / 2 = 10, and a
        // scale of 1 / 2.
        Near(new Vector3(5, 10, 0), c.LocalPosition);
        Near(new Vector3(0.5f, 0.5f, 1), c.LocalScale);
        // With false the local values stay, so (5, 10, 0) becomes the world position once the
        // parent is gone.
        c.SetParent(null, false);
        Near(new Vector3(5, 10, 0), c.Position);
    }

    [Fact]
    public void FindLooksAtDirectChildrenAndPaths()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a").Transform; a.SetParent(root);
        var b = new GameObject("b").Transform; b.SetParent(a);
        Assert.Same(a, root.Find("a"));
        // Find does not search deeper levels by itself: b lies below a and needs the path or
        // FindDescendant.
        Assert.Null(root.Find("b"));
        Assert.Same(b, root.Find("a/b"));
        Assert.Same(b, root.FindDescendant("b"));
        // At this point b is the only child, so the call must leave it in place.
        b.SetAsFirstSibling();
        var c = new GameObject("c").Transform; c.SetParent(a);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b" }, a.Select(t => t.Name));
    }
}
