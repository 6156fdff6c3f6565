using System.Text;

namespace SeasonHouse.Words;

/// <summary>
/// Breaks a text into lines of at most a number of columns, as labels do not wrap. English breaks
/// at spaces only. Japanese has no spaces: it may break between any two wide characters (each two
/// columns wide), but never before a closing mark (、。」 …) nor after an opening one (「（), and
/// a short last line shares the last two lines' pieces evenly.
/// </summary>
public static class LineBreaks
{
    private const string NoLineStart = "、。，．・：；？！ー～…‥」』）］｝〉》】〕ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NoLineEnd = "「『（［｛〈《【〔";

    /// <summary>How wide a column is taken to be, in ems of the text's size, when a width in
    /// pixels is turned into columns (a wide character is two columns, about an em).</summary>
    public const float EmPerColumn = 0.57f;

    /// <summary>How many columns of a text fit <paramref name="width"/> pixels at <paramref name="size"/>:
    /// a wide character is taken as an em (two columns), any other as <see cref="EmPerColumn"/>,
    /// in the mix the text has.</summary>
    public static int ColumnsIn(float width, float size, string text)
    {
        var wide = text.Count(IsWide);
        var narrow = text.Count(c => !IsWide(c) && c != '\n');
        var ems = wide + narrow * EmPerColumn;
        var columns = 2 * wide + narrow;
        return Math.Max(6, (int)(width / (size * (columns == 0 ? EmPerColumn : ems / columns))));
    }

    /// <summary>Each line of a text broken to fit <paramref name="width"/> pixels at <paramref name="size"/>.</summary>
    public static string Fit(string text, float width, float size)
    {
        var columns = ColumnsIn(width, size, text);
        return string.Join('\n', text.Split('\n').Select(l => Wrap(l, columns)));
    }

    public static string Wrap(string text, int columns)
    {
        var lines = new List<List<(string Token, bool Spaced)>> { new() };
        foreach (var piece in Tokens(text))
        {
            var line = lines[^1];
            if (line.Count > 0 && Width(line) + (piece.Spaced ? 1 : 0) + Width(piece.Token) > columns) lines.Add(line = []);
            line.Add(piece);
        }
        if (lines.Count > 1 && text.Any(IsWide) && 2 * Width(lines[^1]) < columns) Balance(lines, columns);
        return string.Join('\n', lines.Select(Line));
    }

    // A short last line of Japanese reads as an orphan (a lone 「ある。」): the last two lines
    // share their pieces as evenly as their columns allow, the upper one longer on a tie.
    private static void Balance(List<List<(string Token, bool Spaced)>> lines, int columns)
    {
        var both = lines[^2].Concat(lines[^1]).ToList();
        var (best, widest) = (lines[^2].Count, Math.Max(Width(lines[^2]), Width(lines[^1])));
        for (var k = 1; k < both.Count; k++)
        {
            var (upper, lower) = (Width(both[..k]), Width(both[k..]));
            if (upper > columns || lower > columns || Math.Max(upper, lower) > widest || (Math.Max(upper, lower) == widest && k < best)) continue;
            (best, widest) = (k, Math.Max(upper, lower));
        }
        lines[^2] = both[..best];
        lines[^1] = both[best..];
    }

    private static int Width(List<(string Token, bool Spaced)> line)
    {
        var n = 0;
        for (var i = 0; i < line.Count; i++) n += (i > 0 && line[i].Spaced ? 1 : 0) + Width(line[i].Token);
        return n;
    }

    private static string Line(List<(string Token, bool Spaced)> line)
    {
        var b = new StringBuilder();
        for (var i = 0; i < line.Count; i++) b.Append(i > 0 && line[i].Spaced ? " " : "").Append(line[i].Token);
        return b.ToString();
    }

    /// <summary>Columns of a text: two for each wide (CJK, full-width) character, one for others.</summary>
    public static int Width(string text)
    {
        var n = 0;
        foreach (var c in text) n += IsWide(c) ? 2 : 1;
        return n;
    }

    public static bool IsWide(char c) => c is (>= '\u2E80' and <= '\uD7FF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF60') or (>= '\uFFE0' and <= '\uFFE6');

    // Pieces that stay whole on a line, each with whether a space stood before it.
    private static IEnumerable<(string Token, bool Spaced)> Tokens(string text)
    {
        var pieces = new List<(StringBuilder Text, bool Spaced)>();
        var spaced = false;
        var glue = false; // the last piece ended on an opening mark: the next one joins it
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == ' ')
            {
                spaced = true;
                i++;
                continue;
            }
            var start = i;
            if (IsWide(c)) i++;
            else
            {
                while (i < text.Length && text[i] != ' ' && !IsWide(text[i])) i++;
            }
            var piece = text[start..i];
            var joins = pieces.Count > 0 && !spaced && (glue || NoLineStart.Contains(piece[0]));
            if (joins) pieces[^1].Text.Append(piece);
            else pieces.Add((new StringBuilder(piece), spaced));
            glue = NoLineEnd.Contains(piece[^1]);
            spaced = false;
        }
        return pieces.Select(p => (p.Text.ToString(), p.Spaced));
    }
}
