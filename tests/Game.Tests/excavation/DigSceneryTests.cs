/// <summary>
/// Checks what is drawn around the dig field: the site's background and frame, the cost preview on
/// the stamina gauge, the boxes for finds, the counting balloon, the glow and the digging figures.
/// The tests share no state, since xUnit gives each its own fixture. Most of them start an
/// animation and then step the fixture's host by a chosen time, so the expected values belong to
/// that moment, and a changed duration in the game moves them.
/// </summary>
public sealed class DigSceneryTests : IDisposable
{
    readonly DigFixture f = new();

    public void Dispose() => f.Dispose();

    GameBlockGroup Field => f.Field;

    /// <summary>
    /// Sets the field up for two sites in a row, to see both that the fossil selects the scenery
    /// and that the scenery of the earlier site does not stay behind.
    /// </summary>
    [Fact]
    public void The_background_and_frame_of_the_fossils_site_are_put_up_on_the_dig_layer_inside_the_mask()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1), fossilId: 1215);
        var bg = Field.Bg!;
        Assert.Equal((23, 2), (bg.BgId, bg.FrameId));
        Assert.Equal("AreaBg23(Clone)", bg.BgObj!.Name);
        Assert.Equal(new Vector3(0f, -234f, 0f), bg.Frame!.Transform.LocalPosition);
        // The frame's origin is the grid's centre.
        Assert.Equal(Field.Transform.Position, bg.Frame.Transform.Position);
        var renderers = bg.GetComponentsInChildren<SpriteRenderer>(true);
        // Inactive renderers are included in the list. One on another layer, or without the mask
        // interaction, would be drawn outside the opening of the dig screen once it is switched
        // on.
        Assert.All(renderers, r => Assert.Equal(("ResearchDialog", SpriteMaskInteraction.VisibleInsideMask), (r.SortingLayerName, r.MaskInteraction)));

        var oldBg = bg.BgObj;
        f.SetUp(DigFixture.Stage(5, 5, 1), fossilId: 1201);
        // The old background is only gone after a step, so the checks for its removal and for the
        // single remaining background have to wait for it.
        f.Host.Step();
        Assert.True(oldBg.IsDestroyed);
        Assert.Equal((11, 1), (bg.BgId, bg.FrameId));
        Assert.Single(bg.Transform.Cast<Transform>(), t => t.Name.StartsWith("AreaBg", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a maximum of 100 one unit is 1.1 wide. A triple tap covers 3.3, but with 2 units left
    /// it is cut to 2.2, and an empty meter shows no preview.
    /// </summary>
    [Theory]
    [InlineData(PowerRate.SINGLE, 100, 100, 1.1f)]
    [InlineData(PowerRate.TRIPLE, 100, 100, 3.3f)]
    [InlineData(PowerRate.TRIPLE, 100, 2, 2.2f)]
    [InlineData(PowerRate.DOBULE, 10, 0, 0f)]
    public void The_cost_preview_covers_a_taps_cost_at_the_end_of_the_meter_and_never_more_than_is_left(PowerRate rate, int max, int left, float width)
    {
        var gauge = Field.Gauge!;
        gauge.ValueMax = max;
        gauge.UpdateDamageRate(rate);
        gauge.UpdateValue(left, false, null);
        var meter = gauge.MeterRdr;
        var sub = gauge.MeterSubRdr!;
        Assert.Equal(width, sub.Size.X, 3);
        // The preview is anchored at the right end of the meter and reaches to the left, so its
        // own position is the meter's start plus its width.
        Assert.Equal(meter.Transform.LocalPosition.X + meter.Size.X, sub.Transform.LocalPosition.X, 3);
        // The left end of the preview may not pass the start of the meter. The small tolerance
        // takes up float rounding.
        Assert.True(sub.Transform.LocalPosition.X - sub.Size.X >= meter.Transform.LocalPosition.X - 1e-3f);
    }

    [Fact]
    public void The_cost_preview_pulses()
    {
        var sub = Field.Gauge!.MeterSubRdr!;
        Assert.Equal(0.25f, sub.Color.A, 3);
        f.Host.StepFor(1f);
        // One pulse takes two seconds, from 0.25 up to about 0.7 and back. Ranges are used because
        // the steps need not land exactly on the turning points.
        Assert.InRange(sub.Color.A, 0.67f, 0.7f);
        f.Host.StepFor(1f);
        Assert.InRange(sub.Color.A, 0.25f, 0.28f);
    }

    [Fact]
    public void A_box_shows_its_kind_takes_one_find_and_closes_its_lid_over_it()
    {
        var box = Field.GetContainerList[0];
        // With false the box stays hidden, but its sprite is already chosen by the kind.
        box.UpdateView(ResearchBoxType.PIECE, false);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal("search_dig_container_special", box._containerRdr!.Renderer!.Sprite!.Name);
        box.UpdateView(ResearchBoxType.STANDARD, true);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal("search_dig_container", box._containerRdr.Renderer.Sprite!.Name);
        // A box shown by the update starts 14 high and drops to 2 within a quarter of a second.
        Assert.Equal(14f, box._containerRdr.Transform.LocalPosition.Y);
        f.Host.StepFor(0.25f);
        Assert.Equal(2f, box._containerRdr.Transform.LocalPosition.Y);
        Assert.Equal(1f, box._shadowRdr!.Renderer!.Color.A);

        var part = f.Display(1205).Own!.Target!.GetPart(1)!;
        // The box takes its own new mark from the find, so the part has to be marked before
        // RunGet.
        part.Info.Type = InformationType.NEW;
        var find = GameResearchFossil.Create(part, ResearchFossilStatus.DIG, null, f.Reference.RootContents!)!;
        box.RunGet(find);
        Assert.True(box.IsGet);
        Assert.True(box.IsNew);
        // By now the find has landed as a child of the box, 12 above its origin, and the lid must
        // still be off. The lid comes later and the find is switched off under it.
        f.Host.StepFor(0.65f);
        Assert.Same(box.Transform, find.Transform.Parent);
        Assert.Equal(box.Transform.Position + new Vector3(0f, 12f, 0f), find.Transform.Position);
        Assert.False(box._coverRdr!.GameObject.ActiveSelf);
        f.Host.StepFor(2.2f);
        Assert.True(box._coverRdr.GameObject.ActiveSelf);
        Assert.Equal(4f, box._coverRdr.Transform.LocalPosition.Y);
        Assert.False(find.GameObject.ActiveSelf);

        // Clear takes back both the taken state and the lid, which otherwise would stay on the
        // box.
        box.Clear();
        Assert.False(box.IsGet);
        Assert.False(box._coverRdr.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_piece_box_pops_in_when_its_piece_arrives()
    {
        var box = Field.GetContainerList[1];
        box.UpdateView(ResearchBoxType.PIECE, false);
        var piece = GameResearchFossilPiece.Create(DigFixture.Dm.Collection.GetById(1402)!.Target!, 1, ResearchFossilStatus.DIG, null, f.Reference.RootContents!)!;
        box.RunGet(piece);
        Assert.True(box.GameObject.ActiveSelf);
        // No time has been stepped since RunGet, so the box is still at 14, the start of its drop.
        Assert.Equal(14f, box._containerRdr!.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(3, 7, "+4")]
    [InlineData(5, 5, "")]
    [InlineData(8, 2, "")]
    public void The_counting_balloon_steps_one_a_tenth_of_a_second_after_a_fifth(int from, int to, string text)
    {
        var balloon = GameScoreBalloon.Build(f.Reference.RootContents!, "Balloon", Vector3.Zero, "ResearchDialog", 1);
        Assert.False(balloon.GameObject.ActiveSelf);
        var values = new List<int>();
        balloon.OnUpdate += values.Add;
        bool done = false;
        balloon.RunShow(from, to, () => done = true);
        Assert.True(balloon.GameObject.ActiveSelf);
        Assert.Equal(text, balloon.Text);
        // The starting value is reported at once, before the wait, so a listener can show it
        // immediately.
        Assert.Equal(new[] { from }, values);
        // The first step is due at 0.2 + 0.1 = 0.3 seconds, so at 0.25 there is still one value.
        f.Host.StepFor(0.25f);
        Assert.Single(values);
        // Equal or falling counts still take one step. From 3 to 7 there are four, ending at 0.6
        // seconds.
        int steps = Math.Max(to - from, 1);
        f.Host.StepFor(0.1f * steps + 0.02f);
        Assert.True(done);
        Assert.False(balloon.GameObject.ActiveSelf);
        // From 3 to 7 the values are 3, 4, 5, 6, 7. Without a rise the loop adds nothing and the
        // end follows directly: 5, 5 or 8, 2.
        var expected = new List<int> { from };
        for (int v = from + 1; v < to; v++) expected.Add(v);
        expected.Add(to);
        Assert.Equal(expected, values);
        // More time must bring no further values after the balloon has closed.
        f.Host.StepFor(0.5f);
        Assert.Equal(expected.Count, values.Count);
    }

    [Fact]
    public void The_glow_fades_in_turning_and_fades_out()
    {
        var light = GameLight.Create(f.Reference.RootContents!)!;
        Assert.Equal(0f, light.Renderer!.Color.A);
        light.Show(true);
        f.Host.StepFor(0.3f);
        Assert.Equal(0.7f, light.Renderer.Color.A, 3);
        float z = light.Transform.LocalRotationZ;
        f.Host.StepFor(1f);
        // The glow turns clockwise by 18 degrees a second. The angle is measured from after the
        // fade, so the time of the fade does not count.
        Assert.Equal(z - 18f, light.Transform.LocalRotationZ, 1);
        light.Hide(true);
        // The object has to stay active while it fades, and is switched off only at the end.
        Assert.True(light.GameObject.ActiveSelf);
        f.Host.StepFor(0.3f);
        Assert.False(light.GameObject.ActiveSelf);
        Assert.False(light.Visible);
    }

    [Fact]
    public void The_figures_dig_while_play_lasts_and_the_players_own_walks_off_while_a_machine_works()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1), fossilId: 1215);
        var bg = Field.Bg!;
        var player = bg.Player!;
        Assert.Equal(2, bg.PersonList.Count);
        Assert.All(bg.PersonList.Append(player), p => Assert.Equal(nameof(SortingLayerName.ResearchDialog), p.PersonRenderer!.Renderer!.SortingLayerName));
        var home = player.Transform.LocalPosition;
        f.Start();
        Assert.True(bg.IsStart);
        // A result from UpdateDig means the figure is digging, and null means it rests. The checks
        // below read it that way.
        Assert.NotNull(bg.UpdateDig(bg.PersonList[0]));

        bool gone = false;
        bg.FadeoutPlayer(() => gone = true);
        f.Host.StepFor(0.45f);
        // The callback comes when the player has gone, but the busy state lasts until FadeinPlayer
        // has finished. Meanwhile only the player stops digging.
        Assert.True(gone && bg.IsPlayerBusy);
        Assert.False(player.Visible);
        Assert.Null(bg.UpdateDig(player));
        Assert.NotNull(bg.UpdateDig(bg.PersonList[1]));

        bool back = false;
        bg.FadeinPlayer(() => back = true);
        f.Host.StepFor(0.45f);
        Assert.True(back && !bg.IsPlayerBusy && player.Visible);
        // Walking off and back must not shift the player, or repeated machines would move the
        // figure away from its place.
        Assert.Equal(home.X, player.Transform.LocalPosition.X, 3);

        bg.EndGame();
        Assert.Null(bg.UpdateDig(bg.PersonList[0]));
        Assert.Null(bg.UpdateDig(player));
    }
}
