/// <summary>
/// A room's cleaning robot. For now it stands in front of one of the room's displays: it drops in
/// when it has just been bought, or is simply there; driving between displays and collecting coins
/// come with the robots themselves.
/// </summary>
public class GameCleaner : ObjectBase
{
    public const string ID_TWEEN = GameMuseum.CleanerTweenId;

    const float DropHeight = 40f;
    const float DropDuration = 0.6f;

    public CleanerData? Data { get; private set; }
    public GameMuseumRoom? JoinedRoom { get; private set; }

    public int Id => Data?.Id ?? 0;

    /// <summary>A robot of <paramref name="dt"/> under <paramref name="parent"/>, on a free cell before a display of the room.</summary>
    public static GameCleaner Create(GameMuseumRoom room, CleanerData dt, Transform parent)
    {
        var go = ControlParts.Node(parent, "Cleaner");
        var cleaner = go.AddComponent<GameCleaner>();
        cleaner.Data = dt;
        cleaner.JoinedRoom = room;
        var r = ControlParts.AddSprite(go, GameResource.Instance?.UIAtlas?.GetSprite(LevelArt.IconCleaner), room.BaseLayerName.ToString(), 500);
        r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        go.AddComponent<ObjectRenderer>();
        if (room.Tile != null && room.Parent != null)
        {
            var at = room.Tile.TileToWorldPos(room.Parent.GetMoveTilePos(room, MoveCellType.MUSEUM));
            go.Transform.Position = new Vector3(at, 0f);
        }
        go.SetActive(true);
        return cleaner;
    }

    /// <summary>The arrival after buying: the robot drops onto its place and bounces.</summary>
    public void RunShowAndClean()
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at + new Vector3(0f, DropHeight, 0f);
        Transform.TweenLocalMove(at, DropDuration).SetEase(Ease.OutBounce).SetId(ID_TWEEN).SetTarget(this);
    }
}
