namespace SeasonHouse.Audio;

/// <summary>
/// An instrument of a clip file. Every voice has "gain", and may have an "envelope", a "filter",
/// a "glide" [semitones, seconds] (the pitch starts that far off and slides home) and a
/// "vibrato" [rate Hz, depth semitones, delay s]; the kinds add their own fields.
/// </summary>
internal abstract class Voice
{
    private static readonly Envelope Sustained = new(0.005, 0, 1, 0.05);
    private readonly double[]? glide;
    private readonly double[]? vibrato;

    protected Voice(ClipJson json, bool rings)
    {
        Gain = json.Number("gain", 1, 0, 8);
        var envelope = Envelope.Read(json);
        // A voice that does not die away by itself needs an envelope to end its notes.
        Envelope = envelope ?? (rings ? null : Sustained);
        Filter = FilterSettings.Read(json);
        glide = json.Numbers("glide", 2, 2, -48, 48);
        if (glide != null && glide[1] <= 0) throw json.Error("the time of \"glide\" (second number) must be above 0");
        vibrato = json.Numbers("vibrato", 2, 3, 0, 20);
    }

    public double Gain { get; }

    public Envelope? Envelope { get; }

    public FilterSettings? Filter { get; }

    /// <summary>How long the voice sounds by itself (a string or a bell dies away); infinite for sustained voices.</summary>
    protected virtual double Ring => double.PositiveInfinity;

    /// <summary>How long a note held for <paramref name="held"/> seconds is heard.</summary>
    public double Duration(double held) => Math.Min(Ring, Envelope is { } e ? held + e.Release : double.PositiveInfinity);

    /// <summary>Adds the note to <paramref name="output"/>, which starts at the note's start.</summary>
    public void Render(Span<float> output, in Note note, int sampleRate)
    {
        var length = (int)Math.Min(output.Length, Math.Ceiling(Duration(note.Held) * sampleRate));
        if (length <= 0) return;
        var signal = Scratch.Signal(length);
        var noise = new NoiseSource(note.Seed);
        Generate(signal, note, ref noise, sampleRate);
        Filter?.Apply(signal, note.Held, sampleRate);
        Envelope?.Apply(signal, note.Held, sampleRate);
        Mix.AddScaled(output[..length], signal, (float)(Gain * note.Gain));
    }

    /// <summary>Writes the raw sound of the note, before filter, envelope and gain.</summary>
    protected abstract void Generate(Span<float> signal, in Note note, ref NoiseSource noise, int sampleRate);

    internal bool BendsPitch => glide != null || vibrato != null;

    /// <summary>The highest frequency the glide and vibrato reach for a note of <paramref name="hz"/>.</summary>
    protected double HighestHz(double hz) =>
        Pitch.Transpose(hz, Math.Max(0, glide?[0] ?? 0) + (vibrato?[1] ?? 0));

    /// <summary>The note's frequency over time, updated every few samples (finer steps are not heard).</summary>
    internal void PitchContour(Span<float> hz, double baseHz, int sampleRate)
    {
        const int Step = 8;
        for (var start = 0; start < hz.Length; start += Step)
        {
            var t = (double)start / sampleRate;
            var semitones = 0.0;
            if (glide != null) semitones += glide[0] * Math.Max(0, 1 - t / glide[1]);
            if (vibrato != null)
            {
                var delay = vibrato.Length > 2 ? vibrato[2] : 0;
                var fadeIn = Math.Clamp((t - delay) / 0.3, 0, 1);
                semitones += vibrato[1] * fadeIn * Math.Sin(2 * Math.PI * vibrato[0] * t);
            }
            hz.Slice(start, Math.Min(Step, hz.Length - start)).Fill((float)Pitch.Transpose(baseHz, semitones));
        }
    }
}
