/// <summary>
/// Presses, drags and releases on the museum view and checks what the touch becomes: catching
/// coins, panning the view or inviting visitors. The place of the press decides. On a coin the
/// whole touch catches, on free floor it pans, and in the bottom band away from coins it does
/// neither. A caught coin leaves the room's list at once but is credited only after it has flown to
/// the gauge, so gold is read after some seconds of frames. Positions are world units, which CoinAt
/// converts to the coin container's space.
/// </summary>
public sealed class TouchInputTests : IDisposable
{
    // Below this height (world units) a touch lies in the bottom band, which never pans.
    const float BandTop = -290f;

    readonly MainScreenFixture f = new();

    public TouchInputTests() => f.StartRevealed();

    public void Dispose() => f.Dispose();

    static GameMuseum Museum => MainScreenFixture.Museum;
    /// <summary>
    /// Read afresh at each use, so after MoveRoom it yields the new room; a test that keeps it in a
    /// local has to move first.
    /// </summary>
    static GameMuseumRoom Room => Museum.Current!;
    static long Gold => MainScreenFixture.Dm.GoldAmount.Amount;

    /// <summary>A coin of <paramref name="gold"/> lying under the world point <paramref name="world"/>.</summary>
    static GameMoney CoinAt(Vector2 world, int gold)
    {
        var room = Room;
        // CreateGold places a coin in the container's own space, which moves with the museum, so
        // the world point is converted first. Without this the coin would lie beside the touch
        // whenever the container is off the origin.
        var local = room.MoneyContainer!.InverseTransformPoint(new Vector3(world, 0f));
        return room.CreateGold(gold, MoneyType.MONEY, new Vector2(local.X, local.Y), false, 0f)!;
    }

    static Vector2 WorldOf(GameMoney coin) => MainScreenFixture.WorldOf(coin.Transform);

    [Fact]
    public void A_tap_on_a_coin_in_the_bottom_band_catches_it_and_the_touch_goes_on_catching()
    {
        // The first coin lies at -300, inside the band, and the second well above it. The third is
        // 110 units from the second and shows that the drag takes only coins near its path.
        var first = CoinAt(new Vector2(-100f, BandTop - 10f), 30);
        var second = CoinAt(new Vector2(60f, 40f), 500);
        var far = CoinAt(new Vector2(60f, 150f), 7);
        float y = Museum.Transform.LocalPosition.Y;

        f.Press(WorldOf(first));
        Assert.Equal(MoneyStatus.MOVING, first.Status);
        f.MoveTo(WorldOf(second));
        Assert.Equal(MoneyStatus.MOVING, second.Status);
        f.Release(WorldOf(second));

        Assert.DoesNotContain(first, Room.MoneyList!);
        Assert.DoesNotContain(second, Room.MoneyList!);
        Assert.Contains(far, Room.MoneyList!);
        // The drag went up 340 units without moving the view, so a touch that began by catching
        // does not turn into a pan.
        Assert.Equal(y, Museum.Transform.LocalPosition.Y);

        // Both reach the money gauge, which credits them.
        f.Host.StepFor(3f);
        // Gold starts at zero here, so 30 + 500 is the full amount and the third coin's 7 is
        // missing from it.
        Assert.Equal(530, Gold);
    }

    // A touchpad's tap reaches the game as a press and a release within one frame.
    [Fact]
    public void A_click_shorter_than_a_frame_still_catches_the_coin_under_it()
    {
        var coin = CoinAt(new Vector2(40f, 60f), 25);
        var at = MainScreenFixture.ToScreen(WorldOf(coin));
        // Press and release are both sent before the single Step, so the game finds the pointer
        // already up in the first frame that could show it down.
        f.Host.PointerPress(at);
        f.Host.PointerRelease(at);
        f.Host.Step();
        Assert.DoesNotContain(coin, Room.MoneyList!);
        f.Host.StepFor(3f);
        Assert.Equal(25, Gold);

        // One on a button is the button's alone: the coin under it stays.
        var share = MainScreenFixture.Ui._shareContents.Transform.FindDescendant("ShareBtn")!.GetComponent<WorldButton>()!;
        var under = CoinAt(MainScreenFixture.WorldOf(share.Transform), 9);
        var onButton = PlayerInput.ScreenOf(share)!.Value;
        // Makes sure the button really takes taps at this moment; otherwise the coin could stay
        // for some other reason.
        Assert.True(PlayerInput.CanTap(share));
        f.Host.PointerPress(onButton);
        f.Host.PointerRelease(onButton);
        f.Host.Step();
        Assert.Contains(under, Room.MoneyList!);
    }

    [Fact]
    public void A_touch_on_empty_floor_pans_the_view_and_catches_nothing_on_the_way()
    {
        var start = new Vector2(-40f, 0f);
        var coin = CoinAt(start + new Vector2(80f, 0f), 30);
        var bounds = Room.RoomBounds;
        float y0 = Museum.Transform.LocalPosition.Y;
        // Picks a direction with room to move: up by 20 if that stays within YMax, else down. At
        // the upper limit an upward drag would be clamped to nothing and the pan could not be
        // seen.
        float delta = y0 + 20f <= bounds.YMax ? 20f : -20f;

        f.Press(start);
        f.MoveTo(start + new Vector2(0f, delta));
        Assert.Equal(MuseumMoveType.MANUAL, Museum.MoveType);
        Assert.Equal(Math.Clamp(y0 + delta, bounds.YMin, bounds.YMax), Museum.Transform.LocalPosition.Y, 3);
        // Crosses the coin while panning, where the same movement would have caught it had the
        // touch begun on a coin.
        f.MoveTo(WorldOf(coin));
        f.Release(WorldOf(coin));

        Assert.Contains(coin, Room.MoneyList!);
        Assert.Equal(0, Gold);
        Assert.Equal(MuseumMoveType.AUTO, Museum.MoveType);
    }

    [Fact]
    public void A_touch_in_the_bottom_band_away_from_coins_neither_pans_nor_catches()
    {
        var start = new Vector2(0f, BandTop - 15f);
        var coin = CoinAt(new Vector2(80f, BandTop - 15f), 30);
        float y0 = Museum.Transform.LocalPosition.Y;

        f.Press(start);
        // Moves from -305 to -245, which is above the band, yet the view must stay: the band is
        // judged by where the touch began and not by where it is now.
        f.MoveTo(start + new Vector2(0f, 60f));
        f.MoveTo(WorldOf(coin));
        f.Release(WorldOf(coin));

        Assert.Equal(y0, Museum.Transform.LocalPosition.Y);
        Assert.Contains(coin, Room.MoneyList!);
    }

    [Fact]
    public void A_touch_while_the_view_moves_between_rooms_only_catches_and_leaves_the_navigation_faded()
    {
        var ui = MainScreenFixture.Ui;
        ui.FadeinMoveFloor(true);
        // Long enough for the navigation to fade out completely, the state which the touch below
        // must not undo.
        f.Host.StepFor(3.2f);
        Assert.Equal(0f, ui._floorLeftBtn.Alpha, 3);
        Museum.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.TUTORIAL);
        var coin = CoinAt(new Vector2(0f, 0f), 30);
        float y0 = Museum.Transform.LocalPosition.Y;

        // The press is 20 units beside the coin and still catches it, so a coin need not be hit
        // exactly.
        f.Press(new Vector2(-20f, 0f));
        Assert.Equal(MoneyStatus.MOVING, coin.Status);
        Assert.Equal(0f, ui._floorLeftBtn.Alpha, 3);
        // A drag of 40 units upward, which on a resting view would pan.
        f.MoveTo(new Vector2(-20f, 40f));
        f.Release(new Vector2(-20f, 40f));
        f.Host.StepFor(3f);
        Assert.Equal(30, Gold);

        Assert.DoesNotContain(coin, Room.MoneyList!);
        Assert.Equal(y0, Museum.Transform.LocalPosition.Y);
        Assert.Equal(MuseumMoveType.RUNNING, Museum.MoveType);
    }

    // Only the entrance room invites, everyone within 36 units of the tap in the coin space.
    [Theory]
    [InlineData(1, 36f, true)]
    [InlineData(1, 36.5f, false)]
    [InlineData(2, 10f, false)]
    public void A_tap_invites_the_tappable_visitors_near_it_in_the_entrance_room(int roomId, float distance, bool invited)
    {
        Museum.MoveRoom(Museum.GetRoom(roomId), false);
        var room = Room;
        var tap = new Vector2(10f, 20f);
        // The distance is measured in the container's space, so the tap is converted before the
        // visitors are placed around it. In the rows, 36 is still within reach and 36.5 is not,
        // while 10 in room 2 fails because of the room alone.
        var local = room.MoneyContainer!.InverseTransformPoint(new Vector3(tap, 0f));
        var person = new GameObject("Visitor").AddComponent<GamePerson>();
        person.Transform.SetParent(room.MoneyContainer, worldPositionStays: false);
        person.Transform.LocalPosition = local + new Vector3(0f, distance, 0f);
        person.CanTap = true;
        var shy = new GameObject("Shy").AddComponent<CountingPerson>();
        shy.Transform.SetParent(room.MoneyContainer, worldPositionStays: false);
        // Stands exactly under the tap, but CanTap is not set, so it must be passed over although
        // it is the nearest.
        shy.Transform.LocalPosition = local;
        room.PersonList.Add(person);
        room.PersonList.Add(shy);

        f.Press(tap);
        f.Release(tap);

        // An invited visitor stops being tappable, which serves as the sign here. The other one
        // was not tappable to begin with, so its calls are counted instead.
        Assert.Equal(!invited, person.CanTap);
        Assert.Equal(0, shy.Invites);
    }

    sealed class CountingPerson : GamePerson
    {
        public int Invites;

        /// <summary>
        /// Counts the call and then runs the base behaviour, so the visitor acts as usual if it is
        /// invited.
        /// </summary>
        public override void RunInvate()
        {
            Invites++;
            base.RunInvate();
        }
    }

    [Fact]
    public void A_dialog_that_opens_during_a_pan_ends_it_at_once_and_brings_the_navigation_back()
    {
        var ui = MainScreenFixture.Ui;
        var start = new Vector2(-40f, 0f);
        var bounds = Room.RoomBounds;
        float delta = Museum.Transform.LocalPosition.Y + 20f <= bounds.YMax ? 20f : -20f;
        f.Press(start);
        f.MoveTo(start + new Vector2(0f, delta));
        ui.FadeinMoveFloor(true);
        f.Host.StepFor(3.2f);
        Assert.Equal(0f, ui._floorLeftBtn.Alpha, 3);

        // The dialog opens while the finger is still down, with no release in between; one frame
        // must be enough to end the pan.
        MainScreenFixture.Reference.GetConfigDialog(true)!.Show(false);
        f.Host.Step();
        float y = Museum.Transform.LocalPosition.Y;
        Assert.Equal(MuseumMoveType.AUTO, Museum.MoveType);
        Assert.Equal(0.6f, ui._floorLeftBtn.Alpha, 3);

        // The same touch goes on moving and must not take up the pan again.
        f.MoveTo(start);
        Assert.Equal(y, Museum.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_held_view_stays_held_through_frames_without_a_touch()
    {
        // The manual mode is set by code together with a lock and without a touch, so the frames
        // that follow must not take it for a finished pan and return it to AUTO.
        Museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.MAKE);
        f.Host.StepFor(0.5f);
        Assert.Equal(MuseumMoveType.MANUAL, Museum.MoveType);
        Assert.Equal(MuseumMoveLock.MAKE, Museum.MoveLock);
    }
}
