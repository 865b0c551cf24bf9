/// <summary>
/// Covers the life cycle of ObjectBase and its companions ObjectRenderer and ObjectAnimator.
/// Initialisation depends on the static DataManager.Status, so tests set it before adding a
/// component, whose creation step already tries to initialise. Further tests follow visibility, the
/// record that Pause keeps for Resume, the release of sprites on destruction and the end event of
/// an animation. Counter and Fading are probes that count updates or log calls.
/// </summary>
public sealed class ObjectBaseTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    sealed class Counter : ScriptBehaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Records each call and then runs the base method, so the real switching still takes place and
    /// can be checked as well.
    /// </summary>
    sealed class Fading : ObjectBase
    {
        public readonly List<string> Calls = new();
        public int Updates;
        public override void Show(bool isAnim) { Calls.Add($"Show({isAnim})"); base.Show(isAnim); }
        public override void Hide(bool isAnim) { Calls.Add($"Hide({isAnim})"); base.Hide(isAnim); }
        protected override void Update() => Updates++;
    }

    [Theory]
    [InlineData(DataManagerStatus.INIT)]
    [InlineData(DataManagerStatus.FAILED)]
    public void Init_is_refused_until_the_load_succeeded_and_then_runs_once(DataManagerStatus status)
    {
        DataManager.Status = status;
        var obj = new GameObject("o").AddComponent<ObjectBase>();

        // The creation step ran before the load had succeeded, so the object is still
        // uninitialised and Init can be tried again later.
        Assert.False(obj.Visible);
        Assert.False(obj.Init());
        Assert.False(obj.Visible);

        DataManager.Status = DataManagerStatus.SUCCESS;
        Assert.True(obj.Init());
        Assert.True(obj.Visible);
        // False here means that the work is already done, whereas above it meant that the load had
        // not succeeded. ClearInit allows another run.
        Assert.False(obj.Init());

        obj.ClearInit();
        Assert.True(obj.Init());
    }

    [Fact]
    public void The_creation_step_initialises_once_the_load_succeeded()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        var obj = new GameObject("o").AddComponent<ObjectBase>();

        Assert.True(obj.Visible);
        // Init returns false because the creation step has already done the work.
        Assert.False(obj.Init());
    }

    [Fact]
    public void Show_and_hide_switch_the_object_and_the_flag_and_SetVisible_takes_the_subclass_path()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        var obj = new GameObject("o").AddComponent<Fading>();

        obj.SetVisible(false, true);
        // SetVisible goes through the overridable Show and Hide and passes the animation flag on,
        // so a subclass that fades is not bypassed.
        Assert.Equal(new[] { "Hide(True)" }, obj.Calls);
        Assert.False(obj.GameObject.ActiveSelf);
        Assert.False(obj.Visible);

        obj.SetVisible(true, false);
        Assert.Equal(new[] { "Hide(True)", "Show(False)" }, obj.Calls);
        Assert.True(obj.GameObject.ActiveSelf);
        Assert.True(obj.Visible);

        // The flag alone moves nothing.
        obj.Visible = false;
        Assert.True(obj.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pausing_twice_and_resuming_once_restores_exactly_the_behaviours_that_were_on()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        var root = new GameObject("root");
        var self = root.AddComponent<Fading>();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var running = child.AddComponent<Counter>();
        var animator = child.AddComponent<Animator>();
        var off = child.AddComponent<Counter>();
        off.Enabled = false;
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        // This behaviour is enabled but sits on an inactive object, which Pause leaves alone.
        var underHidden = hidden.AddComponent<Counter>();
        hidden.SetActive(false);
        t.Host.Step();

        self.Pause();
        Assert.False(self.Enabled || running.Enabled || animator.Enabled);
        Assert.True(underHidden.Enabled);
        // The counter is read after the pause; an unchanged value after a further step proves that
        // updates really stopped.
        int updates = self.Updates;
        t.Host.Step();
        Assert.Equal(updates, self.Updates);

        // Switched on by someone else meanwhile, then a second pause: neither is taken over.
        off.Enabled = true;
        // The second pause must neither lose the record of the first nor add behaviours enabled
        // since then, or Resume would restore the wrong set.
        self.Pause();
        Assert.True(off.Enabled);

        self.Resume();
        Assert.True(self.Enabled && running.Enabled && animator.Enabled);
        Assert.True(off.Enabled);

        running.Enabled = false;
        // The first Resume used up the record, so a repeated call does not switch on what was
        // turned off afterwards.
        self.Resume();
        Assert.False(running.Enabled);
    }

    [Fact]
    public void A_behaviour_switched_off_before_the_pause_stays_off_after_it()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        var obj = new GameObject("o").AddComponent<ObjectBase>();
        var off = obj.GameObject.AddComponent<Counter>();
        off.Enabled = false;

        obj.Pause();
        obj.Resume();

        Assert.True(obj.Enabled);
        Assert.False(off.Enabled);
    }

    static Texture2D Texture() => new(4, 4) { Name = "tex" };

    [Fact]
    public void Destroying_an_object_renderer_frees_a_run_time_sprite_but_never_a_resource_sprite()
    {
        Resources.Register("Test/ObjectBase/ResourceSprite", () => Sprite.Create(Texture(), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f));
        var resourceSprite = Resources.Load<Sprite>("Test/ObjectBase/ResourceSprite")!;
        var runtimeSprite = Sprite.Create(Texture(), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f);
        // Confirms the sign rule that tells the two kinds apart: resource sprites have positive
        // instance ids, sprites made at run time negative ones. Freeing a resource sprite would
        // break its other users.
        Assert.True(resourceSprite.InstanceId > 0 && runtimeSprite.InstanceId < 0);

        var fromResources = Drawn(resourceSprite);
        var madeAtRunTime = Drawn(runtimeSprite);
        EngineObject.Destroy(fromResources.GameObject);
        EngineObject.Destroy(madeAtRunTime.GameObject);
        // Destruction is carried out during the host step, so the results can only be checked
        // after it.
        t.Host.Step();

        Assert.False(resourceSprite.IsDestroyed);
        Assert.True(runtimeSprite.IsDestroyed);
        // Both renderers drop their reference, whether or not the sprite itself was freed.
        Assert.Null(fromResources.Sprite);
        Assert.Null(madeAtRunTime.Sprite);
    }

    static SpriteRenderer Drawn(Sprite sprite)
    {
        var go = new GameObject("drawn");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        go.AddComponent<ObjectRenderer>();
        return renderer;
    }

    [Fact]
    public void An_animation_event_at_a_clip_end_reaches_the_listeners_of_the_animator_object()
    {
        var obj = new GameObject("o").AddComponent<ObjectAnimator>();
        // Without listeners the call must simply do nothing.
        obj.AnimEnded();

        var ended = new List<ObjectAnimator>();
        obj.OnEnded += ended.Add;
        // The message finds the method by name, in the manner of an animation event, so the method
        // has to keep a name and signature that can be called this way.
        obj.GameObject.SendMessage(nameof(ObjectAnimator.AnimEnded));

        Assert.Equal(new[] { obj }, ended);
    }
}
