/// <summary>
/// A bookmark tag of the collection book: it jumps to the first page of its stand type or group
/// (<see cref="TargetIdx"/>, -1 when there is none, which hides the tag), drops in along the book's
/// top edge and rises a little, lit, while its page is open.
/// </summary>
public class GameCollectionTag : WorldButton
{
    const float Drop = 50f;
    const float MoveTime = 0.1f;
    const float LightTime = 0.2f;
    const float Lift = 6f;
    const float Stagger = 0.04f;

    public CollectionTagType _type = CollectionTagType.STAND;
    public int _id;
    public int TargetIdx = -1;
    public ObjectRenderer? _baseRdr;
    public ObjectRenderer? _highlightRdr;
    bool _isHighlight;
    readonly List<Tween> _twList = new();
    Tween? _moveTw;

    public CollectionTagType Type => _type;
    public int Id => _id;
    public bool IsHighlight => _isHighlight;

    /// <summary>Where the tag rests; taken at initialisation and after every layout.</summary>
    public Vector3 BasePosition => _basePos;

    /// <summary>Shows the tag after <paramref name="delay"/> seconds, rising from below its resting place.</summary>
    public void Fadein(float delay, bool isAnim)
    {
        Init();
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        if (!isAnim)
        {
            base.Show(false);
            Transform.LocalPosition = _basePos;
            return;
        }
        base.Show(false);
        Transform.LocalPosition = _basePos + new Vector3(0f, -Drop, 0f);
        _moveTw = Transform.TweenLocalMoveY(_basePos.Y, MoveTime).SetDelay(delay).SetTarget(this);
    }

    public void Fadein(bool isAnim) => Fadein(0f, isAnim);

    public void Fadeout(bool isAnim)
    {
        Init();
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        if (!isAnim || !GameObject.ActiveSelf)
        {
            base.Hide(false);
            return;
        }
        _moveTw = Transform.TweenLocalMoveY(_basePos.Y - Drop, MoveTime).SetTarget(this).OnComplete(() => base.Hide(false));
    }

    public void SetHighlight(bool isHighlight, bool isAnim)
    {
        Init();
        TweenEx.Clear(_twList, false);
        _isHighlight = isHighlight;
        var light = _highlightRdr?.Renderer;
        var body = _baseRdr?.Transform;
        if (!isAnim)
        {
            _highlightRdr?.SetVisible(isHighlight, false);
            light?.Alpha(1f);
            body?.LocalPositionY(isHighlight ? Lift : 0f);
            return;
        }
        if (isHighlight)
        {
            _highlightRdr?.Show(false);
            light?.Alpha(0f);
        }
        if (light != null) _twList.Add(light.TweenFade(isHighlight ? 1f : 0f, LightTime).SetTarget(this));
        if (body != null) _twList.Add(body.TweenLocalMoveY(isHighlight ? Lift : 0f, LightTime).SetTarget(this));
    }

    /// <summary>The delay of the n-th tag shown in its row.</summary>
    public static float FadeinDelay(int n) => n * Stagger;

    /// <summary>
    /// A tag under <paramref name="parent"/>: the ribbon tinted <paramref name="color"/> with its
    /// label, and the highlight over it, both on a body that lifts; the touch box covers the ribbon.
    /// </summary>
    public static GameCollectionTag Build(Transform parent, string name, CollectionTagType type, int id, Color color, Sprite? label, string layer, int order)
    {
        var go = ControlParts.Node(parent, name);
        var tag = go.AddComponent<GameCollectionTag>();
        tag._type = type;
        tag._id = id;
        var size = CollectionArt.TagSize;
        ControlParts.AddTouch(go, size, layer, order);
        go.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, size.Y / 2f);
        var body = TemplateParts.Child(go.Transform, "Body");
        tag._baseRdr = body.AddComponent<ObjectRenderer>();
        var ribbon = TemplateParts.AddSprite(TemplateParts.Child(body.Transform, "Ribbon", new Vector3(0f, size.Y, 0f)), CollectionArt.Load(CollectionArt.Tag), layer, order);
        ribbon.Color = color;
        if (label != null) TemplateParts.AddSprite(TemplateParts.Child(body.Transform, "Label", new Vector3(0f, size.Y - 10f, 0f)), label, layer, order + 1);
        tag._highlightRdr = TemplateParts.Part(body.Transform, "Highlight", CollectionArt.Load(CollectionArt.TagHighlight), layer, order + 2, localPosition: new Vector3(0f, size.Y, 0f));
        tag._highlightRdr.GameObject.SetActive(false);
        go.SetActive(true);
        return tag;
    }
}
