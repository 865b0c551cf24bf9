/// <summary>
/// Sets its camera's view height once: the default size, or on a screen narrower than the design
/// ratio a view wide enough to show the design's full width.
/// </summary>
public class CameraAspectComponents2 : ScriptBehaviour
{
    public int MaxDesignHeight = 1136;
    public int MaxDesignWidth = 640;
    public float DesignRatioW = 9f;
    public float DesignRatioH = 16f;
    public float DefaultOrthographicSize = 5f;

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        camera.OrthographicSize = DefaultOrthographicSize;
        if ((float)Screen.Width / Screen.Height < DesignRatioW / DesignRatioH)
        {
            camera.BackgroundColor = new Color(0f, 0f, 0f, 0.1f);
            camera.OrthographicSize = (float)Screen.Height / Screen.Width * MaxDesignWidth * 0.5f;
        }
    }
}
