namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// A sound effect's samples and its few voices, started in turn so that quick repeats overlap;
/// starting more at once than it has voices starts the oldest again from the beginning.
/// Used under <see cref="SoundMixer"/>'s lock.
/// </summary>
public sealed class EffectVoices
{
    private readonly float[] samples;
    private readonly int[] positions;
    private int next;

    public EffectVoices(float[] samples, int count)
    {
        this.samples = samples;
        positions = new int[count];
        Array.Fill(positions, samples.Length);
    }

    public bool Playing => positions.Any(p => p < samples.Length);

    public void Start()
    {
        positions[next] = 0;
        next = (next + 1) % positions.Length;
    }

    /// <summary>Adds every playing voice, times <paramref name="gain"/>, to <paramref name="output"/>.</summary>
    public void MixInto(Span<float> output, float gain)
    {
        for (var v = 0; v < positions.Length; v++)
        {
            var at = positions[v];
            var n = Math.Min(output.Length, samples.Length - at);
            for (var i = 0; i < n; i++) output[i] += samples[at + i] * gain;
            positions[v] = at + Math.Max(n, 0);
        }
    }
}
