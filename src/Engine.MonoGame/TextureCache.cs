using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Stratum.Engine.Texture2D;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// GPU copies of the engine's textures, made on first draw and remade when a texture's pixels
/// change (its version moves). Small textures share large pages, one set of pages per filter
/// mode, so sprites of different textures still go out in one batch; each copy has a one-texel
/// border repeating its edge, so sampling at an edge behaves as if the texture stood alone.
/// The tint pass needs each texture's white silhouette; it is made on the CPU the first time a
/// tinted sprite uses it and packed the same way. Which of a texture's rectangles are opaque is
/// kept beside its copies. Copies of destroyed textures, and of ones not
/// drawn for a while, are freed, so dropped textures are not held alive.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int PageSize = 2048;
    const int MaxPackedSize = 512;
    const int MaxPagesPerFilter = 4;

    /// <summary>Frames a texture may go undrawn before its GPU copy is freed.</summary>
    const int IdleFrames = 600;
    const int SweepEvery = 120;

    /// <summary>Opaque rectangles remembered per texture before they are worked out afresh.</summary>
    const int MaxOpaqueAnswers = 256;

    sealed class Page
    {
        public required GpuTexture Texture;
        public required ShelfPacker Packer;
    }

    /// <summary>One uploaded image: on a page (with a slot) or on a texture of its own.</summary>
    sealed class Copy
    {
        public GpuTexture? Texture;
        public Page? Page;
        public PackedSlot Slot;
        public FilterMode Filter;
        public int Version, Width, Height;

        public GpuRegion Region => Page != null ? new GpuRegion(Page.Texture, Slot.X + 1, Slot.Y + 1) : new GpuRegion(Texture!, 0, 0);
    }

    sealed class Entry
    {
        public readonly Copy Image = new(), Silhouette = new();
        public int LastUsed;
        // Which source rectangles are wholly opaque, for the texture's version below.
        public Dictionary<Rect, bool>? Opaque;
        public int OpaqueVersion;
    }

    readonly GraphicsDevice device;
    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<FilterMode, List<Page>> pages = new();
    readonly List<EngineTexture> expired = new();
    Color32[] scratch = Array.Empty<Color32>();
    Color32[] bordered = Array.Empty<Color32>();
    int frame;

    public TextureCache(GraphicsDevice device) => this.device = device;

    /// <summary>Called once per drawn frame: frees what is gone or idle.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0) return;
        foreach (var (texture, entry) in entries)
            if (texture.IsDestroyed || frame - entry.LastUsed > IdleFrames) expired.Add(texture);
        foreach (var texture in expired)
        {
            var entry = entries[texture];
            Free(entry.Image);
            Free(entry.Silhouette);
            entries.Remove(texture);
        }
        expired.Clear();
    }

    public GpuRegion Get(EngineTexture texture)
    {
        var copy = EntryOf(texture).Image;
        if (!IsCurrent(copy, texture)) Upload(copy, texture, TopDown(texture));
        return copy.Region;
    }

    /// <summary>The texture's shape in white: rgb 255, alpha as the texel's.</summary>
    public GpuRegion GetSilhouette(EngineTexture texture)
    {
        var copy = EntryOf(texture).Silhouette;
        if (!IsCurrent(copy, texture))
        {
            var pixels = TopDown(texture);
            for (int i = 0; i < texture.Width * texture.Height; i++) pixels[i] = new Color32(255, 255, 255, pixels[i].A);
            Upload(copy, texture, pixels);
        }
        return copy.Region;
    }

    /// <summary>Whether every texel of <paramref name="source"/> is opaque; worked out once per texture version and rectangle.</summary>
    public bool IsOpaque(EngineTexture texture, Rect source)
    {
        var entry = EntryOf(texture);
        // A rectangle that slides with an animation would add one answer a frame: start over now and then.
        if (entry.Opaque == null || entry.OpaqueVersion != texture.Version || entry.Opaque.Count >= MaxOpaqueAnswers)
        {
            (entry.Opaque ??= new Dictionary<Rect, bool>()).Clear();
            entry.OpaqueVersion = texture.Version;
        }
        if (!entry.Opaque.TryGetValue(source, out bool opaque)) entry.Opaque[source] = opaque = Overdraw.TexelsOpaque(texture, source);
        return opaque;
    }

    public static SamplerState SamplerFor(EngineTexture texture) =>
        texture.FilterMode == FilterMode.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;

    static bool IsCurrent(Copy copy, EngineTexture texture) =>
        (copy.Texture != null || copy.Page != null) && copy.Version == texture.Version && copy.Filter == texture.FilterMode;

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

    void Upload(Copy copy, EngineTexture texture, Color32[] pixels)
    {
        int w = texture.Width, h = texture.Height;
        bool placed = (copy.Page != null || copy.Texture != null) && copy.Width == w && copy.Height == h && copy.Filter == texture.FilterMode;
        if (!placed)
        {
            Free(copy);
            copy.Width = w;
            copy.Height = h;
            copy.Filter = texture.FilterMode;
            if (w + 2 > MaxPackedSize || h + 2 > MaxPackedSize || !TryPlace(copy, w + 2, h + 2))
                copy.Texture = new GpuTexture(device, w, h, false, SurfaceFormat.Color);
        }
        if (copy.Page != null) UploadBordered(copy, pixels, w, h);
        else copy.Texture!.SetData(pixels, 0, w * h);
        copy.Version = texture.Version;
    }

    bool TryPlace(Copy copy, int w, int h)
    {
        if (!pages.TryGetValue(copy.Filter, out var list)) pages[copy.Filter] = list = new List<Page>();
        foreach (var page in list)
            if (page.Packer.TryAllocate(w, h, out copy.Slot)) { copy.Page = page; return true; }
        if (list.Count == MaxPagesPerFilter) return false;
        var fresh = new Page { Texture = new GpuTexture(device, PageSize, PageSize, false, SurfaceFormat.Color), Packer = new ShelfPacker(PageSize, PageSize) };
        list.Add(fresh);
        if (!fresh.Packer.TryAllocate(w, h, out copy.Slot)) return false;
        copy.Page = fresh;
        return true;
    }

    /// <summary>Writes the texels with a one-texel frame repeating the edge texels.</summary>
    void UploadBordered(Copy copy, Color32[] pixels, int w, int h)
    {
        int bw = w + 2, bh = h + 2;
        if (bordered.Length < bw * bh) bordered = new Color32[bw * bh];
        for (int y = 0; y < bh; y++)
        {
            int sy = Math.Clamp(y - 1, 0, h - 1);
            for (int x = 0; x < bw; x++) bordered[y * bw + x] = pixels[sy * w + Math.Clamp(x - 1, 0, w - 1)];
        }
        copy.Page!.Texture.SetData(0, new Rectangle(copy.Slot.X, copy.Slot.Y, bw, bh), bordered, 0, bw * bh);
    }

    static void Free(Copy copy)
    {
        copy.Page?.Packer.Free(copy.Slot);
        copy.Page = null;
        copy.Texture?.Dispose();
        copy.Texture = null;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Image.Texture?.Dispose();
            entry.Silhouette.Texture?.Dispose();
        }
        entries.Clear();
        foreach (var list in pages.Values)
            foreach (var page in list) page.Texture.Dispose();
        pages.Clear();
    }
}
