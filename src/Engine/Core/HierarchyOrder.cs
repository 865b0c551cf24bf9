namespace Stratum.Engine;

/// <summary>
/// Where an object comes in a depth-first walk of the live hierarchy (scene roots in order, then the
/// persistent ones; each object before its children, children in order). Later objects draw and
/// take hits in front of earlier ones when nothing else decides.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>The sibling indices from the root down to <paramref name="t"/>; compare with <see cref="Compare"/>.</summary>
    public static int[] PathOf(Transform t)
    {
        int depth = 0;
        for (var x = t; x != null; x = x.Parent) depth++;
        var path = new int[depth];
        var graph = EngineHost.CurrentOrNull?.Graph;
        for (var x = t; x != null; x = x.Parent)
        {
            var p = x.Parent;
            path[--depth] = p != null ? p.ChildList.IndexOf(x) : graph?.LiveRootIndex(x.GameObject) ?? -1;
        }
        return path;
    }

    /// <summary>Negative when <paramref name="a"/> comes first in the walk; an ancestor comes before its descendants.</summary>
    public static int Compare(int[] a, int[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        for (int i = 0; i < n; i++)
            if (a[i] != b[i]) return a[i] < b[i] ? -1 : 1;
        return a.Length.CompareTo(b.Length);
    }
}
