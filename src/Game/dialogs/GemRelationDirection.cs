/// <summary>Which side of its price a gem balloon opens to.</summary>
public enum GemRelationDirection
{
    RIGHT = 0,
    LEFT = 1,
}
