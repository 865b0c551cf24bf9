using System.Numerics;

namespace Stratum.Engine;

/// <summary>What a pointer raycast hit: a UI element or a world collider, and where.</summary>
public readonly struct RaycastResult
{
    internal RaycastResult(GameObject gameObject, Vector3 worldPosition, Vector2 screenPosition, Camera? camera)
    {
        GameObject = gameObject;
        WorldPosition = worldPosition;
        ScreenPosition = screenPosition;
        Camera = camera;
    }

    /// <summary>The object hit: the collider's or the UI element's; null when nothing was hit.</summary>
    public GameObject? GameObject { get; }

    /// <summary>
    /// The hit point in world space: through the camera for a collider (at the collider's z), the
    /// screen point itself for a UI element (canvas space is screen space).
    /// </summary>
    public Vector3 WorldPosition { get; }

    public Vector2 ScreenPosition { get; }

    /// <summary>The camera that saw a collider hit; null for UI hits.</summary>
    public Camera? Camera { get; }

    public bool IsValid => GameObject != null;
}
