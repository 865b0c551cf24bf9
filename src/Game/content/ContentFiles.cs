using System.Reflection;

/// <summary>The JSON files under content/ that the game is built with, by folder ("master", "text").</summary>
public static class ContentFiles
{
    static readonly Assembly Assembly = typeof(ContentFiles).Assembly;

    /// <summary>The names of the files in <paramref name="folder"/>, without the folder and ".json", in name order.</summary>
    public static IEnumerable<string> Names(string folder)
    {
        string prefix = folder + "/";
        return Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Select(n => n[prefix.Length..^".json".Length])
            .Order(StringComparer.Ordinal);
    }

    public static string Read(string folder, string name)
    {
        using var stream = Assembly.GetManifestResourceStream(folder + "/" + name + ".json")
            ?? throw new FileNotFoundException($"No content file \"{folder}/{name}.json\".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
