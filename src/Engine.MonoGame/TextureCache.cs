using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Stratum.Engine.Texture2D;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// GPU copies of the engine's textures, made on first draw and remade when a texture's pixels
/// change (its version moves). The tint pass needs each texture's white silhouette; that is made
/// on the CPU the first time a tinted sprite uses it. Copies of destroyed textures, and of ones
/// not drawn for a while, are freed, so dropped textures are not held alive.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is freed.</summary>
    const int IdleFrames = 600;
    const int SweepEvery = 120;

    sealed class Entry
    {
        public GpuTexture? Texture, Silhouette;
        public int Version, SilhouetteVersion;
        public int LastUsed;
    }

    readonly GraphicsDevice device;
    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> expired = new();
    Color32[] scratch = Array.Empty<Color32>();
    int frame;

    public TextureCache(GraphicsDevice device) => this.device = device;

    public int Count => entries.Count;

    /// <summary>Called once per drawn frame: frees what is gone or idle.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0) return;
        foreach (var (texture, entry) in entries)
            if (texture.IsDestroyed || frame - entry.LastUsed > IdleFrames) expired.Add(texture);
        foreach (var texture in expired)
        {
            Free(entries[texture]);
            entries.Remove(texture);
        }
        expired.Clear();
    }

    public GpuTexture Get(EngineTexture texture)
    {
        var entry = EntryOf(texture);
        if (entry.Texture == null || entry.Version != texture.Version)
        {
            var pixels = TopDown(texture);
            entry.Texture = Upload(entry.Texture, texture, pixels);
            entry.Version = texture.Version;
        }
        return entry.Texture;
    }

    /// <summary>The texture's shape in white: rgb 255, alpha as the texel's.</summary>
    public GpuTexture GetSilhouette(EngineTexture texture)
    {
        var entry = EntryOf(texture);
        if (entry.Silhouette == null || entry.SilhouetteVersion != texture.Version)
        {
            var pixels = TopDown(texture);
            for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32(255, 255, 255, pixels[i].A);
            entry.Silhouette = Upload(entry.Silhouette, texture, pixels);
            entry.SilhouetteVersion = texture.Version;
        }
        return entry.Silhouette;
    }

    public static SamplerState SamplerFor(EngineTexture texture) =>
        texture.FilterMode == FilterMode.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;

    Entry EntryOf(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            entries.Add(texture, entry);
        }
        entry.LastUsed = frame;
        return entry;
    }

    Color32[] TopDown(EngineTexture texture)
    {
        int count = texture.Width * texture.Height;
        if (scratch.Length < count) scratch = new Color32[count];
        texture.CopyPixelsTopDown(scratch);
        return scratch;
    }

    GpuTexture Upload(GpuTexture? existing, EngineTexture texture, Color32[] pixels)
    {
        if (existing == null || existing.Width != texture.Width || existing.Height != texture.Height)
        {
            existing?.Dispose();
            existing = new GpuTexture(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        }
        existing.SetData(pixels, 0, texture.Width * texture.Height);
        return existing;
    }

    static void Free(Entry entry)
    {
        entry.Texture?.Dispose();
        entry.Silhouette?.Dispose();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Free(entry);
        entries.Clear();
    }
}
