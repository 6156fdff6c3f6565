namespace SeasonHouse.Audio;

/// <summary>
/// "type": "crackle": random pops, "density" a second, each a burst of noise falling over "size"
/// seconds; most are small and a few are loud — fire, fireworks' sparks, grit and soil.
/// </summary>
internal sealed class CrackleVoice : Voice
{
    private readonly double density;
    private readonly double size;

    public CrackleVoice(ClipJson json) : base(json, rings: false)
    {
        density = json.RequiredNumber("density", 0.1, 20000);
        size = json.Number("size", 0.0015, 0.0001, 0.1);
    }

    protected override void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate)
    {
        var chance = density / sampleRate;
        var fall = Math.Exp(-6.9 / (size * sampleRate));
        var burst = 0.0;
        for (var i = 0; i < signal.Length; i++)
        {
            if (noise.Next() < chance)
            {
                var pop = noise.Next();
                burst = Math.Max(burst, pop * pop * pop);
            }
            signal[i] = (float)(burst * noise.White());
            burst *= fall;
        }
    }
}
