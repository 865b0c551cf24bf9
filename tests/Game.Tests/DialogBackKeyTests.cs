using Stratum.Engine;
using Xunit;

/// <summary>
/// The back key at every moment of every dialog of the game scene: opened the way the game opens
/// it, the key pressed as it starts to show, halfway through its show and once it rests, and then
/// the key again (and, where a dialog keeps the key, what ends it) until nothing shows. Afterwards
/// the museum is free and running, the back-key list is empty, nothing quit, and the player's
/// totals changed only by what the dialog grants once.
/// </summary>
public sealed class DialogBackKeyTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;
    static DataManager Dm => MainScreenFixture.Dm;

    /// <summary>What the dialog may change in the player's totals, and how it ends when it keeps the key.</summary>
    sealed record Case(string Entry, Grant Grant = Grant.Nothing, Action<MainScreenFixture>? Finish = null);

    public enum Grant
    {
        /// <summary>Gold, gems, items and the stored close reward stay as they were.</summary>
        Nothing,
        /// <summary>The present it showed, once.</summary>
        Present,
        /// <summary>One prize of the roulette, once.</summary>
        Prize,
        /// <summary>A bus of the bus item's visitors, once.</summary>
        Bus,
        /// <summary>Over a dig: backing out ends the dig, whose finds may bring gold; nothing else changes.</summary>
        DigFinds,
    }

    public enum Moment { Start, Middle, End }

    static readonly Case[] Cases =
    {
        new("settings"),
        new("language"),
        new("data transfer"),
        new("transfer id"),
        new("collection"),
        new("museum status"),
        new("item shop"),
        new("item detail"),
        new("map"),
        new("select"),
        new("visitor reward"),
        new("stamina reward", Grant.DigFinds),
        new("advertisement wait", Grant.Bus, CloseWatchedVideo),
        new("advertisement, watched", Grant.Bus, CloseWatchedVideo),
        new("roulette", Grant.Prize, StopRoulette),
        new("pause"),
        new("present", Grant.Present),
        new("update notice", Grant.Present),
        new("review"),
        new("title"),
        new("ending"),
        new("display status"),
        new("display status, grown museum"),
        new("display status, choosing"),
        new("stand making"),
        new("sell"),
        new("map, choosing a dig"),
        new("dig confirmation"),
        new("dig confirmation, chosen on the map"),
        new("study"),
        new("layout"),
        new("light"),
        new("light item"),
        new("message"),
    };

    public static TheoryData<string, Moment> Moments()
    {
        var data = new TheoryData<string, Moment>();
        foreach (var c in Cases)
            foreach (var m in Enum.GetValues<Moment>()) data.Add(c.Entry, m);
        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_back_key_at_any_moment_leaves_the_museum_free_and_grants_at_most_once(string entry, Moment moment)
    {
        var c = Cases.Single(x => x.Entry == entry);
        var root = f.Begin(entry);
        // Some come up by themselves a moment later.
        Assert.True(f.Host.StepUntil(() => root.ActiveInHierarchy, 600), $"{entry} did not open");
        var before = new Totals();
        var present = Reference.PresentDialog!.NumList.ToArray();

        // Show durations are 0.7 s for every dialog of the game.
        f.Host.StepFor(moment switch { Moment.Start => 0f, Moment.Middle => 0.35f, _ => 0.8f });
        f.T.PressBack();
        Assert.False(f.Host.QuitRequested, "the first press quit the game");
        BackOut(c.Finish);

        AssertLeftFree();
        before.AssertGrant(c.Grant, present, f.T.Log.Messages.Count(m => m == "back1"));
    }

    /// <summary>A dialog's action that starts a sequence of its own, and whether the sequence credits something after the tap.</summary>
    sealed record Act(string Entry, Func<Component> Control, bool IsLaterCredit = false, Func<Component?>? Close = null);

    static readonly Act[] Acts =
    {
        new("stand making", () => Reference.GetMakeDialog(false)!._okBtn!, Close: () => Reference.GetMakeDialog(false)?._closeBtn),
        new("sell", () => Reference.GetSellDialog(false)!._sellBtn!, Close: () => Reference.GetSellDialog(false)?._closeBtn),
        new("present", () => Reference.PresentDialog!._closeBtn),
        new("update notice", () => Reference.PresentDialog!._closeBtn),
        new("pause", () => Reference.PauseDialog!._rewardBtn, IsLaterCredit: true),
        new("light item", () => Reference.LightItemDialog!.BtnList[0]),
        new("display status, choosing", () => Reference.DisplayStatusDialog!._selectOkBtn!),
        new("light", () => Reference.LightDialog!.RoomButton!),
    };

    /// <summary>What the player does while a tapped action runs: the back key, or the dialog's own close button.</summary>
    public enum Interrupt { BackKey, CloseButton }

    public static TheoryData<string, float, Interrupt> ActMoments()
    {
        var data = new TheoryData<string, float, Interrupt>();
        foreach (var a in Acts)
        {
            foreach (float at in new[] { 0f, 0.35f, 0.8f, 2f }) data.Add(a.Entry, at, Interrupt.BackKey);
            // The close button, which a player may reach for while the dialog still shows after the tap.
            if (a.Close != null)
                foreach (float at in new[] { 0f, 0.35f, 0.8f }) data.Add(a.Entry, at, Interrupt.CloseButton);
        }
        return data;
    }

    // What a tap starts runs its course whatever the back key or the close button does meanwhile:
    // the tap's effect is kept, nothing of it comes twice, and the museum is left free.
    [Theory]
    [MemberData(nameof(ActMoments))]
    public void What_a_tap_started_keeps_its_effect_once(string entry, float after, Interrupt by)
    {
        var act = Acts.Single(a => a.Entry == entry);
        var root = f.Begin(entry);
        Assert.True(f.Host.StepUntil(() => root.ActiveInHierarchy, 600), $"{entry} did not open");
        f.Host.StepFor(1.5f);
        f.T.Tap(act.Control());
        var tapped = new Totals();

        f.Host.StepFor(after);
        if (by == Interrupt.CloseButton)
        {
            if (act.Close!() is { } close && PlayerInput.CanTap(close)) f.T.Tap(close);
        }
        // With nothing left open the key would quit the game, which is not what this asks.
        else if (Showing() != null) f.T.PressBack();
        BackOut(null);

        AssertLeftFree();
        // A reward collected from the idle screen lands as a bag of what it says it is.
        long landed = act.IsLaterCredit
            ? long.Parse(f.T.Log.Messages.Single(m => m.StartsWith("バックグラウンド報酬(受取)：", StringComparison.Ordinal)).Split('：')[1], System.Globalization.CultureInfo.InvariantCulture)
            : 0;
        tapped.AssertSince(landed);
    }

    // A dialog on its way out still draws its buttons for a moment; a tap on one does nothing, so
    // the closing dialog is not half brought back and left stuck in the back key's list.
    [Fact]
    public void A_closing_dialogs_buttons_take_no_tap()
    {
        var root = f.Open("display status, grown museum");
        var dialog = Reference.DisplayStatusDialog!;
        var choose = dialog._selectStartBtnList.First(b => b.GameObject.ActiveInHierarchy);
        f.T.PressBack();
        Assert.False(dialog.Visible);
        Assert.True(PlayerInput.CanTap(choose));
        f.T.Tap(choose);
        BackOut(null);

        Assert.False(dialog.Visible);
        Assert.False(dialog.SelectVisible);
        AssertLeftFree();
    }

    // The back key once a second while anything shows, and whatever ends what keeps the key, until
    // nothing has shown for a while (a closing dialog may bring back the one it came from).
    void BackOut(Action<MainScreenFixture>? finish)
    {
        for (int quiet = 0, i = 0; quiet < 12 && i < 120; i++)
        {
            f.Host.StepFor(1f);
            finish?.Invoke(f);
            if (Showing() is not { } left)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            f.T.PressBack();
            Assert.False(f.Host.QuitRequested, $"a press quit the game under {left}");
        }
    }

    // Nothing shows, the back key knows of nothing, and the museum runs and can be panned.
    static void AssertLeftFree()
    {
        Assert.Null(Showing());
        Assert.True(GameDialog.BackBtnList.Count == 0,
            "left in the back-key list: " + string.Join(", ", GameDialog.BackBtnList.Select(d => $"{d.GameObject.Name} (visible {d.Visible}, active {d.GameObject.ActiveInHierarchy})")));
        var museum = MainScreenFixture.Museum;
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), (museum.MoveType, museum.MoveLock));
        Assert.False(Reference.Game!.IsPauseMuseum);
        Assert.False(Reference.Game.IsPauseAll);
        Assert.Equal(1f, Time.TimeScale);
    }

    // A dialog, a system message or an advertisement that is still on the screen; null when none is.
    static string? Showing()
    {
        if (NativeDialog.IsOpen) return "a system message";
        if (EngineObject.FindObjectOfType<AdOverlay>() != null) return "an advertisement";
        var dialog = EngineObject.FindObjectsOfType<GameDialog>().FirstOrDefault(d => d.Visible && d.GameObject.ActiveInHierarchy && d is not GameReviewDialogContents);
        return dialog == null ? null : dialog.GameObject.Name;
    }

    // The advertisement plays out its countdown and is closed by its own button in the top corner.
    static void CloseWatchedVideo(MainScreenFixture f)
    {
        if (EngineObject.FindObjectOfType<AdOverlay>() is { IsClosable: true }) f.Host.Tap(new System.Numerics.Vector2(540 + 450, 960 + 870));
    }

    static void StopRoulette(MainScreenFixture f)
    {
        if (Reference.GetRouletteDialog(false) is { Visible: true, IsStop: false } roulette && PlayerInput.CanTap(roulette._stopBtn))
            f.T.Tap(roulette._stopBtn);
    }

    /// <summary>The player's gold, gems, item counts and stored close reward when it was made.</summary>
    sealed class Totals
    {
        readonly long gold = Dm.GoldAmount.Amount, gem = Dm.GemAmount.Amount, closeReward = Dm.Game.CloseReward;
        readonly Dictionary<ItemId, long> counts = LevelArt.Items.ToDictionary(id => id, id => Dm.Player.GetItem(id)!.Number!.Amount);

        long Count(ItemId id) => Dm.Player.GetItem(id)!.Number!.Amount - counts[id];

        public long CloseReward => closeReward;

        /// <summary>Nothing has changed since, but <paramref name="gold"/> more gold.</summary>
        public void AssertSince(long gold)
        {
            Assert.Equal(gold, Dm.GoldAmount.Amount - this.gold);
            Assert.Equal(0, Dm.GemAmount.Amount - gem);
            Assert.All(counts.Keys, id => Assert.Equal(0, Count(id)));
        }

        public void AssertGrant(Grant grant, int[] present, int buses)
        {
            var items = counts.Keys.ToDictionary(id => id, Count);
            long gold = Dm.GoldAmount.Amount - this.gold, gem = Dm.GemAmount.Amount - this.gem;
            Assert.Equal(closeReward, Dm.Game.CloseReward);
            switch (grant)
            {
                case Grant.Present:
                    // The counters in their order: bus, light, container, drink, oil, radar, then the gems.
                    for (int i = 0; i < GameInfoDialog.CounterItems.Length; i++)
                        Assert.Equal(present[i], items[GameInfoDialog.CounterItems[i]]);
                    Assert.Equal(present[^1], gem);
                    Assert.Equal(0, gold);
                    break;
                case Grant.Prize:
                    var prize = Reference.GetRouletteDialog(false)?.Prize;
                    Assert.NotNull(prize);
                    Assert.Equal(prize!.Amount, gold + gem + items.Values.Sum());
                    break;
                case Grant.Bus:
                    // The visitor reward says "back1" as it sends the bus.
                    Assert.Equal(1, buses);
                    Assert.Equal((0L, 0L, 0L), (gold, gem, items.Values.Sum()));
                    break;
                case Grant.DigFinds:
                    Assert.True(gold >= 0);
                    Assert.Equal((0, 0L, 0L), (buses, gem, items.Values.Sum()));
                    break;
                default:
                    Assert.Equal(0, buses);
                    Assert.Equal((0L, 0L, 0L), (gold, gem, items.Values.Sum()));
                    break;
            }
        }
    }
}
