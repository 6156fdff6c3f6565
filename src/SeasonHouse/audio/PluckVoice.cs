namespace SeasonHouse.Audio;

/// <summary>
/// "type": "pluck": a plucked string (Karplus–Strong), the koto of the house. "decay" is the
/// seconds the string takes to fall by 60 dB; "bright" 0..1 how much of the pick's bite it keeps;
/// "pick" 0..0.5 where along the string it is plucked (near the end sounds thinner).
/// </summary>
internal sealed class PluckVoice : Voice
{
    private readonly double decay;
    private readonly double bright;
    private readonly double pick;

    public PluckVoice(ClipJson json) : base(json, rings: true)
    {
        decay = json.Number("decay", 2, 0.05, 20);
        bright = json.Number("bright", 0.5, 0, 1);
        pick = json.Number("pick", 0.2, 0, 0.5);
    }

    protected override double Ring => decay;

    protected override void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate)
    {
        var period = sampleRate / note.Hz;
        // The loop's averaging filter: weight s on the previous sample, delaying by about s.
        var s = 0.5 - 0.42 * bright;
        var length = Math.Max(2, (int)Math.Floor(period - s - 0.1));
        var fraction = period - s - length;
        var allpass = (1 - fraction) / (1 + fraction);
        var loopGain = Math.Pow(10, -3 / (decay * note.Hz));

        var line = new float[length];
        var smooth = 0.0;
        var keep = 0.15 + 0.85 * bright;
        for (var i = 0; i < length; i++)
        {
            smooth += keep * (noise.White() - smooth);
            line[i] = (float)smooth;
        }
        var pickAt = (int)(pick * length);
        if (pickAt > 0)
        {
            // Plucking at a point cancels the harmonics that have a node there.
            for (var i = length - 1; i >= pickAt; i--) line[i] -= line[i - pickAt];
        }
        var mean = 0f;
        foreach (var v in line) mean += v;
        mean /= length;
        for (var i = 0; i < length; i++) line[i] -= mean;

        double previous = 0, apIn = 0, apOut = 0;
        var at = 0;
        for (var n = 0; n < signal.Length; n++)
        {
            double current = line[at];
            signal[n] = (float)current;
            var averaged = (1 - s) * current + s * previous;
            previous = current;
            var tuned = allpass * averaged + apIn - allpass * apOut;
            apIn = averaged;
            apOut = tuned;
            line[at] = (float)(loopGain * tuned);
            if (++at == length) at = 0;
        }
    }
}
