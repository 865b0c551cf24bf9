using System.Globalization;
using System.Text;

/// <summary>
/// A player that never stops: plays the real game on the headless host, from a data folder, with
/// a seeded generator, only through the engine's input (taps at screen positions, drags, the back
/// key, the application paused and resumed, time passing) and now and then a restart on the same
/// data folder (the pause path, then a new host). It prefers what a player would touch, the
/// front-most active colliders, but also taps anywhere.
///
/// After every step it asks each <see cref="IPlayInvariant"/>; the first breach stops the run and
/// names the seed and the step, so the same seed and step count replay it exactly: the game's
/// clock is fake, the server answers only its time, and every choice comes from the seed.
/// </summary>
public sealed class RandomPlayer : IDisposable
{
    static readonly DateTime DefaultStart = new(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc);

    readonly Random _rng;
    readonly string _dataFolder;
    readonly bool _ownsFolder;
    readonly List<string> _recent = new();
    readonly PlayServer _server;

    public RandomPlayer(int seed, string? dataFolder = null, IEnumerable<IPlayInvariant>? invariants = null, PlayStart? start = null)
    {
        Seed = seed;
        Start = start ?? PlayStart.ForSeed(seed);
        _rng = new Random(seed);
        _ownsFolder = dataFolder == null;
        _dataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "stratum-play-" + seed.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N"));
        Invariants = (invariants ?? PlayInvariants.All()).ToList();
        _server = PlayServer.Start(Path.Combine(_dataFolder, "Server"));
        Boot(DefaultStart, Start.Prepare);
    }

    public int Seed { get; }

    /// <summary>Where the first start finds the museum: a new installation or a player some way in.</summary>
    public PlayStart Start { get; }

    /// <summary>Steps taken so far.</summary>
    public int StepCount { get; private set; }

    public PlayFigures Figures { get; } = new();
    public List<IPlayInvariant> Invariants { get; }
    public GameTestHost Game { get; private set; } = null!;
    public HeadlessHost Host => Game.Host;

    /// <summary>Game time since the first start, across restarts: the clock, which also moves while the window is away.</summary>
    public TimeSpan GameTime => Host.Clock.UtcNow - DefaultStart;

    /// <summary>The time the game has run, across restarts: frames stepped, not the time away.</summary>
    public TimeSpan PlayTime => _playedBefore + PlayInvariants.RunTime;
    TimeSpan _playedBefore;

    /// <summary>Set by a step that saved the game; invariants about saving look at it.</summary>
    public bool SavedThisStep { get; private set; }


    /// <summary>What the player did last, newest last: the context a breach is reported with.</summary>
    public IReadOnlyList<string> Recent => _recent;

    /// <summary>Plays until <paramref name="steps"/> steps or <paramref name="playTime"/> of play are done, whichever comes first; the first breach ends it.</summary>
    public PlayBreach? Run(int steps, TimeSpan? playTime = null)
    {
        while (StepCount < steps && (playTime == null || PlayTime < playTime))
        {
            var breach = Step();
            if (breach != null) return breach;
        }
        return null;
    }

    /// <summary>One action, then every invariant.</summary>
    public PlayBreach? Step()
    {
        StepCount++;
        int savesBefore = Figures.Saves;
        try
        {
            Act();
        }
        catch (Exception e)
        {
            return Breach("no exception", e.ToString());
        }
        SavedThisStep = CountSaves() || Figures.Saves > savesBefore;
        foreach (var invariant in Invariants)
        {
            string? fault;
            try { fault = invariant.Check(this); }
            catch (Exception e) { fault = "the check threw " + e; }
            if (fault != null) return Breach(invariant.Name, fault);
        }
        Game.Log.Clear();
        return null;
    }

    PlayBreach Breach(string invariant, string fault)
    {
        Figures.Breaches++;
        return new PlayBreach(Seed, StepCount, invariant, fault, GameTime, _recent.ToArray());
    }

    bool CountSaves()
    {
        int n = 0;
        foreach (var m in Game.Log.Messages) if (m == MainScreenFixture.SavedLine) n++;
        Figures.Saves += n;
        return n > 0;
    }

    void Act()
    {
        double roll = _rng.NextDouble();
        if (roll < 0.50) TapFront();
        else if (roll < 0.58) TapAnywhere();
        else if (roll < 0.62) Drag();
        else if (roll < 0.70) Back();
        else if (roll < 0.72) PauseAndResume();
        else if (roll < 0.995) Wait();
        else Restart();
    }

    void Note(string what)
    {
        _recent.Add(string.Create(CultureInfo.InvariantCulture, $"{StepCount}: {what}"));
        if (_recent.Count > 30) _recent.RemoveAt(0);
    }

    /// <summary>Everything a tap at its centre would reach now: the front-most colliders.</summary>
    public List<(BoxCollider2D Collider, Vector2 Screen)> Touchable()
    {
        var list = new List<(BoxCollider2D, Vector2)>();
        foreach (var c in Host.ActiveColliders())
        {
            if (PlayerInput.ScreenOf(c) is not { } at) continue;
            if (at.X < 0 || at.Y < 0 || at.X >= Host.ScreenWidth || at.Y >= Host.ScreenHeight) continue;
            var front = Host.PointerTargetAt(at);
            for (var t = front?.Transform; t != null; t = t.Parent)
            {
                if (t.GameObject != c.GameObject) continue;
                list.Add((c, at));
                break;
            }
        }
        // The registry's order follows what was switched on when; a stable order keeps replays exact.
        list.Sort(static (a, b) => a.Item1.InstanceId.CompareTo(b.Item1.InstanceId));
        return list;
    }

    void TapFront()
    {
        var touchable = Touchable();
        if (touchable.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var (collider, at) = touchable[_rng.Next(touchable.Count)];
        Note("tap " + PlayerInput.PathOf(collider.GameObject));
        Figures.Taps++;
        Host.Tap(at);
    }

    void TapAnywhere()
    {
        var at = new Vector2(_rng.Next(Host.ScreenWidth), _rng.Next(Host.ScreenHeight));
        Note(string.Create(CultureInfo.InvariantCulture, $"tap at ({at.X:0}, {at.Y:0})"));
        Figures.Taps++;
        Host.Tap(at);
    }

    void Drag()
    {
        var from = new Vector2(_rng.Next(Host.ScreenWidth), _rng.Next(Host.ScreenHeight));
        var to = new Vector2(_rng.Next(Host.ScreenWidth), _rng.Next(Host.ScreenHeight));
        int frames = 3 + _rng.Next(20);
        Note(string.Create(CultureInfo.InvariantCulture, $"drag ({from.X:0}, {from.Y:0}) to ({to.X:0}, {to.Y:0}) in {frames} frames"));
        Figures.Drags++;
        Host.PointerPress(from);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        Host.PointerRelease(to);
        Host.Step();
    }

    void Back()
    {
        Note("back key");
        Figures.BackKeys++;
        Host.PressBack();
    }

    void PauseAndResume()
    {
        float away = _rng.Next(4) == 0 ? 60f * (1 + _rng.Next(30)) : 1f + _rng.Next(20);
        Note(string.Create(CultureInfo.InvariantCulture, $"away for {away:0} s"));
        Figures.Pauses++;
        var life = new AppLifecycle(Host);
        life.Deactivated();
        // A frozen window steps no frames; only the clock moves on.
        Host.Clock.Advance(away);
        life.Activated();
        Host.Step();
    }

    void Wait()
    {
        double roll = _rng.NextDouble();
        float seconds = roll switch
        {
            < 0.45 => 1f / 60f,
            < 0.75 => 0.1f + (float)_rng.NextDouble(),
            < 0.93 => 1f + 9f * (float)_rng.NextDouble(),
            < 0.99 => 10f + 50f * (float)_rng.NextDouble(),
            _ => 60f + 240f * (float)_rng.NextDouble(),
        };
        Note(string.Create(CultureInfo.InvariantCulture, $"wait {seconds:0.###} s"));
        // Long waits run at a coarser frame, as a slow machine would.
        float dt = seconds < 5f ? HeadlessHost.DefaultDelta : seconds < 60f ? 1f / 20f : 1f / 5f;
        Host.StepFor(seconds, dt);
    }

    /// <summary>Closes the game the way the window does and starts it again on the same data folder.</summary>
    public void Restart()
    {
        Note("restart");
        Figures.Restarts++;
        new AppLifecycle(Host).Closing();
        CountSaves();
        var now = Host.Clock.UtcNow;
        _playedBefore += PlayInvariants.RunTime;
        ShutDown();
        Boot(now.AddSeconds(5));
    }

    void Boot(DateTime utcStart, Action<DataManager>? prepare = null)
    {
        Game = new GameTestHost(utcStart, dataPath: _dataFolder);
        if (prepare != null) PlayStart.Store(prepare);
        GameServer.Url = _server.BaseUrl;
        WebRequest.Transport = _server;
        Host.AudioBackend = new NullAudioBackend();
        GameDialog.OnShowComplete += CountDialog;
        Host.LoadSceneNow(LoadSceneBuilder.Name);
        if (!Host.StepUntil(() => GameReference.Instance?.Game is { Visible: true }, maxFrames: 1200))
            throw new InvalidOperationException("The game did not start: " + string.Join(" | ", Game.Log.Messages.TakeLast(5)));
        foreach (var invariant in Invariants) invariant.Started(this);
    }

    void CountDialog(GameDialog dialog)
    {
        var name = dialog.GetType().Name;
        Figures.Dialogs[name] = Figures.Dialogs.GetValueOrDefault(name) + 1;
    }

    void ShutDown()
    {
        GameDialog.OnShowComplete -= CountDialog;
        Game.Dispose();
    }

    public void Dispose()
    {
        ShutDown();
        _server.Dispose();
        if (_ownsFolder && Directory.Exists(_dataFolder))
        {
            try { Directory.Delete(_dataFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}

/// <summary>What stopped a run, with what it takes to replay it.</summary>
public sealed record PlayBreach(int Seed, int Step, string Invariant, string Fault, TimeSpan GameTime, IReadOnlyList<string> Recent)
{
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"seed {Seed}, step {Step} ({(int)GameTime.TotalHours}:{GameTime:mm\\:ss} of game time): {Invariant}: {Fault}");
        sb.Append(CultureInfo.InvariantCulture, $"\n  replay: --seed {Seed} --steps {Step}\n  last steps:");
        foreach (var line in Recent) sb.Append("\n    ").Append(line);
        return sb.ToString();
    }
}

/// <summary>What a run did.</summary>
public sealed class PlayFigures
{
    public int Taps, Drags, BackKeys, Pauses, Restarts, Saves, Breaches;
    public readonly SortedDictionary<string, int> Dialogs = new(StringComparer.Ordinal);

    public void Add(PlayFigures other)
    {
        Taps += other.Taps;
        Drags += other.Drags;
        BackKeys += other.BackKeys;
        Pauses += other.Pauses;
        Restarts += other.Restarts;
        Saves += other.Saves;
        Breaches += other.Breaches;
        foreach (var (name, n) in other.Dialogs) Dialogs[name] = Dialogs.GetValueOrDefault(name) + n;
    }
}
