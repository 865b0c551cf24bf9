namespace Lumeria;

/// <summary>
/// The bridge to the phone's native side. This part answers the usable screen area, which the
/// screen fitting reads every fit.
/// </summary>
public partial class WebMediator
{
    /// <summary>The usable screen area in pixels: the lower-left corner and the size.</summary>
    public sealed class ScreenInfo
    {
        public float Xper;
        public float Yper;
        public float Width;
        public float Height;

        public ScreenInfo(float xper, float yper, float width, float height)
        {
            Xper = xper;
            Yper = yper;
            Width = width;
            Height = height;
        }
    }

    /// <summary>
    /// The whole screen above a bottom band 30 world units high, the band converted to pixels with
    /// the main camera's view height as it is now. Needs a main camera.
    /// </summary>
    public static ScreenInfo GetScreenInfo()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("WebMediator: GetScreenInfo needs a main camera.");
        float unit = Screen.Height / (2f * camera.OrthographicSize);
        float band = 30f * unit;
        return new ScreenInfo(0f, band, Screen.Width, Screen.Height - band);
    }
}
