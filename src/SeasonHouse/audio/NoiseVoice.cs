namespace SeasonHouse.Audio;

/// <summary>
/// "type": "noise": a hiss of "colour" white|pink|brown, shaped by the filter and envelope —
/// water, paper, wind, a door in its track. "flutter" [rate Hz, depth 0..1] makes its loudness
/// wander at random, as friction and rustling do.
/// </summary>
internal sealed class NoiseVoice : Voice
{
    private readonly NoiseColour colour;
    private readonly double[]? flutter;

    public NoiseVoice(ClipJson json) : base(json, rings: false)
    {
        colour = ReadColour(json);
        flutter = json.Numbers("flutter", 2, 2, 0, 1000);
        if (flutter != null && (flutter[0] <= 0 || flutter[1] > 1)) throw json.Error("\"flutter\" needs a rate above 0 and a depth of 0..1");
    }

    internal static NoiseColour ReadColour(ClipJson json) => (json.Text("colour") ?? "white") switch
    {
        "white" => NoiseColour.White,
        "pink" => NoiseColour.Pink,
        "brown" => NoiseColour.Brown,
        var c => throw json.Error($"unknown colour '{c}' (white, pink, brown)"),
    };

    protected override void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate)
    {
        for (var i = 0; i < signal.Length; i++) signal[i] = (float)noise.Colour(colour);
        if (flutter == null) return;
        var hold = Math.Max(1, (int)(sampleRate / flutter[0]));
        var smoothing = 1 - Math.Exp(-1.0 / hold);
        double target = noise.Next(), level = target;
        for (var i = 0; i < signal.Length; i++)
        {
            if (i % hold == 0) target = noise.Next();
            level += smoothing * (target - level);
            signal[i] *= (float)(1 - flutter[1] + 2 * flutter[1] * level * level);
        }
    }
}
