namespace Stratum.Engine;

/// <summary>
/// Where an object comes in a depth-first walk of the live hierarchy (scene roots in order, then the
/// persistent ones; each object before its children, children in order). Later objects draw and
/// take hits in front of earlier ones when nothing else decides.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes first in the walk; an ancestor comes before its descendants.</summary>
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        for (; da > db; da--) x = x.Parent!;
        for (; db > da; db--) y = y.Parent!;
        // One is the other's ancestor: the one that was not lifted.
        if (x == y) return x == a ? -1 : 1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return SiblingIndex(x).CompareTo(SiblingIndex(y));
    }

    static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    static int SiblingIndex(Transform t) =>
        t.Parent is { } p ? p.ChildList.IndexOf(t) : EngineHost.CurrentOrNull?.Graph.LiveRootIndex(t.GameObject) ?? -1;
}
