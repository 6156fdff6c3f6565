namespace SeasonHouse.Audio;

/// <summary>What a rendered clip measures as a mixing engineer reads it: loudness in LUFS
/// (integrated, loudest 3 s and 400 ms), true and sample peak in dB, the mean (DC), the share of
/// its energy below 30 Hz and above 10 kHz in dB, and for a loop the step at its join against
/// the largest step around it.</summary>
internal sealed record ClipMeasure(
    double Integrated, double ShortTermMax, double MomentaryMax, double TruePeakDb, double SamplePeakDb,
    double Dc, double Below30HzDb, double Above10kHzDb, double? JoinRatio)
{
    public static ClipMeasure Of(ReadOnlySpan<float> samples, bool loop, int rate)
    {
        var meter = new LoudnessMeter(samples, loop, rate);
        var total = Energy(samples);
        return new ClipMeasure(
            meter.Integrated(), meter.Loudest(3), meter.Loudest(0.4),
            Db(TruePeak.Standard.Measure(samples, loop)), Db(Loudness.Peak(samples)),
            Mean(samples),
            Share(Band(samples, FilterKind.Lowpass, 30, rate), total),
            Share(Band(samples, FilterKind.Highpass, 10000, rate), total),
            loop ? Join(samples) : null);
    }

    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));

    private static double Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s;
        return sum / samples.Length;
    }

    private static double Energy(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += (double)s * s;
        return sum;
    }

    private static double Share(double part, double total) => 10 * Math.Log10(Math.Max(part, 1e-30) / total);

    /// <summary>The energy left by a fourth-order filter.</summary>
    private static double Band(ReadOnlySpan<float> samples, FilterKind kind, double hz, int rate)
    {
        var copy = samples.ToArray();
        for (var pass = 0; pass < 2; pass++)
        {
            var filter = new Biquad();
            filter.Set(kind, hz, Math.Sqrt(0.5), rate);
            filter.Process(copy);
        }
        return Energy(copy);
    }

    /// <summary>The step from the last sample back to the first, against the largest step in the
    /// 10 ms on either side of the join (1 or less: the join is like the music around it).</summary>
    private static double Join(ReadOnlySpan<float> s)
    {
        var around = 1e-6;
        for (var i = 1; i < 441 && i + 1 < s.Length; i++)
        {
            around = Math.Max(around, Math.Abs(s[i] - s[i - 1]));
            around = Math.Max(around, Math.Abs(s[^i] - s[^(i + 1)]));
        }
        return Math.Abs(s[0] - s[^1]) / around;
    }
}
