/// <summary>
/// The floor mini-map over the main screen. So far it keeps the room it shows and its strength,
/// which it hands on to its renderers at 0.7 of the value; the drawing of the rooms comes with
/// the museum world.
/// </summary>
public class GameMuseumMap : ObjectBase
{
    const float RendererRate = 0.7f;

    float _alpha = 1f;

    /// <summary>The room it was last drawn for.</summary>
    public GameMuseumRoom? Room { get; private set; }

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.Alpha(RendererRate * value);
        }
    }

    public void UpdateView(GameMuseumRoom room, bool isAnim) => Room = room;
}
