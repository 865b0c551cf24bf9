/// <summary>What a buried find is: a fossil part or piece, or money.</summary>
public enum ResearchPartType
{
    FOSSIL = 1,
    MONEY = 2,
}
