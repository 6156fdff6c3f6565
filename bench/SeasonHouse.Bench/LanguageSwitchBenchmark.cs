using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Bench;

/// <summary>One switch of language in the game scene with the menu open: every label and every
/// text of its own written again (to Japanese and back counts two).</summary>
public class LanguageSwitchBenchmark : IBenchmark
{
    private Game game = null!;

    public string Name => "switch: language, game scene";

    public void Setup()
    {
        var content = ContentFolder.Locate();
        game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = content, Strings = StringTables.Load(content.Root) });
        game.Boot("GameScene");
        game.Step();
    }

    // The menu's turn from English to Japanese; after Japanese it would follow the locale: English here.
    public void Run() => game.Translation.Use(game.Translation.NextChoice(game.Translation.Language) ?? StringTables.English);
}
