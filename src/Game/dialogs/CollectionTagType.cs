/// <summary>The order of the collection book a tag jumps in: the book's own order by stand type, or the order by group.</summary>
public enum CollectionTagType
{
    STAND = 1,
    GROUP = 2,
}
