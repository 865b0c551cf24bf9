namespace Stratum.Engine;

/// <summary>How a keyframe's value carries on to the next key.</summary>
public enum Interpolation
{
    /// <summary>Blends straight towards the next key's value.</summary>
    Linear,

    /// <summary>Holds this key's value until the next key.</summary>
    Step,
}
