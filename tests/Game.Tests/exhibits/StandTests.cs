/// <summary>Stands in a room of the game scene: the states they play, their orders and their relay cells.</summary>
public class StandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so this
    /// host, with the scene loaded into it, belongs to one test alone.
    /// </summary>
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static MuseumData Museum => DataManager.Instance.Museum.Current!;

    /// <summary>
    /// Sets the data manager's state before loading the scene, then reads room 1 from the scene's
    /// global reference. Call it first in a test: StandOf needs the room it returns.
    /// </summary>
    GameMuseumRoom StartRoom()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        // Past the tutorial: a new game's opening plays its own states on the first stand.
        DataManager.Instance.Game.TutorialId = 7;
        t.Host.LoadSceneNow(GameSceneBuilder.Name);
        return GameReference.Instance!.Museum!.GetRoom(1)!;
    }

    static GameStand StandOf(GameMuseumRoom room, StandType type) => room.DisplayList.First(d => d.Data!.StandType == type).Stand!;

    /// <summary>
    /// Names the running state by trying the 5 x 5 x 2 combinations of type, variant and animation
    /// flag, and appends the signed speed. The state's own speed is multiplied by the speed
    /// parameter, so a clip run backwards reads "@-1". A state outside these names gives an empty
    /// string.
    /// </summary>
    static string Playing(GameStand stand)
    {
        var info = stand.Animator!.GetCurrentAnimatorStateInfo(0);
        for (int ty = 1; ty <= 5; ty++)
            for (int v = 1; v <= 5; v++)
                foreach (bool anim in new[] { false, true })
                {
                    var name = GameStand.StateName(ty, v, anim);
                    if (info.IsName(name)) return $"{name}@{info.Speed * stand.Animator.GetFloat(Animator.SpeedParameter)}";
                }
        return "";
    }

    /// <summary>
    /// One stand is walked through INIT, MADE, COMPLETE and back to MADE. The clip depends on the
    /// status it comes from as well as the one it goes to, so the order of the calls matters.
    /// </summary>
    [Fact]
    public void Status_changes_play_the_rest_states_and_the_making_and_completion_animations()
    {
        var room = StartRoom();
        var stand = StandOf(room, StandType.TYPE_2);
        var dt = stand.Data!;
        // With no fossil on the stand, completion uses variant 3 in the checks below rather than a
        // fossil's own look.
        dt.Own = null;
        stand.UpdateView(StandStatus.INIT, false);
        Assert.Equal("Stand1_2_1@1", Playing(stand));
        stand.UpdateView(StandStatus.MADE, true);
        Assert.Equal("Stand1_2_2_Anim@1", Playing(stand));
        // Made again: the resting made state, not the making animation.
        stand.UpdateView(StandStatus.MADE, true);
        Assert.Equal("Stand1_2_2@1", Playing(stand));
        stand.UpdateView(StandStatus.COMPLETE, true);
        Assert.Equal("Stand1_2_3_Anim@1", Playing(stand));
        stand.UpdateView(StandStatus.MADE, true);
        // Going back from COMPLETE to MADE has no clip of its own: the completion clip runs in
        // reverse, hence speed -1, while the status is already MADE.
        Assert.Equal("Stand1_2_3_Anim@-1", Playing(stand));
        Assert.Equal(StandStatus.MADE, stand.Status);
    }

    [Theory]
    [InlineData(1204, 4)]
    [InlineData(1203, 5)]
    [InlineData(1202, 3)]
    public void A_complete_stand_shows_the_variant_of_its_fossil(int fossilId, int variant)
    {
        var room = StartRoom();
        var stand = StandOf(room, StandType.TYPE_2);
        var own = Museum.AddFossil(fossilId, false);
        // All parts are marked as owned and the percentage is recomputed before the view is
        // updated. This overload of UpdateView is given no status, so COMPLETE has to come out of
        // the stand's data.
        foreach (var part in own.Target!.PartList) part.IsOwn = true;
        own.Target.UpdateOwnPercent();
        stand.Data!.MakeStand();
        stand.Data.Own = own;
        stand.UpdateView(false);
        Assert.Equal(StandStatus.COMPLETE, stand.Status);
        Assert.Equal($"Stand1_2_{variant}@1", Playing(stand));
        // A complete stand with a fossil swaps its ordinary lights for the custom ones.
        Assert.False(stand.LightContents!.Visible);
        Assert.True(stand.CustomLightContents!.Visible);

        // Each look has its own stand; the marine one holds water, the pterosaur one its pole.
        t.Host.Step();
        // The sprites are read only after a frame has been stepped. For fossil 1204 the variant is
        // 4, so the sea has a sprite and the pole has none; for 1203 it is the other way round.
        Assert.Equal(MuseumArt.CompleteStandName(StandType.TYPE_2, variant), stand.Stand!.Renderer!.Sprite!.Name);
        Assert.Equal(variant == 4, stand._sea!.Renderer!.Sprite != null);
        Assert.Equal(variant == 5, stand.Pole!.Renderer!.Sprite != null);
        // Made again, the water and the pole go with the look.
        stand.Data.Own = null;
        stand.UpdateView(false);
        t.Host.Step();
        Assert.Null(stand._sea.Renderer!.Sprite);
        Assert.Null(stand.Pole.Renderer!.Sprite);
    }

    [Fact]
    public void Making_a_stand_sounds_the_pickaxe_then_the_drill_then_the_hammer_and_it_drops_into_place()
    {
        var room = StartRoom();
        var kinds = new[] { SoundType.StandPickaxe, SoundType.StandDrill, SoundType.StandHammer, SoundType.StandSet };
        // The silent backend is in place before the sound manager gets its entities, so playing a
        // sound still yields an Audio object to look for.
        t.Host.AudioBackend = new NullAudioBackend();
        SoundManager.Instance.Init(new List<BgmEntity>(), GameMoneyTests.TestSounds(kinds));
        var stand = StandOf(room, StandType.TYPE_2);
        stand.Data!.Own = null;
        stand.UpdateView(StandStatus.INIT, false);
        stand.UpdateView(StandStatus.MADE, true);

        var heard = new List<SoundType>();
        // Steps 120 frames and collects what began in each one. Stopping a sound and clearing its
        // Audio makes the next non-null value a new play, which is how the two pickaxe strokes are
        // counted separately. Sounds found in the same frame are listed in the order of kinds.
        for (int frame = 0; frame < 60 * 2; frame++)
        {
            t.Host.Step();
            foreach (var kind in kinds)
            {
                var e = SoundManager.Instance.GetSoundEntity(kind)!;
                if (e.Audio == null) continue;
                heard.Add(kind);
                e.Audio.Stop();
                e.Audio = null;
            }
        }
        Assert.Equal(new[] { SoundType.StandPickaxe, SoundType.StandPickaxe, SoundType.StandDrill, SoundType.StandHammer, SoundType.StandSet }, heard);
        Assert.Equal("Stand1_2_2", stand.Stand!.Renderer!.Sprite!.Name);
    }

    [Fact]
    public void A_change_during_a_making_animation_is_ignored_and_the_next_after_its_end_applies()
    {
        var room = StartRoom();
        var stand = StandOf(room, StandType.TYPE_2);
        stand.Data!.Own = null;
        stand.UpdateView(StandStatus.INIT, false);
        stand.UpdateView(StandStatus.MADE, true);
        // With control taken away, the request for INIT is dropped rather than queued: the status
        // is still MADE here, and also after the clip until INIT is asked for again.
        stand.Controllable = false;
        stand.UpdateView(StandStatus.INIT, false);
        Assert.Equal(StandStatus.MADE, stand.Status);
        GameStand? reported = null;
        // Subscribed after the dropped request, so the stand reported can only come from the
        // frames stepped below.
        stand.OnStatusUpdate += s => reported = s;
        // The making clip ends by itself and hands control back.
        t.Host.StepFor(2f);
        Assert.Same(stand, reported);
        Assert.True(stand.Controllable);
        stand.UpdateView(StandStatus.INIT, false);
        Assert.Equal(StandStatus.INIT, stand.Status);
    }

    [Theory]
    [InlineData(StandType.TYPE_4, 124)]
    [InlineData(StandType.TYPE_2, 112)]
    public void Order_values_lie_above_the_stands_height_and_each_stand_takes_four_orders(StandType type, int expected)
    {
        var room = StartRoom();
        var stand = StandOf(room, StandType.TYPE_2);
        // Only the type in the data is changed, so both rows measure the same stand at the same
        // height: 100.4 gives 124 for TYPE_4 and 112 for TYPE_2.
        stand.Data!.StandType = type;
        stand.Transform.Position = new System.Numerics.Vector3(stand.Transform.Position.X, 100.4f, 0f);
        Assert.Equal(expected, stand.OrderValue);
        stand.Data.Own = null;
        // SetOrder returns the first order free for whatever is drawn next: from 100 the stand,
        // the sea and the pole take 100, 101 and 102, and the result is 104, with or without a
        // fossil.
        Assert.Equal(104, stand.SetOrder(100));
        Assert.Equal((100, 101, 102), (stand.Stand!.Renderer!.SortingOrder, stand._sea!.Renderer!.SortingOrder, stand.Pole!.Renderer!.SortingOrder));
        stand.Data.Own = Museum.AddFossil(1202, false);
        Assert.Equal(104, stand.SetOrder(100));
        // The spot lights sit at the fixed order 811, not relative to the 100 passed in.
        Assert.All(stand._lightItemSpotPartList, s => Assert.Equal(811, s.BaseRenderer!.Renderer!.SortingOrder));
    }

    [Fact]
    public void A_stand_not_made_offers_no_relay_cell_and_a_full_one_only_to_bus_visitors()
    {
        var room = StartRoom();
        var stand = StandOf(room, StandType.TYPE_2);
        stand.Data!.Own = null;
        Museum.GetDisplay(stand.Data.Id)!.MakeStand();
        // The relay cells are filled when the room's tiles are updated, so the stand must be made
        // before this call.
        room.Tile!.UpdatePart();
        Assert.NotEmpty(stand.RelayEtList);
        Assert.NotNull(stand.GetRelayEtEmpty(RelayDirection.LEFT, false));
        // With a person on each cell, an ordinary visitor gets null, while the call with true
        // still gets one of the occupied cells.
        foreach (var et in stand.RelayEtList) et.IsPerson = true;
        Assert.Null(stand.GetRelayEtEmpty(RelayDirection.LEFT, false));
        Assert.Contains(stand.GetRelayEtEmpty(RelayDirection.LEFT, true), stand.RelayEtList);

        var notMade = room.DisplayList.Select(d => d.Stand!).First(s => s.Data!.StandStatus == StandStatus.INIT);
        // A stand still at INIT has no cells to fall back on, so even a call with true returns
        // null, though its two cleaner tiles are already there.
        Assert.Empty(notMade.RelayEtList);
        Assert.Equal(2, notMade.CleanerTileList.Count);
        Assert.Null(notMade.GetRelayEtEmpty(RelayDirection.RIGHT, true));
    }
}
