/// <summary>
/// Plays the stand-making dialog inside the running main screen and checks what paying with gold or
/// with gems does to the amounts, the stand, the save count and the view. The constructor reveals
/// the screen, a test sets the gold with SetGold, and Open then asks the game for one stand's
/// dialog. Amounts, museum and dialogs are reached through shared static instances, so a test sets
/// the exact amounts it relies on. Gold is set before the dialog opens, because price colour, OK
/// button and gem balloon are checked as they stand after opening.
/// </summary>
public sealed class GameMakeDialogTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public GameMakeDialogTests() => f.StartRevealed();

    public void Dispose() => f.Dispose();

    static MuseumData Museum => DataManager.Instance.Museum.Current!;
    static GameReference Reference => MainScreenFixture.Reference;

    /// <summary>
    /// Asks the game itself for the dialog and lets a second of frames pass, so the tests meet it
    /// after its opening. GetMakeDialog(false) only looks the dialog up; it gives null once the
    /// dialog is gone, as the first test checks at its end.
    /// </summary>
    GameMakeDialog Open(DisplayData dt)
    {
        Reference.Game!.OnMakeStand(dt);
        f.Host.StepFor(1f);
        return Reference.GetMakeDialog(false)!;
    }

    /// <summary>
    /// Searched anew on every read. Once a stand is made the property yields another one, so tests
    /// keep the result in a local.
    /// </summary>
    static DisplayData FirstUnmade => Museum.GetFloor(1)!.DisplayList.First(d => d.StandStatus == StandStatus.INIT);

    /// <summary>
    /// Uses up whatever is there before adding, so the total is exact: with 500 held and 120
    /// wanted, 500 is spent and 120 added.
    /// </summary>
    static void SetGold(long gold)
    {
        var total = DataManager.Instance.GoldAmount;
        total.Use(total.Amount);
        total.Add(gold, false);
    }

    [Fact]
    public void A_price_the_gold_just_covers_is_white_and_ok_makes_and_saves_the_stand_before_anything_moves()
    {
        var dt = FirstUnmade;
        SetGold(dt.StandAmount.Amount);
        // The selection is put on screen first, otherwise the later check that making the stand
        // hides it would prove nothing.
        Reference.SelectDialog!.Show(false);
        var dialog = Open(dt);
        Assert.Equal(Color.White, dialog._priceTxt!.Color);
        Assert.True(dialog._okBtn!.BtnEnable);
        Assert.False(dialog._gemRelation!.Visible);
        // Saving is switched on and the count read just before the OK, so the one extra save can
        // only come from OnOk.
        DataManager.Instance.SaveEnable = true;
        int saves = f.Saves;

        dialog.OnOk(dialog._okBtn);
        // No frame has run since OnOk: payment, status and save are done within the call, while
        // the move lock shows the move to the stand still to come.
        Assert.Equal(0, DataManager.Instance.GoldAmount.Amount);
        Assert.Equal(StandStatus.MADE, dt.StandStatus);
        Assert.Equal(saves + 1, f.Saves);
        Assert.Equal(MuseumMoveLock.MAKE, MainScreenFixture.Museum.MoveLock);
        Assert.False(dialog._okBtn.BtnControllable);

        f.Host.StepFor(1.5f);
        Assert.False(Reference.SelectDialog.Visible);
        f.Host.StepFor(1f);
        Assert.Null(Reference.GetMakeDialog(false));
    }

    [Fact]
    public void Short_gold_shows_red_refuses_ok_with_a_beep_and_offers_the_gems_that_make_the_stand()
    {
        // Items are released once two fossils have been completed.
        MainScreenFixture.Complete(DataManager.Instance, 2);
        var dt = FirstUnmade;
        // One gold short, the other side of the boundary tested above.
        SetGold(dt.StandAmount.Amount - 1);
        DataManager.Instance.GemAmount.Add(100, false);
        var dialog = Open(dt);

        Assert.Equal(Constants.CLR_ERROR, dialog._priceTxt!.Color);
        Assert.False(dialog._okBtn!.BtnEnable);
        dialog.OnOk(dialog._okBtn);
        Assert.Equal(ButtonSoundStatus.BEEP, dialog._okBtn.SoundStatus);
        Assert.True(dialog._okBtn.BtnControllable);
        Assert.Equal(StandStatus.INIT, dt.StandStatus);
        Assert.Equal(dt.StandAmount.Amount - 1, DataManager.Instance.GoldAmount.Amount);

        // The balloon asks for gems worth the whole price, not for the single gold missing.
        int gem = DataManager.Instance.Game.GetGemFromGold(dt.StandAmount.Amount);
        Assert.True(gem >= 10);
        Assert.True(dialog._gemRelation!.Visible);
        Assert.Equal(gem, dialog._gemRelation.Gem);
        Assert.Equal(MoneyGaugeStatus.EXPAND1, MainScreenFixture.Ui.MoneyGauge.Status);

        dialog._gemRelation.GemButton!.OnPointerClick();
        Assert.Equal(100 - gem, DataManager.Instance.GemAmount.Amount);
        Assert.Equal(StandStatus.MADE, dt.StandStatus);
    }

    [Fact]
    public void A_stand_made_meanwhile_is_not_paid_for_again_by_gold_or_gems()
    {
        MainScreenFixture.Complete(DataManager.Instance, 2);
        var dt = FirstUnmade;
        SetGold(0);
        DataManager.Instance.GemAmount.Add(100, false);
        var dialog = Open(dt);
        dialog._gemRelation!.GemButton!.OnPointerClick();
        long gems = DataManager.Instance.GemAmount.Amount;
        Assert.Equal(StandStatus.MADE, dt.StandStatus);

        // The balloon is still there for a moment, and the OK button with gold enough.
        dialog._gemRelation.GemButton.OnPointerClick();
        SetGold(dt.StandAmount.Amount);
        // Control is forced on so that a locked button cannot be the reason why the second payment
        // fails.
        dialog._okBtn!.BtnControllable = true;
        dialog.OnOk(dialog._okBtn);
        // The gold was set to exactly the price, so a second payment would leave zero here.
        Assert.Equal(gems, DataManager.Instance.GemAmount.Amount);
        Assert.Equal(dt.StandAmount.Amount, DataManager.Instance.GoldAmount.Amount);
        Assert.True(MainScreenFixture.Reference.MapDialog!.Visible);
    }

    [Fact]
    public void Too_few_gems_change_nothing()
    {
        MainScreenFixture.Complete(DataManager.Instance, 2);
        var dt = FirstUnmade;
        SetGold(0);
        var dialog = Open(dt);
        // Emptied after opening, so that five is the whole total. The comparison below keeps the
        // case meaningful should the prices change.
        DataManager.Instance.GemAmount.Use(DataManager.Instance.GemAmount.Amount);
        DataManager.Instance.GemAmount.Add(5, false);
        long gems = DataManager.Instance.GemAmount.Amount;
        Assert.True(gems < dialog._gemRelation!.Gem);
        dialog._gemRelation.GemButton!.OnPointerClick();
        Assert.Equal(gems, DataManager.Instance.GemAmount.Amount);
        Assert.Equal(StandStatus.INIT, dt.StandStatus);
    }

    /// <summary>
    /// Three animations serve eight rooms. Rooms 2 to 8 repeat them in turn, but room 9 uses
    /// Dialog_MakeFloor2 again where the turn would give Dialog_MakeFloor3.
    /// </summary>
    public static TheoryData<int, string> AnimCases => new()
    {
        { 2, "Dialog_MakeFloor2" }, { 3, "Dialog_MakeFloor3" }, { 4, "Dialog_Make2F" }, { 5, "Dialog_MakeFloor2" },
        { 6, "Dialog_MakeFloor3" }, { 7, "Dialog_Make2F" }, { 8, "Dialog_MakeFloor2" }, { 9, "Dialog_MakeFloor2" },
    };

    [Theory]
    [MemberData(nameof(AnimCases))]
    public void Another_rooms_picture_waits_for_the_dialog_and_the_making_moves_the_view_there(int roomId, string anim)
    {
        Assert.Equal(anim, GameMakeDialog.GetRoomAnimName(roomId));
        // Every row checks the name; only the row for room 2 goes on to open a dialog.
        if (roomId != 2) return;
        var dt = Museum.GetFloor(2)!.FirstDisplayDef!;
        SetGold(dt.StandAmount.Amount);
        Reference.Game!.OnMakeStand(dt);
        var dialog = Reference.GetMakeDialog(false)!;
        // After one frame the animation is chosen but held at speed 0; it runs at speed 1 once the
        // dialog has had its second to open.
        f.Host.Step();
        Assert.Equal(0f, dialog._contentsAnim!.GetFloat(Animator.SpeedParameter));
        f.Host.StepFor(1f);
        Assert.Equal(1f, dialog._contentsAnim.GetFloat(Animator.SpeedParameter));
        Assert.True(dialog._contentsAnim.GetCurrentAnimatorStateInfo(0).IsName(anim));

        dialog.OnOk(dialog._okBtn!);
        f.Host.StepFor(1.2f);
        Assert.Equal(2, MainScreenFixture.Museum.Current!.Id);
    }

    [Fact]
    public void The_plain_show_is_refused()
    {
        // Without a stand there is nothing to show: the dialog is created but stays invisible, and
        // the log names the overload to use.
        Reference.GetMakeDialog(true)!.Show(false);
        Assert.False(Reference.GetMakeDialog(false)!.Visible);
        Assert.Contains(f.T.Log.Messages, m => m.Contains("GameUIMakeDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));
    }
}
