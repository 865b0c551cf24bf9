/// <summary>The radar device: it sinks onto the field centre, scans, and rises away; its shadow stays on the ground.</summary>
public class GameDigRadarItem : GameDigItem
{
    public const string StateRadar = "DigItem203_Radar";
    const float Hover = 12f;

    internal ObjectRenderer? _shadowRdr;

    public static GameDigRadarItem? Create(Transform parent) => Create<GameDigRadarItem>(GameResource.Instance?.DigItem203Prefab, parent);

    /// <summary><paramref name="onComplete"/> comes 1.8 s after the start, before the device rises away.</summary>
    public override void RunStart(Action? onComplete)
    {
        Show(false);
        PlayState(StateRadar);
        float y0 = Transform.LocalPosition.Y;
        Transform.LocalPositionY(y0 + Hover);
        var shadow = _shadowRdr?.Transform;
        shadow?.LocalPositionY(-16f);
        var seq = Tweening.Sequence().Append(Transform.TweenLocalMoveY(y0, 1f));
        if (shadow != null) seq.Join(shadow.TweenLocalMoveY(-4f, 1f));
        seq.AppendInterval(0.8f)
            .AppendCallback(() => onComplete?.Invoke())
            .Append(Transform.TweenLocalMoveY(y0 + Hover, 0.5f));
        if (shadow != null) seq.Join(shadow.TweenLocalMoveY(-16f, 0.5f));
        seq.AppendCallback(Remove).SetTarget(this);
    }

    public const string TemplatePath = "Prefabs/World/DigItem203Prefab";

    /// <summary>The radar with its blinking lamp, and its shadow on the ground.</summary>
    public static GameObject BuildTemplate()
    {
        var scan = Frames(StateRadar, "Body", 0.2f, ResearchArt.RadarFrame0, ResearchArt.RadarFrame1);
        var item = BuildRoot<GameDigRadarItem>("DigItem203", new RuntimeAnimatorController("DigItem203").AddState(StateRadar, scan));
        item._shadowRdr = TemplateParts.Part(item.Transform, "Shadow", ResearchArt.Load(ResearchArt.ItemShadow), ItemLayer, 0, localPosition: new Vector3(0f, -16f, 0f));
        TemplateParts.AddSprite(TemplateParts.Child(item.Transform, "Body"), ResearchArt.Load(ResearchArt.RadarFrame0), ItemLayer, 1);
        return item.GameObject;
    }
}
