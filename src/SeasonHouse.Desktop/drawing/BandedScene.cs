using SeasonHouse.Desktop.Window;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Whether a frame may be cut into bands: only the game scene (the one with a view frame) is
/// laid out in bands, and only while no opaque picture over its backdrop covers the whole
/// canvas. The title, the loading screen, the house ad and the clear and links screens are
/// portrait compositions that fill the canvas, so they keep the portrait arrangement; a
/// cover that is still fading in is drawn over the bands until it is opaque.
/// </summary>
public static class BandedScene
{
    public const string ViewFrame = "ViewFrame";

    public static bool Holds(Game game, IReadOnlyList<DrawItem> frame)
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
            if (item.Kind == DrawKind.Picture && item.Tint.DrawnAlpha >= 1f && Band.CoversCanvas(item.Rect.Intersect(item.Clip))) return false;
        }
        return true;
    }
}
