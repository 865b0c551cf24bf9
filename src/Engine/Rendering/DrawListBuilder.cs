/*
 * Builds a frame's draw list in two stages. Gather runs once per call and resolves each renderer
 * worth drawing into an Entry, a sort key and a run of local quads; Build then sorts the keys.
 * Each camera with a non-empty viewport gets a pass, its masks added before its items because
 * AddEntry tests the items against them. Passes and mask groups refer to their contents as index
 * ranges in the list's shared buffers, so contents must be appended contiguously. The canvas pass
 * is appended last. The scratch fields are overwritten by each call, so calls must not overlap.
 */
using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Turns the host's registered renderers, masks and cameras into its <see cref="DrawList"/>.
/// Every buffer lives as long as the host and only grows, so a steady frame allocates nothing.
/// </summary>
internal sealed class DrawListBuilder
{
    struct Entry
    {
        public int Layer, Order;
        public SpriteRenderer Renderer;
        public Texture2D Texture;
        public float TexScaleX, TexScaleY;
        /// <summary>
        /// Height of the sprite's own texture, even under an override, because the quads' V values
        /// count in its rows.
        /// </summary>
        public int SpriteTextureHeight;
        public Color Color, Tint;
        public float Rate;
        public int QuadFirst, QuadCount;
    }

    // Sorting small keys instead of whole entries keeps the sort cheap for thousands of sprites.
    struct SortKey : IComparable<SortKey>
    {
        public long LayerAndOrder;
        public float Z;
        public long Creation;
        /// <summary>
        /// Index into entries, which stay in gather order; only the keys move.
        /// </summary>
        public int Entry;

        public int CompareTo(SortKey b)
        {
            if (LayerAndOrder != b.LayerAndOrder) return LayerAndOrder < b.LayerAndOrder ? -1 : 1;
            // Larger z is further back, so it draws first.
            if (Z != b.Z) return Z > b.Z ? -1 : 1;
            // Array.Sort is unstable, so without this last key sprites with equal layer, order and
            // z could swap places between frames.
            return Creation.CompareTo(b.Creation);
        }
    }

    readonly DrawList list = new();
    /// <summary>
    /// Grown together with keys: Gather checks only this array's length for both.
    /// </summary>
    Entry[] entries = new Entry[256];
    SortKey[] keys = new SortKey[256];
    readonly List<LocalQuad> quads = new();
    readonly List<LocalQuad> maskQuads = new();
    readonly List<SpriteMask> frameMasks = new();
    readonly List<int> candidateMasks = new();
    Vector2[] corners = new Vector2[64];
    CanvasDrawPass? canvasPass;

    public DrawList Build(EngineHost host)
    {
        // The same list is refilled and returned each time, so a result holds only until the next
        // Build.
        list.Reset(host.ScreenWidth, host.ScreenHeight);
        var registry = host.Rendering;
        int count = Gather(registry);
        // Only the first count keys belong to this frame; the rest may be left over from a fuller
        // one.
        Array.Sort(keys, 0, count);

        frameMasks.Clear();
        foreach (var m in registry.MasksInOrder())
            if (m.IsDrawable) frameMasks.Add(m);

        foreach (var camera in registry.CamerasInOrder())
        {
            var viewport = camera.PixelRect;
            if (viewport.Width <= 0 || viewport.Height <= 0) continue;
            var toScreen = camera.WorldToScreen;
            // The ref stays valid through this iteration because AddMask and AddEntry grow other
            // buffers, not the pass buffer.
            ref var pass = ref NextPass();
            pass.Camera = camera;
            pass.ClearFlags = camera.ClearFlags;
            pass.BackgroundColor = camera.BackgroundColor;
            pass.Viewport = viewport;
            pass.FirstMask = list.MaskCount;
            foreach (var m in frameMasks) AddMask(m, toScreen);
            pass.MaskCount = list.MaskCount - pass.FirstMask;
            pass.FirstItem = list.ItemCount;
            for (int i = 0; i < count; i++) AddEntry(ref entries[keys[i].Entry], toScreen, viewport, pass.FirstMask, pass.MaskCount);
            pass.ItemCount = list.ItemCount - pass.FirstItem;
        }
        // Drops the references to renderers and textures so that the scratch array does not keep
        // destroyed ones in memory.
        Array.Clear(entries, 0, count);
        (canvasPass ??= new CanvasDrawPass(this)).Append(host, list);
        return list;
    }

    int Gather(RenderRegistry registry)
    {
        quads.Clear();
        int count = 0;
        foreach (var r in registry.Renderers)
        {
            if (!r.Enabled || r.IsDestroyed) continue;
            var sprite = r.Sprite;
            if (!sprite.IsAlive() || !sprite!.Texture.IsAlive()) continue;

            // Most renderers have no overrides and the default material: skip the lookups then.
            var texture = sprite.Texture;
            var tint = Color.White;
            float rate = 0f;
            var material = r.SharedMaterial.Properties;
            if (!material.IsEmpty) ReadTint(material, ref tint, ref rate);
            var block = r.Block;
            if (!block.IsEmpty)
            {
                // GetTexture gives null for an unset or dead override, which falls back to the
                // sprite's own texture.
                texture = block.GetTexture(Shader.MainTex) ?? texture;
                ReadTint(block, ref tint, ref rate);
            }
            var color = r.Color;
            // Only the tint's alpha is folded in here; its colour travels separately with Rate. A
            // renderer alpha of 0.5 and a tint alpha of 0.5 give 0.25, and a result of zero or
            // less drops the renderer.
            color.A *= tint.A;
            if (color.A <= 0f) continue;

            // Must happen before the refs below are taken, since Resize replaces the arrays and a
            // ref would still write to the old one.
            if (count == entries.Length)
            {
                Array.Resize(ref entries, count * 2);
                Array.Resize(ref keys, count * 2);
            }
            ref var key = ref keys[count];
            ref var e = ref entries[count];
            key.Entry = count++;
            e.Layer = SortingLayers.GetLayerValueFromId(r.SortingLayerId);
            e.Order = r.SortingOrder;
            // Adding rather than OR-ing keeps negative orders right: layer 1 with order -5 gives
            // 4294967291, still above layer 0's highest possible 2147483647.
            key.LayerAndOrder = ((long)e.Layer << 32) + e.Order;
            float z = r.Transform.World.Tz;
            key.Z = float.IsNaN(z) ? 0f : z; // a NaN would break the sort's ordering
            key.Creation = r.CreationOrder;
            e.Renderer = r;
            e.Texture = texture;
            // An override texture is sampled at the sprite's texture coordinates.
            e.TexScaleX = (float)texture.Width / sprite.Texture.Width;
            e.TexScaleY = (float)texture.Height / sprite.Texture.Height;
            e.SpriteTextureHeight = sprite.Texture.Height;
            e.Color = color;
            e.Tint = tint;
            e.Rate = Mathf.Clamp01(rate);
            // Build appends to the shared list, so the count before and after it marks this
            // renderer's run of quads.
            e.QuadFirst = quads.Count;
            SpriteGeometry.Build(sprite, r.DrawMode, r.Size, r.FlipX, r.FlipY, quads);
            e.QuadCount = quads.Count - e.QuadFirst;
        }
        return count;
    }

    // What the bag sets wins over what was read before it.
    static void ReadTint(PropertyBag bag, ref Color tint, ref float rate)
    {
        // A property the bag lacks leaves the earlier value alone, so calling this for the
        // material first and the block second lets the block win one property at a time.
        if (bag.TryGetColor(Shader.ColorId, out var c)) tint = c;
        if (bag.TryGetFloat(Shader.ColorRate, out var f)) rate = f;
    }

    /// <summary>
    /// Adds one renderer's quads to the current pass. The mask range must already be complete, as
    /// it is searched here.
    /// </summary>
    void AddEntry(ref Entry e, in Affine toScreen, Rect viewport, int firstMask, int maskCount)
    {
        var m = toScreen.Then(e.Renderer.Transform.World);
        int cornerCount = e.QuadCount * 4;
        // Old corners need no copying because they are rewritten per entry. A need of 80 grows 64
        // to 128; a need of 200 grows it straight to 200.
        if (corners.Length < cornerCount) corners = new Vector2[Math.Max(cornerCount, corners.Length * 2)];
        // The box starts inside out, so an entry without quads fails the overlap test below and is
        // dropped.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int q = 0; q < e.QuadCount; q++)
        {
            var lq = quads[e.QuadFirst + q];
            int c = q * 4;
            corners[c] = m.Apply(new Vector2(lq.X0, lq.Y1));
            corners[c + 1] = m.Apply(new Vector2(lq.X1, lq.Y1));
            corners[c + 2] = m.Apply(new Vector2(lq.X1, lq.Y0));
            corners[c + 3] = m.Apply(new Vector2(lq.X0, lq.Y0));
            for (int k = 0; k < 4; k++) { min = Vector2.Min(min, corners[c + k]); max = Vector2.Max(max, corners[c + k]); }
        }
        if (!Overlaps(min, max, viewport)) return;

        var interaction = e.Renderer.MaskInteraction;
        // -1 stands for no mask group.
        int group = -1;
        if (interaction != SpriteMaskInteraction.None)
        {
            candidateMasks.Clear();
            for (int i = firstMask; i < firstMask + maskCount; i++)
            {
                ref var mask = ref list.MaskBuffer[i];
                // A mask that misses the renderer on screen cannot change it.
                if (mask.Mask.AppliesTo(e.Layer, e.Order) && Overlaps(min, max, mask.ScreenRect)) candidateMasks.Add(i);
            }
            // With no mask in reach, an inside-only renderer has nothing to show, while an
            // outside-only one shows whole and can be drawn unmasked.
            if (candidateMasks.Count == 0)
            {
                if (interaction == SpriteMaskInteraction.VisibleInsideMask) return;
                interaction = SpriteMaskInteraction.None;
            }
            else group = GroupFor(candidateMasks);
        }

        var texture = e.Texture;
        for (int q = 0; q < e.QuadCount; q++)
        {
            int c = q * 4;
            // A single quad's box is the renderer's, already tested.
            if (e.QuadCount > 1)
            {
                // Sliced or tiled sprites can be partly off screen, so each quad is tested on its
                // own to leave out those that miss the viewport.
                var qmin = Vector2.Min(Vector2.Min(corners[c], corners[c + 1]), Vector2.Min(corners[c + 2], corners[c + 3]));
                var qmax = Vector2.Max(Vector2.Max(corners[c], corners[c + 1]), Vector2.Max(corners[c + 2], corners[c + 3]));
                if (!Overlaps(qmin, qmax, viewport)) continue;
            }
            var lq = quads[e.QuadFirst + q];
            ref var item = ref NextItem();
            item.Texture = texture;
            // With a sprite texture 100 high, V from 10 to 30 and a vertical scale of 2, the
            // source starts at (100 - 30) * 2 = 140 from the top and is 40 high.
            item.Source = TopDownSource(lq, e.SpriteTextureHeight, e.TexScaleX, e.TexScaleY);
            item.TopLeft = corners[c];
            item.TopRight = corners[c + 1];
            item.BottomRight = corners[c + 2];
            item.BottomLeft = corners[c + 3];
            item.Color = e.Color;
            item.TintColor = e.Tint;
            item.TintRate = e.Rate;
            item.MaskInteraction = interaction;
            item.MaskGroup = group;
            item.Renderer = e.Renderer;
        }
    }

    /// <summary>
    /// Only masks that passed IsDrawable in Build come here, which is why the sprite is taken as
    /// present.
    /// </summary>
    void AddMask(SpriteMask mask, in Affine toScreen)
    {
        var sprite = mask.Sprite!;
        maskQuads.Clear();
        SpriteGeometry.Build(sprite, SpriteDrawMode.Simple, sprite.Size, false, false, maskQuads);
        var lq = maskQuads[0];
        var m = toScreen.Then(mask.Transform.World);
        ref var item = ref NextMask();
        item.Mask = mask;
        item.Texture = sprite.Texture;
        item.Source = TopDownSource(lq, sprite.Texture.Height, 1f, 1f);
        item.TopLeft = m.Apply(new Vector2(lq.X0, lq.Y1));
        item.TopRight = m.Apply(new Vector2(lq.X1, lq.Y1));
        item.BottomRight = m.Apply(new Vector2(lq.X1, lq.Y0));
        item.BottomLeft = m.Apply(new Vector2(lq.X0, lq.Y0));
        item.AlphaCutoff = mask.AlphaCutoff;
        var min = Vector2.Min(Vector2.Min(item.TopLeft, item.TopRight), Vector2.Min(item.BottomRight, item.BottomLeft));
        var max = Vector2.Max(Vector2.Max(item.TopLeft, item.TopRight), Vector2.Max(item.BottomRight, item.BottomLeft));
        item.ScreenRect = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        // Both halves are needed: a rotated quad does not fill its box, and a texel at or below
        // the cut-off would leave a hole that a scissor cannot make.
        item.IsAxisAlignedRect = IsAxisAligned(item.TopLeft, item.TopRight, item.BottomRight, item.BottomLeft) && sprite.IsOpaqueAbove(mask.AlphaCutoff);
    }

    static bool IsAxisAligned(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl)
    {
        const float eps = 1e-3f;
        static bool Same(float a, float b) => MathF.Abs(a - b) <= eps;
        // The first case covers upright, flipped and half-turned quads; the second covers quarter
        // turns, where the top edge runs vertically, as with corners (0,0), (0,10), (20,10),
        // (20,0).
        return (Same(tl.Y, tr.Y) && Same(bl.Y, br.Y) && Same(tl.X, bl.X) && Same(tr.X, br.X))
            || (Same(tl.X, tr.X) && Same(bl.X, br.X) && Same(tl.Y, bl.Y) && Same(tr.Y, br.Y));
    }

    /// <summary>
    /// Returns the index of a group holding these mask indices. Candidates are collected in
    /// ascending order, so comparing position by position is enough to tell whether two sets match.
    /// </summary>
    int GroupFor(List<int> members)
    {
        // Neighbours in the list nearly always share their masks: reuse the last group when it matches.
        if (list.GroupCount > 0)
        {
            var (first, count) = list.GroupBuffer[list.GroupCount - 1];
            if (count == members.Count)
            {
                bool same = true;
                for (int i = 0; i < count && same; i++) same = list.GroupMemberBuffer[first + i] == members[i];
                if (same) return list.GroupCount - 1;
            }
        }
        if (list.GroupCount == list.GroupBuffer.Length) Array.Resize(ref list.GroupBuffer, list.GroupCount * 2);
        while (list.GroupMemberCount + members.Count > list.GroupMemberBuffer.Length) Array.Resize(ref list.GroupMemberBuffer, list.GroupMemberBuffer.Length * 2);
        // The start is recorded before the members are appended: with 5 stored and 2 new, the
        // group is (5, 2) and the member count ends at 7.
        list.GroupBuffer[list.GroupCount] = (list.GroupMemberCount, members.Count);
        foreach (var idx in members) list.GroupMemberBuffer[list.GroupMemberCount++] = idx;
        return list.GroupCount++;
    }

    // Texel rows count up from the bottom in the engine and down from the top on the GPU; the
    // scale carries the sprite's texture coordinates over to an override texture.
    static Rect TopDownSource(in LocalQuad q, int spriteTextureHeight, float scaleX, float scaleY) =>
        new(q.U0 * scaleX, (spriteTextureHeight - q.V1) * scaleY, (q.U1 - q.U0) * scaleX, (q.V1 - q.V0) * scaleY);

    /// <summary>
    /// Strict comparisons, so boxes that merely share an edge do not overlap: a max.X of 100 misses
    /// a rect starting at 100.
    /// </summary>
    static bool Overlaps(Vector2 min, Vector2 max, Rect r) =>
        max.X > r.XMin && min.X < r.XMax && max.Y > r.YMin && min.Y < r.YMax;

    /// <summary>
    /// The returned ref points into the current array, so finish with it before the next call,
    /// which may replace that array.
    /// </summary>
    internal ref CameraPass NextPass()
    {
        if (list.PassCount == list.PassBuffer.Length) Array.Resize(ref list.PassBuffer, list.PassCount * 2);
        return ref list.PassBuffer[list.PassCount++];
    }

    internal ref DrawItem NextItem()
    {
        if (list.ItemCount == list.ItemBuffer.Length) Array.Resize(ref list.ItemBuffer, list.ItemCount * 2);
        return ref list.ItemBuffer[list.ItemCount++];
    }

    /// <summary>
    /// As with the other buffers, growth doubles the length, so the buffer must not start empty.
    /// </summary>
    ref MaskItem NextMask()
    {
        if (list.MaskCount == list.MaskBuffer.Length) Array.Resize(ref list.MaskBuffer, list.MaskCount * 2);
        return ref list.MaskBuffer[list.MaskCount++];
    }
}
