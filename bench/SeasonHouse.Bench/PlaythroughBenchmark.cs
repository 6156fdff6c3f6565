using SeasonHouse.Automation;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>The whole walkthrough played headless in memory, from the title to the links
/// (93 simulated seconds): simulated seconds per wall second is 93 s over the median.</summary>
public sealed class PlaythroughBenchmark : IBenchmark
{
    private ContentFolder content = null!;
    private string script = "";

    public string Name => "playthrough: the walkthrough, headless";

    public void Setup()
    {
        content = ContentFolder.Locate();
        script = File.ReadAllText(Path.Combine(content.Root, "..", "tests", "SeasonHouse.Tests", "house", "walkthrough.script"));
    }

    public void Run()
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = content });
        game.Boot(HeadlessRun.FirstScene);
        if (new ScriptRunner(new HeadlessHost(game), TextWriter.Null, TextWriter.Null).Run(script, "walkthrough.script") != ScriptRunner.Done)
        {
            throw new InvalidOperationException("the walkthrough failed");
        }
    }
}
