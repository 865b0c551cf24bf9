/// <summary>Where a texture load stands.</summary>
public enum ResoueceStatus
{
    INIT = 0,
    LOADING = 1,
    LOADED = 2,
}
