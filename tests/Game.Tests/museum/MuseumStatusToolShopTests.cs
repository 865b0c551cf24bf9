/// <summary>The tool shop row of the museum status dialog, opened from the main screen's status tab as a player opens it.</summary>
public sealed class MuseumStatusToolShopTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        f.Dispose();
    }

    [Fact]
    public void The_shop_offers_a_tool_with_its_countdown_and_price_and_marks_it_sold_once_bought()
    {
        var ui = f.StartRevealed(dm =>
        {
            // Two completed fossils release the items and with them the shop.
            dm.Collection.AddCompCnt(1101, true);
            dm.Collection.AddCompCnt(1102, true);
            dm.GemAmount.Add(200, false);
        });
        f.Host.Tap(ui._levelupBtn);
        f.Host.StepFor(1f);
        var shop = MainScreenFixture.Reference.GetMuseumStatusDialog(false)!._toolShopPart!;

        Assert.True(shop.GameObject.ActiveInHierarchy);
        Assert.True(shop.BuyToolId > 0);
        Assert.Equal(shop.BuyToolId, shop.LevelDt!.Id);
        Assert.Matches(@"^[0-2]:[0-5]\d:[0-5]\d$", shop.TimeText!.Text);
        // Only the default pick is owned: the first tool is on sale.
        Assert.Equal("50", shop.MoneyButton!.PriceText!.Text);
        Assert.True(shop.SaleGroup!.GameObject.ActiveSelf);
        Assert.False(shop.Transform.Find("PriceButton/Sold")!.GameObject.ActiveSelf);

        f.Host.Tap(shop.MoneyButton);
        f.Host.StepFor(0.5f);
        Assert.NotNull(MainScreenFixture.Dm.Tool.GetById(shop.BuyToolId));
        Assert.Equal(150L, MainScreenFixture.Dm.GemAmount.Amount);
        Assert.True(shop.Transform.Find("PriceButton/Sold")!.GameObject.ActiveSelf);
    }
}
