using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>One frame of a 2,000-object scene that delivers a tap on a spot.</summary>
public sealed class FrameTapBenchmark : IBenchmark
{
    private Game game = null!;

    public string Name => "step: 2,000 objects and a tap";

    public void Setup() => game = BenchScene.Boot(BenchScene.Views(100), new MemoryPreferenceStorage());

    public void Run()
    {
        game.TapScreen(110, 570);
        game.Step();
    }
}
