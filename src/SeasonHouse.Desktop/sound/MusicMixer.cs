namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// The music stream: the current track loops; when the track changes the old one fades out
/// while the new one fades in over <see cref="FadeSeconds"/>. A track's first time round begins
/// with its own opening, where nothing yet rings on from its end. Pure sample arithmetic, fed to
/// the audio device a block at a time.
/// </summary>
public sealed class MusicMixer
{
    public const float FadeSeconds = 0.6f;

    private readonly List<Track> tracks = new();
    private readonly int sampleRate;

    public MusicMixer(int sampleRate) => this.sampleRate = sampleRate;

    public string? Current { get; private set; }

    /// <summary>Switches to <paramref name="id"/> (null for silence); the same track keeps playing.
    /// <paramref name="firstTime"/> is what the loop's first samples sound like the first time round.</summary>
    public void Play(string? id, float[]? samples, float[]? firstTime = null)
    {
        if (id == Current) return;
        Current = id;
        foreach (var t in tracks) t.Target = 0f;
        if (id == null || samples == null || samples.Length == 0) return;
        var back = tracks.Find(t => t.Id == id);
        if (back != null) back.Target = 1f;
        else tracks.Add(new Track(id, samples) { Target = 1f, FirstTime = firstTime });
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        var step = 1f / (FadeSeconds * sampleRate);
        foreach (var t in tracks)
        {
            for (var i = 0; i < output.Length; i++)
            {
                t.Gain = t.Gain < t.Target ? MathF.Min(t.Target, t.Gain + step) : MathF.Max(t.Target, t.Gain - step);
                var first = t.FirstTime;
                output[i] += (first != null && t.Position < first.Length ? first[t.Position] : t.Samples[t.Position]) * t.Gain;
                if (++t.Position == t.Samples.Length)
                {
                    t.Position = 0;
                    t.FirstTime = null;
                }
            }
        }
        tracks.RemoveAll(t => t.Gain == 0f && t.Target == 0f);
    }

    /// <summary>Linear resampling, for tracks rendered at another rate than the stream's.</summary>
    public static float[] Resample(float[] samples, int from, int to)
    {
        if (from == to || samples.Length == 0) return samples;
        var result = new float[Math.Max(1, (int)((long)samples.Length * to / from))];
        for (var i = 0; i < result.Length; i++)
        {
            var at = (double)i * from / to;
            var j = (int)at;
            var f = (float)(at - j);
            var a = samples[Math.Min(j, samples.Length - 1)];
            var b = samples[Math.Min(j + 1, samples.Length - 1)];
            result[i] = a + (b - a) * f;
        }
        return result;
    }

    private sealed class Track(string id, float[] samples)
    {
        public string Id { get; } = id;
        public float[] Samples { get; } = samples;
        public int Position { get; set; }
        public float Gain { get; set; }
        public float Target { get; set; }
        public float[]? FirstTime { get; set; }
    }
}
