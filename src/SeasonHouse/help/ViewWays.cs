using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Help;

/// <summary>
/// The ways between views as the game scene lays them out: every spot of a view that leads to
/// another (its target, or the other one while its condition does not hold; an item's spot
/// that leads on once the item is used counts too), each entrance into its season's room, and Back. A way may be shut at the moment (a guard); the route is then a
/// guess that the walker corrects.
/// </summary>
public sealed class ViewWays
{
    // Spots whose handler chooses its view itself rather than from the hotspot table.
    private static readonly (string Handler, string[] Views)[] OwnWays =
    [
        ("AAHonopen", ["HONOPEN"]),
        ("AAAAMaru", ["MARU", "MARUOPEN"]),
        ("AAAHuyuhekomiHutaura", ["HUYUHEKOMIHUTAURA"]),
    ];

    private readonly Dictionary<string, List<(string Control, string To)>> ways = new(StringComparer.Ordinal);

    public ViewWays(Game game)
    {
        var move = game.Find("move");
        foreach (var o in SceneWalk.All(move == null ? [] : [move]))
        {
            if (o.GetComponent<Button>() is not { } b || b.Bindings.Count == 0 || CellOf(o) is not { } cell) continue;
            foreach (var binding in b.Bindings)
            {
                var handler = binding.MethodName;
                if (MoveManager.Hotspots.TryGetValue(handler, out var spot))
                {
                    Add(cell, o.Name, spot.View);
                    if (spot.Else != null) Add(cell, o.Name, spot.Else);
                }
                else if (OwnWays.FirstOrDefault(w => w.Handler == handler).Views is { } views)
                {
                    foreach (var v in views) Add(cell, o.Name, v);
                }
                else if (handler.StartsWith("AAAAZebo", StringComparison.Ordinal) && int.TryParse(handler[8..], out var season) && season is >= 1 and <= 4)
                {
                    Add(cell, o.Name, MoveManager.SeasonMainViews[season - 1]);
                }
            }
        }
        foreach (var (child, parent) in MoveManager.BackTable) Add(child, "BackButton", parent);
        foreach (var main in MoveManager.SeasonMainViews) Add(main, "BackButton", "SAISYO");
    }

    /// <summary>The controls to tap from view <paramref name="from"/> to view <paramref name="to"/>,
    /// fewest first, leaving out the ways in <paramref name="shut"/>; null if there is none.</summary>
    public List<(string Control, string To)>? Route(string from, string to, ISet<(string, string)>? shut = null)
    {
        var prev = new Dictionary<string, (string From, string Control)>(StringComparer.Ordinal) { [from] = ("", "") };
        var q = new Queue<string>([from]);
        while (q.Count > 0)
        {
            var v = q.Dequeue();
            if (v == to)
            {
                var path = new List<(string, string)>();
                for (var at = to; at != from; at = prev[at].From) path.Add((prev[at].Control, at));
                path.Reverse();
                return path;
            }
            foreach (var (control, next) in ways.GetValueOrDefault(v) ?? [])
            {
                if (prev.ContainsKey(next) || (shut != null && shut.Contains((v, control)))) continue;
                prev[next] = (v, control);
                q.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>How many ways lead from one view to the other (int.MaxValue when none).</summary>
    public int Distance(string from, string to) => Route(from, to)?.Count ?? int.MaxValue;

    private void Add(string from, string control, string to)
    {
        if (!ways.TryGetValue(from, out var list)) ways[from] = list = [];
        if (!list.Contains((control, to))) list.Add((control, to));
    }

    private static string? CellOf(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.Parent?.Name == "move") return p.Name;
        }
        return null;
    }
}
