/// <summary>
/// The frame drawn around the rock field's grid: the ground under it, the top border with one
/// strip per layer, and the bottom border with its stroke, upper and lower fields and cover. The
/// rock field fits it to the grid at every set-up.
/// </summary>
public class GameResearchFrame : ObjectRenderer
{
    public SpriteRenderer? GroundRdr;
    public Transform? BorderTopGroupTf;
    public SpriteRenderer? BorderTop0Rdr;
    public SpriteRenderer? BorderTop1Rdr;
    public SpriteRenderer? BorderTop2Rdr;
    public SpriteRenderer? BorderTop3Rdr;
    public Transform? BorderBottomTf;
    public SpriteRenderer? BorderBottomStrokeRdr;
    public SpriteRenderer? BorderBottomUpperFieldRdr;
    public SpriteRenderer? BorderBottomLowerFieldRdr;
    public SpriteRenderer? BorderBottomCoverRdr;

    public static string TemplatePath(int frameId) => $"Prefabs/World/GameResearchFrame{frameId}";

    // Behind every block, in front of them, and between, as the rock field's orders go (1000 to 1500).
    const int GroundOrder = 1000;
    const int TopOrder = 1050;
    const int FrontOrder = 1500;

    /// <summary>
    /// A frame of earth (1) or stone (2): the dark pit ground, the back wall's bands (one per layer,
    /// each lower and darker) and the front below the grid: earth, the cut face of the top layer
    /// with its lit rim, and the bottom band of the deepest layer.
    /// </summary>
    public static GameObject BuildTemplate(int frameId)
    {
        var root = new GameObject($"GameResearchFrame{frameId}");
        root.AddComponent<SpriteRenderer>();
        var frame = root.AddComponent<GameResearchFrame>();
        frame.GroundRdr = Strip(root.Transform, "Ground", ResearchArt.PartGround, frameId, Vector3.Zero, new Vector2(100f, 100f), GroundOrder, SpriteDrawMode.Sliced);

        var top = TemplateParts.Child(root.Transform, "BorderTopGroup").Transform;
        frame.BorderTopGroupTf = top;
        var tops = new SpriteRenderer[4];
        for (int i = 0; i < 4; i++)
        {
            tops[i] = Strip(top, $"BorderTop{i}", ResearchArt.PartTop, frameId, new Vector3(0f, -GameBlockGroup.SIDE_H * i, 0f), new Vector2(100f, 6f), TopOrder - i, SpriteDrawMode.Tiled);
            float g = 1f - 0.1f * i;
            tops[i].Color = new Color(g, g, g, 1f);
        }
        (frame.BorderTop0Rdr, frame.BorderTop1Rdr, frame.BorderTop2Rdr, frame.BorderTop3Rdr) = (tops[0], tops[1], tops[2], tops[3]);

        var bottom = TemplateParts.Child(root.Transform, "BorderBottom").Transform;
        frame.BorderBottomTf = bottom;
        frame.BorderBottomCoverRdr = Strip(bottom, "Cover", ResearchArt.PartCover, frameId, new Vector3(0f, -2f, 0f), new Vector2(100f, 18f), FrontOrder, SpriteDrawMode.Tiled);
        frame.BorderBottomUpperFieldRdr = Strip(bottom, "UpperField", ResearchArt.PartUpper, frameId, new Vector3(0f, 4f, 0f), new Vector2(100f, 8f), FrontOrder + 1, SpriteDrawMode.Tiled);
        frame.BorderBottomLowerFieldRdr = Strip(bottom, "LowerField", ResearchArt.PartLower, frameId, new Vector3(0f, -3f, 0f), new Vector2(100f, 5f), FrontOrder + 2, SpriteDrawMode.Tiled);
        frame.BorderBottomStrokeRdr = Strip(bottom, "Stroke", ResearchArt.PartStroke, frameId, new Vector3(0f, 4f, 0f), new Vector2(100f, 2f), FrontOrder + 3, SpriteDrawMode.Tiled);
        return root;
    }

    static SpriteRenderer Strip(Transform parent, string name, string part, int frameId, Vector3 pos, Vector2 size, int order, SpriteDrawMode mode)
    {
        var rdr = TemplateParts.AddSprite(TemplateParts.Child(parent, name, pos), ResearchArt.Load(ResearchArt.FramePart(frameId, part)), nameof(SortingLayerName.ResearchDialog), order);
        rdr.DrawMode = mode;
        rdr.Size = size;
        rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        return rdr;
    }
}
