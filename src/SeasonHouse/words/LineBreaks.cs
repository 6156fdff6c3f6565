using System.Text;

namespace SeasonHouse.Words;

/// <summary>
/// Breaks a text into lines of at most a number of columns (a wide character counts two): English
/// at spaces, Japanese between phrases (<see cref="Mark"/>) and after 、。！？, inside a phrase only if it must.
/// </summary>
public static class LineBreaks
{
    /// <summary>Where a Japanese line may break: a zero-width space between two phrases.</summary>
    public const char Mark = '\u200B';

    private const string NoLineStart = "、。，．・：；？！ー～…‥」』）］｝〉》】〕ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NoLineEnd = "「『（［｛〈《【〔";
    private const string PhraseEnd = "、。！？";

    /// <summary>How wide a column is taken to be, in ems of the text's size, when a width in
    /// pixels is turned into columns (a wide character is two columns, about an em).</summary>
    public const float EmPerColumn = 0.57f;

    /// <summary>How many columns of a text fit <paramref name="width"/> pixels at <paramref name="size"/>:
    /// a wide character is taken as an em (two columns), any other as <see cref="EmPerColumn"/>,
    /// in the mix the text has.</summary>
    public static int ColumnsIn(float width, float size, string text)
    {
        var wide = text.Count(IsWide);
        var narrow = text.Count(c => !IsWide(c) && c is not ('\n' or Mark));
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
        foreach (var phrase in Phrases(text))
        {
            foreach (var piece in Width(phrase.Token) > columns ? Characters(phrase) : [phrase])
            {
                var line = lines[^1];
                if (line.Count > 0 && Width(line) + (piece.Spaced ? 1 : 0) + Width(piece.Token) > columns) lines.Add(line = []);
                line.Add(piece);
            }
        }
        return string.Join('\n', lines.Select(Line));
    }

    /// <summary>The text as it is shown: without its break marks.</summary>
    public static string Unmarked(string text) => text.Contains(Mark) ? text.Replace(Mark.ToString(), "") : text;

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

    /// <summary>Columns of a text: two for each wide (CJK, full-width) character, one for others, none for a mark.</summary>
    public static int Width(string text)
    {
        var n = 0;
        foreach (var c in text) n += c == Mark ? 0 : IsWide(c) ? 2 : 1;
        return n;
    }

    public static bool IsWide(char c) => c is (>= '\u2E80' and <= '\uD7FF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF60') or (>= '\uFFE0' and <= '\uFFE6');

    // Phrases that stay whole on a line, each with whether a space stood before it: a space or a
    // mark ends one, and so does 、。！？ in Japanese unless a closing mark follows (「押す。」と).
    private static IEnumerable<(string Token, bool Spaced)> Phrases(string text)
    {
        var b = new StringBuilder();
        var spaced = false; // a space stood before the phrase being gathered
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is ' ' or Mark)
            {
                if (b.Length > 0) yield return (b.ToString(), spaced);
                if (b.Length > 0) spaced = false;
                b.Clear();
                spaced |= c == ' ';
                continue;
            }
            b.Append(c);
            if (!PhraseEnd.Contains(c) || i + 1 == text.Length || NoLineStart.Contains(text[i + 1])) continue;
            yield return (b.ToString(), spaced);
            b.Clear();
            spaced = false;
        }
        if (b.Length > 0) yield return (b.ToString(), spaced);
    }

    // A phrase too wide for a line, cut between any two wide characters; Latin stays whole.
    private static IEnumerable<(string Token, bool Spaced)> Characters((string Token, bool Spaced) phrase)
    {
        var pieces = new List<StringBuilder>();
        var glue = false; // the last piece ended on an opening mark: the next one joins it
        var text = phrase.Token;
        var i = 0;
        while (i < text.Length)
        {
            var start = i;
            if (IsWide(text[i])) i++;
            else
            {
                while (i < text.Length && !IsWide(text[i])) i++;
            }
            var piece = text[start..i];
            if (pieces.Count > 0 && (glue || NoLineStart.Contains(piece[0]))) pieces[^1].Append(piece);
            else pieces.Add(new StringBuilder(piece));
            glue = NoLineEnd.Contains(piece[^1]);
        }
        return pieces.Select((p, k) => (p.ToString(), k == 0 && phrase.Spaced));
    }
}
