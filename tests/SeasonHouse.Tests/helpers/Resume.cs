using SeasonHouse.Automation;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// How a player who comes back to a save finishes the walkthrough. With no game saved they
/// start a new one and play it all. Otherwise they Continue, which puts them in the hall with
/// the saved progress; they walk to the view where the walkthrough was when it made that save,
/// along the house's spots, Back and the walkthrough's own passages, and play on from the lines
/// that led to the save, skipping what is done (a tap on something no longer on screen, the
/// checks), until they stand where the walkthrough stood: the same view, selection,
/// examination and store. From there they play every line as written. A plan is kept only if
/// a fresh game from the save plays it to its end; it is then a plain script that the real
/// program must play to its end too.
/// </summary>
internal static class Resume
{
    public static readonly string[] ContinueLines = ["wait 8", "tap ContinueButton", "wait 5.5", "expect scene GameScene", "expect view SAISYO"];

    private const int CatchUpLines = 40;

    /// <summary>The script that finishes the walkthrough from <paramref name="saved"/>, the
    /// store of the reference run at the end of <paramref name="frame"/>.</summary>
    public static List<string> Plan(ReferenceRun reference, IReadOnlyDictionary<string, int> saved, long frame)
    {
        if (saved.GetValueOrDefault("KEY_DATE2") != 1) return [.. reference.Lines];
        var start = reference.LineOfFrame(reference.Writes.Last(w => w.Frame <= frame).Frame);
        // From the lines that led to the save, in the view where it was made; or, where the
        // save changed what the house offers (a board solved, a picture out), from soon after.
        var from = start;
        while (from > 1 && start - from < 6 && reference.ViewAfter[from - 2] == reference.ViewAfter[start - 1]) from--;
        for (var line = from; line <= start + 8; line++)
        {
            // A save made as something began (a plant grown) may need that thing done again
            // with nothing selected, as the house offers it; then selections are left out.
            if ((TryPlan(reference, saved, start, line, selecting: true) ?? TryPlan(reference, saved, start, line, selecting: false)) is { } plan) return plan;
        }
        throw new InvalidOperationException($"from the save of frame {frame} the player did not catch up with the walkthrough near line {start + 1}");
    }

    private static List<string>? TryPlan(ReferenceRun reference, IReadOnlyDictionary<string, int> saved, int start, int from, bool selecting)
    {
        var player = new Player(saved);
        player.Run(ContinueLines);
        if (from > 0 && reference.ViewAfter[from - 1] is { } view && !player.WalkTo(view, Ways(reference, player))) return null;
        if (selecting && from > 0 && reference.SelectedAfter[from - 1] is > 0 and var slot && player.Selected != slot) player.Run([$"tap Slot{slot}"]);
        for (var i = from; i < reference.Lines.Length && i - from <= CatchUpLines; i++)
        {
            if (i > start && player.StandsAsAfter(reference, i - 1))
            {
                var plan = player.Plan.Concat(reference.Lines.Skip(i)).ToList();
                if (new Player(saved).Finishes(plan)) return plan;
            }
            if (selecting || !reference.Lines[i].StartsWith("tap Slot", StringComparison.Ordinal)) player.Catch(reference.Lines[i]);
        }
        return null;
    }

    /// <summary>Ways from view to view: the house's spots and Back, and the walkthrough's own
    /// (a tap and the waits after it that changed the view and nothing else: the passages).</summary>
    private static List<(string From, string[] Lines, string To)> Ways(ReferenceRun r, Player player)
    {
        var ways = new List<(string, string[], string)>();
        foreach (var (spot, hotspot) in MoveManager.Hotspots)
        {
            if (player.CellOf(spot) is not { } cell) continue;
            ways.Add((cell, [$"tap {spot}"], hotspot.View));
            if (hotspot.Else != null) ways.Add((cell, [$"tap {spot}"], hotspot.Else));
        }
        foreach (var (child, parent) in MoveManager.BackTable) ways.Add((child, ["tap BackButton"], parent));
        for (var i = 1; i < r.Lines.Length; i++)
        {
            if (!r.Lines[i].StartsWith("tap ", StringComparison.Ordinal) || r.ViewAfter[i - 1] is not { } from) continue;
            var end = i;
            while (end + 1 < r.Lines.Length && r.Lines[end + 1].StartsWith("wait ", StringComparison.Ordinal)) end++;
            if (r.ViewAfter[end] is not { } to || to == from || r.SelectedAfter[end] != r.SelectedAfter[i - 1]) continue;
            if (!Same(r.StoreAt(r.LineEnds[i - 1]), r.StoreAt(r.LineEnds[end]))) continue;
            ways.Add((from, r.Lines[i..(end + 1)], to));
        }
        return ways.DistinctBy(w => (w.Item1, string.Join('\n', w.Item2), w.Item3)).ToList();
    }

    private static bool Same(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    /// <summary>The game in memory on which the plan is tried, and the plan so far.</summary>
    private sealed class Player
    {
        private readonly Game game;
        private readonly ScriptRunner runner;

        public Player(IReadOnlyDictionary<string, int> saved)
        {
            var storage = new MemoryPreferenceStorage();
            foreach (var (k, v) in saved) storage.Values[k] = v;
            game = new Game(new GameServices { Storage = storage, Scenes = HouseRig.Content });
            game.Boot(HeadlessRun.FirstScene);
            runner = new ScriptRunner(new HeadlessHost(game), TextWriter.Null, TextWriter.Null);
        }

        public List<string> Plan { get; } = [];

        public int? Selected => GameProbe.Selected(game);

        public string? CellOf(string spot) => game.Find(spot)?.Parent?.Name;

        private string? View => GameProbe.View(game);

        public void Run(IEnumerable<string> lines)
        {
            foreach (var line in lines)
            {
                var code = runner.Run(line, "resume.script");
                if (code != ScriptRunner.Done) throw new InvalidOperationException($"resuming: '{line}' ended with {code}");
                Plan.Add(line);
            }
        }

        public bool Finishes(List<string> plan) => runner.Run(string.Join('\n', plan), "resume.script") == ScriptRunner.Done;

        // A line the walkthrough played, unless it is done already.
        public void Catch(string line)
        {
            var text = line.Split('#', 2)[0].Trim();
            if (text.Length == 0 || text.StartsWith("expect ", StringComparison.Ordinal) || text == "quit") return;
            if (text.StartsWith("tap ", StringComparison.Ordinal) && !OnScreen(text[4..])) return;
            Run([text]);
        }

        public bool StandsAsAfter(ReferenceRun r, int line) =>
            View == r.ViewAfter[line] && Selected == r.SelectedAfter[line] && ReferenceRun.Examining(game) == r.ExaminingAfter[line]
            && Same(game.Prefs.Values, r.StoreAt(r.LineEnds[line]));

        // The shortest way along the ways known; a way this house no longer offers is dropped.
        public bool WalkTo(string target, List<(string From, string[] Lines, string To)> ways)
        {
            for (var step = 0; View != target; step++)
            {
                if (step > 200 || View is not { } here || Route(here, target, ways) is not { } way) return false;
                if (!OnScreen(way.Lines[0][4..]))
                {
                    ways.Remove(way);
                    continue;
                }
                Run(way.Lines);
                // A fade takes the view there a moment later.
                if (View != way.To) Run(["wait 1"]);
                if (View != way.To) ways.Remove(way);
            }
            return true;
        }

        private static (string From, string[] Lines, string To)? Route(string from, string to, List<(string From, string[] Lines, string To)> ways)
        {
            var first = new Dictionary<string, (string From, string[] Lines, string To)>(StringComparer.Ordinal);
            var queue = new Queue<string>([from]);
            var seen = new HashSet<string>(StringComparer.Ordinal) { from };
            while (queue.Count > 0)
            {
                var v = queue.Dequeue();
                foreach (var w in ways.Where(w => w.From == v && seen.Add(w.To)))
                {
                    first[w.To] = v == from ? w : first[v];
                    if (w.To == to) return first[w.To];
                    queue.Enqueue(w.To);
                }
            }
            return null;
        }

        private bool OnScreen(string name)
        {
            var o = game.Find(name);
            return o != null && o.ActiveInHierarchy && !HitTesting.VisibleRect(o).IsEmpty;
        }
    }
}
