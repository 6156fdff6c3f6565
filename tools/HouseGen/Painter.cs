/*
 * Turns a View into a 700 by 600 drawing. Paint takes the colours by the view's room, and a room
 * without a palette makes it throw. The background, name and caption come first, then the labelled
 * spots, and the view's own drawings run last, on top.
 */
namespace SeasonHouse.Tools.HouseGen;

/// <summary>Draws a view's temporary picture: its room's colours, its name, a labelled outline
/// where each of its spots lies, and its clue drawings.</summary>
public static class Painter
{
    private static readonly Dictionary<string, (string Back, string Accent, string Text)> Palettes = new()
    {
        ["start"] = ("#efe6d2", "#8a6a3b", Art.Ink),
        ["spring"] = ("#fbe9ee", "#d77a96", Art.Ink),
        ["summer"] = ("#1f3557", "#8fb3d9", "#f4efe2"),
        ["autumn"] = ("#f3dcc0", "#b5482a", Art.Ink),
        ["winter"] = ("#e8f0f6", "#6f8fb0", Art.Ink),
    };

    public static Svg Paint(View v)
    {
        var (back, accent, text) = Palettes[v.Room];
        var s = new Svg(700, 600);
        s.Rect(0, 0, 700, 600, back);
        s.Rect(0, 540, 700, 60, accent, null, 0, 0, 0.18f);
        s.Text(16, 22, v.Name, 14, text, "start", bold: true);
        s.Text(16, 44, v.Caption, 16, text, "start");
        // A child's box is in its parent's units, so only spots placed straight on the view fit
        // the conversion below.
        foreach (var e in v.Elements.Where(e => e.Parent == null && !string.IsNullOrEmpty(e.Label)))
        {
            var (x, y, w, h) = e.Box;
            // Boxes count from the centre with y up, the drawing from its top left corner with y
            // down: box (0, 100, 200, 80) starts at (250, 160).
            s.Rect(350 + x - w / 2, 300 - y - h / 2, w, h, accent, accent, 16, 3, 0.28f);
            s.Rect(350 + x - w / 2, 300 - y - h / 2, w, h, "none", accent, 16, 3);
            s.Text(350 + x, 300 - y, e.Label!, e.Label!.Length > 3 ? 18 : 36, text, bold: true);
        }
        foreach (var d in v.Drawings) d(s);
        return s;
    }
}
