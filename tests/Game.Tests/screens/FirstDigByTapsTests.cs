using System.Numerics;

/// <summary>
/// A new player's first dig, played the way a player plays it: from an empty data folder through
/// the loading scene into the game scene, with nothing but taps at screen positions and the back
/// key, following the tutorial's arrows.
/// </summary>
public sealed class FirstDigByTapsTests : IDisposable
{
    readonly string dataPath = Path.Combine(Path.GetTempPath(), "stratum-firstdig-" + Guid.NewGuid().ToString("N"));
    readonly GameTestHost t;

    public FirstDigByTapsTests()
    {
        t = new GameTestHost(dataPath: dataPath);
        WebRequest.Transport = new FakeWebTransport();
        t.Host.AudioBackend = new NullAudioBackend();
    }

    public void Dispose()
    {
        t.Dispose();
        if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
    }

    HeadlessHost Host => t.Host;
    static GameReference Reference => GameReference.Instance!;
    static GameUI Ui => Reference.UI!;
    static DataManager Dm => DataManager.Instance;
    static long Gold => Dm.GoldAmount.Amount;

    void Until(Func<bool> done, string what, float maxSeconds = 30f)
    {
        for (float s = 0f; s < maxSeconds && !done(); s += 0.1f) Host.StepFor(0.1f);
        Assert.True(done(), what + " did not happen in time");
    }

    // The arrow of a step shows just above what it asks the player to tap.
    static void AssertArrowOver(int step, Vector2 target)
    {
        var point = Reference.Tutorial!.GetPoint(step);
        Assert.True(point is { Visible: true } && point.GameObject.ActiveInHierarchy, $"the arrow of step {step} is not showing");
        var at = PlayerInput.ScreenOf(point)!.Value;
        Assert.True(MathF.Abs(at.X - target.X) <= 6f && at.Y - target.Y is > 0f and <= 90f,
            $"the arrow of step {step} is at {at}, not just above {target}");
    }

    static void AssertArrowOver(int step, Component target) => AssertArrowOver(step, PlayerInput.ScreenOf(target)!.Value);

    static Vector2 ScreenOf(Transform tf)
    {
        var p = Camera.Main!.WorldToScreenPoint(tf.Position);
        return new Vector2(p.X, p.Y);
    }

    // Every layer of the rock at that surface block's place is dug away.
    static bool CellDug(GameBlockGroup field, GameBlock surface)
    {
        for (int l = 0; field.GetBlock(surface.x, surface.y, l) is { } b; l++)
            if (!b.IsCrushed) return false;
        return true;
    }

    static WorldButton Shown(IEnumerable<WorldButton> buttons) => buttons.Single(b => b.GameObject.ActiveInHierarchy);

    // The player starts the game on an empty data folder, skips the opening by its button and
    // catches the bag of gold it leaves.
    void StartAndCatchTheBag()
    {
        Host.LoadSceneNow(LoadSceneBuilder.Name);
        Until(() => SceneManager.ActiveScene.Name == GameSceneBuilder.Name && PlayerInput.CanTap(Ui._tutorialBtn), "the opening's skip button");
        t.Tap(Ui._tutorialBtn);
        GameMoneyBag? bag = null;
        Until(() => (bag = Reference.Museum!.Root!.MoneyList?.OfType<GameMoneyBag>().FirstOrDefault()) != null
            && Reference.Tutorial!.GetPoint(1) is { Visible: true }, "the bag and its arrow");
        var at = ScreenOf(bag!.Transform);
        AssertArrowOver(1, at);
        Host.Tap(at);
        Until(() => Gold == 1000, "the bag's gold");
    }

    // The edit tab, then the first stand's marker: the display status dialog, its buttons at rest.
    GameDisplayStatusDialog OpenTheFirstDisplay()
    {
        var edit = Ui._editGrp.Find("EditBtn")!.GetComponent<WorldButton>()!;
        Until(() => PlayerInput.CanTap(edit) && Reference.Tutorial!.GetPoint(2) is { Visible: true }, "the edit tab's arrow");
        AssertArrowOver(2, edit);
        t.Tap(edit);
        var select = Reference.SelectDialog!;
        Until(() => select.BtnList.Any(PlayerInput.CanTap), "the stand markers");
        // The marker drops in to its place.
        Host.StepFor(1f);
        var marker = select.BtnList.Single(b => b.GameObject.ActiveInHierarchy);
        AssertArrowOver(3, marker);
        t.Tap(marker);
        var status = Reference.DisplayStatusDialog!;
        Until(() => status._digBtnList.Any(PlayerInput.CanTap), "the display status dialog");
        // Its buttons slide in to their places.
        Host.StepFor(1f);
        return status;
    }

    GameDigDialog OpenTheDigConfirmation(GameDisplayStatusDialog status)
    {
        var digBtn = Shown(status._digBtnList);
        if (Dm.Game.TutorialId == 4) AssertArrowOver(4, digBtn);
        t.Tap(digBtn);
        GameDigDialog? dig = null;
        Until(() => (dig = Reference.GetDigDialog(false)) is { Visible: true } && PlayerInput.CanTap(dig._okBtn!), "the dig confirmation");
        return dig!;
    }

    [Fact]
    public void A_new_player_digs_the_first_fossil_by_taps_and_is_back_in_the_museum()
    {
        StartAndCatchTheBag();
        var status = OpenTheFirstDisplay();
        var display = Dm.Museum.Current!.GetDisplay(GameSelectDialog.FirstDisplayId)!;
        Assert.Equal(GameSelectDialog.FirstFossilId, display.Own?.Target?.Id);
        Assert.Equal(0, display.Own!.Target!.PartCnt);

        var dig = OpenTheDigConfirmation(status);
        int price = int.Parse(dig._priceTxt!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(price is > 0 and <= 1000);
        AssertArrowOver(5, dig._okBtn!);
        t.Tap(dig._okBtn!);
        Assert.Equal(1000 - price, Gold);

        // The rock: the arrow shows where to start; taps on the blocks until the stamina is spent.
        var research = Reference.ResearchDialog!;
        var field = research.BlockGroup;
        Until(() => field.Status == ResearchStatus.PLAYING, "the dig");
        var first = field.FirstRoot!;
        AssertArrowOver(6, ScreenOf(first.Transform));
        // The player digs where the arrow and the blinking block show, through the rock over the
        // first find, and then anywhere until the stamina is spent.
        var find = field.PartList.First(p => p.RootBlock == first);
        var over = DigFixture.Cells(first, find.Direction).Select(c => field.GetBlock(c.x, c.y, 0)!).ToList();
        for (int taps = 0; field.Status == ResearchStatus.PLAYING; taps++)
        {
            Assert.True(taps < 60, "the dig never ended");
            var block = over.FirstOrDefault(b => !CellDug(field, b))
                ?? field.BlockList.Where(b => b.LayerIdx == 0 && !CellDug(field, b)).First();
            var at = ScreenOf(block.Transform);
            Assert.Same(field.GameObject, Host.PointerTargetAt(at));
            Host.Tap(at);
            Host.StepFor(0.4f);
        }

        // The results walk from box to box; the button skips, then closes.
        GameResultDialog? result = null;
        Until(() => (result = Reference.GetResultDialog(false)) is { Visible: true }, "the results");
        for (int taps = 0; Reference.GetResultDialog(false) is { Visible: true }; taps++)
        {
            Assert.True(taps < 20, "the results never closed");
            if (PlayerInput.CanTap(result!._closeBtn!)) t.Tap(result._closeBtn!);
            Host.StepFor(0.5f);
        }

        // The fossil on the stand has its first part, and what the dig found is in the gold.
        var fossil = display.Own.Target;
        Assert.True(fossil.PartCnt >= 1);
        Assert.Contains(fossil.PartList, p => p.IsOwn);
        Assert.True(Gold >= 1000 - price);
        Host.StepFor(1.5f);
        Assert.Equal(Gold, (long)Ui.MoneyGauge._moneyTxt.Value);

        // Back out to the museum: the status dialog's close, then the selection's.
        Until(() => status._closeBtnList.Any(PlayerInput.CanTap), "the display status dialog again");
        t.Tap(Shown(status._closeBtnList));
        Until(() => PlayerInput.CanTap(Reference.SelectDialog!._closeBtn!), "the selection's close");
        t.Tap(Reference.SelectDialog!._closeBtn!);
        Until(() => GameDialog.BackBtnList.Count == 0 && PlayerInput.CanTap(Ui._editGrp.Find("EditBtn")!.GetComponent<WorldButton>()!), "the museum");
        Assert.Equal(7, Dm.Game.TutorialId);
    }

    [Fact]
    public void The_back_key_closes_the_dig_confirmation_and_the_dig_button_opens_it_again()
    {
        StartAndCatchTheBag();
        var status = OpenTheFirstDisplay();
        var dig = OpenTheDigConfirmation(status);

        t.PressBack();
        Host.StepFor(0.5f);
        Assert.False(dig.Visible);
        Assert.False(dig.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(dig, GameDialog.BackBtnList);
        Assert.Equal(1000, Gold);
        Assert.Equal(5, Dm.Game.TutorialId);
        Assert.True(status.Visible);

        dig = OpenTheDigConfirmation(status);
        AssertArrowOver(5, dig._okBtn!);
        t.PressBack();
        Host.StepFor(0.5f);
        Assert.False(dig.Visible);
        Assert.True(status.Visible);
        Assert.True(PlayerInput.CanTap(Shown(status._digBtnList)));
    }

    [Fact]
    public void Nothing_behind_the_dig_screen_takes_a_tap()
    {
        StartAndCatchTheBag();
        var status = OpenTheFirstDisplay();
        var closeAt = PlayerInput.ScreenOf(Shown(status._closeBtnList))!.Value;
        t.Tap(OpenTheDigConfirmation(status)._okBtn!);
        var field = Reference.ResearchDialog!.BlockGroup;
        Until(() => field.Status == ResearchStatus.PLAYING, "the dig");

        // Where the display status dialog's close button lies, under the dig screen's ground.
        Host.Tap(closeAt);
        Host.StepFor(1f);
        Assert.True(status.Visible);
        Assert.Contains(status, GameDialog.BackBtnList);
        Assert.Equal(ResearchStatus.PLAYING, field.Status);
    }
}
