namespace Stratum.Engine;

/// <summary>
/// The project's named sorting layers, bottom to top. The game defines its list once at start-up
/// with <see cref="Define"/>; until then there is only "Default".
///
/// A layer's id is handed out the first time its name is seen and never changes, so stored ids
/// stay valid when the list is redefined; the draw order comes from the layer's position in the
/// list (<see cref="GetLayerValueFromId"/>). Unknown names and ids fall back to "Default" (id 0).
/// Process-wide, like the project settings it stands for; guarded so other threads may read.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    static readonly object gate = new();
    static readonly Dictionary<string, int> idByName = new(StringComparer.Ordinal) { [DefaultName] = 0 };
    static readonly List<string> nameById = new() { DefaultName };
    static int[] valueById = { 0 };
    static string[] order = { DefaultName };

    /// <summary>Sets the layer list, bottom to top. "Default" is added at the bottom when missing.</summary>
    public static void Define(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = new List<string>();
        foreach (var n in names)
        {
            if (string.IsNullOrEmpty(n)) throw new ArgumentException("A sorting layer needs a name.", nameof(names));
            if (list.Contains(n)) throw new ArgumentException($"Sorting layer '{n}' is listed twice.", nameof(names));
            list.Add(n);
        }
        if (!list.Contains(DefaultName)) list.Insert(0, DefaultName);
        lock (gate)
        {
            foreach (var n in list)
                if (!idByName.ContainsKey(n)) { idByName[n] = nameById.Count; nameById.Add(n); }
            var values = new int[nameById.Count];
            Array.Fill(values, -1);
            for (int i = 0; i < list.Count; i++) values[idByName[list[i]]] = i;
            // Ids no longer listed sort as Default does.
            int defaultValue = values[0];
            for (int i = 0; i < values.Length; i++) if (values[i] < 0) values[i] = defaultValue;
            valueById = values;
            order = list.ToArray();
        }
    }

    /// <summary>The layer names, bottom to top.</summary>
    public static IReadOnlyList<string> Names { get { lock (gate) return Array.AsReadOnly(order); } }

    /// <summary>The id of a layer name; 0 ("Default") for names not in the list.</summary>
    public static int NameToId(string? name)
    {
        if (name == null) return 0;
        lock (gate) return idByName.TryGetValue(name, out var id) && IsListed(id) ? id : 0;
    }

    /// <summary>The name of a layer id; "Default" for ids not in the list.</summary>
    public static string IdToName(int id)
    {
        lock (gate) return IsListed(id) ? nameById[id] : DefaultName;
    }

    /// <summary>The layer's position in the list, bottom 0; what drawing sorts by.</summary>
    public static int GetLayerValueFromId(int id)
    {
        var values = valueById;
        return (uint)id < (uint)values.Length ? values[id] : values[0];
    }

    public static int GetLayerValueFromName(string? name) => GetLayerValueFromId(NameToId(name));

    static bool IsListed(int id) => (uint)id < (uint)nameById.Count && Array.IndexOf(order, nameById[id]) >= 0;
}
