/// <summary>
/// Checks the price button: the text, coin, faces and colours it draws, whether it can be pressed,
/// its sold state and the lifetime of its sprites. The tests build a button with NewButton, set the
/// player's totals through LevelFixture, call UpdateValue or UpdateSold and read the child
/// renderers by name through Part. The button weighs its price against the totals only when it is
/// drawn, so the totals have to be set before the call that draws it.
/// </summary>
public sealed class MoneyButtonTests : IDisposable
{
    readonly LevelFixture f = new();

    public void Dispose() => f.Dispose();

    static MoneyButton NewButton(AmountType type = AmountType.GOLD) =>
        MoneyButton.Build<MoneyButton>(null, "Price", type, new Vector2(56f, 24f), LevelParts.Sprite(LevelArt.LabelLevelup), "UI", 0);

    static SpriteRenderer Part(MoneyButton btn, string name) => btn.Transform.Find(name)!.GetComponent<SpriteRenderer>()!;

    [Theory]
    [InlineData(AmountType.GOLD, 500, 1000, 0, "500", true, "coin")]
    [InlineData(AmountType.GOLD, 1001, 1000, 0, "1001", false, "coin")]
    [InlineData(AmountType.GEM, 20, 0, 20, "20", true, "gem")]
    [InlineData(AmountType.GEM, 21, 0, 20, "21", false, "gem")]
    [InlineData(AmountType.GEM, 0, 0, 0, "---", true, "gem")]
    [InlineData(AmountType.NONE, 300, 300, 0, "300", true, "coin")]
    public void A_price_is_drawn_in_its_currency_and_greys_out_when_it_cannot_be_paid(AmountType type, int price, long gold, long gems, string text, bool canPay, string unit)
    {
        LevelFixture.Gold(gold);
        LevelFixture.Gems(gems);
        var btn = NewButton();

        // A price equal to the total can be paid (20 of 20 gems), one more cannot (1001 of 1000
        // gold). A gem price of 0 is drawn as "---" and stays enabled, and NONE is treated as
        // gold.
        btn.UpdateValue(type, price);

        Assert.Equal(text, btn.PriceText!.Text);
        Assert.Equal(canPay, btn.BtnEnable);
        Assert.Equal(canPay ? Constants.CLR_NORMAL : Constants.CLR_ERROR_DARK, btn.PriceText.Color);
        Assert.Equal(unit, Part(btn, "Unit").Sprite!.Name);
        // Only gems have faces of their own, so NONE gets those of gold. Same, not Equal, because
        // buttons share these sprites.
        var (up, down) = MoneyButton.Faces(type == AmountType.GEM);
        Assert.Same(up, Part(btn, "Up").Sprite);
        Assert.Same(down, Part(btn, "Down").Sprite);
        Assert.Equal(new Vector2(56f, 24f), Part(btn, "Up").Size);
        // The coin stands just left of the price.
        Assert.Equal(btn.PriceText.LocalBounds.XMin - 7f, Part(btn, "Unit").Transform.LocalPosition.X, 3);
        // The type passed to UpdateValue counts for that drawing only; the button keeps the type
        // it was built with, even after a gem price.
        Assert.Equal(AmountType.GOLD, btn.Type);
    }

    [Fact]
    public void A_new_button_shows_999_in_its_own_currency_and_a_change_of_the_totals_does_not_redraw_it()
    {
        LevelFixture.Gems(5);
        var btn = NewButton(AmountType.GEM);
        // 999 is more than the 5 gems owned, so the button starts disabled.
        Assert.Equal(("999", "gem", false), (btn.PriceText!.Text, Part(btn, "Unit").Sprite!.Name, btn.BtnEnable));

        btn.UpdateValue(AmountType.GEM, 10);
        Assert.False(btn.BtnEnable);
        LevelFixture.Gems(10);
        // The 10 gems would now pay the price, yet the button stays grey until UpdateValue
        // compares again. Whoever changes the totals has to redraw it.
        Assert.False(btn.BtnEnable);
        btn.UpdateValue(AmountType.GEM, 10);
        Assert.True(btn.BtnEnable);
    }

    [Fact]
    public void The_sold_state_drops_price_coin_and_label_and_a_new_price_brings_them_back()
    {
        LevelFixture.Gold(1000);
        var btn = NewButton();
        btn.UpdateValue(AmountType.GOLD, 100);

        // The 1000 gold would pay the price of 100, so it is the sold state that disables the
        // button, not a lack of money.
        btn.UpdateSold();
        Assert.False(btn.BtnEnable);
        Assert.Equal("", btn.PriceText!.Text);
        Assert.Null(Part(btn, "Unit").Sprite);
        Assert.False(btn.Label!.GameObject.ActiveSelf);
        Assert.True(btn.Transform.Find("Sold")!.GameObject.ActiveSelf);

        btn.UpdateValue(AmountType.GOLD, 100);
        Assert.True(btn.BtnEnable);
        Assert.True(btn.Label.GameObject.ActiveSelf);
        Assert.False(btn.Transform.Find("Sold")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_coins_it_draws_are_freed_on_every_redraw_and_when_it_goes()
    {
        var btn = NewButton();
        // The coin sprite is made anew for each drawing and belongs to the button, which has to
        // free the old one or it would leak with every price change.
        var first = Part(btn, "Unit").Sprite!;
        btn.UpdateValue(AmountType.GEM, 5);
        var second = Part(btn, "Unit").Sprite!;
        // A destroyed object goes at the end of the frame, so one step has to run before
        // IsDestroyed is read.
        f.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        // The faces are shared assets and stay.
        var face = Part(btn, "Up").Sprite!;

        EngineObject.Destroy(btn.GameObject);
        f.Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(face.IsDestroyed);
    }
}
