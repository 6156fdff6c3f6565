namespace SeasonHouse.Audio;

/// <summary>
/// Loudness in LUFS as BS.1770 and EBU R128 measure it: the K-weighted power over blocks of
/// 400 ms every 100 ms, gated at −70 LUFS and 10 LU under the ungated mean. A loop is measured
/// round its join, as it plays. A clip shorter than a block is one block.
/// </summary>
internal sealed class LoudnessMeter
{
    public const double Silence = double.NegativeInfinity;
    private readonly double[] energy; // running sum of the weighted power
    private readonly int length;
    private readonly int rate;
    private readonly bool loop;

    public LoudnessMeter(ReadOnlySpan<float> samples, bool loop, int rate)
    {
        length = samples.Length;
        this.rate = rate;
        this.loop = loop;
        var weighting = new KWeighting(rate);
        // A loop's end is weighted first, so that it is measured as it sounds playing on and on
        // (the weighting forgets within milliseconds).
        if (loop)
        {
            foreach (var x in samples[^Math.Min(length, rate)..]) weighting.Next(x);
        }
        energy = new double[length + 1];
        for (var i = 0; i < length; i++)
        {
            var z = weighting.Next(samples[i]);
            energy[i + 1] = energy[i] + z * z;
        }
    }

    /// <summary>Gated integrated loudness.</summary>
    public double Integrated()
    {
        var blocks = Blocks(0.4);
        var kept = blocks.Where(p => Lufs(p) > -70).ToList();
        if (kept.Count == 0) return Silence;
        var gate = Lufs(kept.Average()) - 10;
        kept = kept.Where(p => Lufs(p) > gate).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>The loudest window of the given length (3 s: short-term; 0.4 s: momentary).</summary>
    public double Loudest(double seconds) => Lufs(Blocks(seconds).Max());

    /// <summary>Mean weighted power of each window, every 100 ms; a loop's windows run on round its join.</summary>
    private List<double> Blocks(double seconds)
    {
        var window = Math.Min((int)Math.Round(seconds * rate), length);
        var hop = Math.Max(1, rate / 10);
        var last = loop ? length - 1 : length - window;
        var blocks = new List<double>();
        for (var start = 0; start <= last; start += hop)
        {
            var end = start + window;
            var sum = end <= length ? energy[end] - energy[start] : energy[length] - energy[start] + energy[end - length];
            blocks.Add(sum / window);
        }
        return blocks;
    }

    public static double Lufs(double power) => power <= 0 ? Silence : -0.691 + 10 * Math.Log10(power);
}
