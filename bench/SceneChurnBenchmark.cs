namespace Stratum.Bench;

/// <summary>
/// A room's worth of objects coming and going in one frame: 2,000 copies of a small template
/// (a stand with a script, a sprite and a collider, and a child) instantiated, stepped through
/// their first frame, then destroyed together at the end of the next.
/// </summary>
public sealed class SceneChurnBenchmark : IBenchmark
{
    const int Copies = 2_000;

    HeadlessHost? host;
    GameObject? template;
    readonly GameObject[] copies = new GameObject[Copies];

    public string Name => "scene churn: 2,000 instantiated and destroyed";

    sealed class Stand : ScriptBehaviour
    {
        int frames;
        protected override void Update() => frames++;
    }

    public void Setup()
    {
        host = new HeadlessHost(captureLog: false);
        template = AssetScope.Build(() =>
        {
            var root = new GameObject("Stand");
            root.AddComponent<Stand>();
            root.AddComponent<SpriteRenderer>();
            root.AddComponent<BoxCollider2D>();
            var label = new GameObject("Label");
            label.Transform.SetParent(root.Transform, worldPositionStays: false);
            label.AddComponent<SpriteRenderer>();
            return root;
        });
        host.Step(1f / 60f);
    }

    public void Run()
    {
        var room = new GameObject("room").Transform;
        for (int i = 0; i < Copies; i++) copies[i] = EngineObject.Instantiate(template!, room);
        host!.Step(1f / 60f);
        foreach (var c in copies) EngineObject.Destroy(c);
        EngineObject.Destroy(room.GameObject);
        host.Step(1f / 60f);
    }

    public void Dispose() => host?.Dispose();
}
