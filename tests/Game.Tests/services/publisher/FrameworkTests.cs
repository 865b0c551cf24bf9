/*
 * Checks the shared Kestrix framework: its two kinds of single instance, the game pause, the user
 * id and the JSON helpers. KestrixSystem.SetGamePauseActive changes the time scale and sends an
 * event through GameEventMgr, which the tests follow with a handler on the audio layer and with a
 * SoundPauseComponents. Event subscriptions and single instances live in static state beyond one
 * test, so handlers are removed in Dispose and counts are compared with their value at the start.
 */
using System.Text.Json;
using Kestrix;

public sealed class FrameworkTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly List<string> heard = new();

    /// <summary>
    /// Runs after every test, including those that never subscribed, so removing a handler that is
    /// not there has to be harmless.
    /// </summary>
    public void Dispose()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, OnAudio, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, OnAudio, TEventLayer.LayerEnum.AUDIO_EVT);
        t.Dispose();
    }

    /// <summary>
    /// Events for the audio layer arrive with twice maxEventCount added to the key. Subtracting it
    /// gives back the plain number, and the time scale is noted as it stood when the event came.
    /// </summary>
    void OnAudio(int key, object[] param) => heard.Add($"{key - 2 * TEventLayer.maxEventCount}:{Time.TimeScale}");

    public sealed class Placed : SingletonMono<Placed>
    {
        public int Inits;
        public override void OnSingletonInit() => Inits++;
    }

    /// <summary>
    /// The constructor is private, which is what Kestrix.Singleton asks for. Made is static and
    /// keeps its value between tests.
    /// </summary>
    sealed class Counter : Kestrix.Singleton<Counter>
    {
        public static int Made;
        Counter() => Made++;
    }

    public sealed class NoHiddenConstructor : Kestrix.Singleton<NoHiddenConstructor>
    {
        public NoHiddenConstructor() { }
    }

    [Fact]
    public void A_component_single_instance_is_the_one_in_the_scene_or_a_new_persistent_one_and_is_replaced_once_destroyed()
    {
        var placed = new GameObject("Placed").AddComponent<Placed>();
        Assert.Same(placed, Placed.Instance);
        // An instance found in the scene is used as it is; OnSingletonInit runs only for one that
        // the framework creates.
        Assert.Equal(0, placed.Inits);
        Assert.Null(GameObject.Find("[Singleton]Placed"));

        EngineObject.Destroy(placed.GameObject);
        // Destruction takes effect with the frame, so Instance is read only after this step.
        t.Host.Step();
        var made = Placed.Instance;
        Assert.NotSame(placed, made);
        Assert.Equal("[Singleton]Placed", made.GameObject.Name);
        Assert.Equal(1, made.Inits);

        SceneManager.Register("FrameworkTests.Empty", () => { });
        t.Host.LoadSceneNow("FrameworkTests.Empty");
        Assert.Same(made, Placed.Instance);
    }

    [Fact]
    public void A_plain_single_instance_is_made_once_until_disposed_and_needs_a_hidden_constructor()
    {
        int before = Counter.Made;
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        first.Dispose();
        Assert.NotSame(first, Counter.Instance);
        // One was made at first and one after Dispose; the repeated read in between made none.
        Assert.Equal(before + 2, Counter.Made);

        var e = Assert.Throws<InvalidOperationException>(() => NoHiddenConstructor.Instance);
        Assert.Equal("Non-public ctor() not found! in NoHiddenConstructor", e.Message);
    }

    [Fact]
    public void The_framework_pause_freezes_time_tells_the_audio_layer_and_a_repeat_changes_nothing()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, OnAudio, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, OnAudio, TEventLayer.LayerEnum.AUDIO_EVT);
        // A scale other than 1 shows that resuming brings back the earlier value and not a fixed
        // one.
        Time.TimeScale = 0.5f;

        KestrixSystem.SetGamePauseActive(true);
        Assert.True(KestrixSystem.IsGamePause);
        Assert.Equal(0f, Time.TimeScale);
        // If this repeat saved the scale again it would save 0, and time would stay frozen after
        // resuming.
        KestrixSystem.SetGamePauseActive(true);
        KestrixSystem.SetGamePauseActive(false);

        Assert.False(KestrixSystem.IsGamePause);
        Assert.Equal(0.5f, Time.TimeScale);
        // Both events see 0.5: the pause is announced before time freezes, and the resume after
        // the scale is back.
        Assert.Equal(new[] { "1000:0.5", "1001:0.5" }, heard);
        KestrixSystem.SetGamePauseActive(false);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void The_sound_pause_component_silences_its_sources_while_the_framework_pauses()
    {
        var go = new GameObject("Sound");
        var source = go.AddComponent<AudioSource>();
        var pause = go.AddComponent<SoundPauseComponents>();
        pause.CAudiosources = new AudioSource?[] { source };

        KestrixSystem.SetGamePauseActive(true);
        Assert.Equal(0f, source.Pitch);
        KestrixSystem.SetGamePauseActive(false);
        Assert.Equal(1f, source.Pitch);

        EngineObject.Destroy(go);
        t.Host.Step();
        KestrixSystem.SetGamePauseActive(true);
        // The count stays at one, so the destroyed component no longer hears the second pause.
        Assert.Equal(1, t.Log.Messages.Count(m => m == "SoundPauseEvents::SEND_GAME_PAUSE"));
    }

    [Fact]
    public void The_user_id_is_made_once_after_the_platform_name_and_kept()
    {
        var id = FrameworkUtils.GetRandomUserId();

        Assert.Matches("^player[0-9a-f]{32}$", id);
        Assert.Equal(id, FrameworkUtils.GetRandomUserId());
        // Dropping the store shows that the id was kept beyond the object that held it in memory.
        Preferences.Store = null;
        Assert.Equal(id, Preferences.GetString("player-uuid"));
    }

    /// <summary>
    /// One member is a field and one a property, because System.Text.Json leaves fields out unless
    /// told to include them.
    /// </summary>
    public sealed class Sample
    {
        public int Count = 2;
        public string Name { get; set; } = "ammonite";
    }

    [Fact]
    public void The_json_helpers_write_fields_and_properties_and_read_past_byte_order_marks()
    {
        var compact = FrameworkUtils.JsonSerialize(new Sample(), false);
        Assert.DoesNotContain("\n", compact);
        using (var doc = JsonDocument.Parse(compact))
            Assert.Equal((2, "ammonite"), (doc.RootElement.GetProperty("Count").GetInt32(), doc.RootElement.GetProperty("Name").GetString()));
        Assert.Contains("\n", FrameworkUtils.JsonSerialize(new Sample(), true));

        Assert.Equal(5, FrameworkUtils.JsonDeserialize<Sample>("\uFEFF{\"Count\":5}\uFEFF")!.Count);
        Assert.Null(FrameworkUtils.JsonDeserialize<Sample>("null"));
        // Text that breaks off throws, while a literal null gives null.
        Assert.ThrowsAny<JsonException>(() => FrameworkUtils.JsonDeserialize<Sample>("{\"Count\":"));
    }
}
