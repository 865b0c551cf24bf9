namespace Stratum.Engine;

/// <summary>
/// The objects an animated object's tracks drive, found by path once and kept until a rebind.
/// A path that leads nowhere is reported once and skipped.
/// </summary>
internal sealed class ClipBindings
{
    readonly Dictionary<string, Transform?> byPath = new(StringComparer.Ordinal);

    public void Clear() => byPath.Clear();

    public Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0) return root;
        if (byPath.TryGetValue(path, out var found) && (found == null || !found.IsDestroyed)) return found;
        found = root.Find(path);
        if (found == null && !byPath.ContainsKey(path))
            Debug.LogWarning($"Animation: '{root.Name}' has no object at '{path}'");
        byPath[path] = found;
        return found;
    }
}
