/// <summary>
/// Tests the shop row that offers one tool at a time, picked from a table by date and two-hour slot
/// and bought with gems. The clock starts one second before an even hour, so a short step crosses
/// from the 301 offer to the 401 offer. The constructor sets the installation's shift and the
/// network date before RefreshTool, since the offer depends on them.
/// </summary>
public sealed class GameLevelToolShopPartTests : IDisposable
{
    // Day 1 of 2024 is in the table of day mod 4 = 1: 201, 301, 501, 201, 401, 202, 301, 401, ...
    static readonly DateTime Start = new(2024, 1, 1, 13, 59, 59, DateTimeKind.Utc);

    readonly LevelFixture f = new(Start);
    readonly GameLevelToolShopPart shop;

    public GameLevelToolShopPartTests()
    {
        LevelFixture.Dm.Game.ToolIdxDef = 0;
        LevelFixture.Dm.Network.UpdateUtcDate(Start);
        LevelFixture.ReleaseItems();
        shop = GameLevelToolShopPart.BuildShop(new GameObject("List").Transform, "Shop", "UI", 0);
        shop.RefreshTool(false);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The table entry is hour / 2, counted from 0, plus the shift. 05:30 gives entry 2, tool 501,
    /// and with a shift of 5 entry 7, tool 401. 13:59 is still entry 6, tool 301, and 14:00 starts
    /// entry 7.
    /// </summary>
    [Theory]
    [InlineData(5, 30, 0, ToolId.TOOL_501)]
    [InlineData(5, 30, 5, ToolId.TOOL_401)]
    [InlineData(13, 59, 0, ToolId.TOOL_301)]
    [InlineData(14, 0, 0, ToolId.TOOL_401)]
    [InlineData(23, 59, 4, ToolId.TOOL_201)]
    public void The_offer_follows_the_two_hour_slot_of_the_days_table_shifted_by_the_installation(int hour, int minute, int offset, ToolId tool)
    {
        LevelFixture.Dm.Game.ToolIdxDef = offset;
        Assert.Equal((int)tool, shop.GetRandomToolId(new DateTime(2024, 1, 1, hour, minute, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void The_countdown_runs_to_the_even_hour_and_the_offer_changes_then()
    {
        f.Host.Step();
        Assert.Equal(("0:00:01", (int)ToolId.TOOL_301), (shop.TimeText!.Text, shop.BuyToolId));
        Assert.Equal("tool_pattern_301_0", shop.PatternRdr!.Renderer!.Sprite!.Name);
        // Takes the clock just past 14:00:00, so a full two hours are left until the next offer.
        f.Host.StepFor(1.05f);
        Assert.Equal(("2:00:00", (int)ToolId.TOOL_401), (shop.TimeText.Text, shop.BuyToolId));
        Assert.Equal("tool_pattern_401_0", shop.PatternRdr.Renderer!.Sprite!.Name);
        f.Host.StepFor(61f);
        // 2:00:00 less 61 s.
        Assert.Equal("1:58:59", shop.TimeText.Text);
    }

    [Fact]
    public void The_first_tool_costs_50_gems_with_the_sale_mark_and_the_next_80()
    {
        LevelFixture.Gems(200);
        Assert.Equal(("50", true), (shop.MoneyButton!.PriceText!.Text, shop.SaleGroup!.GameObject.ActiveSelf));

        f.Tap(shop.MoneyButton);
        var bought = LevelFixture.Dm.Tool.GetById((int)ToolId.TOOL_301);
        Assert.NotNull(bought);
        // A bought tool joins the owned ones at level 0, marked as new.
        Assert.Equal((0, InformationType.NEW), (bought.Target!.Level.Value, bought.Info.Type));
        Assert.Equal((150L, 1), (LevelFixture.Dm.GemAmount.Amount, f.Saves()));
        f.Host.StepFor(0.2f);
        Assert.True(shop.Transform.Find("PriceButton/Sold")!.GameObject.ActiveSelf);

        // The next offer, at the even hour, is for the full price.
        f.Host.StepFor(1f);
        // 1.2 s have passed since the start, so the clock is beyond 14:00.
        Assert.Equal((int)ToolId.TOOL_401, shop.BuyToolId);
        Assert.Equal(("80", false), (shop.MoneyButton.PriceText.Text, shop.SaleGroup.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_offer_already_owned_is_sold_and_a_tap_buys_nothing()
    {
        LevelFixture.Gems(200);
        // Added past the shop, so the row needs a refresh to show the offer as sold.
        LevelFixture.Dm.Tool.Add((int)ToolId.TOOL_301, true);
        shop.RefreshTool(false);
        Assert.True(shop.Transform.Find("PriceButton/Sold")!.GameObject.ActiveSelf);
        f.Played();

        f.Tap(shop.MoneyButton!);
        // 200 gems could pay, so it is ownership that stops the purchase. The list holds the tool
        // added here and one that was there before.
        Assert.Equal((200L, 0, 2), (LevelFixture.Dm.GemAmount.Amount, f.Saves(), LevelFixture.Dm.Tool.List.Count));
        Assert.Contains(SoundType.Beep, f.Played());
    }

    [Fact]
    public void Without_the_gems_the_offer_is_not_bought_and_joins_nothing()
    {
        LevelFixture.Gems(49);
        // 49 is one gem short of the first price.
        f.Tap(shop.MoneyButton!);
        Assert.Null(LevelFixture.Dm.Tool.GetById((int)ToolId.TOOL_301));
        Assert.Equal((49L, 0), (LevelFixture.Dm.GemAmount.Amount, f.Saves()));
        // A refusal must not leave the button locked against further taps.
        Assert.True(shop.MoneyButton!.BtnControllable);
    }
}
