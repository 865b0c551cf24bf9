namespace Stratum.Engine;

/// <summary>
/// Cuts renderers to a sprite's shape: texels with alpha above <see cref="AlphaCutoff"/> count as
/// covered. The mask is drawn like a simple sprite, so it scales and turns with its transform;
/// it is never visible itself.
///
/// Which renderers it applies to: every renderer with a <see cref="SpriteMaskInteraction"/> other
/// than None, or, with <see cref="IsCustomRangeActive"/>, only those sorted above the back
/// layer and order and up to the front layer and order (back exclusive, front inclusive).
/// <see cref="MasksAffecting"/> answers that membership.
/// </summary>
public sealed class SpriteMask : Component
{
    internal long CreationOrder = RenderRegistry.NextCreationOrder();
    internal RenderRegistry? Registry;

    public Sprite? Sprite { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Texels with an alpha above this cover; 0..1.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    public bool IsCustomRangeActive { get; set; }
    public int FrontSortingLayerId { get; set; }
    public int FrontSortingOrder { get; set; }
    public int BackSortingLayerId { get; set; }
    public int BackSortingOrder { get; set; }

    /// <summary>The world-space box around the mask's shape.</summary>
    public Bounds Bounds => SpriteGeometry.WorldBounds(this);

    /// <summary>Whether this mask takes part and applies to a renderer at that layer value and order.</summary>
    internal bool AppliesTo(int layerValue, int order)
    {
        if (!IsCustomRangeActive) return true;
        int back = SortingLayers.GetLayerValueFromId(BackSortingLayerId);
        int front = SortingLayers.GetLayerValueFromId(FrontSortingLayerId);
        bool aboveBack = layerValue > back || (layerValue == back && order > BackSortingOrder);
        bool upToFront = layerValue < front || (layerValue == front && order <= FrontSortingOrder);
        return aboveBack && upToFront;
    }

    internal bool IsDrawable => Enabled && Sprite.IsAlive() && Sprite!.Texture.IsAlive();

    /// <summary>
    /// The enabled masks of active objects that apply to <paramref name="renderer"/>, oldest first;
    /// empty when it does not interact with masks. Where they cover the renderer is the stencil's work.
    /// </summary>
    public static IReadOnlyList<SpriteMask> MasksAffecting(SpriteRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var registry = EngineHost.CurrentOrNull?.Rendering;
        if (registry == null || renderer.MaskInteraction == SpriteMaskInteraction.None) return Array.Empty<SpriteMask>();
        int value = SortingLayers.GetLayerValueFromId(renderer.SortingLayerId);
        var found = new List<SpriteMask>();
        foreach (var m in registry.MasksInOrder())
            if (m.IsDrawable && m.AppliesTo(value, renderer.SortingOrder)) found.Add(m);
        return found;
    }

    internal override void EngineEnable() => (Registry = EngineHost.CurrentOrNull?.Rendering)?.AddMask(this);
    internal override void EngineDisable() => Leave();
    internal override void EngineDestroy() => Leave();

    internal override void EngineCloned(Component source)
    {
        CreationOrder = RenderRegistry.NextCreationOrder();
        Registry = null;
    }

    void Leave()
    {
        Registry?.RemoveMask(this);
        Registry = null;
    }
}
