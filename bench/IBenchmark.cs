namespace Stratum.Bench;

/// <summary>
/// One measured operation. The runner calls <see cref="Setup"/> once, then <see cref="Run"/> many
/// times (warm-up included), then disposes it; only <see cref="Run"/> is timed.
/// </summary>
public interface IBenchmark : IDisposable
{
    string Name { get; }
    void Setup();
    void Run();
}
