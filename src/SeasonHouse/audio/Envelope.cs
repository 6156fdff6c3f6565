namespace SeasonHouse.Audio;

/// <summary>
/// Attack, decay, sustain, release: "envelope": [attack s, decay s, sustain level, release s].
/// The attack rises in a straight line; decay and release fall exponentially, reaching −60 dB
/// at the end of their time, so a released note is silent when its time is up.
/// </summary>
internal sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static Envelope? Read(ClipJson json)
    {
        var v = json.Numbers("envelope", 4, 4, 0, 30);
        if (v == null) return null;
        if (v[2] > 1) throw json.Error("the sustain level of \"envelope\" (third number) must be within 0..1");
        return new Envelope(v[0], v[1], v[2], v[3]);
    }

    /// <summary>Multiplies the signal by the envelope of a note held for <paramref name="held"/> seconds.</summary>
    public void Apply(Span<float> signal, double held, int sampleRate)
    {
        var attack = Math.Max(1, (int)(Attack * sampleRate));
        var releaseStart = Math.Max(0, (int)(held * sampleRate));
        var decayStep = Decay > 0 ? Math.Exp(-6.9 / (Decay * sampleRate)) : 0;
        var releaseStep = Release > 0 ? Math.Exp(-6.9 / (Release * sampleRate)) : 0;
        var releaseEnd = releaseStart + (int)(Release * sampleRate);
        var over = 1.0; // the part of the decay still above the sustain level
        var level = 0.0;
        for (var i = 0; i < signal.Length; i++)
        {
            if (i < releaseStart)
            {
                if (i < attack) level = (double)i / attack;
                else
                {
                    level = Sustain + (1 - Sustain) * over;
                    over *= decayStep;
                }
            }
            else if (i < releaseEnd) level *= releaseStep;
            else level = 0;
            signal[i] *= (float)level;
        }
    }
}
