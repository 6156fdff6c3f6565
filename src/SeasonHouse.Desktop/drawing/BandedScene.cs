using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Whether a frame may be cut into bands: only the game scene (the one with a view frame) is
/// laid out in bands, and only while no opaque picture over its backdrop covers the whole
/// canvas. The title, the loading screen and the clear and links screens are portrait
/// compositions that fill the canvas, so they keep the portrait arrangement; a cover that is
/// still fading in is drawn over the bands until it is opaque. A cover whose own pixels are
/// not all opaque (the shade under the menu and the house ad, <paramref name="opaque"/> false)
/// leaves the bands behind it: what comes from it on is drawn over them (see the renderer).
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
