/*
 * Checks the house game for dead ends from the command line. The arguments pick one path: print
 * the help, follow the hints to the clear screen, or run the search and print its report. The
 * optional chart is drawn from that same search's explorer, so it has to come after the run.
 */
using SeasonHouse.Loading;
using SeasonHouse.Scene;
using SeasonHouse.Tools.DeadEnds;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(Checker.Help);
    return 0;
}
var content = ContentFolder.Locate();
if (args.Contains("--follow-hints"))
{
    var play = new HousePlay(new SceneCache(content), new SortedDictionary<string, int>(StringComparer.Ordinal) { ["KEY_DATE2"] = 1 });
    var steps = HintFollower.Finish(play);
    Console.WriteLine($"{steps.Count} hints followed from a new game to the clear screen: {string.Join(" ", steps)}");
    return 0;
}
var limit = Option("--limit") ?? int.MaxValue;
var workers = Option("--workers") ?? 1;
var minutes = Option("--minutes");
var result = Checker.Run(content, limit, Console.Error, workers, minutes is { } m ? TimeSpan.FromMinutes(m) : null);
Console.Write(result.Report);
if (Array.IndexOf(args, "--chart") is var ci and >= 0 && ci + 1 < args.Length)
{
    var hints = SeasonHouse.Help.HintGuide.Of(new HousePlay(new SceneCache(content), new SortedDictionary<string, int>()).Game)!.Steps;
    File.WriteAllText(args[ci + 1], ProgressChart.Svg(result.Explorer, hints));
    Console.WriteLine($"chart written to {args[ci + 1]}");
}
return result.Proof.DeadEnds.Count == 0 && result.Proof.HintFailures.Count == 0 ? 0 : 1;

// Gives null when the name is absent or is the last argument; a value that is not a whole number
// makes int.Parse throw.
int? Option(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1]) : null;
