/// <summary>
/// The dimming sheet behind a dialog: a full-screen sprite that fades to its template alpha and
/// back, and swallows every press that reaches it, so nothing behind an open dialog can be tapped.
/// </summary>
public class Cover : ObjectRenderer, IPointerDownHandler
{
    public float ShowDuration = 0.7f;
    public float HideDuration = 0.35f;
    float _alphaDef;
    Tween? _tw;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _alphaDef = Renderer?.Color.A ?? 0f;
        return true;
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        TweenEx.Clear(_tw, false);
        _tw = null;
        if (Renderer is not { } r) return;
        if (!isAnim) r.Alpha(_alphaDef);
        else
        {
            r.Alpha(0f);
            _tw = r.TweenFade(_alphaDef, ShowDuration);
        }
    }

    /// <summary>Animated, it fades out first and stays <see cref="ObjectBase.Visible"/> until it is gone.</summary>
    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_tw, false);
        _tw = null;
        if (!isAnim || Renderer is not { } r)
        {
            base.Hide(false);
            return;
        }
        _tw = r.TweenFade(0f, HideDuration).OnComplete(() => base.Hide(false));
    }

    /// <summary>Takes the press so that what lies behind never gets it.</summary>
    public virtual void OnPointerDown(PointerEventData eventData) { }

    // Larger than the 360 x 640 view, so no edge shows on a wider window either.
    static readonly Vector2 SheetSize = new(400f, 720f);

    /// <summary>The cover node of a dialog template: a dark sheet at its template alpha, with a box that takes every press.</summary>
    public static Cover Build(Transform dialog, string layer)
    {
        var go = TemplateParts.Child(dialog, "Cover");
        var r = TemplateParts.AddPlate(go, ShellArt.Cover, layer, 0);
        r.Color = new Color(0.09f, 0.06f, 0.05f, 0.6f);
        var unit = r.Sprite!.Size;
        go.Transform.LocalScale = new Vector3(SheetSize.X / unit.X, SheetSize.Y / unit.Y, 1f);
        go.AddComponent<BoxCollider2D>().Size = unit;
        return go.AddComponent<Cover>();
    }
}
