using System.Numerics;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// What a frame shows, in hierarchy order: the scene's roots, then the overlays; for each
/// object its picture, then its text, then its children, each child clipped to the rectangle
/// of every clipping parent above it. Inactive objects (with their children) and anything
/// outside the canvas or its clip are left out, as are fully transparent pictures.
/// </summary>
public static class DrawList
{
    private static readonly Rgba OutlineColour = new(1f, 0.93f, 0.7f, 0.85f);
    private static readonly Rgba NoticeColour = new(0.45f, 0.08f, 0.06f, 0.85f);

    /// <summary>True when two frames' items would draw the same pixels (given the same textures).</summary>
    public static bool Same(List<DrawItem> a, List<DrawItem> b) => a.Count == b.Count && CommonPrefix(a, b) == a.Count;

    /// <summary>How many leading items two frames share.</summary>
    public static int CommonPrefix(List<DrawItem> a, List<DrawItem> b)
    {
        var n = Math.Min(a.Count, b.Count);
        var i = 0;
        while (i < n && a[i] == b[i]) i++;
        return i;
    }

    public static void Collect(Game game, List<DrawItem> into)
    {
        into.Clear();
        foreach (var r in game.Roots) Visit(r, Canvas.Bounds, into, lasting: false);
        foreach (var r in game.Overlays) Visit(r, Canvas.Bounds, into, lasting: true);
    }

    /// <summary>Soft outlines over every control that a tap (or its key) would reach now.</summary>
    public static void CollectTapTargets(Game game, List<DrawItem> into)
    {
        foreach (var o in SceneWalk.Active(game.Roots.Concat(game.Overlays)))
        {
            var button = o.GetComponent<Button>();
            if (button == null) continue;
            var visible = HitTesting.VisibleRect(o);
            if (visible.IsEmpty || !ReferenceEquals(game.HitTest(visible.Centre).Button, button)) continue;
            into.Add(Outline(visible));
        }
    }

    public static DrawItem Outline(Rect visible) => new(DrawKind.Outline, visible, Canvas.Bounds, OutlineColour);

    /// <summary>"Progress cannot be saved", in a strip along the canvas's top, its text at the
    /// player's text size (<paramref name="factor"/>).</summary>
    public static DrawItem Notice(float factor = 1f)
    {
        var size = NoticeSize * factor;
        var height = size * 1.4f;
        return new(DrawKind.Notice, Rect.FromCentre(new Vector2(0, Canvas.Height / 2 - height / 2), new Vector2(Canvas.Width, height)), Canvas.Bounds, NoticeColour, FontSize: size);
    }

    // Drawn in the banner's band of a landscape window, the smallest of the scales.
    private const float NoticeSize = 34;

    private static void Visit(SceneObject o, Rect clip, List<DrawItem> into, bool lasting)
    {
        if (!o.ActiveSelf) return;
        var rect = o.WorldRect;
        if (!rect.Intersect(clip).IsEmpty)
        {
            if (o.GetComponent<Image>() is { Picture: { } picture } image && image.Color.DrawnAlpha > 0f)
            {
                into.Add(new DrawItem(DrawKind.Picture, rect, clip, image.Color, Picture: picture, Lasting: lasting));
            }
            if (o.GetComponent<Label>() is { } label && label.Text.Length > 0 && label.Color.DrawnAlpha > 0f)
            {
                into.Add(new DrawItem(DrawKind.Text, rect, clip, label.Color, Label: label, Text: label.Text, FontSize: label.FontSize, Align: label.Align, Lasting: lasting));
            }
        }
        var inner = o.ClipsChildren ? clip.Intersect(rect) : clip;
        if (inner.IsEmpty) return;
        foreach (var child in o.Children) Visit(child, inner, into, lasting);
    }
}
