using SeasonHouse.Automation;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// The walkthrough played once in memory from an empty store, as the headless executable plays
/// it: every store the game wrote with the frame that wrote it, and the frame at which each
/// script line ended. The game is deterministic, so a real process playing the same lines
/// writes the same stores at the same frames.
/// </summary>
internal sealed class ReferenceRun : IScriptHost, IPreferenceStorage
{
    private static readonly Lazy<ReferenceRun> Played = new(() => new ReferenceRun(Playthrough.ScriptLines));

    private readonly List<(long Frame, Dictionary<string, int> Store)> writes = [];

    private ReferenceRun(string[] lines)
    {
        Lines = lines;
        Game = new Game(new GameServices { Storage = this, Scenes = HouseRig.Content });
        Game.Boot(HeadlessRun.FirstScene);
        LineEnds = new long[lines.Length];
        ViewAfter = new string?[lines.Length];
        SelectedAfter = new int?[lines.Length];
        ExaminingAfter = new bool[lines.Length];
        var runner = new ScriptRunner(this, TextWriter.Null, TextWriter.Null);
        for (var i = 0; i < lines.Length; i++)
        {
            var code = runner.Run(lines[i], "walkthrough.script");
            if (code != ScriptRunner.Done) throw new InvalidOperationException($"walkthrough.script:{i + 1} ended with {code}");
            LineEnds[i] = Game.Frame;
            ViewAfter[i] = GameProbe.View(Game);
            SelectedAfter[i] = GameProbe.Selected(Game);
            ExaminingAfter[i] = Examining(Game);
            if (IsResumePoint()) ResumePoints.Add(i);
        }
    }

    public static ReferenceRun Walkthrough => Played.Value;

    public Game Game { get; }

    public string[] Lines { get; }

    /// <summary>The number of frames played when line i (from 0) had run.</summary>
    public long[] LineEnds { get; }

    /// <summary>The view and the selected slot when line i had run (null outside the house).</summary>
    public string?[] ViewAfter { get; }

    public int?[] SelectedAfter { get; }

    /// <summary>Whether an item was being examined when line i had run.</summary>
    public bool[] ExaminingAfter { get; }

    public static bool Examining(Game game) => game.Find("Item_Panel") is { } panel && GameProbe.IsShown(panel);

    public long Frames => LineEnds[^1];

    /// <summary>Lines after which the player stands in the hall with nothing selected and
    /// everything saved: where Continue puts a player with that store.</summary>
    public List<int> ResumePoints { get; } = [];

    public IReadOnlyList<(long Frame, Dictionary<string, int> Store)> Writes => writes;

    public Dictionary<string, int> FinalStore => writes[^1].Store;

    /// <summary>The store as it stood at the end of <paramref name="frame"/> (empty before the first write).</summary>
    public Dictionary<string, int> StoreAt(long frame)
    {
        var i = writes.FindLastIndex(w => w.Frame <= frame);
        return i < 0 ? new Dictionary<string, int>() : writes[i].Store;
    }

    /// <summary>The line (from 0) that was running in <paramref name="frame"/>.</summary>
    public int LineOfFrame(long frame)
    {
        var i = Array.FindIndex(LineEnds, end => end >= frame);
        return i < 0 ? Lines.Length - 1 : i;
    }

    public void Advance(int frames)
    {
        for (var i = 0; i < frames; i++) Game.Step();
    }

    public bool Screenshot(string path) => false;

    public IReadOnlyDictionary<string, int> Load() => new Dictionary<string, int>();

    public void Save(IReadOnlyDictionary<string, int> values) => writes.Add((Game.Frame, new Dictionary<string, int>(values, StringComparer.Ordinal)));

    private bool IsResumePoint() =>
        Game.SceneName == "GameScene" && GameProbe.View(Game) == "SAISYO" && GameProbe.Selected(Game) == 0 && !Game.Prefs.HasUnsavedChanges;
}
