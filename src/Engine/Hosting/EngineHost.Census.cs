namespace Stratum.Engine;

/// <summary>What is alive in a host, for finding leaks: objects in the scene and run-time sprites still held.</summary>
public readonly record struct Census(int GameObjects, int RuntimeSprites);

public abstract partial class EngineHost
{
    // Weak, so a sprite dropped without being destroyed is not counted once the collector takes it.
    readonly List<WeakReference<Sprite>> runtimeSprites = new();
    int spritesCompactAt = 1024;

    internal void SpriteMade(Sprite sprite)
    {
        lock (runtimeSprites)
        {
            // Dropped entries go now and then, so the list stays the size of what is alive.
            if (runtimeSprites.Count >= spritesCompactAt)
            {
                runtimeSprites.RemoveAll(static w => !w.TryGetTarget(out var s) || s.IsDestroyed);
                spritesCompactAt = Math.Max(1024, runtimeSprites.Count * 2);
            }
            runtimeSprites.Add(new WeakReference<Sprite>(sprite));
        }
    }

    /// <summary>
    /// Counts every game object of the scene and the persistent objects (inactive ones too), and
    /// the run-time sprites that are neither destroyed nor collected. Collects garbage first, so
    /// it is for tests and tools, not for every frame.
    /// </summary>
    public Census TakeCensus()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int objects = 0;
        void Visit(GameObject go)
        {
            objects++;
            foreach (var child in go.Transform.ChildList) Visit(child.GameObject);
        }
        foreach (var root in Graph.LiveRoots.ToArray()) Visit(root);
        int sprites;
        lock (runtimeSprites)
        {
            runtimeSprites.RemoveAll(w => !w.TryGetTarget(out var s) || s.IsDestroyed);
            sprites = runtimeSprites.Count;
        }
        return new Census(objects, sprites);
    }
}
