using SeasonHouse.Help;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>
/// A player who does what the hint panel's answer says: asks the game for the step at hand,
/// walks to its view along the house's ways (a way found shut is left out and the route found
/// again), and plays the answer's moves there.
/// </summary>
internal static class HintFollower
{
    private const int WalkLimit = 60;

    /// <summary>Follows one hint; returns the step followed, or null when the game gives none.
    /// <paramref name="written"/> gets the stores written on the way.</summary>
    public static HintStep? FollowOne(HousePlay play, List<SortedDictionary<string, int>> written)
    {
        if (HintGuide.Of(play.Game) is not { } guide || guide.Current() is not { } step) return null;
        if (play.Reaches("About_Item_Modori")) written.AddRange(play.Play(new Move("About_Item_Modori"), out _));
        var shut = new HashSet<(string, string)>();
        for (var moves = 0; play.View != step.View && moves < WalkLimit; moves++)
        {
            var from = play.View;
            if (guide.Ways.Route(from, step.View, shut) is not { Count: > 0 } route) break;
            var (control, to) = route[0];
            if (!play.Reaches(control))
            {
                shut.Add((from, control));
                continue;
            }
            written.AddRange(play.Play(new Move(control), out _));
            if (play.View != to) shut.Add((from, control));
        }
        written.AddRange(play.Play(new Move($"hint {step.Id}", step.Play), out _));
        return step;
    }

    /// <summary>Follows hints until the clear screen; returns the steps followed, or throws
    /// naming the step that did not move the game on.</summary>
    public static List<string> Finish(HousePlay play, int limit = 200)
    {
        var followed = new List<string>();
        var written = new List<SortedDictionary<string, int>>();
        while (!play.Ended)
        {
            var before = play.Store;
            var step = FollowOne(play, written) ?? throw new InvalidOperationException($"in {play.View} the hint panel gives no step, and the game is not won");
            followed.Add(step.Id);
            if (!play.Ended && HousePlay.StoreText(before) == HousePlay.StoreText(play.Store))
            {
                throw new InvalidOperationException($"the answer of hint '{step.Id}' changed nothing (in {play.View}, after {string.Join(", ", followed)})");
            }
            if (followed.Count > limit) throw new InvalidOperationException($"{limit} hints followed and the game is not won");
        }
        return followed;
    }
}
