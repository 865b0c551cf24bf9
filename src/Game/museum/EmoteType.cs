/// <summary>The balloons a walker shows; the tens say how much it liked what it saw.</summary>
public enum EmoteType
{
    NONE = 0,
    CRY = 11,
    REGRET = 12,
    QUESTION = 13,
    QUESTION_REVERSE = 14,
    NORMAL = 21,
    SMILE = 22,
    GOOD = 31,
    EXCITE = 32,
    SURPRISE = 33,
}
