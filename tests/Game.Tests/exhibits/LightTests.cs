/*
 * Checks how a colour id turns into sprite colours, from a bare lamp through a whole display to
 * the room's wash and bulb, and how the light buttons change that id. The small lamps are put
 * together by hand with known colours, while displays come from the game's template and are set up
 * through InitInStatus. Fades run on the fixture's host, so a test that starts an animation must
 * step the host past its length before reading colours. Expected tints are computed from
 * MuseumMaster's light colours, with colour 1 as the default and 0 as off.
 */
using System.Numerics;
using Color = Stratum.Engine.Color;

/// <summary>Lights, light buttons, the light-item button and its spots, on a loaded game.</summary>
public class LightTests : IDisposable
{
    readonly FossilFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The alpha of 0.5 differs from both opaque and hidden, so a light that overwrote a sprite's
    /// alpha would be noticed.
    /// </summary>
    static readonly Color Half = new(0.2f, 0.4f, 0.6f, 0.5f);
    static readonly Color Fixed = new(0.9f, 0.1f, 0.1f, 1f);

    // A lamp of two sprites: a half-transparent overlay and one that keeps its own colour.
    GameBaseLight Lamp()
    {
        var go = new GameObject("Lamp");
        // The object stays inactive until both sprites have their colours and are in the list, so
        // activation at the end finds a finished lamp whose starting colours can serve as the
        // default look.
        go.SetActive(false);
        go.Transform.SetParent(f.Root, false);
        var light = go.AddComponent<GameBaseLight>();
        foreach (var (name, clr, enable) in new[] { ("A", Half, true), ("B", Fixed, false) })
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.Transform.SetParent(go.Transform, false);
            r.Color = clr;
            light._lightEtList.Add(new LightEnity { Renderer = r, IsColorEnable = enable });
        }
        go.SetActive(true);
        return light;
    }

    /// <summary>
    /// Index 0 is the overlay that takes the light's colour, index 1 the sprite that keeps its own,
    /// in the order Lamp adds them.
    /// </summary>
    static Color C(GameBaseLight light, int i) => light.EntityList[i].Renderer!.Color;

    /// <summary>
    /// The lamp is first set to colour 4, so going back to the default is a visible change. Ids 9
    /// and -1 have no colour and are stored as 1; id 1 is the default asked for directly.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(1)]
    public void An_unknown_colour_id_shows_the_default_light(int colorId)
    {
        var light = Lamp();
        light.UpdateView(4, 0f, false);
        light.UpdateView(colorId, 0f, false);
        Assert.Equal(1, light.ColorId);
        Assert.Equal((Half, Fixed), (C(light, 0), C(light, 1)));
    }

    [Fact]
    public void A_coloured_light_keeps_each_sprites_alpha_and_the_fixed_sprites_colour_and_off_hides_all()
    {
        var light = Lamp();
        light.UpdateView(4, 0.3f, false);
        var c4 = MuseumMaster.GetLightColor(4);
        // Red, green and blue come from colour 4, but the alpha stays at the overlay's own 0.5.
        Assert.Equal(new Color(c4.R, c4.G, c4.B, 0.5f), C(light, 0));
        Assert.Equal(Fixed, C(light, 1));
        light.UpdateView(0, 0.3f, true);
        // The fade lasts 0.3 seconds, so 0.4 seconds of steps carry it past its end.
        f.Host.StepFor(0.4f);
        Assert.Equal((0f, 0f), (C(light, 0).A, C(light, 1).A));
        // Switching off touches only the alpha: red, green and blue survive, even on the sprite
        // that ignores the light's colour.
        Assert.Equal(Fixed.WithAlpha(0f), C(light, 1));
    }

    [Fact]
    public void A_type1_display_in_colour_4_whitens_its_lamps_and_tints_the_main_view_but_not_the_single_piece()
    {
        var dt = FossilFixture.Display(StandType.TYPE_1);
        var own = FossilFixture.Own(1102, Enumerable.Range(1, 12).ToArray());
        dt.Own = own;
        // Twelve parts are owned but only the first six are placed, and that already makes the
        // display complete, as checked below.
        foreach (var part in own.Target!.PartList.Take(6)) dt.AddStand1Part(own, part);
        dt.ColorId.Value = 4;
        var display = EngineObject.Instantiate(Resources.Load<GameObject>(GameDisplay.TemplatePath)!, f.Root).GetComponent<GameDisplay>()!;
        // The type is set before InitInStatus, so the display is already a status display when it
        // builds its view.
        display._type = DisplayType.STATUS;
        Assert.True(display.InitInStatus(dt.Id));
        Assert.True(dt.GetIsComplete());
        Assert.Equal(4, display.Light!.ColorId);

        var c4 = MuseumMaster.GetLightColor(4);
        // Lamps go 60 percent of the way from the light's colour to white, so a channel of 0.5
        // becomes 0.5 + 0.5 x 0.6 = 0.8. The alpha is then set to 0.8 whatever the colour.
        var lamp = Color.Lerp(c4, Color.White, 0.6f).WithAlpha(0.8f);
        Assert.All(display.Light._bulbLightList, r => Assert.Equal(lamp, r.Color));
        Assert.All(display.Fossil1Main!.TotalList.Where(x => x.Overlay != null), x => Assert.Equal(c4, x.Overlay!.Renderer!.Color));
        // The single piece keeps the tint of colour 1 although the display is lit in colour 4.
        // Parts without an overlay are left out of both checks.
        var def = MuseumMaster.GetLightColor(1);
        Assert.All(display.Fossil!.TotalList.Where(x => x.Overlay != null), x => Assert.Equal(def, x.Overlay!.Renderer!.Color));
    }

    [Fact]
    public void The_unlit_case_takes_its_fixed_colours_whatever_colour_is_stored()
    {
        var dt = FossilFixture.Display(StandType.TYPE_2);
        dt.Own = FossilFixture.Own(1202, 1);
        // Colour 6 is stored on purpose: the view must report 0 and ignore it, so the stored id
        // and the shown id can differ.
        dt.ColorId.Value = 6;
        var display = EngineObject.Instantiate(Resources.Load<GameObject>(GameDisplay.TemplatePath)!, f.Root).GetComponent<GameDisplay>()!;
        display._type = DisplayType.STATUS;
        display.InitInStatus(dt.Id);
        Assert.Equal(0, display.Light!.ColorId);
        var list = display.Light.EntityList;
        Assert.Equal(new Color(0.7647f, 0.7607f, 0.745f, 0.7882f), list[0].Renderer!.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), list[7].Renderer!.Color);
        // Skip 2 and take 5 covers entries 2 to 6, which are invisible in the unlit case.
        Assert.All(list.Skip(2).Take(5), et => Assert.Equal(0f, et.Renderer!.Color.A));
    }

    /// <summary>
    /// A bulb value of zero or more is a grey level to expect, such as 0.4 when off. The -1 is only
    /// a marker that the bulb's colour has to be computed from the light colour. The wash's 0.5 is
    /// the alpha its sprite started with.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(0, 0f, 0.4f)]
    [InlineData(3, 0.5f, -1f)]
    public void The_rooms_wash_shows_only_under_a_coloured_light_and_the_lamps_bulb_follows(int colorId, float washAlpha, float bulb)
    {
        var go = new GameObject("Room");
        // Wash and lamp hang under one inactive object, so neither wakes before its renderer is
        // assigned.
        go.SetActive(false);
        go.Transform.SetParent(f.Root, false);
        var washRdr = new GameObject("Wash").AddComponent<SpriteRenderer>();
        washRdr.Transform.SetParent(go.Transform, false);
        washRdr.Color = Half;
        var wash = go.AddComponent<GameMuseumRoomLight>();
        wash._lightEtList.Add(new LightEnity { Renderer = washRdr });
        var lampGo = new GameObject("Lamp");
        lampGo.Transform.SetParent(go.Transform, false);
        var bulbRdr = lampGo.AddComponent<SpriteRenderer>();
        var lamp = lampGo.AddComponent<GameMuseumLight>();
        lamp._bulb = bulbRdr;
        go.SetActive(true);

        wash.UpdateView(colorId, 0f, false);
        lamp.UpdateView(colorId, 0f, false);
        Assert.Equal(washAlpha, washRdr.Color.A, 3);
        var expected = bulb >= 0f ? new Color(bulb, bulb, bulb, 1f) : Color.Lerp(MuseumMaster.GetLightColor(colorId), Color.White, 0.6f);
        Assert.Equal(expected, bulbRdr.Color);
    }

    /// <summary>
    /// Records the colour ids in the order the button hands them over, so a test can check the
    /// sequence as well as the number of calls.
    /// </summary>
    sealed class Target : ILightButtonTarget
    {
        public readonly List<int> Colors = new();
        public void UpdateColor(int colorId, bool isAnim) => Colors.Add(colorId);
    }

    GameLightButton LightButton() => GameLightButton.Create(f.Root)!;

    [Fact]
    public void Each_tap_hands_the_next_colour_to_the_target_and_eight_taps_come_round_again()
    {
        var btn = LightButton();
        var target = new Target();
        btn.Target = target;
        btn.UpdateView(1, false);
        // Starting from 1, seven taps lead to 8 and the eighth wraps to 1, which puts the first
        // part back in the raised place.
        for (int i = 0; i < 8; i++) btn.OnSelect();
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7, 8, 1 }, target.Colors);
        Assert.Equal(1, btn.ColorId);
        // The chosen part is raised, the others not, and the label sits under the chosen one.
        Assert.Equal(-0.5f, btn.SelectedPart!.Transform.LocalPosition.Y);
        Assert.All(btn.PartList.Skip(1), p => Assert.Equal(-3.5f, p.Transform.LocalPosition.Y));
        // The label's X is the chosen part's X with its sign turned.
        Assert.Equal(-btn.SelectedPart.Transform.LocalPosition.X, btn._labelTf!.LocalPosition.X);

        // A disabled button swallows the tap: the target hears nothing and the count stays at
        // eight.
        btn.BtnEnable = false;
        btn.OnSelect();
        Assert.Equal(8, target.Colors.Count);
    }

    [Fact]
    public void Off_is_carried_by_no_part_so_the_second_part_is_chosen_unraised_and_the_next_tap_takes_the_third()
    {
        var btn = LightButton();
        btn.UpdateView(0, false);
        Assert.Same(btn.PartList[1], btn.SelectedPart);
        Assert.All(btn.PartList, p => Assert.Equal(-3.5f, p.Transform.LocalPosition.Y));
        // The step is taken from the chosen part, not from the colour id: after 0 the second part
        // counts as chosen, so the tap gives 3 and not 1.
        btn.OnSelect();
        Assert.Equal(3, btn.ColorId);
    }

    [Fact]
    public void Spending_a_light_item_needs_one_and_lights_the_display_for_three_minutes()
    {
        var player = DataManager.Instance.Player;
        var item = player.GetItem(ItemId.LIGHT)!;
        // With no item in stock and both light values at -1, a refused tap can be told from one
        // that started a light or took the stock below zero.
        item.Number!.Amount = 0;
        player.LightSecLeft.Value = -1f;
        player.LightDispId.Value = -1;
        var btn = GameLightItemButton.Create(f.Root)!;
        var dt = FossilFixture.Display(StandType.TYPE_2);
        btn.Target = f.DisplayObject(dt);

        btn.OnSelect();
        Assert.Equal(ButtonSoundStatus.BEEP, btn.SoundStatus);
        Assert.Equal((-1f, -1, 0L), (player.LightSecLeft.Value, player.LightDispId.Value, item.Number.Amount));

        // The refused tap left BEEP behind. Putting CLICK back first shows that the successful tap
        // does not set BEEP again.
        btn.SoundStatus = ButtonSoundStatus.CLICK;
        item.Number.Amount = 2;
        btn.OnSelect();
        Assert.Equal(ButtonSoundStatus.CLICK, btn.SoundStatus);
        // Three minutes are 180 seconds; the display's id is stored with them, and one of the two
        // items is used up.
        Assert.Equal((180f, dt.Id, 1L), (player.LightSecLeft.Value, player.LightDispId.Value, item.Number.Amount));
    }

    [Fact]
    public void A_left_spot_of_a_great_stand_stands_mirrored_and_fades_out_beam_by_beam()
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(GameDisplay.TemplatePath)!, f.Root);
        // The search includes inactive children, so a spot that is hidden in the template is still
        // found.
        var spot = go.GetComponentsInChildren<GameLightItemSpotPart>(true).First(s => s.Direction == SpotDirection.LEFT);
        spot.Init();
        spot.Show(StandType.TYPE_5, false);
        Assert.Equal(new Vector3(-64f, -66f, 0f), spot.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.8f, 4f, 1f), spot._light1Rdr!.Transform.LocalScale);
        // After 1.1 seconds the fade-in is over: the base is opaque, while both beams stop at an
        // alpha of 0.3.
        f.Host.StepFor(1.1f);
        Assert.Equal((1f, 0.3f, 0.3f), (spot.BaseRenderer!.Renderer!.Color.A, spot._light1Rdr.Renderer!.Color.A, spot._light2Rdr!.Renderer!.Color.A));

        spot.Hide(true);
        // The beams are gone after 0.65 seconds, but the object must stay active because the
        // hiding is not finished yet. It is switched off only within the following half second.
        f.Host.StepFor(0.65f);
        Assert.Equal((0f, 0f), (spot._light1Rdr.Renderer.Color.A, spot._light2Rdr.Renderer.Color.A));
        Assert.True(spot.GameObject.ActiveSelf);
        f.Host.StepFor(0.5f);
        Assert.False(spot.GameObject.ActiveSelf);
    }
}
