/// <summary>What a get box under the rock field takes: nothing, a fossil part, or a collection piece.</summary>
public enum ResearchBoxType
{
    NONE = 0,
    STANDARD = 1,
    PIECE = 2,
}
