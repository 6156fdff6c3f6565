using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>One frame of a 2,000-object scene with nothing to save.</summary>
public sealed class FrameStepBenchmark : IBenchmark
{
    private Game game = null!;

    public string Name => "step: 2,000 objects";

    public void Setup() => game = BenchScene.Boot(BenchScene.Views(100), new MemoryPreferenceStorage());

    public void Run() => game.Step();
}
