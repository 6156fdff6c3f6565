using SeasonHouse.Desktop.Window;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Whether a frame may be cut into bands: only the game scene, and only while no opaque picture
/// over its backdrop covers the whole canvas (architecture.md, "In the window").
/// </summary>
public static class BandedScene
{
    public const string ViewFrame = "ViewFrame";

    public static bool Holds(Game game, IReadOnlyList<DrawItem> frame, Func<Picture, bool>? opaque = null)
    {
        var framed = false;
        foreach (var r in game.Roots)
        {
            if (r.Name == ViewFrame && r.ActiveSelf) framed = true;
        }
        if (!framed) return false;
        for (var i = 1; i < frame.Count; i++)
        {
            var item = frame[i];
            if (Covers(item) && opaque?.Invoke(item.Picture!) != false) return false;
        }
        return true;
    }

    /// <summary>A picture drawn fully opaque over the whole canvas (its pixels may not be).</summary>
    public static bool Covers(DrawItem item) =>
        item.Kind == DrawKind.Picture && item.Tint.DrawnAlpha >= 1f && Band.CoversCanvas(item.Rect.Intersect(item.Clip));
}
