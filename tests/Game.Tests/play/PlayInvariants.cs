using System.Globalization;

/// <summary>One rule the game keeps whatever the player does; a breach is the text that says how it broke.</summary>
public interface IPlayInvariant
{
    string Name { get; }

    /// <summary>A (re)started game: forget what was learnt of the previous host.</summary>
    void Started(RandomPlayer player) { }

    /// <summary>Null while the rule holds.</summary>
    string? Check(RandomPlayer player);
}

public static class PlayInvariants
{
    /// <summary>The time the game has run (frames stepped), which stands still while the window is away.</summary>
    public static TimeSpan RunTime => TimeSpan.FromSeconds(Time.UnscaledElapsedPrecise);

    public static IEnumerable<IPlayInvariant> All() => new IPlayInvariant[]
    {
        new NoErrorLines(), new NoSoftLock(), new BackKeyListVisible(), new BalancesInRange(), new SaveLoadsBack(), new NoLeak(),
    };

    /// <summary>Nothing on screen asks the player anything: no dialog open or closing, no dig, no transfer cover.</summary>
    public static bool IsIdle()
    {
        if (GameDialog.BackBtnList.Count > 0 || NativeDialog.IsOpen) return false;
        if (SceneManager.ActiveScene.Name != GameSceneBuilder.Name) return false;
        foreach (var dialog in EngineObject.FindObjectsOfType<GameDialog>())
            if (dialog.Visible) return false;
        return true;
    }
}

/// <summary>No error or exception line in the log: a callback that throws is a fault even when the frame goes on.</summary>
public sealed class NoErrorLines : IPlayInvariant
{
    public string Name => "no error in the log";

    public string? Check(RandomPlayer player)
    {
        foreach (var (level, message) in player.Game.Log.Lines)
            if (level >= LogLevel.Error) return $"{level}: {message}";
        return null;
    }
}

/// <summary>
/// Once nothing is open and no sequence runs for a while, the player has the museum back: the
/// view is free to drag and the tab bar shows.
/// </summary>
public sealed class NoSoftLock : IPlayInvariant
{
    /// <summary>How long the museum may stay held with nothing open (a bus, a stand being made, a floor change all end within it).</summary>
    public static readonly TimeSpan Allowance = TimeSpan.FromSeconds(45);

    TimeSpan? _idleSince;

    public string Name => "the museum comes back";

    public void Started(RandomPlayer player) => _idleSince = null;

    public string? Check(RandomPlayer player)
    {
        var now = PlayInvariants.RunTime;
        var museum = GameReference.Instance?.Museum;
        var ui = GameReference.Instance?.UI;
        bool free = museum != null && ui != null && museum.MoveLock == MuseumMoveLock.NONE && museum.MoveType != MuseumMoveType.RUNNING && ui.IsTabShown;
        if (free || !PlayInvariants.IsIdle() || IsOpeningPlaying(player))
        {
            _idleSince = null;
            return null;
        }
        _idleSince ??= now;
        if (now - _idleSince < Allowance) return null;
        return $"nothing is open for {(now - _idleSince.Value).TotalSeconds:0} s, yet the museum is {museum?.MoveType} held by {museum?.MoveLock} and the tab bar is {(ui?.IsTabShown == true ? "shown" : "hidden")}";
    }

    // The opening holds the museum while it plays; it takes well under this once the game has started.
    static bool IsOpeningPlaying(RandomPlayer player) =>
        DataManager.Instance.Game.TutorialId == 0 && PlayInvariants.RunTime < TimeSpan.FromMinutes(3);
}

/// <summary>
/// The back key's list holds only dialogs that are showing. A dialog may stay listed for the
/// moment its closing animation takes before it leaves the list; one still listed but hidden
/// after that is stuck, and the back key with it.
/// </summary>
public sealed class BackKeyListVisible : IPlayInvariant
{
    public static readonly TimeSpan Allowance = TimeSpan.FromSeconds(2);

    readonly Dictionary<GameDialog, TimeSpan> _hiddenSince = new(ReferenceEqualityComparer.Instance);

    public string Name => "the back key knows only what shows";

    public void Started(RandomPlayer player) => _hiddenSince.Clear();

    public string? Check(RandomPlayer player)
    {
        var now = PlayInvariants.RunTime;
        foreach (var dialog in _hiddenSince.Keys.ToArray())
            if (!GameDialog.BackBtnList.Contains(dialog) || dialog.Visible && dialog.GameObject.ActiveInHierarchy) _hiddenSince.Remove(dialog);
        foreach (var dialog in GameDialog.BackBtnList)
        {
            if (dialog.IsDestroyed) return $"a destroyed {dialog.GetType().Name} is in the back-key list";
            if (dialog.Visible && dialog.GameObject.ActiveInHierarchy) continue;
            if (!_hiddenSince.TryGetValue(dialog, out var since)) _hiddenSince[dialog] = since = now;
            if (now - since >= Allowance) return $"{dialog.GetType().Name} is in the back-key list but not showing, for {(now - since).TotalSeconds:0.#} s";
        }
        return null;
    }
}

/// <summary>Money, gems and item counts are never negative and never above their caps.</summary>
public sealed class BalancesInRange : IPlayInvariant
{
    public string Name => "balances stay in range";

    public string? Check(RandomPlayer player)
    {
        var dm = DataManager.Instance;
        string? Out(string what, long amount, long max) =>
            amount < 0 || amount > max ? string.Create(CultureInfo.InvariantCulture, $"{what} is {amount} (0 to {max})") : null;
        var fault = Out("gold", dm.GoldAmount.Amount, dm.GoldAmount.AmountMax) ?? Out("gems", dm.GemAmount.Amount, dm.GemAmount.AmountMax);
        if (fault != null) return fault;
        foreach (var item in dm.Player.ItemList)
            if (item.Number is { } number && Out($"item {item.Id}", number.Amount, number.AmountMax) is { } bad) return bad;
        return null;
    }
}

/// <summary>
/// A save, loaded into a fresh save-state root, gives the same records: nothing the game saved
/// is lost or changed on the way back. Checked after every step that saved.
/// </summary>
public sealed class SaveLoadsBack : IPlayInvariant
{
    readonly Action<Dictionary<string, string>>? _between;

    /// <param name="between">Changes the written entries before they are loaded: a test's way to lose one.</param>
    public SaveLoadsBack(Action<Dictionary<string, string>>? between = null) => _between = between;

    public string Name => "a save loads back";

    public string? Check(RandomPlayer player)
    {
        if (!player.SavedThisStep) return null;
        int lines = player.Game.Log.Lines.Count;
        var differences = SaveState.RoundTrip(_between);
        var errors = player.Game.Log.Lines.Skip(lines).Where(l => l.Level >= LogLevel.Error).Select(l => l.Message).ToList();
        if (errors.Count > 0) return "loading the save: " + string.Join("; ", errors.Take(3));
        differences.RemoveAll(IsDerivedAtLoad);
        return differences.Count == 0 ? null : "after a load: " + string.Join("; ", differences.Take(5));
    }

    // What a load works out by design rather than reads back: the tool shop's offset, drawn at the
    // first load from the store, and a countdown whose time is up, which the load ends (the
    // running game ends it a second later on its own timer, which stands still while the window
    // is away).
    static bool IsDerivedAtLoad(string difference) =>
        difference.StartsWith("game_ToolIdxDef: -1 -> ", StringComparison.Ordinal)
        || difference.StartsWith("time_", StringComparison.Ordinal) && difference.EndsWith("_IsEnd: 0 -> 1", StringComparison.Ordinal);
}

/// <summary>
/// Back in the idle museum, the live objects and the run-time sprites stay near their level once
/// the first minute is over; a museum that grows (stands made, rooms opened) sets a new level.
/// Dialogs are made on first use and kept hidden for the next opening, so what lies under a hidden
/// dialog is not counted: it is there once, not once per opening.
/// </summary>
public sealed class NoLeak : IPlayInvariant
{
    static readonly TimeSpan Settle = TimeSpan.FromMinutes(1);
    static readonly TimeSpan Every = TimeSpan.FromMinutes(1);
    const int Slack = 400;

    Census? _level;
    string _levelKey = "";
    TimeSpan _nextCensus;

    public string Name => "no leak";

    /// <summary>The idle museum's level, once counted.</summary>
    public Census? Level => _level;

    public void Started(RandomPlayer player)
    {
        _level = null;
        _nextCensus = PlayInvariants.RunTime + Settle;
    }

    public string? Check(RandomPlayer player)
    {
        var now = PlayInvariants.RunTime;
        if (now < _nextCensus || !PlayInvariants.IsIdle()) return null;
        _nextCensus = now + Every;
        var census = player.Host.TakeCensus();
        census = census with { GameObjects = census.GameObjects - UnderHiddenDialogs() };
        var key = MuseumKey();
        if (_level is not { } level || key != _levelKey)
        {
            _level = census;
            _levelKey = key;
            return null;
        }
        if (census.GameObjects > level.GameObjects * 3 / 2 + Slack)
            return $"{census.GameObjects} live objects, against {level.GameObjects} at the idle museum's level";
        if (census.RuntimeSprites > level.RuntimeSprites * 3 / 2 + Slack)
            return $"{census.RuntimeSprites} run-time sprites, against {level.RuntimeSprites} at the idle museum's level";
        return null;
    }

    static int UnderHiddenDialogs()
    {
        int n = 0;
        static int Count(Transform t)
        {
            int c = 1;
            for (int i = 0; i < t.ChildCount; i++) c += Count(t.GetChild(i));
            return c;
        }
        foreach (var dialog in EngineObject.FindObjectsOfType<GameDialog>(includeInactive: true))
            if (!dialog.Visible && !dialog.GameObject.ActiveInHierarchy && dialog.GetComponentInParent<GameDialog>(includeInactive: true) == dialog)
                n += Count(dialog.Transform);
        return n;
    }

    // What the museum holds: more of it draws more, legitimately.
    static string MuseumKey()
    {
        var museum = DataManager.Instance.Museum.Current;
        if (museum == null) return "";
        var all = museum.GetAllDisplayList();
        int rooms = museum.Floor.List.Count(f => f.IsRelease);
        int stands = all.Count(d => d.IsRelease);
        int fossils = all.Count(d => d.Own != null);
        return string.Create(CultureInfo.InvariantCulture, $"{rooms}/{stands}/{fossils}");
    }
}
