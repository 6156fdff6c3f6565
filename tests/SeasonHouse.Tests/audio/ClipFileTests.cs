/*
 * Tests the reading of sound clips written as JSON, from text to notes and rendered sound. The
 * table of broken clips pairs each text with part of the message it must cause, covering bad
 * syntax, wrong fields and requests too large to render. The other test reads a sound clip and
 * compares the pitch, start and length of its notes with values worked out by hand.
 */
using SeasonHouse.Audio;

namespace SeasonHouse.Tests.Audio;

public class ClipFileTests
{
    /// <summary>
    /// Only a label for messages; the JSON is passed in as text. Inside this class the name hides
    /// System.IO.File.
    /// </summary>
    private const string File = "audio/sfx/test.json";
    /// <summary>
    /// A property without outer braces, to be spliced into a larger object by rows whose fault lies
    /// elsewhere.
    /// </summary>
    private const string Voice = """ "voices": { "v": { "type": "pluck" } } """;

    /// <summary>
    /// The numbers in the messages follow from each row. At tempo 10, 4096 beats of 6 s last 24576
    /// s. Tempo 2000 with 4000 beats lasts exactly 120 s and passes that limit, but the first part
    /// alone has 4 x 2250 = 9000 notes. 41 notes of 99 s plus 0.1 s release make about 4063 s. In
    /// the last row, 100.1 s of sound less a 2 s loop leaves 98.1 s.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "{ \"length\": 1, ", "not valid JSON" },
        { $$"""{ {{Voice}}, "events": [ { "voice": "v" } ] }""", "needs a \"length\"" },
        { $$"""{ "length": 1, {{Voice}} }""", "nothing to hear" },
        { """{ "length": 1, "voices": { "v": { "type": "plunk" } }, "events": [ { "voice": "v" } ] }""", "voice 'v': unknown type 'plunk'" },
        { """{ "length": 1, "voices": { "v": { "type": "pluck", "decy": 2 } }, "events": [ { "voice": "v" } ] }""", "voice 'v': unknown field \"decy\"" },
        { $$"""{ "length": 1, {{Voice}}, "events": [ { "voice": "w" } ] }""", "event 0: no voice named 'w'" },
        { $$"""{ "length": 1, {{Voice}}, "events": [ { "voice": "v", "pitch": "H4" } ] }""", "event 0: pitch \"H4\"" },
        { $$"""{ "length": 1, {{Voice}}, "events": [ { "voice": "v", "at": 1 } ] }""", "event 0: starts at 1 s, at or after the clip's end" },
        { $$"""{ "length": 1, {{Voice}}, "events": [ { "voice": "v", "gain": "loud" } ] }""", "event 0: \"gain\" must be a number" },
        { """{ "length": 1, "voices": { "v": { "type": "tone", "envelope": [0.1, 0.1, 2, 0.1] } }, "events": [ { "voice": "v" } ] }""", "sustain level" },
        { $$"""{ "loop": true, "beats": 4, {{Voice}}, "parts": [ { "voice": "v", "notes": "0 1 2 3:2" } ] }""", "part 0: runs past the end of the loop (4 beats)" },
        { $$"""{ "length": 1, {{Voice}}, "parts": [ { "voice": "v", "notes": "0 (1 2" } ] }""", "part 0: a '(' without its ')'" },
        { $$"""{ "length": 1, {{Voice}}, "parts": [ { "voice": "v", "notes": "0 y" } ] }""", "part 0: note \"y\"" },
        { $$"""{ "length": 1, {{Voice}}, "scale": { "root": "C4", "steps": [0, 4, 2] }, "parts": [ { "voice": "v", "notes": "0" } ] }""", "\"steps\" must be whole semitones rising from 0" },
        { """{ "length": 1, "voices": { "v": { "type": "tone", "gain": 0 } }, "events": [ { "voice": "v" } ] }""", "renders silence" },
        // What a clip may ask of the synthesiser: each of these passed once and took gigabytes or minutes.
        { $$"""{ "loop": true, "tempo": 10, "beats": 4096, {{Voice}}, "parts": [ { "voice": "v", "notes": "0" } ] }""", "lasts 24576 s; a clip may last at most 120 s" },
        { $$"""{ "length": 600, {{Voice}}, "events": [ { "voice": "v" } ] }""", "lasts 600 s; a clip may last at most 120 s" },
        { $$"""{ "loop": true, "tempo": 2000, "beats": 4000, {{Voice}}, "parts": [{{string.Join(", ", Enumerable.Repeat($$"""{ "voice": "v", "step": 0.015625, "notes": "{{string.Concat(Enumerable.Repeat("0 1 2 3 ", 2250))}}" }""", 10))}}] }""", "part 0: brings the clip past 4000 notes" },
        { $$"""{ "length": 10, {{Voice}}, "events": [{{string.Join(", ", Enumerable.Repeat("""{ "voice": "v" }""", 4001))}}] }""", "event 4000: brings the clip past 4000 notes" },
        { $$"""{ "length": 1, "voices": { {{string.Join(", ", Enumerable.Range(0, 17).Select(i => $"\"v{i}\": {{ \"type\": \"pluck\" }}"))}} }, "events": [ { "voice": "v0" } ] }""", "has 17 voices; a clip may have at most 16" },
        { """{ "length": 100, "voices": { "v": { "type": "tone", "envelope": [0.01, 0.1, 0.5, 0.1] } }, "events": [""" + string.Join(", ", Enumerable.Repeat("""{ "voice": "v", "length": 99 }""", 41)) + "] }", "asks for 4063 s of sounding notes in all" },
        { $$"""{ "length": 1, {{Voice}}, "reverb": { "room": 1 }, "events": [ { "voice": "v" } ] }""", "\"reverb\" rings on for 12.6 s; at most 8 s" },
        { """{ "loop": true, "beats": 4, "voices": { "v": { "type": "tone", "envelope": [0.01, 0.1, 0.5, 0.1] } }, "events": [ { "voice": "v", "length": 100 } ] }""", "rings on 98.1 s past the loop's end; at most 30 s" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_clip_file_is_refused_with_a_message_naming_the_file(string json, string message)
    {
        // Reading and rendering both run inside the check, so a refusal may come from either
        // stage. Throws wants exactly this exception type; any other failure on broken data fails
        // the test.
        var e = Assert.Throws<ClipDataException>(() => ClipRenderer.Render(ClipFileReader.Read(File, json)));
        Assert.StartsWith(File + ": ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Part_notes_walk_the_scale_in_beats()
    {
        // Each entry takes half a beat unless it says otherwise. (0 1)*2 plays the pair twice, the
        // bar line takes no time, -1 goes one scale step below the root to A3, and the lone "-" is
        // a rest. 5:2 is the root an octave up, held for two beats, 0+2 sounds two notes together,
        // and x sounds C4 here.
        var clip = ClipFileReader.Read(File, $$"""
            { "length": 4, "tempo": 120, {{Voice}}, "scale": { "root": "C4", "steps": [0, 2, 4, 7, 9] },
              "parts": [ { "voice": "v", "step": 0.5, "notes": "(0 1)*2 | -1 - 5:2 0+2 x" } ] }
            """);
        string[] expected = ["C4", "D4", "C4", "D4", "A3", "C5", "C4", "E4", "C4"];
        // The rest leaves the gap at 2.5, the long note from 3 pushes the next to 5, and 5 appears
        // twice for the chord.
        double[] beats = [0, 0.5, 1, 1.5, 2, 3, 5, 5, 5.5];
        Assert.Equal(expected.Select(Hz), clip.Notes.Select(n => Math.Round(n.Hz, 2)));
        // At 120 beats a minute a beat lasts 0.5 s, so beat 5.5 starts at 2.75 s.
        Assert.Equal(beats.Select(b => b * 0.5), clip.Notes.Select(n => n.At));
        Assert.Equal(1.0, clip.Notes[5].Held); // two beats at 120 a minute
    }

    /// <summary>
    /// Equal-tempered pitches rounded to two decimals, which is why the clip's values are rounded
    /// before comparing. Only the notes this test expects are listed; another name throws.
    /// </summary>
    private static double Hz(string name) => name switch
    {
        "A3" => 220.0,
        "C4" => 261.63,
        "D4" => 293.66,
        "E4" => 329.63,
        "C5" => 523.25,
        _ => throw new ArgumentException(name),
    };
}
