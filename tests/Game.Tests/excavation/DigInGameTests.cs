/// <summary>
/// The dig's road in the game scene itself: the main screen's map button browses the map; a dig
/// is left by the main screen's leave button, the footer's or the back key at every stage, ends
/// once, and its results, the refill offer and the study take their taps and the back key as a
/// player gives them.
/// </summary>
public sealed class DigInGameTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;
    static DataManager Dm => MainScreenFixture.Dm;
    static GameResearchDialog Research => Reference.ResearchDialog!;
    static GameBlockGroup Field => Research.BlockGroup;
    static DisplayData FirstDisplay => Dm.Museum.Current!.GetDisplay(101)!;

    /// <summary>Opens a dig of the first display's fossil, paid with <paramref name="price"/> gold; with <paramref name="isStarted"/> waits until play has begun and the footer is in.</summary>
    static void OpenDig(MainScreenFixture f, int price, bool isStarted = true)
    {
        Research.Show(FirstDisplay, null, true);
        Research.AmountEt = AmountEntity.CreateGold(price);
        if (!isStarted) return;
        Assert.True(f.Host.StepUntil(() => Field.Status == ResearchStatus.PLAYING, 600));
        f.Host.StepFor(1f);
    }

    /// <summary>A tap on the face of a top-layer block that has not been dug yet, at its screen position.</summary>
    void TapRock()
    {
        var block = Field.BlockList.First(b => b.LayerIdx == 0 && b.LifeRaw > 0);
        var world = block.Transform.Position + new Vector3(0f, 2f, 0f);
        var p = Camera.Main!.WorldToScreenPoint(world);
        var at = new Vector2(p.X, p.Y);
        var front = f.Host.PointerTargetAt(at);
        Assert.True(front == Field.GameObject, $"a tap on the rock lands on '{(front == null ? "nothing" : PlayerInput.PathOf(front))}'");
        f.Host.Tap(at);
    }

    // As a crash does: what the store holds is all there is.
    static long StoredGold()
    {
        DataManager.RemoveInstance();
        Preferences.Store = null;
        DataManager.Instance.Load(DataType.BASE);
        return DataManager.Instance.GoldAmount.Amount;
    }

    [Fact]
    public void The_map_button_browses_the_first_page_for_the_second_stand_type_without_taps()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        var map = Reference.MapDialog!;
        MainScreenFixture.Ui.OnTapMap();
        f.Host.StepFor(1.5f);
        Assert.True(map.Visible);
        Assert.Equal((StandType.TYPE_2, 1), (map.StandType, map.MapId));
        Assert.False(map.MapControllable);
        var first = map.GetPoint(1201)!;
        Assert.True(first.Visible);
        Assert.False(first.Controllable);
        Assert.True(map._tabContents!.Visible);
        map.Hide(true);
        f.Host.StepFor(1f);
        Assert.False(map.GameObject.ActiveSelf);
        Assert.True(first.Controllable);
    }

    [Fact]
    public void A_dig_left_by_the_main_screens_button_before_the_first_tap_is_refunded_saved_and_closed()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        Dm.GoldAmount.Add(500);
        long gold = Dm.GoldAmount.Amount;
        // The price is paid and, as by any save of the game meanwhile, stored.
        Assert.True(Dm.GoldAmount.Use(300));
        Dm.Save(DataType.BASE);
        OpenDig(f, 300);
        var leave = MainScreenFixture.Ui._researchCloseBtn;
        f.Host.StepFor(0.3f);
        f.Host.Tap(leave);
        f.Host.StepFor(1f);
        Assert.Equal(gold, Dm.GoldAmount.Amount);
        Assert.False(Research.GameObject.ActiveSelf);
        Assert.Equal(gold, StoredGold());
    }

    [Fact]
    public void A_dig_left_by_the_back_key_while_its_blocks_come_up_never_starts()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        long gold = Dm.GoldAmount.Amount;
        OpenDig(f, 300, isStarted: false);
        f.Host.StepFor(0.8f);
        Assert.Equal(ResearchStatus.INIT, Field.Status);

        f.Host.PressBack();
        f.Host.StepFor(4f);
        Assert.Equal(gold + 300, Dm.GoldAmount.Amount);
        Assert.False(Research.GameObject.ActiveSelf);
        Assert.Equal(ResearchStatus.INIT, Field.Status);
        Assert.False(MainScreenFixture.Ui._researchCloseBtn.Visible);
        Assert.False(SoundManager.Instance.IsPlayBgm(BgmType.Research));
    }

    [Fact]
    public void A_back_key_while_a_finished_dig_winds_down_ends_it_only_once()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        var fossil = FirstDisplay.Own!.Target!;
        long plays = fossil.PlayCnt;
        int failed = fossil.DigFailedCnt;
        OpenDig(f, 300);
        int finishes = 0;
        Field.OnFinish += () => finishes++;
        // One tap's stamina is left.
        Field.Count = Field.CountTotal - 1;
        TapRock();
        Assert.True(f.Host.StepUntil(() => Field.Status == ResearchStatus.RESULT, 120));
        int saves = f.Saves;

        f.Host.PressBack();
        f.Host.PressBack();
        Assert.Equal(saves, f.Saves);
        f.Host.StepFor(3f);
        Assert.Equal(1, finishes);
        Assert.Equal(plays + 1, fossil.PlayCnt);
        Assert.Equal(Field.IsGetFossilNew ? 0 : failed + 1, fossil.DigFailedCnt);
        Assert.True(Reference.GetResultDialog(false)!.GameObject.ActiveSelf);
    }
}
