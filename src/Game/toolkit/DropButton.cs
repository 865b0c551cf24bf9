/// <summary>A button that drops into place over its shadow when shown, and rises out of sight when hidden with animation.</summary>
public class DropButton : WorldButton
{
    SpriteRenderer? _shadowRdr;

    public SpriteRenderer? Shadow => _shadowRdr;

    /// <summary>The drop: from 24 units above its place, fading in as it falls, while its shadow darkens.</summary>
    public override void AnimShow()
    {
        InitBasePosition();
        Transform.LocalPositionY(_basePos.Y + 24f);
        var seq = Tweening.Sequence().Append(Transform.TweenLocalMoveY(_basePos.Y, 0.1f).SetEase(Ease.Linear));
        foreach (var r in Faded()) seq.Join(r.TweenFade(1f, 0.1f).SetEase(Ease.Linear));
        _sizeTwList.Add(seq.SetTarget(this));
        if (_shadowRdr != null)
        {
            _shadowRdr.Alpha(0f);
            _shadowRdr.TweenFade(0.3f, 0.1f).SetEase(Ease.Linear);
        }
    }

    /// <summary>Animated, the button rises and fades out but stays active and <see cref="ObjectBase.Visible"/>.</summary>
    public override void Hide(bool isAnim)
    {
        ReleaseSizeTw();
        if (!isAnim)
        {
            base.Hide(false);
            return;
        }
        var seq = Tweening.Sequence().Append(Transform.TweenLocalMoveY(_basePos.Y + 32f, 0.1f).SetEase(Ease.Linear));
        foreach (var r in Faded()) seq.Join(r.TweenFade(0f, 0.1f).SetEase(Ease.Linear));
        if (_shadowRdr != null) seq.Join(_shadowRdr.TweenFade(0f, 0.1f).SetEase(Ease.Linear));
        _sizeTwList.Add(seq.SetTarget(this));
    }

    IEnumerable<SpriteRenderer> Faded() => GetComponentsInChildren<SpriteRenderer>().Where(r => r != _shadowRdr);

    protected override void BuildParts(ButtonColor color, Vector2? size, Sprite? label, string layer, int order)
    {
        base.BuildParts(color, size, label, layer, order + 1);
        float width = size?.X ?? _up!.Renderer!.Size.X;
        float bottom = -(size?.Y ?? _up!.Renderer!.Size.Y) / 2f;
        _shadowRdr = TemplateParts.AddSprite(TemplateParts.Child(Transform, "Shadow", new Vector3(0f, bottom, 0f)),
            ToolkitArt.Load(ToolkitArt.ButtonShadow), layer, order, new Vector2(width + 4f, 8f));
        _shadowRdr.Alpha(0.3f);
    }
}
