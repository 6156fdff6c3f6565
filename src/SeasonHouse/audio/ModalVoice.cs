
namespace SeasonHouse.Audio;

/// <summary>
/// "type": "modal": something struck — bamboo, wood, a bell, a drum. "partials" are rows of
/// [frequency ratio to the note, amplitude, seconds to fall by 60 dB]; "strike" adds a click of
/// noise of "strikeLength" seconds, the mallet hitting.
/// </summary>
internal sealed class ModalVoice : Voice
{
    private readonly double[][] partials;
    private readonly double strike;
    private readonly double strikeLength;

    public ModalVoice(ClipJson json) : base(json, rings: true)
    {
        partials = json.Rows("partials", 3, 0, 100) ?? throw json.Error("needs \"partials\"");
        if (partials.Length == 0) throw json.Error("needs at least one row in \"partials\"");
        if (partials.Any(p => p[0] <= 0 || p[2] <= 0)) throw json.Error("every partial needs a ratio and a decay above 0");
        strike = json.Number("strike", 0, 0, 4);
        strikeLength = json.Number("strikeLength", 0.005, 0.0005, 0.5);
    }

    protected override double Ring => Math.Max(partials.Max(p => p[2]), strike > 0 ? strikeLength : 0);

    protected override void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate)
    {
        var contour = Scratch.Contour(signal.Length);
        if (BendsPitch) PitchContour(contour, note.Hz, sampleRate);
        else contour.Fill((float)note.Hz);
        foreach (var p in partials) AddPartial(signal, contour, p[0], p[1], p[2], sampleRate);
        if (strike <= 0) return;
        var fall = Math.Exp(-6.9 / (strikeLength * sampleRate));
        var level = strike;
        var clickLength = Math.Min(signal.Length, (int)(strikeLength * sampleRate));
        for (var i = 0; i < clickLength; i++)
        {
            signal[i] += (float)(level * noise.White());
            level *= fall;
        }
    }

    /// <summary>A decaying sine, by rotating a phasor: a few multiplies a sample instead of a sine.
    /// The rotation is re-aimed every few samples to follow the pitch contour.</summary>
    private static void AddPartial(Span<float> signal, ReadOnlySpan<float> contour, double ratio, double amp, double decay, int sampleRate)
    {
        const int Step = 8;
        var fall = Math.Exp(-6.9 / (decay * sampleRate));
        double re = 1, im = 0, level = amp;
        var end = Math.Min(signal.Length, (int)(decay * sampleRate) + 1);
        for (var start = 0; start < end; start += Step)
        {
            var hz = contour[start] * ratio;
            if (hz >= sampleRate * 0.45) return; // above what the rate can carry: leave it out
            var w = 2 * Math.PI * hz / sampleRate;
            var cos = Math.Cos(w);
            var sin = Math.Sin(w);
            var stop = Math.Min(end, start + Step);
            for (var i = start; i < stop; i++)
            {
                signal[i] += (float)(level * im);
                var r = re * cos - im * sin;
                im = re * sin + im * cos;
                re = r;
                level *= fall;
            }
            // Keep the phasor on the unit circle against rounding drift.
            var norm = Math.Sqrt(re * re + im * im);
            re /= norm;
            im /= norm;
        }
    }
}
