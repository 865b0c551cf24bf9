using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// A light handle on a region of a shared <see cref="Texture2D"/>: the region in texels
/// (<see cref="Rect"/>, origin at the bottom-left of the texture), the pivot as a fraction of the
/// region, the texels per world unit and the nine-slice border. Sprites made with
/// <see cref="Create"/> (or handed out by an atlas) are run-time objects with negative ids and are
/// freed by destroying them, which never touches the texture; sprites loaded from the resources
/// are assets and stay.
/// </summary>
public sealed class Sprite : EngineObject
{
    // Cached lowest alpha of the region, for the scissor fast path of masks.
    int minAlphaVersion = -1;
    Texture2D? minAlphaTexture;
    byte minAlpha;

    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        if (InstanceId < 0) EngineHost.CurrentOrNull?.SpriteMade(this);
    }

    /// <summary>
    /// A new sprite on <paramref name="texture"/>. <paramref name="rect"/> is in texels from the
    /// bottom-left; <paramref name="pivot"/> is normalised (0.5, 0.5 is the centre);
    /// <paramref name="border"/> is left, bottom, right, top in texels, for sliced drawing.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        if (rect.XMin < 0 || rect.YMin < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height || rect.Width <= 0 || rect.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rect {rect} lies outside texture '{texture.Name}' ({texture.Width} x {texture.Height}).");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border) { Name = texture.Name };
    }

    /// <summary>A new run-time sprite on the same texture and region (what atlases hand out).</summary>
    public Sprite Copy() => new(Texture, Rect, Pivot, PixelsPerUnit, Border) { Name = Name };

    public Texture2D Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top border in texels; zero when the sprite is not nine-sliced.</summary>
    public Vector4 Border { get; }

    /// <summary>The region's size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The local box of the sprite in world units, around its pivot.</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Size;
            var center = new Vector2((0.5f - Pivot.X) * size.X, (0.5f - Pivot.Y) * size.Y);
            return new Bounds(new Vector3(center, 0f), new Vector3(size, 0f));
        }
    }

    /// <summary>True when every texel of the region has an alpha above <paramref name="cutoff"/>.</summary>
    internal bool IsOpaqueAbove(float cutoff)
    {
        var tex = Texture;
        if (tex.IsDestroyed) return false;
        if (minAlphaTexture != tex || minAlphaVersion != tex.Version)
        {
            var data = tex.PixelData;
            byte min = 255;
            int x0 = (int)Rect.XMin, x1 = (int)MathF.Ceiling(Rect.XMax), y0 = (int)Rect.YMin, y1 = (int)MathF.Ceiling(Rect.YMax);
            for (int y = y0; y < y1 && min > 0; y++)
                for (int x = x0; x < x1; x++)
                {
                    var a = data[y * tex.Width + x].A;
                    if (a < min) min = a;
                }
            minAlpha = min;
            minAlphaTexture = tex;
            minAlphaVersion = tex.Version;
        }
        return minAlpha / 255f > cutoff;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || !AssetGuard.MayDestroy(this)) return;
        IsDestroyed = true;
    }
}
