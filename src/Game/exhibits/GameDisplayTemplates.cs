using System.Numerics;

/// <summary>
/// The display template ("Prefabs/GameDisplayPrefab") and the parts it is made of: the stand with
/// its three sprite layers, light decorations, light-item spots and animator; the display light
/// of eight tinted sprites with its lamp; and the three completion sparkles. Orders are the
/// template's base orders: glows under the fossil views, beams and lamp above them.
/// </summary>
public static class GameDisplayTemplates
{
    const string Layer = nameof(SortingLayerName.Default);
    const float LampY = 62f;

    public static GameObject BuildDisplay()
    {
        var go = new GameObject("GameDisplayPrefab");
        var display = go.AddComponent<GameDisplay>();
        display._sorting = go.AddComponent<SortingLayerControl>();
        display._displayMat = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.Display));
        display._maskInteraction = MaskInteraction.VisibleInsideMask;
        display._stand = BuildStand(go.Transform);
        display._light = BuildLight(go.Transform, display);
        display._compEff = BuildSparkle(go.Transform, "CompEff", new Vector2(70f, 50f), 1);
        display._comp4Eff = BuildSparkle(go.Transform, "Comp4Eff", new Vector2(130f, 50f), 2);
        display._comp5Eff = BuildSparkle(go.Transform, "Comp5Eff", new Vector2(130f, 150f), 3);
        return go;
    }

    static GameStand BuildStand(Transform parent)
    {
        var go = TemplateParts.Child(parent, "Stand");
        // Before the stand: switching on restarts the animator, and the stand then poses its status again.
        var anim = go.AddComponent<Animator>();
        var stand = go.AddComponent<GameStand>();
        stand._standAnim = anim;
        stand._stand = TemplateParts.Part(go.Transform, "Stand", null, Layer, 0);
        stand._sea = TemplateParts.Part(go.Transform, "Sea", null, Layer, 1);
        stand._pole = TemplateParts.Part(go.Transform, "Pole", null, Layer, 2);
        stand._lightContents = TemplateParts.Child(go.Transform, "LightContents").AddComponent<ObjectBase>();
        stand._customLightContents = TemplateParts.Child(go.Transform, "CustomLightContents").AddComponent<ObjectBase>();
        // The stand's front edge catches the light; a complete stand's gold trim glints.
        Sprite(stand._lightContents.Transform, "Rim", ExhibitArt.Rim, new Vector3(0f, -12f, 0f), 1460, new Color(1f, 1f, 1f, 0.2f));
        Sprite(stand._customLightContents.Transform, "Rim", ExhibitArt.Rim, new Vector3(0f, -12f, 0f), 1460, new Color(1f, 0.9f, 0.5f, 0.35f));
        foreach (var dr in new[] { SpotDirection.RIGHT, SpotDirection.LEFT })
            stand._lightItemSpotPartList.Add(BuildSpot(go.Transform, dr));
        anim.RuntimeAnimatorController = StandController();
        return stand;
    }

    static GameLightItemSpotPart BuildSpot(Transform parent, SpotDirection dr)
    {
        var go = TemplateParts.Child(parent, "Spot" + dr);
        var spot = go.AddComponent<GameLightItemSpotPart>();
        spot.Direction = dr;
        spot._baseRdr = TemplateParts.Part(go.Transform, "Base", ExhibitArt.Load(ExhibitArt.SpotFoot), Layer, 811);
        var head = TemplateParts.Child(go.Transform, "Head", new Vector3(0f, 13f, 0f));
        spot._headTf = head.Transform;
        spot._headRdr = TemplateParts.Part(head.Transform, "HeadRdr", ExhibitArt.Load(ExhibitArt.SpotHead), Layer, 812);
        // The beams leave the head's lens and reach over the stand.
        spot._light1Rdr = TemplateParts.Part(head.Transform, "Light1", ExhibitArt.Load(ExhibitArt.SpotBeam), Layer, 5850, localPosition: new Vector3(0f, 2f, 0f));
        spot._light1Rdr.Transform.LocalRotationZ = 180f;
        spot._light2Rdr = TemplateParts.Part(head.Transform, "Light2", ExhibitArt.Load(ExhibitArt.SpotBeam), Layer, 5851, localPosition: new Vector3(0f, 2f, 0f));
        spot._light2Rdr.Transform.LocalRotationZ = 180f;
        spot._light2Rdr.Transform.LocalScale = new Vector3(0.6f, 1.2f, 1f);
        foreach (var r in new[] { spot._light1Rdr, spot._light2Rdr }) r.Renderer!.Color = new Color(1f, 0.95f, 0.75f, 1f);
        return spot;
    }

    // Eight light sprites in the order the unlit case's colours expect, and the lens as the lamp.
    static GameDisplayLight BuildLight(Transform parent, GameDisplay display)
    {
        var go = TemplateParts.Child(parent, "Light");
        var light = go.AddComponent<GameDisplayLight>();
        light.Target = display;
        var warm = new Color(1f, 0.93f, 0.75f, 1f);
        var housing = Sprite(go.Transform, "Housing", ExhibitArt.LampHousing, new Vector3(0f, LampY + 8f, 0f), 5810, new Color(0.85f, 0.84f, 0.82f, 1f));
        var lens = Sprite(go.Transform, "Lens", ExhibitArt.LampLens, new Vector3(0f, LampY, 0f), 5811, warm);
        var beam = Sprite(go.Transform, "Beam", ExhibitArt.Beam, new Vector3(0f, LampY, 0f), 5800, warm.WithAlpha(0.4f));
        beam.Transform.LocalScale = new Vector3(1.4f, 1.45f, 1f);
        var pool = Sprite(go.Transform, "Pool", ExhibitArt.Pool, new Vector3(0f, 4f, 0f), 1450, warm.WithAlpha(0.5f));
        var halo = Sprite(go.Transform, "Halo", ExhibitArt.Halo, new Vector3(0f, 26f, 0f), 1400, warm.WithAlpha(0.3f));
        var side = Sprite(go.Transform, "Side", ExhibitArt.Pool, new Vector3(0f, -14f, 0f), 1455, warm.WithAlpha(0.15f));
        var glow = Sprite(go.Transform, "Glow", ExhibitArt.Halo, new Vector3(0f, LampY, 0f), 5805, new Color(1f, 0.85f, 0.5f, 0.25f));
        glow.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        var cap = Sprite(go.Transform, "Cap", ExhibitArt.LampCap, new Vector3(0f, LampY + 4f, 0f), 5812, Color.White);
        // The lamp's housing and cap keep their own colours.
        foreach (var r in new[] { housing, lens, beam, pool, halo, side, glow, cap })
            light._lightEtList.Add(new LightEnity { Renderer = r, IsColorEnable = r != housing && r != cap });
        light._bulbLightList.Add(lens);
        return light;
    }

    static GameObject BuildSparkle(Transform parent, string name, Vector2 area, int seed)
    {
        var go = TemplateParts.Child(parent, name, new Vector3(0f, area.Y * 0.3f, 0f));
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Sprite = ExhibitArt.Load(ExhibitArt.Sparkle);
        emitter.Rate = area.X * area.Y / 1500f;
        emitter.Lifetime = new FloatRange(0.6f, 1.2f);
        emitter.StartSpeed = new FloatRange(area.X * 0.2f, area.X * 0.5f);
        emitter.Direction = 90f;
        emitter.Spread = 160f;
        emitter.Gravity = new Vector2(0f, -area.X * 0.3f);
        emitter.StartSize = new FloatRange(3f, 6f);
        emitter.ColorOverLifetime = new[]
        {
            new Keyframe<Color>(0f, new Color(1f, 0.95f, 0.6f, 0f)),
            new Keyframe<Color>(0.3f, new Color(1f, 0.95f, 0.6f, 1f)),
            new Keyframe<Color>(1f, new Color(1f, 1f, 1f, 0f)),
        };
        emitter.MaxParticles = 24;
        emitter.Seed = seed;
        go.SetActive(false);
        return go;
    }

    static SpriteRenderer Sprite(Transform parent, string name, string sprite, Vector3 pos, int order, Color color)
    {
        var r = TemplateParts.AddSprite(TemplateParts.Child(parent, name, pos), ExhibitArt.Load(sprite), Layer, order);
        r.Color = color;
        return r;
    }

    /// <summary>
    /// The stand's states for every stand type: not made, made, the three complete variants (the
    /// marine stand with the water in its basin, the pterosaur stand with its pole) and the making
    /// and completion animations, which call the sound handlers and end with
    /// <see cref="GameStand.AnimEnded"/>. Every state sets all three layers, so none keeps the water
    /// or the pole of the state before. Made with the template, so every stand copied from it shares it.
    /// </summary>
    public static RuntimeAnimatorController StandController()
    {
        var ctl = new RuntimeAnimatorController("GameStand");
        for (int t = 1; t <= 5; t++)
        {
            var type = (StandType)t;
            var init = MuseumArt.Stand(type, StandStatus.INIT);
            var made = MuseumArt.Stand(type, StandStatus.MADE);
            ctl.AddState(GameStand.StateName(t, 1), Still(GameStand.StateName(t, 1), new Look(init)));
            ctl.AddState(GameStand.StateName(t, 2), Still(GameStand.StateName(t, 2), new Look(made)));
            ctl.AddState(GameStand.StateName(t, 2, true), Making(GameStand.StateName(t, 2, true), init, made));
            for (int v = 3; v <= 5; v++)
            {
                var look = new Look(MuseumArt.CompleteStand(type, v),
                    v == 4 ? MuseumArt.Sea(type, 0) : null, v == 4 ? MuseumArt.Sea(type, 1) : null,
                    v == 5 ? MuseumArt.Pole(type) : null);
                ctl.AddState(GameStand.StateName(t, v), Still(GameStand.StateName(t, v), look));
                ctl.AddState(GameStand.StateName(t, v, true), Completing(GameStand.StateName(t, v, true), made, look));
            }
        }
        ctl.SetDefaultState(GameStand.StateName(2, 1));
        return ctl;
    }

    // What a state shows on the stand's three layers; the water comes in two frames of its ripple.
    readonly record struct Look(Sprite? Stand, Sprite? Sea = null, Sprite? Sea2 = null, Sprite? Pole = null);

    const float RippleSeconds = 1.6f;

    static Keyframe<Sprite?> Show(float time, Sprite? sprite) => new(time, sprite, Interpolation.Step);

    // At rest; the water ripples, the rest stands still.
    static AnimationClip Still(string name, Look look)
    {
        bool ripples = look.Sea2 != null;
        var clip = new AnimationClip(name, ripples ? RippleSeconds : 0.1f, loop: ripples)
            .AddSprite("Stand", Show(0f, look.Stand))
            .AddLocalScale("Stand", new Keyframe<Vector3>(0f, Vector3.One))
            .AddLocalScale("Pole", new Keyframe<Vector3>(0f, Vector3.One))
            .AddSprite("Pole", Show(0f, look.Pole))
            .AddAlpha("Sea", new Keyframe<float>(0f, 1f));
        return ripples
            ? clip.AddSprite("Sea", Show(0f, look.Sea), Show(RippleSeconds / 2f, look.Sea2))
            : clip.AddSprite("Sea", Show(0f, look.Sea));
    }

    // Chalk marks, two strokes of the pickaxe, the drill and then the hammer, and the stand drops into place.
    static AnimationClip Making(string name, Sprite? from, Sprite? to)
    {
        const float len = 1.8f, set = 1.3f;
        return new AnimationClip(name, len)
            .AddSprite("Stand", Show(0f, from), Show(set, to))
            .AddSprite("Sea", Show(0f, null))
            .AddSprite("Pole", Show(0f, null))
            .AddLocalScale("Stand",
                new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(set, new Vector3(1.1f, 0.85f, 1f)),
                new Keyframe<Vector3>(set + 0.15f, new Vector3(0.95f, 1.08f, 1f)), new Keyframe<Vector3>(set + 0.3f, Vector3.One))
            .AddEvent(0.1f / len, nameof(GameStand.PlaySoundPickaxe))
            .AddEvent(0.3f / len, nameof(GameStand.PlaySoundPickaxe))
            .AddEvent(0.45f / len, nameof(GameStand.PlaySoundDrill))
            .AddEvent(0.9f / len, nameof(GameStand.PlaySoundHammer))
            .AddEvent(set / len, nameof(GameStand.PlaySoundStandSet))
            .AddEvent(1f, nameof(GameStand.AnimEnded));
    }

    // The made stand swells and turns complete with a chime; the water rises into the basin and
    // the pole grows out of its socket, and it settles.
    static AnimationClip Completing(string name, Sprite? from, Look to)
    {
        const float len = 1.2f, turn = 0.5f;
        var clip = new AnimationClip(name, len)
            .AddSprite("Stand", Show(0f, from), Show(turn, to.Stand))
            .AddSprite("Sea", Show(0f, null), Show(turn, to.Sea))
            .AddSprite("Pole", Show(0f, null), Show(turn, to.Pole))
            .AddLocalScale("Stand",
                new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.45f, new Vector3(1.06f, 1.06f, 1f)),
                new Keyframe<Vector3>(0.7f, Vector3.One))
            .AddAlpha("Sea", new Keyframe<float>(0f, 0f), new Keyframe<float>(turn, 0f), new Keyframe<float>(0.9f, 1f))
            .AddLocalScale("Pole",
                new Keyframe<Vector3>(0f, new Vector3(1f, 0f, 1f)), new Keyframe<Vector3>(turn, new Vector3(1f, 0f, 1f)),
                new Keyframe<Vector3>(0.8f, new Vector3(1f, 1.08f, 1f)), new Keyframe<Vector3>(0.9f, Vector3.One))
            .AddEvent(turn / len, nameof(GameStand.PlaySoundComplete))
            .AddEvent(1f, nameof(GameStand.AnimEnded));
        return clip;
    }
}
