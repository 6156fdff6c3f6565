using System.Numerics;
using SeasonHouse.Scene;

namespace SeasonHouse.Taps;

/// <summary>
/// Finds the control a tap reaches: the topmost active tap target under the point, inside any
/// clipping parent (architecture.md, "Taps").
/// </summary>
internal static class HitTesting
{
    public static HitResult Test(IReadOnlyList<SceneObject> roots, Vector2 point)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var r = Visit(roots[i], point, Rect.Everything);
            if (r.Target != null) return r;
        }
        return HitResult.Nothing;
    }

    /// <summary>The button that owns <paramref name="key"/> and that a tap at its centre would
    /// reach; of several, the one drawn last (on top), so a panel's close control wins over Back.</summary>
    public static Button? FindKeyTarget(Game game, string key)
    {
        Button? found = null;
        foreach (var o in SceneWalk.Active(game.Roots.Concat(game.Overlays)))
        {
            var b = o.GetComponent<Button>();
            if (b != null && b.Keys.Contains(key) && Reaches(game, b)) found = b;
        }
        return found;
    }

    /// <summary>Whether a tap at the centre of the button's visible rectangle would reach it.</summary>
    public static bool Reaches(Game game, Button b)
    {
        var visible = VisibleRect(b.Owner);
        return !visible.IsEmpty && ReferenceEquals(game.HitTest(visible.Centre).Button, b);
    }

    /// <summary>The part of the object's rectangle left by its clipping parents.</summary>
    public static Rect VisibleRect(SceneObject o)
    {
        var r = o.WorldRect.Intersect(Canvas.Bounds);
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.ClipsChildren) r = r.Intersect(p.WorldRect);
        }
        return r;
    }

    private static HitResult Visit(SceneObject o, Vector2 point, Rect clip)
    {
        if (!o.ActiveSelf) return HitResult.Nothing;
        var rect = o.WorldRect;
        var inner = o.ClipsChildren ? clip.Intersect(rect) : clip;
        if (!o.ClipsChildren || inner.Contains(point))
        {
            for (var i = o.Children.Count - 1; i >= 0; i--)
            {
                var r = Visit(o.Children[i], point, inner);
                if (r.Target != null) return r;
            }
        }
        if (!clip.Contains(point) || !rect.Contains(point)) return HitResult.Nothing;
        var button = o.GetComponent<Button>();
        if (button != null)
        {
            return button.IsRaycastLocationValid(point, null) ? new HitResult(o, button) : HitResult.Nothing;
        }
        return o.BlocksTaps ? new HitResult(o, null) : HitResult.Nothing;
    }
}
