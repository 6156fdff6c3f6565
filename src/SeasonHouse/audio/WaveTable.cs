namespace SeasonHouse.Audio;

/// <summary>One cycle of a waveform built from harmonics, read with linear interpolation.
/// Harmonics that would pass half the sample rate are left out, so high notes do not alias.</summary>
internal sealed class WaveTable
{
    public const int Size = 2048;
    private readonly float[] table = new float[Size + 1];

    public WaveTable(IReadOnlyList<double> harmonics, double highestHz, int sampleRate)
    {
        var peak = 0.0;
        var values = new double[Size];
        for (var k = 1; k <= harmonics.Count && k * highestHz < sampleRate * 0.45; k++)
        {
            var amp = harmonics[k - 1];
            if (amp == 0) continue;
            for (var i = 0; i < Size; i++) values[i] += amp * Math.Sin(2 * Math.PI * k * i / Size);
        }
        foreach (var v in values) peak = Math.Max(peak, Math.Abs(v));
        var scale = peak > 0 ? 1 / peak : 0;
        for (var i = 0; i < Size; i++) table[i] = (float)(values[i] * scale);
        table[Size] = table[0];
    }

    /// <summary>The value at a phase of 0..1.</summary>
    public float At(double phase)
    {
        var x = phase * Size;
        var i = (int)x;
        var f = (float)(x - i);
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>The harmonic amplitudes of the named waveforms.</summary>
    public static double[] Harmonics(string wave, ClipJson where)
    {
        const int Count = 48;
        return wave switch
        {
            "sine" => [1],
            "triangle" => Enumerable.Range(1, Count).Select(k => k % 2 == 1 ? (k % 4 == 1 ? 1.0 : -1.0) / (k * k) : 0).ToArray(),
            "saw" => Enumerable.Range(1, Count).Select(k => 1.0 / k).ToArray(),
            "square" => Enumerable.Range(1, Count).Select(k => k % 2 == 1 ? 1.0 / k : 0).ToArray(),
            _ => throw where.Error($"unknown wave '{wave}' (sine, triangle, saw, square)"),
        };
    }
}
