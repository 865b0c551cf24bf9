/// <summary>Which advertisement library serves a kind of advertisement on Android.</summary>
public enum E_AndroidAdPlatform
{
    NONE = 0,
    KXADSDK = 1,
}
