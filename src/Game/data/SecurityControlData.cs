/// <summary>The integrity table of the legacy save files.</summary>
public class SecurityControlData : Data
{
    /// <summary>The key of every record's sequence number; value controllers never write it.</summary>
    public const string KEY_SECURITY_ID = "SecurityId";
}
