namespace SeasonHouse.Audio;

/// <summary>
/// "type": "breath": a bamboo flute. A soft tone of "harmonics" mixed with noise narrowed around
/// the note, "breath" 0..1 of it, and a puff of air at the start; best with a vibrato and a
/// glide from below, as a player bends into a note.
/// </summary>
internal sealed class BreathVoice : Voice
{
    private readonly double[] harmonics;
    private readonly double breath;

    public BreathVoice(ClipJson json) : base(json, rings: false)
    {
        harmonics = json.Numbers("harmonics", 1, 16, -4, 4) ?? [1, 0.3, 0.1];
        breath = json.Number("breath", 0.3, 0, 1);
    }

    protected override void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate)
    {
        var table = new WaveTable(harmonics, HighestHz(note.Hz), sampleRate);
        ToneVoice.Oscillate(signal, table, note.Hz, this, noise.Next(), 0, 1, sampleRate);
        const double Q = 7;
        var band = new Biquad();
        band.Set(FilterKind.Bandpass, Math.Min(note.Hz, sampleRate * 0.45), Q, sampleRate);
        // A narrow band of white noise is far quieter than the noise; bring it up to the tone.
        var noiseGain = 0.6 * Math.Sqrt(sampleRate / 2.0 / (note.Hz / Q));
        var puffLength = (int)(0.06 * sampleRate);
        Span<float> air = stackalloc float[64];
        for (var start = 0; start < signal.Length; start += air.Length)
        {
            var block = air[..Math.Min(air.Length, signal.Length - start)];
            for (var i = 0; i < block.Length; i++) block[i] = (float)noise.White();
            band.Process(block);
            for (var i = 0; i < block.Length; i++)
            {
                var n = start + i;
                var puff = n < puffLength ? 0.5 * breath * (1 - (double)n / puffLength) * noise.White() : 0;
                signal[n] = (float)((1 - breath) * signal[n] + breath * noiseGain * block[i] + puff);
            }
        }
    }
}
