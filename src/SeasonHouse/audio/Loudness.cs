namespace SeasonHouse.Audio;

/// <summary>
/// Brings every clip to one loudness, so that no sound jumps out of the mix: music by its average
/// level, a sound effect by its loudest tenth of a second (short sounds are judged by their
/// moment). Peaks are rounded off softly above <see cref="Knee"/> and never pass −1 dBFS; a clip
/// whose peaks would need more than a little rounding is made quieter instead.
/// </summary>
internal static class Loudness
{
    /// <summary>The common loudness, as an RMS level (−20 dBFS).</summary>
    public const double Target = 0.1;

    /// <summary>The highest peak allowed: −1 dBFS with a little room for rounding.</summary>
    public const double Ceiling = 0.88;

    /// <summary>Where the rounding of peaks begins.</summary>
    public const double Knee = 0.5;

    /// <summary>How far past the ceiling a peak may be driven into the rounding (a plucked string's
    /// first few milliseconds); further would be heard as distortion.</summary>
    private const double MaxDrive = 1.6;

    public static double Measure(ReadOnlySpan<float> samples, bool loop, int sampleRate)
    {
        if (loop) return Rms(samples);
        var window = Math.Min(samples.Length, sampleRate / 10);
        var hop = Math.Max(1, window / 4);
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += hop)
        {
            loudest = Math.Max(loudest, Rms(samples.Slice(start, window)));
        }
        return loudest;
    }

    /// <summary>Scales the samples to the target loudness trimmed by <paramref name="levelDb"/>;
    /// false when there is nothing to hear.</summary>
    public static bool Normalise(Span<float> samples, bool loop, double levelDb, int sampleRate)
    {
        var loudness = Measure(samples, loop, sampleRate);
        var peak = Peak(samples);
        if (loudness < 1e-6 || peak < 1e-5) return false;
        var gain = Math.Min(Target * Math.Pow(10, levelDb / 20) / loudness, Ceiling * MaxDrive / peak);
        foreach (ref var s in samples) s = (float)Round(s * gain);
        return true;
    }

    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Unchanged up to the knee, then bent smoothly towards the ceiling.</summary>
    private static double Round(double x)
    {
        var a = Math.Abs(x);
        if (a <= Knee) return x;
        var bent = Knee + (Ceiling - Knee) * Math.Tanh((a - Knee) / (Ceiling - Knee));
        return Math.CopySign(bent, x);
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += (double)s * s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }
}
