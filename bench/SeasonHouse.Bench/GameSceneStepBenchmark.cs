using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>One frame of the real game scene in the hall, the player idle: what every frame
/// of play costs before any tap.</summary>
public sealed class GameSceneStepBenchmark : IBenchmark
{
    private Game game = null!;

    public string Name => "step: the game scene, idle";

    public void Setup()
    {
        game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = ContentFolder.Locate() });
        game.Boot("GameScene");
        for (var i = 0; i < 120; i++) game.Step();
    }

    public void Run() => game.Step();
}
