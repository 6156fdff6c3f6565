namespace SeasonHouse.Bench;

/// <summary>One measurement. <see cref="Run"/> does one timed iteration; the runner repeats
/// it and prints the median.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>Builds what the iterations need; not timed.</summary>
    void Setup();

    void Run();
}
