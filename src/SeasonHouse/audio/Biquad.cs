namespace SeasonHouse.Audio;

/// <summary>A second-order filter (the usual audio-cookbook shapes), direct form I.</summary>
internal struct Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public void Set(FilterKind kind, double hz, double q, int sampleRate)
    {
        var w = 2 * Math.PI * hz / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.Lowpass:
                b1 = (1 - cos) / a0;
                b0 = b2 = b1 / 2;
                break;
            case FilterKind.Highpass:
                b1 = -(1 + cos) / a0;
                b0 = b2 = -b1 / 2;
                break;
            default: // band-pass with 0 dB at the centre
                b0 = alpha / a0;
                b1 = 0;
                b2 = -b0;
                break;
        }
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public void Process(Span<float> signal)
    {
        for (var i = 0; i < signal.Length; i++) signal[i] = (float)Next(signal[i]);
    }

    public double Next(double x)
    {
        // The feedback of the last output is added last: the shortest chain from one sample to the next.
        var y = b0 * x + b1 * x1 + b2 * x2 - a2 * y2 - a1 * y1;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
