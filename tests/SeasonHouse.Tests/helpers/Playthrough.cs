using SeasonHouse.Automation;
using SeasonHouse.Player;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// Runs walkthrough.script headless on the real content, from the title, remembering every
/// view the game scene showed and how many taps and frames it took. The store can be carried
/// into a new game, as a player who quits and continues.
/// </summary>
public sealed class Playthrough : IScriptHost
{
    public static readonly string ScriptPath = Path.Combine(HouseRig.Content.Root, "..", "tests", "SeasonHouse.Tests", "house", "walkthrough.script");

    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public Playthrough(MemoryPreferenceStorage? storage = null, PlayerSettings? player = null, string language = SeasonHouse.Words.StringTables.English)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        Game = new Game(new GameServices
        {
            Storage = Storage, Scenes = HouseRig.Content, Player = new MemoryPlayerHost(player),
            Strings = SeasonHouse.Words.StringTables.Load(HouseRig.Content.Root), Language = language,
        });
        Game.Boot(HeadlessRun.FirstScene);
    }

    /// <summary>Called every 30 frames of the run (a check of what is on show).</summary>
    public Action<Game>? EveryHalfSecond { get; init; }

    public Game Game { get; }
    public MemoryPreferenceStorage Storage { get; }
    public HashSet<string> ViewsShown { get; } = new(StringComparer.Ordinal);
    public long Frames { get; private set; }

    public static string[] ScriptLines => File.ReadAllLines(ScriptPath);

    public void Advance(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            Frames++;
            if (Frames % 30 == 0) EveryHalfSecond?.Invoke(Game);
            // The view on screen is the one the panel stands at, which Display alone moves.
            if (Game.SceneName == "GameScene" && Game.Find("MoveManager")?.GetComponent<MoveManager>() is { } rooms) ViewsShown.Add(rooms.wallNo);
        }
    }

    public bool Screenshot(string path) => false;

    /// <summary>Runs script text; fails the test with the runner's message unless it succeeds.</summary>
    public void Run(IEnumerable<string> lines, string name = "walkthrough.script")
    {
        var code = new ScriptRunner(this, output, error).Run(string.Join('\n', lines), name);
        Assert.True(code == ScriptRunner.Done, $"{name} ended with {code}: {error}{output}");
    }
}
