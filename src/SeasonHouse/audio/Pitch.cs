/*
 * Turns the pitch values of clip files into frequencies in Hz, and shifts frequencies by semitones
 * for the voices. Both Parse overloads leave note names to TryName and turn its failure into a
 * clip error.
 */
using System.Globalization;
using System.Text.Json;

namespace SeasonHouse.Audio;

/// <summary>Pitches as the clip files write them: a note name ("A4", "C#5", "Eb3") or a frequency in Hz.</summary>
internal static class Pitch
{
    /// <summary>
    /// Semitones above C, since octave numbers step up at C; hence A and B are 9 and 11.
    /// </summary>
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Parse(JsonElement value, ClipJson where)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var hz) && hz is >= 20 and <= 20000) return hz;
        if (value.ValueKind == JsonValueKind.String && TryName(value.GetString()!, out var f)) return f;
        throw where.Error($"pitch {value.GetRawText()} is neither a note name like \"A4\" nor a frequency of 20..20000 Hz");
    }

    public static double Parse(string name, ClipJson where) =>
        TryName(name, out var f) ? f : throw where.Error($"\"{name}\" is not a note name like \"A4\" or \"C#5\"");

    /// <summary>
    /// Twelve semitones double the frequency; with hz 1 the result is a bare ratio, as ToneVoice
    /// uses for detune.
    /// </summary>
    public static double Transpose(double hz, double semitones) => hz * Math.Exp(semitones * (Math.Log(2) / 12));

    private static bool TryName(string s, out double hz)
    {
        hz = 0;
        if (s.Length < 2) return false;
        var letter = char.ToUpperInvariant(s[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = LetterSemitones[letter - 'A'];
        var i = 1;
        if (s[i] == '#') { semitone++; i++; }
        else if (s[i] == 'b') { semitone--; i++; }
        // A name without an octave, such as "C#", leaves an empty span here and fails.
        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < 0 or > 9) return false;
        // A4 gives 12 * 5 + 9 = 69, so 440 Hz; "Cb4" gives 59, the same as "B3".
        var midi = 12 * (octave + 1) + semitone;
        hz = 440 * Math.Pow(2, (midi - 69) / 12.0);
        return true;
    }
}
