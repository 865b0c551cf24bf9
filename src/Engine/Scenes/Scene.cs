namespace Stratum.Engine;

/// <summary>The loaded scene, by name.</summary>
public readonly record struct Scene(string Name)
{
    public bool IsValid => !string.IsNullOrEmpty(Name);
}
