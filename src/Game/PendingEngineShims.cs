// TEMPORARY: stand-ins for engine services that have not landed in main yet. Delete on merge.
internal enum RuntimePlatform { Desktop, IPhonePlayer }

internal static class PendingApplication
{
    public static string Version => "1.0.0";
    public static RuntimePlatform Platform => RuntimePlatform.Desktop;
}

internal interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();
    void OnAfterDeserialize();
}

[AttributeUsage(AttributeTargets.Field)]
internal sealed class SerializeFieldAttribute : Attribute { }
