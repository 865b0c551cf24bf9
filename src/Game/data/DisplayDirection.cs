/// <summary>Which way a fossil view faces.</summary>
public enum DisplayDirection
{
    NONE = 0,
    RIGHT = 1,
    LEFT = 2,
}
