using SeasonHouse.Automation;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>
/// Each board's solving sequence, as the walkthrough plays it: the taps on the board's pieces
/// (and the waits between them) played in one view. The checker offers it as one move wherever
/// that view is shown, in place of single taps on the pieces.
/// </summary>
internal static class Boards
{
    public static Dictionary<string, string[]> FromWalkthrough(SceneCache scenes, string[] lines)
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = scenes });
        game.Boot(HeadlessRun.FirstScene);
        var runner = new ScriptRunner(new HeadlessHost(game), TextWriter.Null, TextWriter.Null);
        var boards = new Dictionary<string, string[]>(StringComparer.Ordinal);
        List<string>? run = null;
        string? runView = null;
        foreach (var raw in lines)
        {
            var line = raw.Split('#', 2)[0].Trim();
            if (line.Length == 0) continue;
            var view = GameProbe.View(game);
            var piece = line.StartsWith("tap ", StringComparison.Ordinal) && game.Find(line[4..])?.GetComponent<Button>() is { } b && HousePlay.IsPiece(b);
            if (piece && run == null)
            {
                run = [];
                runView = view;
            }
            if (run != null && (piece || line.StartsWith("wait ", StringComparison.Ordinal)) && view == runView) run.Add(line);
            else if (run != null)
            {
                if (runView != null) boards.TryAdd(runView, [.. run]);
                run = null;
            }
            if (runner.Run(line, "walkthrough.script") != ScriptRunner.Done) throw new InvalidOperationException($"the walkthrough stops at '{line}'");
        }
        return boards;
    }
}
