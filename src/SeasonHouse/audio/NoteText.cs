using System.Globalization;
using System.Text;

namespace SeasonHouse.Audio;

/// <summary>One note of a part: scale degrees sounding together (empty for a hit at the
/// part's own pitch), and its duration in beats. A rest has no note.</summary>
internal sealed record PartNote(double Beat, double Beats, int[]? Degrees);

/// <summary>
/// The note text of a part: tokens separated by spaces. A token is a scale degree ("0" the root,
/// "5" the root an octave up in a five-note scale, "-1" the step below), degrees joined by "+"
/// sounding together ("0+2+4"), "x" a hit at the part's pitch, or "-" a rest; ":beats" sets its
/// duration (else the part's step). "(…)*n" repeats a group; "|" marks bars and is ignored.
/// </summary>
internal static class NoteText
{
    public static List<PartNote> Parse(string text, double step, ClipJson where)
    {
        var notes = new List<PartNote>();
        var beat = 0.0;
        foreach (var token in Expand(text, where).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            var head = colon < 0 ? token : token[..colon];
            var beats = step;
            if (colon >= 0 && (!double.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0 || beats > 1000))
            {
                throw where.Error($"note \"{token}\": the duration after ':' must be a positive number of beats");
            }
            int[]? degrees = head switch
            {
                "-" => null,
                "x" => [],
                _ => head.Split('+').Select(d => int.TryParse(d, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n is >= -40 and <= 40
                    ? n
                    : throw where.Error($"note \"{token}\": \"{d}\" is not a scale degree, \"x\" or \"-\"")).ToArray(),
            };
            if (degrees != null) notes.Add(new PartNote(beat, beats, degrees));
            beat += beats;
        }
        return notes;
    }

    /// <summary>The text with every "(…)*n" written out, innermost first.</summary>
    private static string Expand(string text, ClipJson where)
    {
        var s = text.Replace("|", " | ");
        while (true)
        {
            var close = s.IndexOf(')');
            if (close < 0) break;
            var open = s.LastIndexOf('(', close);
            if (open < 0) throw where.Error("a ')' without its '('");
            var end = close + 1;
            if (end >= s.Length || s[end] != '*') throw where.Error("a group '(…)' must be followed by '*' and a count");
            var countEnd = end + 1;
            while (countEnd < s.Length && char.IsAsciiDigit(s[countEnd])) countEnd++;
            if (!int.TryParse(s.AsSpan(end + 1, countEnd - end - 1), CultureInfo.InvariantCulture, out var count) || count is < 1 or > 256)
            {
                throw where.Error("a group '(…)*n' needs a count of 1..256");
            }
            var body = s[(open + 1)..close];
            var repeated = new StringBuilder();
            for (var i = 0; i < count; i++) repeated.Append(' ').Append(body).Append(' ');
            s = s[..open] + repeated + s[countEnd..];
            if (s.Length > 200_000) throw where.Error("the notes repeat too much");
        }
        if (s.Contains('(')) throw where.Error("a '(' without its ')'");
        return s;
    }
}
