using System.Text;

namespace SeasonHouse.Words;

/// <summary>
/// Breaks a text into lines of at most a number of columns, as labels do not wrap. English breaks
/// at spaces only. Japanese has no spaces: it may break between any two wide characters (each two
/// columns wide), but never before a closing mark (、。」 …) nor after an opening one (「（).
/// </summary>
public static class LineBreaks
{
    private const string NoLineStart = "、。，．・：；？！ー～…‥」』）］｝〉》】〕ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NoLineEnd = "「『（［｛〈《【〔";

    public static string Wrap(string text, int columns)
    {
        var b = new StringBuilder();
        var line = 0;
        foreach (var (token, spaced) in Tokens(text))
        {
            var width = Width(token);
            var gap = spaced && line > 0 ? 1 : 0;
            if (line > 0 && line + gap + width > columns)
            {
                b.Append('\n');
                line = 0;
                gap = 0;
            }
            if (gap > 0) b.Append(' ');
            b.Append(token);
            line += gap + width;
        }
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
