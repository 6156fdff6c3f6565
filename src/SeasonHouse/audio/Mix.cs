using System.Numerics;

namespace SeasonHouse.Audio;

/// <summary>Adding one signal into another, a vector at a time: the inner loop of every note.</summary>
internal static class Mix
{
    public static void AddScaled(Span<float> output, ReadOnlySpan<float> signal, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= output.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                (new Vector<float>(output[i..]) + new Vector<float>(signal[i..]) * g).CopyTo(output[i..]);
            }
        }
        for (; i < output.Length; i++) output[i] += signal[i] * gain;
    }
}
