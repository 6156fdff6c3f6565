using SeasonHouse.Loading;

namespace SeasonHouse.Audio;

/// <summary>
/// Turns a clip's notes into samples: every note into one buffer, then the room, then — for
/// music — the loop folded so that its end runs on into its start (its unfolded opening kept for
/// the first time round), and last the level.
/// </summary>
internal static class ClipRenderer
{
    public const int SampleRate = 44100;

    public static AudioBuffer Render(ClipData clip)
    {
        var loopLength = (int)Math.Round(clip.Length * SampleRate);
        var total = loopLength;
        if (clip.Loop)
        {
            // Render what rings past the loop's end too; it is folded back over the start below.
            var last = clip.Notes.Max(n => n.At + n.Voice.Duration(n.Held));
            var tail = Math.Max(0, last - clip.Length) + (clip.Reverb?.Tail(SampleRate) ?? 0);
            total += (int)Math.Ceiling(tail * SampleRate);
        }
        var buffer = new float[total];
        try
        {
            foreach (var note in clip.Notes)
            {
                var start = (int)Math.Round(note.At * SampleRate);
                if (start < total) note.Voice.Render(buffer.AsSpan(start), note, SampleRate);
            }
        }
        finally
        {
            Scratch.Release();
        }
        clip.Reverb?.Apply(buffer, SampleRate);
        var samples = clip.Loop ? Fold(buffer, loopLength) : buffer;
        var firstTime = clip.Loop && total > loopLength ? buffer[..Math.Min(loopLength, total - loopLength)] : null;
        if (!clip.Loop) FadeOut(samples);
        if (!Loudness.Normalise(samples, clip.Loop, clip.LevelDb, SampleRate, firstTime)) throw new ClipDataException($"{clip.File}: renders silence");
        return new AudioBuffer(samples, SampleRate, firstTime);
    }

    /// <summary>Adds everything after the loop's end onto its start, as it would sound on the second
    /// time round: the join is then as smooth as any other moment of the music.</summary>
    private static float[] Fold(float[] buffer, int loopLength)
    {
        var loop = buffer.AsSpan(0, loopLength).ToArray();
        for (var i = loopLength; i < buffer.Length; i++) loop[i % loopLength] += buffer[i];
        return loop;
    }

    /// <summary>A sound effect stops at its length; a fade over its last quarter, at most 0.15 s,
    /// keeps a cut reverb or ringing from ending with a click.</summary>
    private static void FadeOut(Span<float> buffer)
    {
        var fade = Math.Min(buffer.Length / 4, SampleRate * 15 / 100);
        for (var i = 0; i < fade; i++) buffer[buffer.Length - fade + i] *= 1 - (float)(i + 1) / fade;
    }
}
