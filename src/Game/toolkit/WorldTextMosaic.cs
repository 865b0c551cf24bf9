/// <summary>Marks the node of a mosaic glyph's template that holds its four grey squares.</summary>
public class WorldTextMosaic : ObjectBase
{
}
