/// <summary>
/// The knob of a volume slider, dragged along a horizontal track to set a rate from 0 to 1. The
/// rate is the knob's place on the track; the owner reads it in <see cref="OnUpdate"/>.
/// </summary>
public class GameVolume : ObjectBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The track's length in the knob parent's units.</summary>
    public float Length = 100f;

    Vector3 _basePos;

    /// <summary>Raised whenever a drag moves the knob, with the slider.</summary>
    public Action<GameVolume>? OnUpdate;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _basePos = Transform.LocalPosition;
        return true;
    }

    /// <summary>Writing puts the knob at that share of the track, clamped, and raises nothing.</summary>
    public float Rate
    {
        get => Math.Clamp((Transform.LocalPosition.X - _basePos.X) / Length, 0f, 1f);
        set => Transform.LocalPositionX(_basePos.X + Math.Clamp(value, 0f, 1f) * Length);
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => Follow(eventData);
    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData);
    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => Follow(eventData);

    void Follow(PointerEventData eventData)
    {
        if (Camera.Main is { } camera) UpdatePosition(camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f)));
    }

    /// <summary>Puts the knob under the world point <paramref name="pos"/>, kept on the track.</summary>
    public void UpdatePosition(Vector3 pos)
    {
        // Measured in the knob's own parent space, so a slider anywhere on screen, scaled or not, follows the finger.
        var local = Transform.Parent?.InverseTransformPoint(pos) ?? pos;
        Transform.LocalPositionX(Math.Clamp(local.X, _basePos.X, _basePos.X + Length));
        OnUpdate?.Invoke(this);
    }

    /// <summary>
    /// A slider under <paramref name="parent"/>, or a template root without one: the track of
    /// <paramref name="length"/> from the root's origin to the right, and the knob at rate 0. Answers the knob.
    /// </summary>
    public static GameVolume Build(Transform? parent, string name, float length, string layer, int order)
    {
        var root = ControlParts.Node(parent, name);
        TemplateParts.AddSprite(TemplateParts.Child(root.Transform, "Track", new Vector3(-5f, 0f, 0f)),
            ToolkitArt.Load(ToolkitArt.VolumeTrack), layer, order, new Vector2(length + 10f, 10f));
        var knob = TemplateParts.Child(root.Transform, "Knob");
        var volume = knob.AddComponent<GameVolume>();
        volume.Length = length;
        ControlParts.AddTouch(knob, new Vector2(24f, 28f), layer, order + 1);
        TemplateParts.AddSprite(TemplateParts.Child(knob.Transform, "Cap"), ToolkitArt.Load(ToolkitArt.VolumeKnob), layer, order + 1);
        root.SetActive(true);
        return volume;
    }
}
