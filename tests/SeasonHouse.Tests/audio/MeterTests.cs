using SeasonHouse.Audio;

namespace SeasonHouse.Tests.Audio;

/// <summary>The meters read what the standards' own test signals read.</summary>
public class MeterTests
{
    private const int Rate = 44100;

    private static float[] Sine(double hz, double amplitude, double seconds, double phase = 0) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate + phase))).ToArray();

    [Theory]
    // A full-scale 997 Hz sine on one channel reads −3.01 LUFS; the weighting lifts 10 kHz and
    // takes the lows away.
    [InlineData(997, 1.0, -3.01, 0.05)]
    [InlineData(997, 0.1, -23.01, 0.05)]
    [InlineData(10000, 0.1, -19.6, 0.3)]
    [InlineData(25, 0.1, -34.1, 0.5)]
    public void A_steady_sine_reads_its_standard_loudness(double hz, double amplitude, double lufs, double within)
    {
        var measured = new LoudnessMeter(Sine(hz, amplitude, 5), loop: false, Rate).Integrated();
        Assert.InRange(measured, lufs - within, lufs + within);
    }

    [Fact]
    public void Silence_and_quiet_stretches_are_gated_out()
    {
        var tone = Sine(997, 0.1, 5);
        var withGap = tone.Concat(new float[5 * Rate]).Concat(Sine(997, 0.001, 5)).Concat(tone).ToArray();
        Assert.InRange(new LoudnessMeter(withGap, loop: false, Rate).Integrated(), -23.2, -22.9);
        Assert.True(double.IsNegativeInfinity(new LoudnessMeter(new float[Rate], loop: false, Rate).Integrated()));
    }

    [Fact]
    public void The_true_peak_lies_between_the_samples()
    {
        // A quarter of the sample rate at 45°: every sample is at 0.707, the wave itself at 1.
        var s = Sine(Rate / 4.0, 1, 1, Math.PI / 4);
        Assert.InRange(Loudness.Peak(s), 0.70, 0.71);
        Assert.InRange(TruePeak.Standard.Measure(s, loop: true), 0.98, 1.02);
    }

    [Fact]
    public void The_limiter_keeps_true_peaks_under_its_ceiling_without_touching_the_rest()
    {
        var s = Sine(440, 0.2, 1);
        for (var i = Rate / 2; i < Rate / 2 + 200; i++) s[i] *= 6; // a burst to 1.2
        var before = (float[])s.Clone();
        PeakLimiter.Apply(s, loop: false, ceiling: 0.8, Rate);
        Assert.True(TruePeak.Standard.Measure(s, loop: false) <= 0.8 * 1.01);
        Assert.Equal(before.AsSpan(0, Rate / 2 - 100).ToArray(), s.AsSpan(0, Rate / 2 - 100).ToArray());
        // Half a second on, the level is back (the release is a few tens of milliseconds).
        Assert.InRange(s[^1] / before[^1], 0.999, 1.0);
    }
}
