/// <summary>The random player itself: its runs replay exactly, and each rule it checks catches the fault it is for.</summary>
public sealed class RandomPlayerTests
{
    // CI's campaign: a few seeds, a fixed number of steps each.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_short_campaign_breaks_no_rule(int seed)
    {
        // No rules or start are passed here, so the constructor's defaults decide both.
        using var player = new RandomPlayer(seed);
        var breach = player.Run(steps: 600);
        // A null breach is a clean campaign; otherwise its text becomes the failure message, next
        // to the seed that replays it.
        Assert.True(breach == null, breach?.ToString());
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        (string Steps, long Gold, string Dialogs) Play()
        {
            // With an empty rule list no rule can end the run early, so both plays are compared
            // over their steps alone.
            using var player = new RandomPlayer(7, invariants: Array.Empty<IPlayInvariant>(), start: PlayStart.Grown);
            player.Run(steps: 250);
            // The tuple is built before the using disposes the player, so gold and dialogs are
            // read while its game is still live.
            return (string.Join("\n", player.Recent), DataManager.Instance.GoldAmount.Amount, string.Join(",", player.Figures.Dialogs));
        }
        var first = Play();
        var second = Play();
        Assert.Equal(first.Steps, second.Steps);
        Assert.Equal(first.Gold, second.Gold);
        Assert.Equal(first.Dialogs, second.Dialogs);
    }

    // A player past the opening, standing in the idle museum.
    static RandomPlayer Idle(params IPlayInvariant[] invariants)
    {
        // The caller owns the returned player and must dispose it. Only the rules passed in are
        // active, so each block below tests one rule alone.
        var player = new RandomPlayer(11, invariants: invariants, start: PlayStart.New);
        DataManager.Instance.Game.TutorialId = GameTutorial.StepDone;
        // Steps the host rather than the player until the museum is unlocked and idle, for at most
        // 6000 frames.
        player.Host.StepUntil(() => GameReference.Instance?.Museum?.MoveLock == MuseumMoveLock.NONE && PlayInvariants.IsIdle(), maxFrames: 6000);
        return player;
    }

    sealed class Thrower : ScriptBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("a callback that throws");
    }

    [Fact]
    public void Each_rule_catches_its_fault()
    {
        // A callback that throws, though the frame goes on.
        using (var player = Idle(new NoErrorLines()))
        {
            // A clean first step shows that the fault found next comes from the added component.
            Assert.Null(player.Step());
            new GameObject("Thrower").AddComponent<Thrower>();
            Assert.Contains("a callback that throws", player.Step()!.Fault);
        }

        // A museum held with nothing open.
        using (var player = Idle(new NoSoftLock()))
        {
            var rule = (NoSoftLock)player.Invariants[0];
            Assert.Null(rule.Check(player));
            GameReference.Instance!.Museum!.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.BUS);
            // A hold is no fault until it outlasts the allowance, so the check straight after
            // locking must still pass.
            Assert.Null(rule.Check(player));
            player.Host.StepFor((float)NoSoftLock.Allowance.TotalSeconds + 1f, 0.25f);
            Assert.Contains("held by BUS", rule.Check(player));
        }

        // A dialog that left the screen but not the back key's list.
        using (var player = Idle(new BackKeyListVisible()))
        {
            var rule = player.Invariants[0];
            // The dialog is fetched but not shown, which makes its entry in the back-key list a
            // stale one.
            var dialog = GameReference.Instance!.GetMuseumStatusDialog(true)!;
            Assert.Null(rule.Check(player));
            GameDialog.BackBtnList.Add(dialog);
            Assert.Null(rule.Check(player));
            player.Host.StepFor((float)BackKeyListVisible.Allowance.TotalSeconds);
            Assert.Contains("GameMuseumStatusDialog is in the back-key list but not showing", rule.Check(player));
            // The list is static, so the entry is taken out by hand rather than left for later
            // tests.
            GameDialog.BackBtnList.Remove(dialog);
        }

        // Balances out of range.
        using (var player = Idle(new BalancesInRange()))
        {
            var rule = player.Invariants[0];
            Assert.Null(rule.Check(player));
            DataManager.Instance.GoldAmount.Amount = -1;
            // The upper bound is read from the live amount, so the expected text holds whatever
            // the maximum is.
            Assert.Equal("gold is -1 (0 to " + DataManager.Instance.GoldAmount.AmountMax + ")", rule.Check(player));
        }

        // A save that loses an entry on its way back: checked after a step that saved.
        using (var player = Idle())
        {
            var rule = new SaveLoadsBack(written =>
            {
                // Keys are enciphered, so each entry is deciphered alone to find the one to lose;
                // Single throws unless exactly one matches.
                var key = written.Keys.Single(k => SaveState.InClear(new() { [k] = written[k] }).ContainsKey("amount_1_Amount"));
                written.Remove(key);
            });
            player.Invariants.Add(rule);
            // Deactivating the app is what makes the game save, which SavedThisStep confirms
            // below.
            new AppLifecycle(player.Host).Deactivated();
            var breach = player.Step();
            Assert.True(player.SavedThisStep);
            Assert.Contains("amount_1_Amount", breach!.Fault);
            // The same state passes when nothing is removed, so the breach came from the lost
            // entry.
            Assert.Null(new SaveLoadsBack().Check(player));
        }

        // Objects piling up in the idle museum.
        using (var player = Idle(new NoLeak()))
        {
            var rule = (NoLeak)player.Invariants[0];
            rule.Started(player);
            // Up to 100 rounds of 10 seconds, 1000 in all, give the rule time to set its Level;
            // until then each check must be clean.
            for (int i = 0; i < 100 && rule.Level == null; i++)
            {
                player.Host.StepFor(10f, 0.25f);
                Assert.Null(rule.Check(player));
            }
            var before = player.Host.TakeCensus();
            for (int i = 0; i < 6000; i++) new GameObject("Leak");
            // Confirms that the census counts the new objects before the rule is asked about them.
            Assert.Equal(before.GameObjects + 6000, player.Host.TakeCensus().GameObjects);
            player.Host.StepFor(61f, 0.25f);
            // The museum must still be idle, or the report would not be about objects piling up at
            // rest.
            Assert.True(PlayInvariants.IsIdle());
            Assert.Contains("live objects", rule.Check(player));
        }
    }
}
