namespace SeasonHouse.Audio;

/// <summary>
/// Brings every clip to its loudness as the ear hears it (LUFS, see <see cref="LoudnessMeter"/>):
/// music to one level over its loop, sound effects a little above it, so that a tap's answer is
/// heard over the music at the default volumes. What lies below hearing and any DC go first;
/// the reconstructed peaks then stay under −1 dBTP through <see cref="PeakLimiter"/>, never by
/// clipping.
/// </summary>
internal static class Loudness
{
    /// <summary>Music's integrated loudness. At the default music volume (0.8) the bed sits near −22 LUFS.</summary>
    public const double MusicTarget = -20;

    /// <summary>Sound effects' loudness: about 3 LU over the music bed at the default volumes.</summary>
    public const double EffectTarget = -19;

    /// <summary>The highest reconstructed peak allowed, in dBTP.</summary>
    public const double CeilingDb = -1;

    /// <summary>Where the limiter aims: room under the ceiling for its own gain changes and for meters that
    /// reconstruct a little higher (ffmpeg's ebur128 reads spring 0.2 dB over this one).</summary>
    private const double LimiterDb = -1.5;

    /// <summary>Under this nothing of a clip is kept: DC and a drift no speaker plays.</summary>
    private const double HighpassHz = 20;

    public static double Target(bool loop, double levelDb) => (loop ? MusicTarget : EffectTarget) + levelDb;

    /// <summary>Brings the samples to the target loudness trimmed by <paramref name="levelDb"/>;
    /// false when there is nothing to hear. A loop's <paramref name="firstTime"/> (its opening
    /// without what rings on from its end) gets the same gains.</summary>
    public static bool Normalise(Span<float> samples, bool loop, double levelDb, int sampleRate, float[]? firstTime = null)
    {
        if (Peak(samples) < 1e-5) return false;
        Highpass(samples, loop, sampleRate);
        if (firstTime != null) Highpass(firstTime, loop: false, sampleRate);
        var target = Target(loop, levelDb);
        // Limiting a loud moment lowers the whole a little: measure again and make it up. A pass
        // that found no peak to limit leaves every peak under the limiter's aim.
        var limited = false;
        for (var pass = 0; pass < 6; pass++)
        {
            var loudness = new LoudnessMeter(samples, loop, sampleRate).Integrated();
            if (double.IsNegativeInfinity(loudness)) return false;
            if (pass > 0 && Math.Abs(target - loudness) < 0.1) break;
            var gain = Math.Pow(10, (target - loudness) / 20);
            Scale(samples, gain);
            if (firstTime != null) Scale(firstTime, gain);
            limited = PeakLimiter.Apply(samples, loop, Math.Pow(10, LimiterDb / 20), sampleRate, firstTime);
            if (!limited) break;
        }
        var ceiling = Math.Pow(10, CeilingDb / 20);
        var last = limited ? Math.Min(1, ceiling / TruePeak.Standard.Measure(samples, loop, ceiling)) : 1;
        Scale(samples, last);
        if (firstTime != null)
        {
            Scale(firstTime, last);
            var opening = TruePeak.Standard.Measure(firstTime, loop: false, ceiling);
            if (opening > ceiling) Scale(firstTime, ceiling / opening);
        }
        return true;
    }

    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static void Scale(Span<float> samples, double gain)
    {
        foreach (ref var s in samples) s = (float)(s * gain);
    }

    /// <summary>Takes out DC and what no speaker plays; a loop's last second first, so that its join stays smooth.</summary>
    private static void Highpass(Span<float> samples, bool loop, int rate)
    {
        var filter = new Biquad();
        filter.Set(FilterKind.Highpass, HighpassHz, Math.Sqrt(0.5), rate);
        if (loop)
        {
            foreach (var x in samples[^Math.Min(samples.Length, rate)..]) filter.Next(x);
        }
        filter.Process(samples);
    }
}
