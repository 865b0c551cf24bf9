/// <summary>
/// Exercises runtime texture loading (TexturePart, TextureGroup), group alpha (SpriteGroup),
/// texture replacement (OverrideSprite) and HsvColor conversion. The constructor registers three
/// small textures under Test/Textures/, and the loading tests reach them by path, mostly through
/// the Group helper. xUnit builds a new instance for each test, so every test has its own
/// GameTestHost, which Dispose ends. Work that takes time moves on only when a test steps the host,
/// so state can be checked between a call and the frames that follow it.
/// </summary>
public sealed class RuntimeTextureTests : IDisposable
{
    readonly GameTestHost t = new();

    public RuntimeTextureTests()
    {
        // Bilinear is set here so that a change of filter can be seen: the blocking load leaves it
        // as it is, while the background load must end with Point.
        foreach (var name in new[] { "A", "B", "C" })
            Resources.Register("Test/Textures/" + name, () => new Texture2D(2, 2) { Name = name, FilterMode = FilterMode.Bilinear });
    }

    public void Dispose() => t.Dispose();

    static TextureGroup Group(params string[] names)
    {
        var group = TextureGroup.Create();
        foreach (var n in names) group.AddInfo(TexturePart.Create("Test/Textures/" + n));
        return group;
    }

    /// <summary>
    /// With no parts there is nothing to wait for: the callback runs inside Load with the status
    /// already LOADED, and OnLoaded stays silent. The exact list comparison would catch an extra
    /// "event" entry.
    /// </summary>
    [Fact]
    public void An_empty_group_is_loaded_at_once_without_raising_its_event()
    {
        var group = Group();
        var calls = new List<string>();
        group.OnLoaded = () => calls.Add("event");

        group.Load(g => calls.Add("loaded " + g.Status));

        Assert.Equal(new[] { "loaded LOADED" }, calls);
    }

    /// <summary>
    /// The callback notes how many parts are loaded when it runs. The single entry "loaded 3" shows
    /// that it ran once, after the last part; a report per part would add "loaded 1" and "loaded
    /// 2". OnLoaded comes after the callback, and no frame is stepped, so all of it happens before
    /// Load returns.
    /// </summary>
    [Fact]
    public void A_group_loaded_at_once_reports_once_after_its_last_part_before_returning()
    {
        var group = Group("A", "B", "C");
        var calls = new List<string>();
        group.OnLoaded = () => calls.Add("event");

        group.Load(g => calls.Add($"loaded {g.PartList.Count(p => p.IsLoaded)}"));

        Assert.Equal(new[] { "loaded 3", "event" }, calls);
        Assert.True(group.IsLoaded);
        Assert.Equal(new[] { "A", "B", "C" }, group.PartList.Select(p => p.Texture!.Name));
        Assert.All(group.PartList, p => Assert.Equal(FilterMode.Bilinear, p.Texture!.FilterMode));
    }

    [Fact]
    public void A_background_load_reports_within_a_tenth_of_a_second_with_point_filtering()
    {
        var group = Group("A", "B");
        int reports = 0;
        group.OnLoaded = () => reports++;

        // The status of the group and of its parts turns to LOADING inside the call, before any
        // frame has run.
        group.LoadAsync(_ => { });
        Assert.Equal(ResoueceStatus.LOADING, group.Status);
        Assert.All(group.PartList, p => Assert.Equal(ResoueceStatus.LOADING, p.Status));

        // 0.12 s is just past the tenth of a second allowed. The further 0.5 s below gives a
        // repeated report time to show itself.
        t.Host.StepFor(0.12f);
        Assert.True(group.IsLoaded);
        Assert.Equal(1, reports);
        Assert.All(group.PartList, p => Assert.Equal(FilterMode.Point, p.Texture!.FilterMode));

        t.Host.StepFor(0.5f);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void Background_loading_waits_while_tweens_are_paused()
    {
        var part = TexturePart.Create("Test/Textures/A");
        part.LoadAsync(null);
        // The pause comes after the load has begun, so it must hold back a wait that is already
        // running. The 0.5 s stepped here is several times what the load needs, yet the part stays
        // LOADING until PlayAll.
        Tweening.PauseAll();
        t.Host.StepFor(0.5f);
        Assert.Equal(ResoueceStatus.LOADING, part.Status);

        Tweening.PlayAll();
        t.Host.StepFor(0.12f);
        Assert.True(part.IsLoaded);
    }

    /// <summary>
    /// LOADED means that the attempt is over, not that a texture exists: Texture is null here and
    /// nothing is logged. Code that waits for IsLoaded must still check Texture.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_naming_nothing_still_finishes_without_a_texture(bool async)
    {
        var part = TexturePart.Create("Test/Textures/None");
        TexturePart? reported = null;
        if (async) part.LoadAsync(p => reported = p);
        else part.Load(p => reported = p);
        // Only the background row needs these frames; after the blocking Load they change nothing
        // that is checked.
        t.Host.StepFor(0.2f);

        Assert.Same(part, reported);
        Assert.Equal(ResoueceStatus.LOADED, part.Status);
        Assert.Null(part.Texture);
        Assert.Empty(t.Log.Lines);
    }

    static SpriteRenderer Renderer(string name, Transform? parent, Color color)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Color = color;
        return r;
    }

    [Fact]
    public void A_sprite_group_sets_only_the_alpha_of_its_renderers()
    {
        var root = Renderer("Root", null, new Color(1, 0, 0, 1));
        var a = Renderer("A", root.Transform, new Color(0, 1, 0, 1));
        // B starts at alpha 0.2, so ending at 0.5 shows that the group's alpha replaces the
        // renderer's own. Multiplying the two would give 0.1.
        var b = Renderer("B", root.Transform, new Color(0, 0, 1, 0.2f));
        var group = root.GameObject.AddComponent<SpriteGroup>();

        group.Alpha = 0.5f;

        Assert.Equal(new Color(1, 0, 0, 0.5f), root.Color);
        Assert.Equal(new Color(0, 1, 0, 0.5f), a.Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), b.Color);
    }

    [Fact]
    public void A_group_applies_its_template_alpha_when_it_is_made()
    {
        var template = AssetScope.Build(() =>
        {
            var go = new GameObject("Faded");
            go.AddComponent<SpriteRenderer>();
            // The value goes straight into the field and the renderer's colour is not touched, so
            // an alpha of 0.25 on the copy has to come from the group applying its stored value.
            go.AddComponent<SpriteGroup>()._alpha = 0.25f;
            return go;
        });

        var copy = EngineObject.Instantiate(template);

        Assert.Equal(0.25f, copy.GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void A_fade_moves_every_renderer_and_leaves_the_group_alpha()
    {
        var root = Renderer("Root", null, Color.White);
        var child = Renderer("Child", root.Transform, Color.White);
        var group = root.GameObject.AddComponent<SpriteGroup>();

        group.DOFade(0f, 1f);
        // Halfway through the one-second fade only a value strictly between the ends is asked for,
        // so the check does not depend on the ease. The next 0.6 s takes the total to 1.1 s, past
        // the end.
        t.Host.StepFor(0.5f);
        Assert.InRange(child.Color.A, 0.01f, 0.99f);
        t.Host.StepFor(0.6f);

        Assert.Equal(0f, root.Color.A);
        Assert.Equal(0f, child.Color.A);
        // DOFade writes to the renderers and not to the group's stored alpha, so after a fade
        // Alpha no longer tells what is on screen.
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void An_override_texture_is_drawn_until_another_replaces_it()
    {
        var sprite = new PixelCanvas(2, 2).ToSprite("Base");
        var r = new GameObject("Shown").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        var over = r.GameObject.AddComponent<OverrideSprite>();
        var first = new Texture2D(2, 2);
        var block = new MaterialPropertyBlock();

        over.OverrideTexture = first;
        t.Host.Step();
        r.GetPropertyBlock(block);
        Assert.Same(first, block.GetTexture("_MainTex"));

        // Setting null clears the property but not what is drawn: even with a new sprite on the
        // renderer, the block still holds the first texture. Only another texture takes its place.
        over.OverrideTexture = null;
        r.Sprite = new PixelCanvas(2, 2).ToSprite("Other");
        t.Host.Step();
        r.GetPropertyBlock(block);
        Assert.Same(first, block.GetTexture("_MainTex"));
        Assert.Null(over.OverrideTexture);
    }

    [Fact]
    public void An_override_keeps_the_renderers_other_values()
    {
        var r = new GameObject("Shown").AddComponent<SpriteRenderer>();
        var values = new MaterialPropertyBlock();
        // This value is in the renderer's block before the override arrives. Finding it afterwards
        // shows that the override adds its texture to the existing block instead of setting a
        // fresh one.
        values.SetFloat("_ColorRate", 0.5f);
        r.SetPropertyBlock(values);
        var over = r.GameObject.AddComponent<OverrideSprite>();

        over.OverrideTexture = new Texture2D(1, 1);
        t.Host.Step();

        var block = new MaterialPropertyBlock();
        r.GetPropertyBlock(block);
        Assert.Equal(0.5f, block.GetFloat("_ColorRate"));
    }

    /// <summary>
    /// Hue runs from 0 to 1 round the colour circle, so blue at 240 of 360 degrees is 2/3. Grey has
    /// no hue or saturation, and both come out as 0. The input alpha of 0.5 is lost, and GetColor
    /// returns 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    public void Hsv_colours_convert_from_rgb_and_drop_the_alpha(float r, float g, float b, float h, float s, float v)
    {
        var hsv = new HsvColor(new Color(r, g, b, 0.5f));
        Assert.Equal((h, s, v), (hsv.H, hsv.S, hsv.V));
        Assert.Equal(new Color(r, g, b, 1f), hsv.GetColor());
    }

    [Fact]
    public void Hsv_values_above_one_are_not_clamped()
    {
        // At hue 0 red equals V, which is 2, while green and blue are V * (1 - S) = 2 * 0.5 = 1.
        // Clamping V would give 1 and 0.5 instead.
        var hsv = new HsvColor { H = 0f, S = 0.5f, V = 2f };
        Assert.Equal(new Color(2f, 1f, 1f, 1f), hsv.GetColor());
        Assert.Equal((0f, 0f, 0f), (new HsvColor().H, new HsvColor().S, new HsvColor().V));
    }
}
