/// <summary>The two styles of sprite-font text: the interface language's font, or the number font.</summary>
public enum TextType
{
    STANDARD = 1,
    SCORE = 2,
}
