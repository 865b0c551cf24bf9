namespace Stratum.Engine;

/// <summary>An object that <see cref="JsonUtility"/> tells before it writes it and after it has read it.</summary>
public interface ISerializationCallbacks
{
    /// <summary>Before the fields are written: move what is not a field into fields.</summary>
    void OnBeforeSerialize();

    /// <summary>After the fields were read: rebuild what is not a field from them.</summary>
    void OnAfterDeserialize();
}
