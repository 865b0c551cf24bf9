/*
 * Builds the textures, sprites, renderers and cameras that the drawing tests share, and reads
 * names back from a draw list. Sprite makes a fresh texture through Solid on each call, and
 * Renderer uses Sprite when it is given none. Sorting layers have to be defined before Renderer is
 * called with a layer name, or it ends up on Default.
 */
namespace Stratum.Engine.Tests.Rendering;

/// <summary>Small textures, sprites and scene pieces for the drawing tests.</summary>
static class TestArt
{
    public static Texture2D Solid(int width, int height, Color32 color, string name = "solid")
    {
        var tex = new Texture2D(width, height) { Name = name, FilterMode = FilterMode.Point };
        var px = new Color32[width * height];
        Array.Fill(px, color);
        tex.SetPixels(px);
        // Written texels are published to the texture's version only by Apply.
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The method hides the type of the same name in expressions, so the call has to spell out the
    /// namespace. A missing pivot means the centre.
    /// </summary>
    public static Sprite Sprite(int width = 10, int height = 10, float ppu = 1f, Vector2? pivot = null, Vector4 border = default) =>
        Stratum.Engine.Sprite.Create(Solid(width, height, new Color32(255, 255, 255)), new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), ppu, border);

    public static SpriteRenderer Renderer(string name, Sprite? sprite = null, string layer = "Default", int order = 0, float z = 0f, Vector2? at = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at ?? Vector2.Zero, z);
        var r = go.AddComponent<SpriteRenderer>();
        // Null selects a default sprite of 10 x 10 units, so a renderer without a sprite is made
        // by clearing it later.
        r.Sprite = sprite ?? Sprite();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A main camera at the origin showing 2 × <paramref name="size"/> units of height.</summary>
    public static Camera Camera(float size = 320f, float depth = 0f, string name = "Main Camera", string tag = "MainCamera")
    {
        var go = new GameObject(name) { Tag = tag };
        // Stands back from the sprites, so z values such as -5 and 5 are both in front of the
        // camera.
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.Depth = depth;
        return cam;
    }

    public static string[] Names(DrawList list)
    {
        var names = new List<string>();
        // Gives one name per quad, so a sliced or tiled renderer can appear several times. An item
        // without a renderer would throw here.
        foreach (ref readonly var item in list.Items) names.Add(item.Renderer!.Name);
        return names.ToArray();
    }

    /// <summary>
    /// Listed bottom to top. Tests rely on relative places, such as ResultDialog between Dialog and
    /// StudyDialog, and UI below Overlay, so reordering changes their results.
    /// </summary>
    public static readonly string[] GameLayers =
    {
        "Default", "Default1", "Default2", "Dialog", "DisplayStatusDialog", "MapDialog", "DigDialog", "ResearchDialog",
        "RewardStaminaDialog", "ResultDialog", "StudyDialog", "CollectionDialog", "ShopDialog", "ShopDetailDialog", "Dialog2",
        "ReviewDialog", "DataTransferDialog", "DataTransfer2Dialog", "PauseDialog", "UI", "AdDialog", "Overlay",
    };
}
