/// <summary>The main screen's map of the floor on screen: open rooms, the next to unlock, the locks and the marker.</summary>
public sealed class MuseumMapTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static readonly Color Unlockable = new(0.9339f, 0.8738f, 0.4361f, 1f);

    [Fact]
    public void The_map_shows_the_open_rooms_the_next_to_unlock_with_its_lock_and_where_the_player_looks()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        t.Host.LoadSceneNow(GameSceneBuilder.Name);
        var museum = GameReference.Instance!.Museum!;
        var map = GameReference.Instance.UI!._museumMap;
        var record = DataManager.Instance.Museum.Current!;
        var root = museum.GetRoom(1)!;

        static (bool, float) Seen(ObjectRenderer r) => (r.GameObject.ActiveSelf, MathF.Round(r.Renderer!.Color.A, 2));

        map.UpdateView(root, false);
        Assert.Equal((true, 0.7f), Seen(map._center0RoomRdr!));
        Assert.False(map._center1RoomRdr!.GameObject.ActiveSelf);
        Assert.All(new[] { map._rightRoomRdr!, map._leftRoomRdr!, map._upLockRdr!, map._rightLockRdr!, map._leftLockRdr! },
            r => Assert.False(r.GameObject.ActiveSelf));

        // The right room's unlocking display is released: the right room can be opened next.
        var toRight = root.PartitionList.OfType<GamePartitionFloor>().First(p => p.TargetFloorId == 2);
        record.GetDisplay(toRight.TargetDisplayId)!.MakeStand();
        map.UpdateView(root, false);
        Assert.Equal((true, 0.3f), Seen(map._rightRoomRdr!));
        Assert.Equal(Unlockable.WithAlpha(0.3f), map._rightRoomRdr!.Renderer!.Color);
        Assert.Equal((true, 0.7f), Seen(map._rightLockRdr!));
        Assert.Equal(Vector3.One, map._rightLockRdr!.Transform.LocalScale);
        Assert.False(map._leftLockRdr!.GameObject.ActiveSelf);
        Assert.Equal(0f, map._currentRdr!.Transform.LocalPosition.X);

        // An upper floor draws its own centre; the marker stands on the right room.
        map.UpdateView(museum.GetRoom(5)!, false);
        Assert.Equal((true, 0.7f), Seen(map._center1RoomRdr!));
        Assert.False(map._center0RoomRdr!.GameObject.ActiveSelf);
        Assert.Equal(15f, map._currentRdr.Transform.LocalPosition.X);
        map.UpdateView(null, false);
        Assert.False(map.GameObject.ActiveSelf);
    }
}
