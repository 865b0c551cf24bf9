/// <summary>A record whose legacy file is guarded by the integrity table.</summary>
public interface ISecurityData
{
    IntValue SecurityId { get; }
    string GetFileName(bool isPrefs);
}
