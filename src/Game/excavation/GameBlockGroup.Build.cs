// The rock field as the dig screen holds it: the field with its touch box, the scenery behind it,
// the holders of blocks, released finds and debris, the stamina gauge with its balloon, and the
// get boxes in a row under the grid.
public partial class GameBlockGroup
{
    /// <summary>The background sits this far above the grid's centre; its frame comes back down by as much.</summary>
    public static readonly Vector3 BgOffset = new(0f, 234f, 0f);
    public const int GetBoxCount = 4;
    const float GetBoxSpacing = 38f;
    const float GetBoxY = -118f;
    static readonly Vector2 TouchSize = new(240f, 190f);

    public static GameBlockGroup Build(Transform parent, string name, Vector3 localPosition)
    {
        const string layer = nameof(SortingLayerName.ResearchDialog);
        var go = ControlParts.Node(parent, name, localPosition);
        var field = go.AddComponent<GameBlockGroup>();
        ControlParts.AddTouch(go, TouchSize, layer, SortingBase);

        field._bg = TemplateParts.Child(go.Transform, "Bg", BgOffset).AddComponent<GameResearchBg>();
        field._container = TemplateParts.Child(go.Transform, "Container").Transform;
        field._blockPartContainer = TemplateParts.Child(go.Transform, "BlockPartContainer").Transform;
        field._pieceContainer = TemplateParts.Child(go.Transform, "PieceContainer").Transform;

        field._gauge = GameResearchGauge.Build(go.Transform, "Gauge", new Vector3(8f, 102f, 0f), 110f, layer, 3000);
        field._addBalloon = GameScoreBalloon.Build(go.Transform, "AddBalloon", new Vector3(96f, 124f, 0f), layer, 3010);
        foreach (var rdr in field._gauge.GetComponentsInChildren<SpriteRenderer>(true)) rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        for (int i = 0; i < GetBoxCount; i++)
        {
            float x = (i - (GetBoxCount - 1) / 2f) * GetBoxSpacing;
            field._getContainerList.Add(GameResearchGet.Build(go.Transform, $"Get{i}", new Vector3(x, GetBoxY, 0f)));
        }
        go.SetActive(true);
        return field;
    }
}
