namespace SeasonHouse.Audio;

/// <summary>
/// The peak between the samples, as a converter's reconstruction reaches it: the signal is
/// interpolated at several points between every two samples with a windowed sinc (16 taps).
/// Stretches whose samples are too low for any interpolation to reach the level asked about are
/// skipped.
/// </summary>
internal sealed class TruePeak
{
    private const int Half = 8; // taps on each side of a point
    private readonly float[][] phases;
    private readonly double gainBound; // the largest sum of |taps| of any phase

    public TruePeak(int oversample)
    {
        phases = new float[oversample - 1][];
        for (var p = 1; p < oversample; p++)
        {
            var taps = new float[2 * Half];
            var at = (double)p / oversample;
            for (var k = 0; k < taps.Length; k++)
            {
                var t = k - (Half - 1) - at; // distance from the point to sample n + k − (Half − 1)
                var window = 0.42 + 0.5 * Math.Cos(Math.PI * t / Half) + 0.08 * Math.Cos(2 * Math.PI * t / Half);
                taps[k] = (float)(Sinc(t) * window);
            }
            phases[p - 1] = taps;
            gainBound = Math.Max(gainBound, taps.Sum(Math.Abs));
        }
    }

    public static TruePeak Standard { get; } = new(8);

    /// <summary>The highest absolute value of the reconstructed signal; a loop wraps round. With a
    /// <paramref name="floor"/>, only peaks that may pass it are reconstructed (the answer is then
    /// exact above the floor, and at most the floor below it): much faster.</summary>
    public double Measure(ReadOnlySpan<float> samples, bool loop, double floor = 0)
    {
        var peak = (double)Loudness.Peak(samples);
        Scan(samples, loop, floor, (_, v) => peak = Math.Max(peak, v));
        return peak;
    }

    /// <summary>Every sample from which the signal passes <paramref name="ceiling"/> before the
    /// next sample, with the highest value it reaches there, in order.</summary>
    public List<(int At, float Peak)> Overs(ReadOnlySpan<float> samples, bool loop, double ceiling)
    {
        var overs = new List<(int At, float Peak)>();
        Scan(samples, loop, ceiling, (i, v) =>
        {
            if (v <= ceiling) return;
            if (overs.Count > 0 && overs[^1].At == i) overs[^1] = (i, Math.Max(v, overs[^1].Peak));
            else overs.Add((i, v));
        });
        return overs;
    }

    /// <summary>Calls <paramref name="found"/> with each sample's own value and every value
    /// reconstructed between it and the next, in order, except where none can reach the floor.</summary>
    private void Scan(ReadOnlySpan<float> x, bool loop, double floor, Action<int, float> found)
    {
        const int block = 32;
        var n = x.Length;
        var blocks = (n + block - 1) / block;
        var loudest = new float[blocks];
        for (var i = 0; i < n; i++) loudest[i / block] = Math.Max(loudest[i / block], Math.Abs(x[i]));
        var edge = new float[2 * Half];
        for (var b = 0; b < blocks; b++)
        {
            // Every sample's neighbourhood lies in this block and the two beside it.
            var bound = Math.Max(loudest[b], Math.Max(b > 0 ? loudest[b - 1] : loudest[^1], b + 1 < blocks ? loudest[b + 1] : loudest[0]));
            if (bound * gainBound < floor) continue;
            for (var i = b * block; i < Math.Min(n, (b + 1) * block); i++)
            {
                found(i, Math.Abs(x[i]));
                var from = i - (Half - 1);
                ReadOnlySpan<float> near;
                if (from >= 0 && from + 2 * Half <= n) near = x.Slice(from, 2 * Half);
                else
                {
                    // By the ends: the loop's other end, or silence.
                    for (var k = 0; k < edge.Length; k++)
                    {
                        var at = from + k;
                        edge[k] = at >= 0 && at < n ? x[at] : loop ? x[((at % n) + n) % n] : 0;
                    }
                    near = edge;
                }
                foreach (var taps in phases)
                {
                    var v = 0f;
                    for (var k = 0; k < taps.Length; k++) v += taps[k] * near[k];
                    found(i, Math.Abs(v));
                }
            }
        }
    }

    private static double Sinc(double t) => Math.Abs(t) < 1e-12 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t);
}
