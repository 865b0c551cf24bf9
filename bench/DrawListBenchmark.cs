/*
 * Builds a fixed grid of sprites under one parent, then measures how long the host takes to
 * rebuild the draw list after some of them have moved. Setup must come first, since it creates the
 * host and collects the transforms that Run shifts. Run steps no frames, so scripts and tweens
 * stay out of the figure.
 */
namespace Stratum.Bench;

/// <summary>
/// Building the draw list of a museum-sized frame: 5,000 sprites over several sorting layers and
/// orders, some sliced, some tinted through a property block, a few masked, seen by one camera.
/// A tenth of them move each frame so world matrices are recomputed as they are in play.
/// </summary>
public sealed class DrawListBenchmark : IBenchmark
{
    const int Sprites = 5_000;

    HeadlessHost? host;
    Transform[] movers = Array.Empty<Transform>();
    int frame;

    public string Name => "draw list: 5,000 sprites";

    public void Setup()
    {
        host = new HeadlessHost(captureLog: false);
        SortingLayers.Define("Default", "Default1", "Default2", "UI");
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.Transform.Position = new Vector3(0, 0, -10);

        var texture = new Texture2D(64, 64) { Name = "art", FilterMode = FilterMode.Point };
        var pixels = new Color32[64 * 64];
        Array.Fill(pixels, new Color32(200, 180, 150, 255));
        texture.SetPixels(pixels);
        texture.Apply();
        var plain = Sprite.Create(texture, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 1f);
        var framed = Sprite.Create(texture, new Rect(16, 0, 24, 24), new Vector2(0.5f, 0.5f), 1f, new Vector4(6, 6, 6, 6));
        var maskShape = Sprite.Create(texture, new Rect(0, 32, 32, 32), new Vector2(0.5f, 0.5f), 1f);

        var mask = new GameObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = maskShape;
        mask.Transform.LocalScale = new Vector3(4, 4, 1);

        var layers = new[] { "Default", "Default1", "Default2", "UI" };
        var tint = new MaterialPropertyBlock();
        tint.SetColor("_Color", Color.White);
        tint.SetFloat("_ColorRate", 0.5f);
        var room = new GameObject("room").Transform;
        var moving = new List<Transform>();
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.SetParent(room, worldPositionStays: false);
            // A grid of 100 columns and 50 rows: sprite 1234 is in column 34 of row 12, so it lies
            // at x -57.6, y -166.4, with z 2.
            go.Transform.LocalPosition = new Vector3(i % 100 * 3.6f - 180f, i / 100 * 12.8f - 320f, i % 7);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = i % 10 == 0 ? framed : plain;
            if (i % 10 == 0) { r.DrawMode = SpriteDrawMode.Sliced; r.Size = new Vector2(40, 30); }
            r.SortingLayerName = layers[i % layers.Length];
            r.SortingOrder = i % 50;
            if (i % 25 == 0) r.SetPropertyBlock(tint);
            // Multiples of 40 are also multiples of 10 and of 4, so the 125 masked sprites are all
            // sliced ones on the "Default" layer.
            if (i % 40 == 0) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            // Picks 5, 15, 25 and so on: 500 movers, none of them sliced.
            if (i % 10 == 5) moving.Add(go.Transform);
        }
        movers = moving.ToArray();
        // Runs the first frames and one build here, so that their one-time work is done before Run
        // is called.
        host.Step(1f / 60f, 2);
        host.BuildDrawList();
    }

    public void Run()
    {
        // Steps right on even calls and left on odd ones, so the sprites swing in place and the
        // scene stays alike however many operations the runner asks for.
        float dx = (frame++ & 1) == 0 ? 0.5f : -0.5f;
        foreach (var t in movers)
        {
            var p = t.LocalPosition;
            p.X += dx;
            t.LocalPosition = p;
        }
        host!.BuildDrawList();
    }

    public void Dispose() => host?.Dispose();
}
