/// <summary>
/// Letterboxes its camera once to the design's aspect ratio, then removes itself: bars left and
/// right on a screen wider than the design, above and below on a taller one.
/// </summary>
public class CameraAspectComponents : ScriptBehaviour
{
    float _sizeH = 1136f;
    float _sizeW = 640f;

    public float SizeH { get => _sizeH; set => _sizeH = value; }
    public float SizeW { get => _sizeW; set => _sizeW = value; }

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera != null)
        {
            float design = _sizeH / _sizeW;
            float screen = (float)Screen.Height / Screen.Width;
            if (design > screen)
                camera.Rect = new Rect(Round((1f - screen / design) * 0.5f), 0f, Round(screen / design), 1f);
            else if (design < screen)
                camera.Rect = new Rect(0f, Round((1f - design / screen) * 0.5f), 1f, Round(design / screen));
        }
        Destroy(this);
    }

    // Two decimals, exact halves to the even neighbour.
    static float Round(float v) => (float)Math.Round(v, 2, MidpointRounding.ToEven);
}
