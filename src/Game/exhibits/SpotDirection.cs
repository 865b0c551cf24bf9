/// <summary>The side of a stand a light-item spot stands on.</summary>
public enum SpotDirection
{
    RIGHT = 1,
    LEFT = 2,
}
