/// <summary>The verdict of the integrity check of the legacy save files.</summary>
public enum SecurityStatus
{
    FALSE = 0,
    TRUE = 1,
    /// <summary>A first start: no legacy files at all.</summary>
    NEW = 2,
}
