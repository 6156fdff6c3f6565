/*
 * Turns a clip's JSON text into a `ClipData`, or throws a `ClipDataException` at the first rule
 * the text breaks. Timing, level, reverb and scale are read first, then the voices by name,
 * because the events and parts that follow look their voices up. Events and parts append to one
 * shared note list, whose running count supplies default noise seeds and is held to the note
 * limit. The limits on ringing and total synthesis come last, since they need the complete list.
 */
using System.Text.Json;

namespace SeasonHouse.Audio;

/// <summary>
/// Reads a clip file (content/audio/…/ID.json) into the notes to play, checking all of it first,
/// within bounds that keep any file that passes from taking the memory or a core for long
/// (content/audio/README.md).
/// </summary>
internal static class ClipFileReader
{
    public const double MaxSeconds = 120;
    public const int MaxNotes = 4000;
    public const int MaxVoices = 16;
    /// <summary>
    /// Counts sounding time summed over the notes, so overlapping ones add up: 100 notes ringing 30
    /// s each use 3000 s.
    /// </summary>
    public const double MaxNoteSeconds = 4000;
    public const double MaxReverbTail = 8;
    public const double MaxRingPastLoop = 30;

    /// <summary>
    /// Nesting deeper than 16 makes the parser throw, which `Read` reports like any other malformed
    /// JSON.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };

    /// <summary>
    /// Type names match case-sensitively, and the keys double as the list shown when a type is
    /// unknown.
    /// </summary>
    private static readonly Dictionary<string, Func<ClipJson, Voice>> Kinds = new(StringComparer.Ordinal)
    {
        ["tone"] = j => new ToneVoice(j),
        ["breath"] = j => new BreathVoice(j),
        ["pluck"] = j => new PluckVoice(j),
        ["modal"] = j => new ModalVoice(j),
        ["noise"] = j => new NoiseVoice(j),
        ["crackle"] = j => new CrackleVoice(j),
        ["bubbles"] = j => new BubbleVoice(j),
    };

    public static ClipData Read(string file, string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new ClipDataException($"{file}: not valid JSON ({e.Message})");
        }
        // The elements belong to `doc`, so voices and notes must take their values out before it
        // is disposed here.
        using (doc) return Read(file, new ClipJson(doc.RootElement, file));
    }

    private static ClipData Read(string file, ClipJson json)
    {
        var loop = json.Flag("loop");
        var tempo = json.Number("tempo", 120, 10, 2000);
        var beat = 60 / tempo;
        // Beats become seconds here: at tempo 120 a beat is 0.5 s, so 16 beats give 8 s.
        var length = json.Has("beats")
            ? json.RequiredNumber("beats", 1, 4096) * beat
            : json.Has("length") ? json.RequiredNumber("length", 0.01, 600) : throw json.Error("needs a \"length\" in seconds or a length in \"beats\"");
        if (json.Has("beats") && json.Has("length")) throw json.Error("give \"length\" or \"beats\", not both");
        // The separate ranges of tempo and beats don't bound their product: 4096 beats at tempo 10
        // would be 24576 s.
        if (length > MaxSeconds) throw json.Error($"lasts {length:0.#} s; a clip may last at most {MaxSeconds} s");
        var level = json.Number("level", 0, -40, 20);
        var reverb = Reverb.Read(json);
        // Without a reverb the tail is null, which fails the pattern and passes the check.
        if (reverb?.Tail(ClipRenderer.SampleRate) is > MaxReverbTail and var tail) throw json.Error($"\"reverb\" rings on for {tail:0.#} s; at most {MaxReverbTail} s (a smaller \"room\")");
        var (root, steps) = ReadScale(json);

        var voices = new Dictionary<string, Voice>(StringComparer.Ordinal);
        foreach (var (name, v) in json.Members("voices", "voice"))
        {
            var type = v.RequiredText("type");
            if (!Kinds.TryGetValue(type, out var make)) throw v.Error($"unknown type '{type}' ({string.Join(", ", Kinds.Keys)})");
            voices.Add(name, make(v));
            v.Done();
        }
        if (voices.Count == 0) throw json.Error("needs \"voices\"");
        if (voices.Count > MaxVoices) throw json.Error($"has {voices.Count} voices; a clip may have at most {MaxVoices}");

        var seed = Fnv(file);
        var notes = new List<Note>();
        foreach (var e in json.Objects("events", "event"))
        {
            var voice = VoiceOf(e, voices);
            var at = e.Number("at", 0, 0, length);
            // A start equal to the length is refused too, as nothing of the note would fall inside
            // the clip.
            if (at >= length) throw e.Error($"starts at {at} s, at or after the clip's end ({length:0.###} s)");
            var hz = e.Raw("pitch") is { } p ? Pitch.Parse(p, e) : 440;
            var held = e.Number("length", 0.25, 0.001, 600);
            // The default seed is the note's index, so two otherwise equal events get different
            // seeds. An explicit "seed" keeps the event's noise the same when others are inserted
            // before it.
            notes.Add(new Note(voice, at, hz, held, e.Number("gain", 1, 0, 8), seed + (ulong)e.Number("seed", notes.Count, 0, 1e9)));
            if (notes.Count > MaxNotes) throw e.Error($"brings the clip past {MaxNotes} notes, the most a clip may have");
            e.Done();
        }
        foreach (var p in json.Objects("parts", "part")) ReadPart(p, voices, root, steps, beat, length, loop, seed, notes);
        if (notes.Count == 0) throw json.Error("has no \"events\" or \"parts\": nothing to hear");
        // Music is rendered on past its loop's end for as long as its notes ring (then folded back).
        var rendered = loop ? Math.Max(length, notes.Max(n => n.At + n.Voice.Duration(n.Held))) : length;
        // Only a loop can fail this: for a sound effect `rendered` equals `length`.
        if (rendered > length + MaxRingPastLoop) throw json.Error($"rings on {rendered - length:0.#} s past the loop's end; at most {MaxRingPastLoop} s");
        // Each note is synthesised for as long as it sounds, up to the end of what is rendered.
        var sounding = notes.Sum(n => Math.Min(n.Voice.Duration(n.Held), rendered - n.At));
        if (sounding > MaxNoteSeconds) throw json.Error($"asks for {sounding:0} s of sounding notes in all; a clip may ask for at most {MaxNoteSeconds} s");
        json.Done();
        return new ClipData(file, length, loop, level, reverb, notes);
    }

    /// <summary>
    /// Returns the root in Hz and the steps in semitones; without a "scale" it is C4 with five
    /// steps.
    /// </summary>
    private static (double Root, int[] Steps) ReadScale(ClipJson parent)
    {
        var json = parent.Object("scale");
        if (json == null) return (Pitch.Parse("C4", parent), [0, 2, 4, 7, 9]);
        var root = Pitch.Parse(json.RequiredText("root"), json);
        var steps = json.Numbers("steps", 1, 12, 0, 11) ?? throw json.Error("needs \"steps\", the semitones of the scale above its root");
        // Starting at 0, rising strictly and staying within 11 lets `ReadPart` index the steps by
        // degree and repeat them each octave.
        if (steps[0] != 0 || steps.Zip(steps.Skip(1)).Any(s => s.Second <= s.First) || steps.Any(s => s != Math.Floor(s)))
        {
            throw json.Error("\"steps\" must be whole semitones rising from 0, e.g. [0, 2, 4, 7, 9]");
        }
        json.Done();
        return (root, steps.Select(s => (int)s).ToArray());
    }

    /// <summary>
    /// Converts one part's beats and scale degrees to seconds and Hz, appending one note per pitch
    /// of a chord.
    /// </summary>
    private static void ReadPart(ClipJson p, Dictionary<string, Voice> voices, double root, int[] steps, double beat,
        double length, bool loop, ulong seed, List<Note> notes)
    {
        var voice = VoiceOf(p, voices);
        var start = p.Number("start", 0, 0, 4096);
        var step = p.Number("step", 1, 1.0 / 64, 64);
        // In semitones: octave -1 with transpose 2 gives -10.
        var shift = 12 * p.Number("octave", 0, -4, 4) + p.Number("transpose", 0, -24, 24);
        var hit = p.Text("pitch") is { } name ? Pitch.Parse(name, p) : root;
        var gain = p.Number("gain", 1, 0, 8);
        var legato = p.Number("legato", 1, 0.05, 8);
        var humanise = p.Number("humanise", 0, 0, 1);
        var parsed = NoteText.Parse(p.RequiredText("notes"), step, p);
        // Seeded from the file and the notes so far, so the unevenness repeats identically on each
        // read.
        var jitter = new NoiseSource(seed ^ (ulong)notes.Count);
        foreach (var n in parsed)
        {
            var at = (start + n.Beat) * beat;
            // Tests the written length, without legato, whose overhang may ring past the join. The
            // small tolerance absorbs rounding when a note ends exactly on the loop's end.
            if (loop && (start + n.Beat + n.Beats) * beat > length + 1e-9)
            {
                throw p.Error($"runs past the end of the loop ({length / beat:0.##} beats): a note at beat {start + n.Beat:0.##} lasts {n.Beats:0.##}");
            }
            if (at >= length) throw p.Error($"a note at beat {start + n.Beat:0.##} starts after the clip's end ({length:0.###} s)");
            // A player is never exactly on the beat; a little late and uneven sounds alive.
            at = Math.Min(length - 1e-6, at + humanise * 0.012 * jitter.Next());
            // Drawn once per chord, outside the pitch loop, so its notes share start and gain.
            var noteGain = gain * (1 - humanise * 0.2 * jitter.Next());
            // Legato below 1 shortens the note, above 1 makes it overlap the next.
            var held = n.Beats * beat * legato;
            var pitches = n.Degrees!.Length == 0
                ? [Pitch.Transpose(hit, shift)]
                : n.Degrees.Select(d =>
                {
                    // Floor, not integer division, keeps the index valid for negative degrees.
                    // With steps 0, 2, 4, 7, 9, degree -1 gives octave -1 and index 4, so -12 + 9
                    // = -3 semitones; degree 7 gives octave 1 and index 2, so 16.
                    var octave = (int)Math.Floor((double)d / steps.Length);
                    return Pitch.Transpose(root, 12 * octave + steps[d - octave * steps.Length] + shift);
                });
            foreach (var hz in pitches)
            {
                // Checked after octave and transpose, which can push a valid name or degree out of
                // range.
                if (hz is < 20 or > 12000) throw p.Error($"a note at beat {start + n.Beat:0.##} lies at {hz:0} Hz, outside 20..12000 Hz");
                notes.Add(new Note(voice, at, hz, held, noteGain, seed + (ulong)notes.Count));
            }
            if (notes.Count > MaxNotes) throw p.Error($"brings the clip past {MaxNotes} notes, the most a clip may have");
        }
        p.Done();
    }

    private static Voice VoiceOf(ClipJson json, Dictionary<string, Voice> voices)
    {
        var name = json.RequiredText("voice");
        return voices.TryGetValue(name, out var v) ? v : throw json.Error($"no voice named '{name}' (the file has {string.Join(", ", voices.Keys)})");
    }

    // A stable hash (string.GetHashCode changes between runs): each file its own noise.
    private static ulong Fnv(string s)
    {
        // Relies on the product wrapping at 64 bits. Any change here alters the noise seeds of
        // every clip.
        var h = 14695981039346656037UL;
        foreach (var c in s) h = (h ^ c) * 1099511628211UL;
        return h;
    }
}
