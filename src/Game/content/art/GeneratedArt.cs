/// <summary>
/// Registers generated art with the resource registry: atlases and single sprites are built on
/// their first load (inside the asset scope, so they are assets that game code never destroys)
/// and cached for the rest of the host's life.
/// </summary>
public static class GeneratedArt
{
    /// <summary>An atlas at <paramref name="path"/>, filled by <paramref name="fill"/> when first loaded.</summary>
    public static void RegisterAtlas(string path, Action<AtlasPacker> fill, int pageSize = 1024)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        Resources.Register(path, () =>
        {
            var packer = new AtlasPacker(name, pageSize);
            fill(packer);
            return packer.Build();
        });
    }

    /// <summary>A single sprite at <paramref name="path"/>, made by <paramref name="make"/> when first loaded.</summary>
    public static void RegisterSprite(string path, Func<Sprite> make) => Resources.Register(path, make);
}
