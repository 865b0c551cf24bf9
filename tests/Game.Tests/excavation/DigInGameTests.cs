/// <summary>The dig's road in the game scene itself: the main screen's map button browses the map, and a dig leaves by the main screen's leave button.</summary>
public sealed class DigInGameTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;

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
    public void A_dig_left_by_the_main_screens_button_before_the_first_tap_is_refunded_and_closed()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        var dm = MainScreenFixture.Dm;
        var research = Reference.ResearchDialog!;
        var display = dm.Museum.Current!.GetDisplay(101)!;
        long gold = dm.GoldAmount.Amount;
        research.Show(display, null, true);
        research.AmountEt = AmountEntity.CreateGold(300);
        Assert.True(f.Host.StepUntil(() => research.BlockGroup.Status == ResearchStatus.PLAYING, 600));
        f.Host.StepFor(1f);
        var leave = MainScreenFixture.Ui._researchCloseBtn;
        Assert.True(leave.Visible);
        f.Host.StepFor(0.3f);
        var at = MainScreenFixture.WorldOf(leave.Transform);
        f.Press(at);
        f.Host.Step();
        f.Release(at);
        f.Host.Step();
        f.Host.StepFor(1f);
        Assert.Equal(gold + 300, dm.GoldAmount.Amount);
        Assert.False(research.GameObject.ActiveSelf);
    }
}
