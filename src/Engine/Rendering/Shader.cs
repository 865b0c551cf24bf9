/*
 * Hands out ids on first request and remembers them under a lock, so threads agree on them.
 */
namespace Stratum.Engine;

/// <summary>Numeric ids of material property names, the same for the whole process.</summary>
public static class Shader
{
    static readonly object gate = new();
    static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);

    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            // Ids start at 1 and follow request order, so they should not be stored between runs.
            if (!ids.TryGetValue(name, out var id)) { id = ids.Count + 1; ids[name] = id; }
            return id;
        }
    }

    /// <summary>
    /// Must stay below gate and ids, because static initialisers run in textual order.
    /// </summary>
    internal static readonly int MainTex = PropertyToID("_MainTex");
    internal static readonly int ColorId = PropertyToID("_Color");
    internal static readonly int ColorRate = PropertyToID("_ColorRate");
}
