namespace SeasonHouse.Audio;

/// <summary>
/// "reverb": {"mix": 0..1, "room": 0..1, "damp": 0..1}: the room the sound is heard in. Eight
/// damped feedback combs in parallel, then four all-passes (the classic Schroeder–Moorer shape).
/// </summary>
internal sealed record Reverb(double Mix, double Room, double Damp)
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassDelays = [556, 441, 341, 225];

    public static Reverb? Read(ClipJson parent)
    {
        var json = parent.Object("reverb");
        if (json == null) return null;
        var reverb = new Reverb(json.Number("mix", 0.25, 0, 1), json.Number("room", 0.7, 0, 1), json.Number("damp", 0.4, 0, 1));
        json.Done();
        return reverb;
    }

    private double Feedback => 0.7 + 0.28 * Room;

    /// <summary>Seconds for the reverb to fall by 60 dB after the sound stops.</summary>
    public double Tail(int sampleRate)
    {
        var longest = CombDelays[^1] * sampleRate / 44100.0;
        return 3 * longest / -Math.Log10(Feedback) / sampleRate + 0.1;
    }

    /// <summary>Adds the room to the signal. The room is computed at half the sample rate: its
    /// damped tail has little above 10 kHz, and it costs half as much.</summary>
    public void Apply(Span<float> signal, int sampleRate)
    {
        var half = new float[(signal.Length + 1) / 2];
        for (var j = 0; j < half.Length; j++)
        {
            var b = Math.Min(2 * j + 1, signal.Length - 1);
            half[j] = 0.5f * (signal[2 * j] + signal[b]);
        }
        var wet = new float[half.Length];
        var scale = sampleRate / 44100.0 / 2;
        var damp = (float)(Damp * 0.4);
        var feedback = (float)Feedback;
        foreach (var d in CombDelays) Comb(half, wet, new float[Math.Max(1, (int)(d * scale))], feedback, damp);
        foreach (var d in AllpassDelays) Allpass(wet, new float[Math.Max(1, (int)(d * scale))]);

        var dry = (float)(1 - Mix);
        var mix = (float)(Mix * 3);
        for (var i = 0; i < signal.Length; i++)
        {
            var j = i >> 1;
            var w = (i & 1) == 0 || j + 1 >= wet.Length ? wet[j] : 0.5f * (wet[j] + wet[j + 1]);
            signal[i] = signal[i] * dry + w * mix;
        }
    }

    private static void Comb(float[] input, float[] output, float[] line, float feedback, float damp)
    {
        var at = 0;
        var store = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = line[at];
            store = delayed * (1 - damp) + store * damp;
            line[at] = input[i] * 0.015f + store * feedback;
            output[i] += delayed;
            if (++at == line.Length) at = 0;
        }
    }

    private static void Allpass(float[] signal, float[] line)
    {
        var at = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[at];
            var input = signal[i];
            signal[i] = delayed - input;
            line[at] = input + delayed * 0.5f;
            if (++at == line.Length) at = 0;
        }
    }
}
