namespace SeasonHouse.Audio;

/// <summary>A small seeded random generator, so that every render of a clip is the same sound.</summary>
internal struct NoiseSource
{
    private ulong state;
    private double pink0, pink1, pink2, brown;
    private Biquad rumble, rumble2;

    public NoiseSource(ulong seed)
    {
        state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        pink0 = pink1 = pink2 = brown = 0;
        rumble = rumble2 = default;
        rumble.Set(FilterKind.Highpass, BrownFloorHz, Math.Sqrt(0.5), ClipRenderer.SampleRate);
        rumble2.Set(FilterKind.Highpass, BrownFloorHz, Math.Sqrt(0.5), ClipRenderer.SampleRate);
    }

    /// <summary>Brown noise keeps nothing under this (a fourth-order high-pass): most of its energy
    /// lay below what laptop speakers play, and the clip's level was judged by it.</summary>
    private const double BrownFloorHz = 40;

    /// <summary>Uniform in 0..1.</summary>
    public double Next()
    {
        // splitmix64
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return ((z ^ (z >> 31)) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in −1..1.</summary>
    public double White() => 2 * Next() - 1;

    /// <summary>Roughly −3 dB an octave (three-pole approximation), about the level of white noise.</summary>
    public double Pink()
    {
        var w = White();
        pink0 = 0.99765 * pink0 + w * 0.0990460;
        pink1 = 0.96300 * pink1 + w * 0.2965164;
        pink2 = 0.57000 * pink2 + w * 1.0526913;
        return (pink0 + pink1 + pink2 + w * 0.1848) * 0.25;
    }

    /// <summary>−6 dB an octave down to <see cref="BrownFloorHz"/>: leaky integrated white noise, high-passed.</summary>
    public double Brown()
    {
        brown = 0.995 * brown + 0.1 * White();
        return rumble2.Next(rumble.Next(brown * 1.5));
    }

    public double Colour(NoiseColour colour) => colour switch
    {
        NoiseColour.Pink => Pink(),
        NoiseColour.Brown => Brown(),
        _ => White(),
    };
}

internal enum NoiseColour { White, Pink, Brown }
