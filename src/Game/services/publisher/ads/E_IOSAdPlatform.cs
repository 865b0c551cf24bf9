/// <summary>Which advertisement library serves a kind of advertisement on the iPhone.</summary>
public enum E_IOSAdPlatform
{
    NONE = 0,
    MEDIATION = 2,
}
