using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>Counts taps that reach the benchmark scene's spots.</summary>
public sealed class BenchTally : Component
{
    public int Hits;

    public void Hit() => Hits++;
}
