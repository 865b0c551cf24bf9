namespace Stratum.Engine;

/// <summary>What a clip track drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>The sprite of the target's <see cref="SpriteRenderer"/>.</summary>
    Sprite,
    LocalPosition,
    LocalScale,
    /// <summary>The local z angle in degrees.</summary>
    RotationZ,
    /// <summary>The colour of the target's <see cref="SpriteRenderer"/>.</summary>
    Color,
    /// <summary>Only the alpha of the target's <see cref="SpriteRenderer"/> colour.</summary>
    Alpha,
    /// <summary>The target object's own active flag.</summary>
    Active,
}
