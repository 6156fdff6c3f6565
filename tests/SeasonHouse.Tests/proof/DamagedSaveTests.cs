using System.Collections.Concurrent;
using System.Text.Json;
using SeasonHouse.Automation;
using SeasonHouse.Saving;
using SeasonHouse.Services;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.Proof;

[Trait("Category", "Proof")]
public sealed class DamagedSaveTests
{
    private const string Look = "frames 2\ndump\nquit\n";
    // Every so often the run goes on into New game, to show that saving works again.
    private const string LookAndStart = "wait 8\ntap NewGameButton\nwait 0.1\nexpect pref KEY_DATE2 1\ndump\nquit\n";

    private readonly ITestOutputHelper report;

    public DamagedSaveTests(ITestOutputHelper report) => this.report = report;

    // The headless game on the real title content starts on each damaged save in an empty data
    // folder. A save it accepts must read exactly as written; one it refuses is moved aside
    // byte for byte, the game starts with an empty store and the log says so in one line.
    [Fact]
    public void The_game_starts_on_every_damaged_save_keeps_it_aside_and_starts_empty()
    {
        var variants = SaveMutations.Make(ReferenceRun.Walkthrough.FinalStore, seed: 20240611);
        var faults = new ConcurrentBag<string>();
        var crashes = 0;
        var setAside = 0;
        Parallel.For(0, variants.Count, i =>
        {
            var v = variants[i];
            try
            {
                var fault = Check(v, i % 40 == 0 ? LookAndStart : Look);
                if (fault == null) Interlocked.Increment(ref setAside);
                else if (fault.Length > 0) faults.Add($"{v.Family}, {v.Name}: {fault}");
            }
            catch (Exception e)
            {
                Interlocked.Increment(ref crashes);
                faults.Add($"{v.Family}, {v.Name}: crashed: {e}");
            }
        });
        report.WriteLine($"{variants.Count} damaged saves in {variants.Select(v => v.Family).Distinct().Count()} families; {setAside} set aside, {variants.Count - setAside - faults.Count} read as whole, {crashes} crashes, {faults.Count} faults");
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Take(10)));
    }

    // Null: the file was set aside as it should be; "": it was accepted as it may be; else the fault.
    private static string? Check(SaveVariant v, string script)
    {
        using var folder = new TempFolder();
        var paths = DataPaths.For(folder.Path);
        var save = paths.SaveFile;
        v.Plant(save);
        var before = Snapshot(save);
        var scriptFile = folder.File("look.script");
        File.WriteAllText(scriptFile, script);
        var output = new StringWriter();
        var error = new StringWriter();
        var code = HeadlessRun.Run(new Options { Headless = true, Script = scriptFile, DataDir = folder.Path }, HouseRig.Content, output, error);
        if (code != ScriptRunner.Done) return $"exit code {code}: {error}";
        using var dump = JsonDocument.Parse(output.ToString());
        if (dump.RootElement.GetProperty("scene").GetString() != HeadlessRun.FirstScene) return "the title did not start";
        var prefs = dump.RootElement.GetProperty("prefs").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        var log = File.Exists(paths.LogFile) ? File.ReadAllLines(paths.LogFile) : [];
        var asides = Directory.GetFileSystemEntries(folder.Path, "save.json.damaged-*");
        var started = script == LookAndStart;

        if (asides.Length == 0)
        {
            if (v.Kept == null) return "accepted a save that must be set aside";
            if (!started && Snapshot(save) != before) return "changed the save it accepted";
            // New game over a saved game only asks whether to start again.
            var wanted = started && v.Kept.GetValueOrDefault("KEY_DATE2") != 1 ? new Dictionary<string, int> { ["KEY_DATE2"] = 1 } : v.Kept;
            if (!prefs.OrderBy(p => p.Key, StringComparer.Ordinal).SequenceEqual(wanted.OrderBy(p => p.Key, StringComparer.Ordinal))) return $"read {prefs.Count} values, wanted {wanted.Count}";
            if (log.Length != (v.IgnoresValues ? 1 : 0)) return $"{log.Length} log lines on a save it accepted";
            return "";
        }
        if (!v.MayBeDamaged) return "set aside a save that is whole";
        if (asides.Length != 1) return $"{asides.Length} files set aside";
        if (Snapshot(asides[0]) != before) return "the file set aside is not the damaged file as it was";
        if (!started && prefs.Count > 0) return "did not start from an empty store";
        if (started && new PreferenceFile(save, new MemoryLog()).Load() is var after && (after.Count != 1 || after["KEY_DATE2"] != 1)) return "New game after the damage did not save";
        if (log.Length != 1 || !log[0].Contains(Path.GetFileName(asides[0]), StringComparison.Ordinal)) return $"wanted one log line naming the file set aside, found {log.Length}";
        return null;
    }

    // The contents of a file, or of every file and folder under a folder, as one comparable string.
    private static string Snapshot(string path) =>
        new FileInfo(path).LinkTarget is { } target ? "link to " + target
        : !Directory.Exists(path) && !SpecialFiles.IsOrdinary(path) ? "not a file"
        : Directory.Exists(path)
            ? "folder:" + string.Join("|", Directory.GetFileSystemEntries(path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(e => Path.GetRelativePath(path, e) + (File.Exists(e) ? "=" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(e))) : "/")))
            : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
}
