/// <summary>
/// A dialog behind two horizontal bars: they slide in from the sides, then open apart like a
/// shutter, and a sprite mask between their inner edges uncovers the content. The dialog counts
/// as shown at once (no open sound; the cover shows at full alpha); an animated hide closes the
/// shutter and only then hides the dialog, so it stays visible and in the back-key list until then.
/// </summary>
public class GameHorizonDialog : GameDialog
{
    // The bars' half height: the mask opens between their inner edges.
    const float BarEdge = 7f;
    const float OffsideX = 360f;

    public Transform _frameTopTf = null!;
    public Transform _frameBottomTf = null!;
    public SpriteMask _mask = null!;
    /// <summary>The mask's height in world units at vertical scale 1.</summary>
    public float _maskSizeRate = 100f;
    /// <summary>The mask's vertical scale fully open; taken from the template at the first Init.</summary>
    public float _fadeinScale = 1f;

    public override bool Init()
    {
        if (!_isInit) _fadeinScale = _mask.Transform.LocalScale.Y;
        return base.Init();
    }

    public override void Show(bool isAnim)
    {
        base.Show(false);
        float h = _fadeinScale * _maskSizeRate * 0.5f;
        if (!isAnim)
        {
            _mask.Transform.ScaleY(_fadeinScale);
            // Centred too, in case an animated hide left them off to the sides.
            _frameTopTf.LocalPosition = new Vector3(0f, h + BarEdge, _frameTopTf.LocalPosition.Z);
            _frameBottomTf.LocalPosition = new Vector3(0f, -BarEdge - h, _frameBottomTf.LocalPosition.Z);
            return;
        }
        _mask.Transform.ScaleY(0f);
        _frameTopTf.LocalPosition = new Vector3(-OffsideX, 0f, 0f);
        _frameBottomTf.LocalPosition = new Vector3(OffsideX, 0f, 0f);
        Tweening.Sequence()
            .Append(_frameTopTf.TweenLocalMoveX(0f, 0.2f))
            .Join(_frameBottomTf.TweenLocalMoveX(0f, 0.2f))
            .Append(_frameTopTf.TweenLocalMoveY(h + BarEdge, 0.5f))
            .Join(_frameBottomTf.TweenLocalMoveY(-BarEdge - h, 0.5f))
            .OnUpdate(() => _mask.Transform.ScaleY(MathF.Max((_frameTopTf.LocalPosition.Y - BarEdge) - (_frameBottomTf.LocalPosition.Y + BarEdge), 0f) * 0.01f))
            .SetTarget(this);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (!isAnim)
        {
            _mask.Transform.ScaleY(0f);
            _frameTopTf.LocalPositionY(0f);
            _frameBottomTf.LocalPositionY(0f);
            base.Hide(false, onComplete);
            return;
        }
        _mask.Transform.ScaleY(_fadeinScale);
        Tweening.Sequence()
            .Append(_frameTopTf.TweenLocalMoveY(0f, 0.25f))
            .Join(_frameBottomTf.TweenLocalMoveY(0f, 0.25f))
            .Append(_frameTopTf.TweenLocalMoveX(-OffsideX, 0.1f))
            .Join(_frameBottomTf.TweenLocalMoveX(OffsideX, 0.1f))
            .OnUpdate(() => _mask.Transform.ScaleY(MathF.Abs(_frameTopTf.LocalPosition.Y - _frameBottomTf.LocalPosition.Y) * 0.01f))
            .OnComplete(() => base.Hide(false, onComplete))
            .SetTarget(this);
    }

    /// <summary>The template of a horizon dialog: the cover, the two bars and, behind the mask, a paper with the title.</summary>
    protected static new GameObject BuildTemplate<T>(string name, string titleTerm) where T : GameHorizonDialog
    {
        const float openScale = 3.4f;
        var root = new GameObject(name);
        var dialog = root.AddComponent<T>();
        var layer = DialogParts.LayerFor(name);
        Cover.Build(root.Transform, layer);
        var mask = TemplateParts.Child(root.Transform, "Mask").AddComponent<SpriteMask>();
        mask.Sprite = ShellArt.Load(ShellArt.HorizonMask);
        mask.Transform.LocalScale = new Vector3(1f, openScale, 1f);
        var content = TemplateParts.Child(root.Transform, "Content");
        float height = openScale * ShellArt.HorizonMaskHeight - 4f;
        TemplateParts.AddPlate(content, ShellArt.Paper, layer, 1, new Vector2(344f, height)).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        TemplateParts.Title(content.Transform, titleTerm, layer, 2, height * 0.5f - 30f, SpriteMaskInteraction.VisibleInsideMask);
        var top = TemplateParts.Child(root.Transform, "FrameTop");
        TemplateParts.AddPlate(top, ShellArt.HorizonBar, layer, 4);
        var bottom = TemplateParts.Child(root.Transform, "FrameBottom");
        TemplateParts.AddPlate(bottom, ShellArt.HorizonBar, layer, 4).FlipY = true;
        dialog._frameTopTf = top.Transform;
        dialog._frameBottomTf = bottom.Transform;
        dialog._mask = mask;
        dialog._maskSizeRate = ShellArt.HorizonMaskHeight;
        return root;
    }
}
