namespace Stratum.Engine;

/// <summary>Writes a non-public field with <see cref="JsonUtility"/> as if it were public.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute
{
}
