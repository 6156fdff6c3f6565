using SeasonHouse.Platform;
using SeasonHouse.Tools.DeadEnds;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(Checker.Help);
    return 0;
}
var limit = int.MaxValue;
if (Array.IndexOf(args, "--limit") is var li and >= 0 && li + 1 < args.Length) limit = int.Parse(args[li + 1]);
var content = ContentFolder.Locate();
if (args.Contains("--follow-hints"))
{
    var play = new HousePlay(new SceneCache(content), new SortedDictionary<string, int>(StringComparer.Ordinal) { ["KEY_DATE2"] = 1 });
    var steps = HintFollower.Finish(play);
    Console.WriteLine($"{steps.Count} hints followed from a new game to the clear screen: {string.Join(" ", steps)}");
    return 0;
}
if (args.Contains("--walk-steps"))
{
    var sc = new SceneCache(content);
    var g = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = sc });
    g.Boot("TitleScene");
    var runner = new SeasonHouse.Automation.ScriptRunner(new SeasonHouse.Automation.HeadlessHost(g), TextWriter.Null, TextWriter.Null);
    var before = HousePlay.Saved(g);
    string? lastView = null;
    var pending = new List<string>();
    foreach (var raw in File.ReadAllLines(Path.Combine(content.Root, "..", "tests", "SeasonHouse.Tests", "house", "walkthrough.script")))
    {
        var line = raw.Split('#', 2)[0].Trim();
        if (line.Length == 0 || line.StartsWith("expect")) continue;
        var view = SeasonHouse.Automation.GameProbe.View(g);
        if (pending.Count == 0) lastView = view;
        runner.Run(line, "w");
        pending.Add(line);
        var now = HousePlay.Saved(g);
        var added = now.Where(p => !before.ContainsKey(p.Key)).Select(p => p.Key).ToList();
        if (added.Count > 0)
        {
            Console.WriteLine($"{lastView}: {string.Join(" ", added)}  <= {string.Join(" | ", pending.TakeLast(14))}");
            pending.Clear();
        }
        if (line.StartsWith("tap ") && !line.Contains("Slot") && view != SeasonHouse.Automation.GameProbe.View(g)) pending.Clear();
        before = now;
    }
    return 0;
}
if (args.Contains("--prof"))
{
    var sc = new SceneCache(content);
    var st = new SortedDictionary<string, int>(StringComparer.Ordinal) { ["KEY_DATE2"] = 1 };
    new HousePlay(sc, st);
    var sw = System.Diagnostics.Stopwatch.StartNew();
    for (var i = 0; i < 100; i++) new HousePlay(sc, st);
    Console.WriteLine($"boot {sw.Elapsed.TotalMilliseconds / 100:0.00} ms");
    var g = new HousePlay(sc, st);
    sw.Restart();
    for (var i = 0; i < 100; i++) g.Key();
    Console.WriteLine($"key {sw.Elapsed.TotalMilliseconds / 100:0.000} ms");
    sw.Restart();
    for (var i = 0; i < 100; i++) g.Controls();
    Console.WriteLine($"controls {sw.Elapsed.TotalMilliseconds / 100:0.000} ms");
    for (var i = 0; i < 3000; i++) g.Game.Step();
    sw.Restart();
    for (var i = 0; i < 10000; i++) g.Game.Step();
    Console.WriteLine($"frame {sw.Elapsed.TotalMilliseconds / 10000:0.000} ms");
    sw.Restart();
    for (var i = 0; i < 1000; i++) g.Play(new Move("BackButton"), out _);
    Console.WriteLine($"play {sw.Elapsed.TotalMilliseconds / 1000:0.000} ms");
    return 0;
}
var workers = 1;
if (Array.IndexOf(args, "--workers") is var wi and >= 0 && wi + 1 < args.Length) workers = int.Parse(args[wi + 1]);
var result = Checker.Run(content, limit, Console.Error, workers);
Console.Write(result.Report);
if (args.Contains("--stats"))
{
    foreach (var g in result.Explorer.States.GroupBy(s => s.Key.Contains("|examine") ? "examine" : "view").OrderByDescending(g => g.Count())) Console.WriteLine($"{g.Key}: {g.Count()}");
    foreach (var g in result.Explorer.States.GroupBy(s => System.Text.RegularExpressions.Regex.Match(s.Key, "item_Flame_Set=([0-9]+)").Groups[1].Value).OrderByDescending(g => g.Count())) Console.WriteLine($"sel {g.Key}: {g.Count()}");
    foreach (var g in result.Explorer.States.GroupBy(s => s.Store).OrderByDescending(g => g.Count()).Take(5)) Console.WriteLine($"{g.Count()}: {g.Key}");
}
return result.Proof.DeadEnds.Count == 0 ? 0 : 1;
