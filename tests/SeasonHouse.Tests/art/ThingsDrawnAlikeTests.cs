using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Art;

/// <summary>
/// The pictures as committed, with the scene as it is, show each thing of tools/art/things.json
/// alike in every view at every step of its state: what a view shows at a later step is the
/// state picture the scene puts over the thing there (or, with none, its new-game picture), and
/// every picture's record of the thing (data-thing, data-facts, data-box) must say the same.
/// </summary>
public class ThingsDrawnAlikeTests
{
    private record Shown(string Thing, Dictionary<string, string> Facts, (double X, double Y, double W, double H) Box);

    private static readonly string Root = FixturePaths.RepositoryRoot;

    private static List<Shown> Read(string pictureId)
    {
        var svg = XDocument.Load(Path.Combine(Root, "content", pictureId)).Root!;
        var view = Numbers((string)svg.Attribute("viewBox")!);
        return svg.Descendants()
            .Where(e => e.Attribute("data-thing") != null)
            .Select(e => new Shown((string)e.Attribute("data-thing")!,
                ((string)e.Attribute("data-facts")!).Split(';').Select(f => f.Split('=')).ToDictionary(f => f[0], f => f[1]),
                Box(Numbers((string)e.Attribute("data-box")!))))
            // a state picture is its view cut to the thing's box: only what lies inside it shows
            .Where(s => Inside(s.Box, Box(view)))
            .ToList();
    }

    private static double[] Numbers(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();

    private static (double, double, double, double) Box(double[] v) => (v[0], v[1], v[2], v[3]);

    private static bool Inside((double X, double Y, double W, double H) thing, (double X, double Y, double W, double H) cut)
    {
        var (cx, cy) = (thing.X + thing.W / 2, thing.Y + thing.H / 2);
        return cut.X <= cx && cx <= cut.X + cut.W && cut.Y <= cy && cy <= cut.Y + cut.H;
    }

    /// <summary>What view shows of thing once keys are done: the state picture over the thing
    /// with as many of its keys done, else the view's own picture.</summary>
    private static List<Dictionary<string, string>> Seen(Game game, string view, string thing, string[] keys)
    {
        var own = Read($"art/views/{view}.svg").Where(s => s.Thing == thing).ToList();
        var states = SceneWalk.All([game.Find(view)!]).Select(o => o.GetComponent<StatePicture>()).OfType<StatePicture>().ToList();
        return own.Select(s =>
        {
            foreach (var state in states)
            {
                var done = state.Keys.Count(keys.Contains);
                if (done == 0) continue;
                var over = Read(state.Pictures_Sp[Math.Min(done, state.Pictures_Sp.Length - 1)].Id).Where(o => o.Thing == thing).ToList();
                if (over.Count > 0) return over[0].Facts;
            }
            return s.Facts;
        }).ToList();
    }

    [Fact]
    public void Every_view_shows_each_thing_alike_at_every_step()
    {
        var game = HouseRig.InGame().Game;
        var things = JsonNode.Parse(File.ReadAllText(Path.Combine(Root, "tools", "art", "things.json")))!.AsObject();
        var faults = new List<string>();
        foreach (var (name, thing) in things)
        {
            var steps = thing!["steps"]!.AsArray().Select(s => s!.AsArray().Select(k => (string)k!).ToArray()).ToList();
            for (var k = 0; k < steps.Count; k++)
            {
                var seen = new Dictionary<string, Dictionary<string, string>>();
                foreach (var (view, at) in thing["views"]!.AsObject())
                {
                    var visible = at == null || at.AsArray().Any(n => (int)n! == k);
                    if (!visible) continue;
                    var facts = at == null ? Seen(game, view, name, steps[k]) : Read($"art/views/{view}.svg").Where(s => s.Thing == name).Select(s => s.Facts).ToList();
                    if (facts.Count == 0) faults.Add($"{name}: art/views/{view}.svg does not show it");
                    else seen[view] = facts[0];
                }
                foreach (var (a, fa) in seen)
                    foreach (var (b, fb) in seen)
                        foreach (var f in fa.Keys.Intersect(fb.Keys).Where(f => string.CompareOrdinal(a, b) < 0 && fa[f] != fb[f]))
                            faults.Add($"{name}, step {k}: {a} shows {f}={fa[f]}, {b} shows {f}={fb[f]}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
