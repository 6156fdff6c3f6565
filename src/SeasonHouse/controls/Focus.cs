using System.Numerics;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Controls;

/// <summary>
/// The control keys and the gamepad act on: only what a tap could reach now, in reading order
/// for Tab, the scene's own before the overlays' (the ad strip), so Tab, Enter never opens the
/// browser first; an arrow goes to the nearest control that way (a step aside counts one and a half).
/// </summary>
public sealed class Focus
{
    private Vector2 lastCentre;

    public SceneObject? Current { get; private set; }

    /// <summary>Every control a tap could reach now, in Tab order.</summary>
    public static List<SceneObject> Targets(Game game)
    {
        var ordered = ReadingOrder(game, game.Roots);
        ordered.AddRange(ReadingOrder(game, game.Overlays));
        return ordered;
    }

    private static List<SceneObject> ReadingOrder(Game game, IEnumerable<SceneObject> roots)
    {
        var found = new List<(SceneObject Object, Rect Visible)>();
        foreach (var o in SceneWalk.Active(roots))
        {
            if (o.GetComponent<Button>() is { } b && HitTesting.Reaches(game, b)) found.Add((o, HitTesting.VisibleRect(o)));
        }
        // Screen order: higher on the canvas (greater y) first.
        found.Sort((a, b) => b.Visible.Top.CompareTo(a.Visible.Top));
        var ordered = new List<SceneObject>(found.Count);
        var i = 0;
        while (i < found.Count)
        {
            var row = found[i].Visible;
            var end = i + 1;
            while (end < found.Count && found[end].Visible.Centre.Y >= row.Bottom && found[end].Visible.Centre.Y <= row.Top) end++;
            ordered.AddRange(found.GetRange(i, end - i).OrderBy(f => f.Visible.Centre.X).Select(f => f.Object));
            i = end;
        }
        return ordered;
    }

    public void Clear() => Current = null;

    public void Set(SceneObject? o)
    {
        Current = o;
        if (o != null) lastCentre = HitTesting.VisibleRect(o).Centre;
    }

    /// <summary>Tab: the next control, round to the first; with no focus, the first.</summary>
    public void Next(Game game) => Step(game, +1);

    /// <summary>Shift+Tab: the control before, round to the last; with no focus, the last.</summary>
    public void Previous(Game game) => Step(game, -1);

    public void Move(Game game, Vector2 direction)
    {
        var targets = Targets(game);
        if (Current == null || !targets.Contains(Current))
        {
            Set(targets.Count > 0 ? targets[0] : null);
            return;
        }
        var from = HitTesting.VisibleRect(Current).Centre;
        var aside = new Vector2(-direction.Y, direction.X);
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            var d = HitTesting.VisibleRect(t).Centre - from;
            var ahead = Vector2.Dot(d, direction);
            if (ahead <= 0.5f) continue;
            var score = ahead + 1.5f * MathF.Abs(Vector2.Dot(d, aside));
            if (score < bestScore)
            {
                best = t;
                bestScore = score;
            }
        }
        if (best != null) Set(best);
    }

    /// <summary>Once a frame: a focus that a tap could no longer reach moves to the nearest control that it could.</summary>
    public void Keep(Game game)
    {
        if (Current == null) return;
        if (Current.Game == game && Current.GetComponent<Button>() is { } b && HitTesting.Reaches(game, b))
        {
            lastCentre = HitTesting.VisibleRect(Current).Centre;
            return;
        }
        var targets = Targets(game);
        Set(targets.Count == 0 ? null : targets.MinBy(t => Vector2.DistanceSquared(HitTesting.VisibleRect(t).Centre, lastCentre)));
    }

    /// <summary>Presses the focused control as a tap at its centre would; false when there is none to press.</summary>
    public bool Press(Game game) => Current != null && PressIfReached(game, Current);

    public static bool PressIfReached(Game game, SceneObject o)
    {
        if (o.GetComponent<Button>() is not { } b || !HitTesting.Reaches(game, b)) return false;
        game.Press(b);
        return true;
    }

    private void Step(Game game, int by)
    {
        var targets = Targets(game);
        if (targets.Count == 0)
        {
            Set(null);
            return;
        }
        var at = Current == null ? -1 : targets.IndexOf(Current);
        var next = at < 0 ? (by > 0 ? 0 : targets.Count - 1) : (at + by + targets.Count) % targets.Count;
        Set(targets[next]);
    }
}
