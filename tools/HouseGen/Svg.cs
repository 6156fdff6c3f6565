/*
 * Writes small SVG pictures as text: drawing calls append elements to one buffer, and ToString
 * wraps them in the root tag. Each call returns the same Svg so that calls can be chained, and
 * later elements are painted over earlier ones. Mark builds on this writer, drawing named shapes
 * around a centre so that a lock's board and its clue can show the same sign. Coordinates grow
 * downward here, unlike the boxes of the views.
 */
using System.Globalization;
using System.Security;
using System.Text;

namespace SeasonHouse.Tools.HouseGen;

/// <summary>A small SVG writer in picture pixels (top-left origin, y down).</summary>
public sealed class Svg
{
    /// <summary>
    /// A fallback list: the viewer takes the first family it has, so text widths can differ between
    /// machines.
    /// </summary>
    public const string Font = "DejaVu Sans, Noto Sans CJK JP, sans-serif";
    private readonly StringBuilder body = new();

    public Svg(float width, float height)
    {
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }

    /// <summary>
    /// At most two decimals, with a point whatever the system's culture: 1.5 gives "1.5" and 2
    /// gives "2". A decimal comma would break attributes and split point pairs wrongly.
    /// </summary>
    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Appends the markup unchanged, so the caller must pass a well-formed element with its values
    /// already escaped.
    /// </summary>
    public Svg Raw(string element)
    {
        body.Append(element).Append('\n');
        return this;
    }

    public Svg Rect(float x, float y, float w, float h, string fill, string? stroke = null, float rx = 0, float strokeWidth = 3, float opacity = 1) =>
        Raw($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(rx)}\" fill=\"{fill}\"{Stroke(stroke, strokeWidth)}{Opacity(opacity)}/>");

    public Svg Circle(float cx, float cy, float r, string fill, string? stroke = null, float strokeWidth = 3, float opacity = 1) =>
        Raw($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"{Stroke(stroke, strokeWidth)}{Opacity(opacity)}/>");

    public Svg Line(float x1, float y1, float x2, float y2, string stroke, float width = 3) =>
        Raw($"<line x1=\"{N(x1)}\" y1=\"{N(y1)}\" x2=\"{N(x2)}\" y2=\"{N(y2)}\" stroke=\"{stroke}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\"/>");

    /// <summary>
    /// Points become "x,y" pairs parted by spaces; SVG closes the outline itself, so the first
    /// point need not be repeated.
    /// </summary>
    public Svg Polygon(IEnumerable<(float X, float Y)> points, string fill, string? stroke = null, float strokeWidth = 3) =>
        Raw($"<polygon points=\"{string.Join(" ", points.Select(p => N(p.X) + "," + N(p.Y)))}\" fill=\"{fill}\"{Stroke(stroke, strokeWidth)}/>");

    /// <summary>
    /// The path data goes in as given, without passing through N, so the caller formats its
    /// numbers.
    /// </summary>
    public Svg Path(string d, string fill, string? stroke = null, float strokeWidth = 3) =>
        Raw($"<path d=\"{d}\" fill=\"{fill}\"{Stroke(stroke, strokeWidth)}/>");

    /// <summary>Text centred on (x, y); '|' breaks lines.</summary>
    public Svg Text(float x, float y, string text, float size, string fill, string anchor = "middle", bool bold = false)
    {
        var lines = text.Split('|');
        // SVG places text by its baseline. The first term lifts the block by half its extra
        // height, and 0.35 of the size lowers the baseline so that letters look centred. With y =
        // 100, size 20 and two lines, the baselines are 95 and 119.
        var top = y - (lines.Length - 1) * size * 0.6f + size * 0.35f;
        for (var i = 0; i < lines.Length; i++)
        {
            // Only the text itself is escaped; fill and anchor are written as they come. An empty
            // line still takes up its 1.2 line height.
            Raw($"<text x=\"{N(x)}\" y=\"{N(top + i * size * 1.2f)}\" font-family=\"{Font}\" font-size=\"{N(size)}\" fill=\"{fill}\" text-anchor=\"{anchor}\"{(bold ? " font-weight=\"bold\"" : "")}>{SecurityElement.Escape(lines[i])}</text>");
        }
        return this;
    }

    /// <summary>
    /// Without a stroke colour the width is ignored and no attribute is written.
    /// </summary>
    private static string Stroke(string? stroke, float width) => stroke == null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{N(width)}\" stroke-linejoin=\"round\"";

    private static string Opacity(float o) => o >= 1 ? "" : $" opacity=\"{N(o)}\"";

    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(Width)}\" height=\"{N(Height)}\" viewBox=\"0 0 {N(Width)} {N(Height)}\">\n{body}</svg>\n";
}

/// <summary>The marks the boards and their clues share, drawn as shapes so that no font is needed.</summary>
public static class Mark
{
    /// <summary>
    /// r is a nominal radius that each shape scales by its own factors, so different marks look
    /// alike in size within the same cell.
    /// </summary>
    public static void Draw(Svg s, string kind, float cx, float cy, float r, string fill, string stroke = "#3b2a1a")
    {
        switch (kind)
        {
            case "circle": s.Circle(cx, cy, r * 0.85f, fill, stroke); break;
            case "triangle": s.Polygon([(cx, cy - r), (cx + r * 0.95f, cy + r * 0.75f), (cx - r * 0.95f, cy + r * 0.75f)], fill, stroke); break;
            // The side is 1.5r, which puts the corners at about 1.06r from the centre.
            case "square": s.Rect(cx - r * 0.75f, cy - r * 0.75f, r * 1.5f, r * 1.5f, fill, stroke); break;
            case "diamond": s.Polygon([(cx, cy - r), (cx + r * 0.8f, cy), (cx, cy + r), (cx - r * 0.8f, cy)], fill, stroke); break;
            case "star": s.Polygon(Star(cx, cy, r, r * 0.42f, 5), fill, stroke); break;
            case "heart": s.Path(Heart(cx, cy, r), fill, stroke); break;
            case "club":
                s.Circle(cx, cy - r * 0.45f, r * 0.42f, fill, stroke);
                s.Circle(cx - r * 0.45f, cy + r * 0.1f, r * 0.42f, fill, stroke);
                s.Circle(cx + r * 0.45f, cy + r * 0.1f, r * 0.42f, fill, stroke);
                // The stem comes last and covers the lower edges of the leaves.
                s.Rect(cx - r * 0.1f, cy + r * 0.2f, r * 0.2f, r * 0.7f, fill, stroke, 0, 2);
                break;
            case "moon": s.Path($"M {cx + r * 0.3f} {cy - r} A {r} {r} 0 1 0 {cx + r * 0.3f} {cy + r} A {r * 0.75f} {r * 0.75f} 0 1 1 {cx + r * 0.3f} {cy - r} Z", fill, stroke); break;
            case "flower":
                for (var i = 0; i < 5; i++)
                {
                    // Petals are 72 degrees apart; subtracting a quarter turn puts the first one
                    // straight up, as y grows downward.
                    var a = i * Math.PI * 2 / 5 - Math.PI / 2;
                    s.Circle(cx + (float)Math.Cos(a) * r * 0.55f, cy + (float)Math.Sin(a) * r * 0.55f, r * 0.42f, fill, stroke, 2);
                }
                // The centre is drawn over the petals in a fixed colour, whatever fill was passed.
                s.Circle(cx, cy, r * 0.3f, "#f6d860", stroke, 2);
                break;
            case "left": s.Polygon([(cx - r, cy), (cx + r * 0.7f, cy - r * 0.8f), (cx + r * 0.7f, cy + r * 0.8f)], fill, stroke); break;
            case "right": s.Polygon([(cx + r, cy), (cx - r * 0.7f, cy - r * 0.8f), (cx - r * 0.7f, cy + r * 0.8f)], fill, stroke); break;
            case "leaf": s.Polygon(Star(cx, cy, r, r * 0.5f, 7), fill, stroke); break;
            // An unknown name stops the run instead of leaving a blank where a clue should be.
            default: throw new ArgumentException($"no mark '{kind}'");
        }
    }

    /// <summary>
    /// Alternates outer and inner corners, starting at the top. Five points give ten corners 36
    /// degrees apart; a larger inner radius makes the notches shallower, as the leaf does.
    /// </summary>
    public static IEnumerable<(float, float)> Star(float cx, float cy, float outer, float inner, int points)
    {
        for (var i = 0; i < points * 2; i++)
        {
            var a = i * Math.PI / points - Math.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            yield return (cx + (float)(Math.Cos(a) * r), cy + (float)(Math.Sin(a) * r));
        }
    }

    private static string Heart(float cx, float cy, float r)
    {
        // Maps unit coordinates to the picture: with centre (50, 50) and r = 20, P(0, 0.9) lies at
        // about (50, 68), the lower tip. The second curve mirrors the first, so change both
        // together.
        string P(float x, float y) => $"{(cx + x * r).ToString(CultureInfo.InvariantCulture)} {(cy + y * r).ToString(CultureInfo.InvariantCulture)}";
        return $"M {P(0, 0.9f)} C {P(-1.2f, 0)} {P(-0.7f, -1.1f)} {P(0, -0.45f)} C {P(0.7f, -1.1f)} {P(1.2f, 0)} {P(0, 0.9f)} Z";
    }
}
