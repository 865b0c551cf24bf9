/// <summary>
/// Checks selling the fossil on a display: the price shown, the sale, and the money bag that
/// carries the news to the gauge. Stand prepares a made stand with a fossil on it, the dialog is
/// shown for that stand, and OnOk sells. The sale itself is complete when OnOk returns, whereas the
/// gauge's update and the dialog's removal need frames to pass.
/// </summary>
public sealed class GameSellDialogTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public GameSellDialogTests() => f.StartRevealed();

    public void Dispose() => f.Dispose();

    static MuseumData Museum => DataManager.Instance.Museum.Current!;
    static GameReference Reference => MainScreenFixture.Reference;

    /// <summary>
    /// Takes the first free display on floor 1 whose stand type fits the fossil, and throws if
    /// there is none. Colour 3 is set so that the return to colour 1 after the sale can be seen.
    /// </summary>
    static (DisplayData Dt, OwnData<FossilData> Own) Stand(int fossilId)
    {
        var dt = Museum.GetFloor(1)!.DisplayList.First(d => FossilMaster.GetStandType(fossilId) == d.StandType && d.Own == null);
        dt.MakeStand();
        var own = Museum.AddFossil(fossilId, true);
        own.Target!.OwnPercent = 80;
        dt.Own = own;
        dt.ColorId.Value = 3;
        return (dt, own);
    }

    static int FossilOf(StandType type, Func<int, bool> where) =>
        Enum.GetValues<FossilId>().Select(id => (int)id).First(id => FossilMaster.GetStandType(id) == type && where(id));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ok_sells_at_the_price_shown_the_gauge_catches_up_when_the_bag_lands_and_the_dialog_goes(bool hasStage)
    {
        // A fossil the museum does not have yet, so finding none after the sale means that this
        // one was sold.
        int fossilId = FossilOf(StandType.TYPE_2, id => Museum.Fossil.GetByTargetId(id) == null);
        var (dt, own) = Stand(fossilId);
        // A fossil without a dig stage sells for nothing, and still goes.
        if (!hasStage) own.Target!.StageEt = null;
        DataManager.Instance.SaveEnable = true;
        // Shown beneath the sell dialog because its dig button is expected to change its label
        // with the sale.
        Reference.DisplayStatusDialog!.Show(dt, false);
        var dialog = Reference.GetSellDialog(true)!;
        dialog.Show(dt, true);
        f.Host.StepFor(1f);
        // Read after the stage was removed, so in the second case the price is 0 and the text
        // reads "+0".
        int price = own.Target!.SellPrice;
        Assert.Equal(hasStage, price > 0);
        Assert.Equal($"+{price}", dialog._sellPriceTxt!.Text);

        var gold = DataManager.Instance.GoldAmount;
        long before = gold.Amount;
        int updates = 0;
        gold.OnUpdate += _ => updates++;
        int saves = f.Saves;
        dialog.OnOk(dialog._sellBtn!);

        // The amount rises at once but silently; listeners hear of it only when the bag lands.
        Assert.Equal(before + price, gold.Amount);
        Assert.Equal(0, updates);
        Assert.Null(dt.Own);
        Assert.Equal(1, dt.ColorId.Value);
        Assert.Null(Museum.Fossil.GetByTargetId(fossilId));
        Assert.Equal(saves + 1, f.Saves);
        Assert.Equal(DisplayDialogArt.LabelMap, Reference.DisplayStatusDialog._digBtnSprList[0].Renderer!.Sprite!.Name);

        // The bag rises, flies to the gauge, adds nothing and raises the gauge's update.
        var bag = Reference.OverlayTf!.GetComponentsInChildren<GameMoney>().Single();
        Assert.All(bag.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal("UI", r.SortingLayerName));
        f.Host.StepFor(3f);
        Assert.True(bag.IsDestroyed);
        Assert.Equal(before + price, gold.Amount);
        Assert.True(updates > 0);
        f.Host.StepFor(1f);
        Assert.Null(Reference.GetSellDialog(false));
    }

    [Fact]
    public void Ok_without_a_fossil_beeps_and_changes_nothing_and_the_plain_show_is_refused()
    {
        var dt = Museum.GetDisplay(101)!;
        dt.Own = null;
        var dialog = Reference.GetSellDialog(true)!;
        dialog.Show(false);
        Assert.False(dialog.Visible);
        Assert.Contains(f.T.Log.Messages, m => m.Contains("GameSellDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

        // The same dialog, refused a moment ago, works once it is given a stand.
        dialog.Show(dt, false);
        long before = DataManager.Instance.GoldAmount.Amount;
        dialog.OnOk(dialog._sellBtn!);
        Assert.Equal(ButtonSoundStatus.BEEP, dialog._sellBtn!.SoundStatus);
        Assert.Equal(before, DataManager.Instance.GoldAmount.Amount);
        Assert.Empty(Reference.OverlayTf!.GetComponentsInChildren<GameMoney>());
    }
}
