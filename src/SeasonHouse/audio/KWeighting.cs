using System.Runtime.CompilerServices;

namespace SeasonHouse.Audio;

/// <summary>
/// The ear's weighting that loudness meters apply before they average (ITU-R BS.1770): a shelf
/// that lifts the highs by about 4 dB, then a high-pass that leaves out what lies below hearing.
/// The coefficients are made for any sample rate from the standard's analogue shapes.
/// </summary>
internal struct KWeighting
{
    private readonly double sb0, sb1, sb2, sa1, sa2; // the shelf
    private readonly double ha1, ha2;                // the high-pass (its numerator is 1, −2, 1)
    private double sx1, sx2, sy1, sy2, hy1, hy2;

    public KWeighting(int rate)
    {
        const double gainDb = 3.999843853973347, shelfHz = 1681.974450955533, shelfQ = 0.7071752369554196;
        var k = Math.Tan(Math.PI * shelfHz / rate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / shelfQ + k * k;
        sb0 = (vh + vb * k / shelfQ + k * k) / a0;
        sb1 = 2 * (k * k - vh) / a0;
        sb2 = (vh - vb * k / shelfQ + k * k) / a0;
        sa1 = 2 * (k * k - 1) / a0;
        sa2 = (1 - k / shelfQ + k * k) / a0;

        const double highpassHz = 38.13547087602444, highpassQ = 0.5003270373238773;
        k = Math.Tan(Math.PI * highpassHz / rate);
        a0 = 1 + k / highpassQ + k * k;
        ha1 = 2 * (k * k - 1) / a0;
        ha2 = (1 - k / highpassQ + k * k) / a0;
        sx1 = sx2 = sy1 = sy2 = hy1 = hy2 = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next(double x)
    {
        var s = sb0 * x + sb1 * sx1 + sb2 * sx2 - sa1 * sy1 - sa2 * sy2;
        sx2 = sx1;
        sx1 = x;
        var h = s - 2 * sy1 + sy2 - ha1 * hy1 - ha2 * hy2;
        sy2 = sy1;
        sy1 = s;
        hy2 = hy1;
        hy1 = h;
        return h;
    }
}
