using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using SeasonHouse.Automation;
using SeasonHouse.Saving;
using SeasonHouse.Services;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.Proof;

[Trait("Category", "Proof")]
public sealed class KillTests
{
    private readonly ITestOutputHelper report;

    public KillTests(ITestOutputHelper report) => this.report = report;

    // The executable plays the walkthrough headless from an empty data folder and prints a
    // dump after every frame, so that the frames it played are known; it is killed with
    // SIGKILL at fixed-seed moments spread over the walkthrough (half of them just before a
    // frame that saves). The save it leaves must be whole and equal the store at the end of
    // some frame up to the kill; then the executable, started again on that save, must play
    // the resumed walkthrough (Continue and on, see Resume) to its end. Ten kills; sixty with
    // SEASON_HOUSE_FULL_PROOF=1.
    [Fact]
    public void A_game_killed_at_any_moment_leaves_a_whole_save_of_a_frame_before_and_can_be_finished_from_it()
    {
        var reference = ReferenceRun.Walkthrough;
        var kills = Helpers.Proof.Full ? 60 : 10;
        var random = new Random(20240613);
        var targets = Enumerable.Range(0, kills)
            .Select(k => k % 2 == 0 ? random.NextInt64(1, reference.Frames) : reference.Writes[random.Next(reference.Writes.Count)].Frame - 1)
            .Select(t => (Target: Math.Max(1, t), Delay: random.Next(0, 3))).ToList();
        using var folder = new TempFolder();
        var killScript = folder.File("kill.script");
        File.WriteAllLines(killScript, FramePerFrame(reference.Lines));

        var results = new ConcurrentBag<(long Target, long Killed, long Lost, bool Cut, string? Fault, string? Unfinished)>();
        Parallel.ForEach(targets.Select((t, i) => (t, i)), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, item =>
        {
            var data = folder.File($"data{item.i}");
            var (killed, lastDump) = PlayAndKill(killScript, data, item.t.Target, item.t.Delay);
            results.Add(Check(reference, data, folder.File($"resume{item.i}.script"), item.t.Target, killed, lastDump));
        });

        var all = results.OrderBy(r => r.Target).ToList();
        foreach (var r in all)
        {
            var unsaved = r.Killed - reference.Writes.LastOrDefault(w => w.Frame <= r.Killed).Frame;
            report.WriteLine($"kill after frame {r.Killed} (aimed at {r.Target}, {unsaved} frames after the last save): {r.Fault ?? $"whole, {r.Lost} frame(s) of saved progress lost{(r.Cut ? ", a write cut short" : "")}, {r.Unfinished ?? "finished"}"}");
        }
        var whole = all.Count(r => r.Fault == null);
        var lost = all.Where(r => r.Fault == null).Select(r => r.Lost).Order().ToList();
        report.WriteLine($"{all.Count} kills, {whole} saves whole and equal to a frame's store, progress lost: median {lost.ElementAtOrDefault(lost.Count / 2)} frames, most {lost.LastOrDefault()}; {all.Count(r => r.Fault == null && r.Unfinished == null)} finished");
        Assert.True(all.All(r => r.Fault == null), string.Join("\n", all.Where(r => r.Fault != null).Select(r => $"frame {r.Killed}: {r.Fault}")));
    }

    // The walkthrough with a dump after every frame it plays: waits become single frames.
    private static IEnumerable<string> FramePerFrame(string[] lines)
    {
        foreach (var line in lines)
        {
            var words = line.Split('#', 2)[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["wait", var seconds])
            {
                var frames = (int)Math.Ceiling(double.Parse(seconds, CultureInfo.InvariantCulture) * 60 - 1e-6);
                for (var i = 0; i < frames; i++)
                {
                    yield return "frames 1";
                    yield return "dump";
                }
            }
            else if (words is ["tap" or "key", ..])
            {
                yield return line;
                yield return "dump";
            }
            else if (words is ["frames", ..]) throw new InvalidOperationException("the walkthrough's frames lines are not expanded");
            else yield return line;
        }
    }

    // The frames the process had played when it died, and its last dump.
    private static (long Frames, string? LastDump) PlayAndKill(string script, string data, long target, int delayMs)
    {
        using var child = GameProcess.Start(["--headless", "--script", script, "--data-dir", data]);
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        long frames = 0;
        string? last = null;
        while (frames < target && child.StandardOutput.ReadLine() is { } line)
        {
            frames++;
            last = line;
        }
        Thread.Sleep(delayMs);
        child.Kill();
        // What the pipe still holds; a dump the kill cut in half is no frame played.
        var rest = child.StandardOutput.ReadToEnd().Split('\n')[..^1];
        frames += rest.Length;
        last = rest.LastOrDefault() ?? last;
        child.WaitForExit();
        return (frames, last);
    }

    private static (long, long, long, bool, string?, string?) Check(ReferenceRun reference, string data, string resumeScript, long target, long killed, string? lastDump)
    {
        string? Fault(string f) => f;
        if (lastDump != null && !Same(Prefs(lastDump), reference.StoreAt(killed))) return (target, killed, 0, false, Fault("the process played differently from the reference run"), null);
        var saveFile = DataPaths.For(data).SaveFile;
        var cut = Directory.Exists(data) && Directory.GetFiles(data, "save.json.tmp-*").Length > 0;
        var log = new MemoryLog();
        var saved = new PreferenceFile(saveFile, log).Load();
        if (log.Lines.Count > 0) return (target, killed, 0, cut, Fault("the save is not whole: " + log.Lines[0]), null);
        var frame = Enumerable.Range(0, (int)killed + 2).Select(f => (long)f).LastOrDefault(f => Same(saved, reference.StoreAt(f)), -1);
        if (frame < 0) return (target, killed, 0, cut, Fault("the save equals the store of no frame up to the kill"), null);
        var lost = Math.Max(0, killed - frame);

        List<string> plan;
        try
        {
            plan = Resume.Plan(reference, saved, Math.Min(frame, reference.Frames));
        }
        catch (InvalidOperationException e)
        {
            return (target, killed, lost, cut, null, "not finished: " + e.Message);
        }
        File.WriteAllLines(resumeScript, plan);
        var (code, _, error) = GameProcess.Run(["--headless", "--script", resumeScript, "--data-dir", data]);
        return (target, killed, lost, cut, code == 0 ? null : Fault($"the resumed walkthrough ended with {code}: {error.Trim()}"), null);
    }

    private static Dictionary<string, int> Prefs(string dump)
    {
        using var doc = JsonDocument.Parse(dump);
        return doc.RootElement.GetProperty("prefs").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    private static bool Same(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);
}
