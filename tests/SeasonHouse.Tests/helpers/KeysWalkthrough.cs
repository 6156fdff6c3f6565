using System.Text.RegularExpressions;
using SeasonHouse.Controls;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// Writes walkthrough-keys.script from walkthrough.script: the same play with no tap. It plays
/// as it writes, so each tap becomes the keys that reach the same control from wherever the
/// ring stands then: a digit for an item slot, E for Examine, Backspace for Back, otherwise Tab
/// or Shift+Tab (whichever is fewer presses) to ring the control and Enter to press it. A tap
/// that reaches nothing becomes a frame that passes. Every other line is kept as it is.
/// </summary>
public static partial class KeysWalkthrough
{
    public static readonly string ScriptPath = Path.Combine(Path.GetDirectoryName(Playthrough.ScriptPath)!, "walkthrough-keys.script");

    [GeneratedRegex(@"^tap (\S+)\s*$")]
    private static partial Regex TapLine();

    public static List<string> Write(string[] tapScript)
    {
        var run = new Playthrough();
        var lines = new List<string>
        {
            "# Generated from walkthrough.script by KeysWalkthrough (tests/SeasonHouse.Tests/house): the whole house",
            "# played with keys alone. Regenerate: SEASON_HOUSE_WRITE_KEYS_SCRIPT=1 dotnet test SeasonHouse.slnx --filter KeysWalkthroughTests",
            "",
        };
        foreach (var line in tapScript)
        {
            var tap = TapLine().Match(line);
            var keys = tap.Success ? KeysFor(run.Game, tap.Groups[1].Value) : null;
            var emitted = keys ?? [line];
            run.Run(emitted, "walkthrough-keys.script");
            lines.AddRange(emitted);
        }
        return lines;
    }

    private static List<string> KeysFor(Game game, string name)
    {
        var o = game.Find(name) ?? throw new InvalidOperationException($"no object {name}");
        var reached = game.HitTest(HitTesting.VisibleRect(o).Centre).Target;
        if (reached?.GetComponent<Button>() == null) return [$"frames 1 # {name}: nothing to press"];
        if (reached.Name.StartsWith("Slot", StringComparison.Ordinal) && int.TryParse(reached.Name[4..], out var slot)) return [$"key {slot % 10}"];
        if (reached.Name == "ExamineButton") return ["key E"];
        if (reached.Name == "BackButton") return ["key Backspace"];

        var targets = Focus.Targets(game);
        var to = targets.IndexOf(reached);
        if (to < 0) throw new InvalidOperationException($"{reached.Path} cannot be ringed");
        var focused = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!.Focused;
        var from = focused == null ? -1 : targets.IndexOf(focused);
        // With no ring, Tab rings the first control and Shift+Tab the last.
        var forward = from < 0 ? to + 1 : (to - from + targets.Count) % targets.Count;
        var backward = from < 0 ? targets.Count - to : (from - to + targets.Count) % targets.Count;
        var keys = forward <= backward ? Enumerable.Repeat("key Tab", forward) : Enumerable.Repeat("key Shift+Tab", backward);
        return [.. keys, $"key Enter # {reached.Name}"];
    }
}
