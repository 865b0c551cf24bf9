using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Draws a sprite at its object's transform. A component, not a behaviour: pausing an object's
/// behaviours leaves its renderers drawing; only <see cref="Enabled"/> and the object's active
/// state hide it.
///
/// Size: a simple sprite is drawn at its rect / pixels per unit times the world scale, around its
/// pivot; sliced and tiled sprites are drawn at <see cref="Size"/> (world units before scale),
/// which follows the sprite's own size while the mode is simple. Flips mirror around the object's
/// origin. Sorting: see <see cref="DrawList"/>.
/// </summary>
public sealed class SpriteRenderer : Component, ISlotted
{
    Sprite? sprite;
    Vector2 size;
    SpriteDrawMode drawMode;
    int sortingLayerId;
    Material sharedMaterial = Material.DefaultSprite;
    bool ownsMaterial;
    PropertyBag block = new();

    internal long CreationOrder = RenderRegistry.NextCreationOrder();
    int registrySlot = -1;
    int ISlotted.Slot { get => registrySlot; set => registrySlot = value; }
    internal RenderRegistry? Registry;

    /// <summary>The sprite drawn; null draws nothing. A destroyed sprite draws nothing either.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (drawMode == SpriteDrawMode.Simple && value != null) size = value.Size;
        }
    }

    /// <summary>Multiplies the texels; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Enabled { get; set; } = true;

    public SpriteDrawMode DrawMode
    {
        get => drawMode;
        set => drawMode = value;
    }

    /// <summary>The drawn size in world units (before scale) for sliced and tiled sprites; each axis is kept as set.</summary>
    public Vector2 Size
    {
        get => size;
        set => size = value;
    }

    /// <summary>The layer's id; ids the layer list does not hold sort and read as "Default".</summary>
    public int SortingLayerId
    {
        get => sortingLayerId;
        set => sortingLayerId = value;
    }

    /// <summary>The layer by name; unknown names fall back to "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IdToName(sortingLayerId);
        set => sortingLayerId = SortingLayers.NameToId(value);
    }

    public int SortingOrder { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The material shared with other renderers; changing its values changes all of them.</summary>
    public Material SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value ?? Material.DefaultSprite;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one and uses the copy from then on.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = new Material(sharedMaterial) { Name = sharedMaterial.Name + " (Instance)" };
                ownsMaterial = true;
            }
            return sharedMaterial;
        }
        set
        {
            sharedMaterial = value ?? Material.DefaultSprite;
            ownsMaterial = value != null;
        }
    }

    /// <summary>Copies this renderer's override values into <paramref name="properties"/> (replacing what it held).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        properties.Properties.CopyFrom(block);
    }

    /// <summary>Takes a copy of the values as this renderer's overrides; null removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties == null) block.Clear();
        else block.CopyFrom(properties.Properties);
    }

    internal PropertyBag Block => block;

    /// <summary>The world-space box around what is drawn (zero size at the object's position when nothing is).</summary>
    public Bounds Bounds => SpriteGeometry.WorldBounds(this);

    internal override void EngineEnable() => (Registry = EngineHost.CurrentOrNull?.Rendering)?.AddRenderer(this);
    internal override void EngineDisable() => Leave();
    internal override void EngineDestroy() => Leave();

    internal override void EngineCloned(Component source)
    {
        // Fields were copied by the cloner; what belongs to one renderer only is renewed here.
        CreationOrder = RenderRegistry.NextCreationOrder();
        registrySlot = -1;
        Registry = null;
        ownsMaterial = false;
        block = new PropertyBag(((SpriteRenderer)source).block);
    }

    void Leave()
    {
        Registry?.RemoveRenderer(this);
        Registry = null;
    }
}
