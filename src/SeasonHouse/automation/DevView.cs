using SeasonHouse.Binding;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Automation;

/// <summary>--view NAME: once the game scene has started, show view NAME as a spot would, in a
/// window or headless. NAME must be a view of <see cref="MoveManager.ViewCatalog"/>.</summary>
public static class DevView
{
    public const string Scene = "GameScene";

    /// <summary>The name if the catalogue holds it; otherwise a usage error naming the nearest ones.</summary>
    public static string CheckName(string view)
    {
        if (MoveManager.ViewCatalog.ContainsKey(view)) return view;
        var nearest = MoveManager.ViewCatalog.Keys
            .OrderBy(k => Distance(view.ToUpperInvariant(), k))
            .ThenBy(k => k, StringComparer.Ordinal)
            .Take(3);
        throw new UsageException($"--view: no view is named '{Echo.Cut(view)}'; the nearest are {string.Join(", ", nearest)}");
    }

    public static void Show(Game game, string view)
    {
        var manager = game.Find("MoveManager")?.GetComponent<MoveManager>()
            ?? throw new UsageException("--view: the game scene has no MoveManager");
        var display = MethodCache.FindPublic(typeof(MoveManager), "Display")
            ?? throw new UsageException("--view: MoveManager has no Display method in this build");
        manager.wallNo = view;
        display.Invoke(manager, null);
    }

    // Edits (insert, delete, replace) from one name to the other.
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
