
namespace SeasonHouse.Audio;

/// <summary>"type": "tone": an oscillator, "wave" sine|triangle|saw|square or explicit "harmonics"
/// [amplitudes of 1st, 2nd, …]; "detune" cents spreads it into two slightly apart (a pad's shimmer).</summary>
internal sealed class ToneVoice : Voice
{
    private readonly double[] harmonics;
    private readonly double detune;

    public ToneVoice(ClipJson json) : base(json, rings: false)
    {
        harmonics = json.Numbers("harmonics", 1, 64, -4, 4)
            ?? WaveTable.Harmonics(json.Text("wave") ?? "sine", json);
        if (json.Has("harmonics") && json.Has("wave")) throw json.Error("give \"wave\" or \"harmonics\", not both");
        detune = json.Number("detune", 0, 0, 100);
    }

    protected override void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate)
    {
        var spread = Pitch.Transpose(1, detune / 100);
        var table = new WaveTable(harmonics, HighestHz(note.Hz) * spread, sampleRate);
        Oscillate(signal, table, note.Hz, this, noise.Next(), noise.Next(), spread, sampleRate);
    }

    /// <summary>Fills the signal with the table played along the voice's pitch contour;
    /// with a spread above 1, two copies a little sharp and flat of the note.</summary>
    internal static void Oscillate(Span<float> signal, WaveTable table, double hz, Voice voice, double phaseA, double phaseB, double spread, int sampleRate)
    {
        var contour = Scratch.Contour(signal.Length);
        if (voice.BendsPitch) voice.PitchContour(contour, hz, sampleRate);
        else contour.Fill((float)hz);
        var inverse = 1.0 / sampleRate;
        if (spread <= 1)
        {
            for (var i = 0; i < signal.Length; i++)
            {
                signal[i] = table.At(phaseA);
                phaseA += contour[i] * inverse;
                if (phaseA >= 1) phaseA -= 1;
            }
            return;
        }
        var up = spread * inverse;
        var down = inverse / spread;
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = 0.5f * (table.At(phaseA) + table.At(phaseB));
            phaseA += contour[i] * up;
            if (phaseA >= 1) phaseA -= 1;
            phaseB += contour[i] * down;
            if (phaseB >= 1) phaseB -= 1;
        }
    }
}
