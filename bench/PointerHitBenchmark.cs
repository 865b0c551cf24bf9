namespace Stratum.Bench;

/// <summary>
/// Pointer hit tests over 2,000 box colliders: stands and visitors in a room, overlapping in
/// places, many with sprite renderers that decide which one is in front. Each operation asks for
/// the front-most collider at one of a set of points spread over the room.
/// </summary>
public sealed class PointerHitBenchmark : IBenchmark
{
    const int Colliders = 2_000;

    HeadlessHost? host;
    Vector2[] points = Array.Empty<Vector2>();
    int next;

    public string Name => "pointer hit test: 2,000 colliders";

    public void Setup()
    {
        host = new HeadlessHost(captureLog: false);
        var room = new GameObject("room").Transform;
        var random = new Random(7);
        for (int i = 0; i < Colliders; i++)
        {
            var go = new GameObject("c" + i);
            go.Transform.SetParent(room, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(random.Next(-180, 180), random.Next(-320, 320), random.Next(0, 10));
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(random.Next(8, 40), random.Next(8, 60));
            if (i % 2 == 0) go.AddComponent<SpriteRenderer>().SortingOrder = random.Next(0, 100);
        }
        points = new Vector2[64];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(random.Next(-180, 180), random.Next(-320, 320));
        host.Step(1f / 60f, 2);
    }

    public void Run() => Physics2D.OverlapPoint(points[next++ & 63]);

    public void Dispose() => host?.Dispose();
}
