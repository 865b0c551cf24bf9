/// <summary>The container item's magnet: it hops from where the item icon landed onto the reserved get box, drops off and lifts away.</summary>
public class GameDigMagnetItem : GameDigItem
{
    /// <summary>
    /// BuildTemplate fills these three references; RunStart reads them null-tolerantly, so a
    /// missing part only drops its own effect.
    /// </summary>
    internal ObjectRenderer? _bodyRdr;
    internal ObjectRenderer? _coverRdr;
    internal ObjectRenderer? _shadowRdr;

    public static GameDigMagnetItem? Create(Transform parent) => Create<GameDigMagnetItem>(GameResource.Instance?.DigItem204Prefab, parent);

    /// <summary>
    /// Does nothing and does not call onComplete, because the hop needs a destination; use the
    /// overload that takes a target.
    /// </summary>
    public override void RunStart(Action? onComplete) { }

    /// <summary>Lands 14 units above <paramref name="target"/>; <paramref name="onComplete"/> comes 0.2 s after landing.</summary>
    public void RunStart(Transform target, Action? onComplete)
    {
        Show(false);
        _shadowRdr?.Hide(false);
        // The offset is added in the space of the target's parent and then converted to world
        // space, so the parent's scale and rotation affect it but the target's own do not.
        var local = target.LocalPosition + new Vector3(0f, 14f, 0f);
        var p = target.Parent != null ? target.Parent.TransformPoint(local) : local;
        // Keeps the item's own Z, so the hop changes only its X and Y.
        var end = new Vector3(p.X, p.Y, Transform.Position.Z);
        Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        // The hop takes 0.8 s with the growth inside it, so onComplete fires at 1.0 s, the lift
        // ends at 1.5 s and the item is then removed.
        var seq = Tweening.Sequence()
            .Append(Transform.TweenJump(end, 1f, 1, 0.8f))
            .Join(Transform.TweenScale(Vector3.One, 0.5f))
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                onComplete?.Invoke();
                // With the body switched off after the callback, only the cover is left to rise.
                if (_bodyRdr?.Renderer is { } body) body.Enabled = false;
                _shadowRdr?.Hide(false);
            })
            .Append(Transform.TweenMoveY(end.Y + 12f, 0.5f));
        // Join pairs the fade with the last appended tween, the lift, so it has to come before
        // Remove is appended.
        if (_coverRdr?.Renderer is { } cover) seq.Join(cover.TweenFade(0f, 0.5f));
        seq.AppendCallback(Remove).SetTarget(this);
    }

    public const string TemplatePath = "Prefabs/World/DigItem204Prefab";

    /// <summary>The container: a crate with its lid and its shadow.</summary>
    public static GameObject BuildTemplate()
    {
        var item = BuildRoot<GameDigMagnetItem>("DigItem204", null);
        item._shadowRdr = TemplateParts.Part(item.Transform, "Shadow", ResearchArt.Load(ResearchArt.BoxShadow), ItemLayer, 0, localPosition: new Vector3(0f, -10f, 0f));
        item._bodyRdr = TemplateParts.Part(item.Transform, "Body", ResearchArt.Load(ResearchArt.ContainerBody), ItemLayer, 1);
        item._coverRdr = TemplateParts.Part(item.Transform, "Cover", ResearchArt.Load(ResearchArt.ContainerCover), ItemLayer, 2, localPosition: new Vector3(0f, 10f, 0f));
        return item.GameObject;
    }
}
