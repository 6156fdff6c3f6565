using SeasonHouse.Automation;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>The script runner over the fixture content (tests/SeasonHouse.Tests/fixtures/content), headless.</summary>
internal sealed class Fixture
{
    public static readonly ContentFolder Content = new(Path.Combine(AppContext.BaseDirectory, "fixtures", "content"));

    public Fixture()
    {
        Game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = Content });
        Game.Boot(HeadlessRun.FirstScene);
        Runner = new ScriptRunner(new HeadlessHost(Game), Output, Error);
    }

    public Game Game { get; }
    public ScriptRunner Runner { get; }
    public StringWriter Output { get; } = new();
    public StringWriter Error { get; } = new();

    public int Run(string script) => Runner.Run(script, "t.script");

    /// <summary>Into the house: past the title, its half-second delay and the frame that loads the house.</summary>
    public const string IntoHouse = "tap Start\nwait 0.6\n";
}
