using SeasonHouse.Loading;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// What the audio device plays, mixed on its own thread when it asks: the music (with its
/// change-over, <see cref="MusicMixer"/>) at the music volume and every playing sound effect at
/// the effects volume, all at <see cref="Level"/> or silent while muted, clipped to full scale. The main thread only
/// tells it what to play; each call takes the lock for as long as a few assignments.
/// </summary>
public sealed class SoundMixer
{
    /// <summary>Every sound at −3 dB: raylib placed its mono sounds in the middle at equal power,
    /// each channel at 1/√2, and the game keeps the loudness it had.</summary>
    public const float Level = 0.70710677f;

    private readonly object gate = new();
    private readonly MusicMixer music;
    private readonly List<EffectVoices> effects = new();
    private float[] musicBlock = [];
    private float musicVolume;
    private float effectsVolume;
    private bool muted;
    private bool wanting;
    private string? wantedId;
    private Lazy<AudioBuffer?>? wantedSamples;

    public SoundMixer(int sampleRate) => music = new MusicMixer(sampleRate);

    /// <summary>The track the music plays now (or fades in), null for none.</summary>
    public string? Music
    {
        get { lock (gate) return music.Current; }
    }

    public void SetVolumes(float musicVolume, float effectsVolume, bool muted)
    {
        lock (gate) (this.musicVolume, this.effectsVolume, this.muted) = (musicVolume, effectsVolume, muted);
    }

    public void Play(EffectVoices voices)
    {
        lock (gate)
        {
            voices.Start();
            if (!effects.Contains(voices)) effects.Add(voices);
        }
    }

    /// <summary>Changes the music to <paramref name="id"/> (null: silence) once its samples are
    /// rendered; the old track plays on until then. Samples that cannot be rendered (null) play
    /// as silence, so that the old track does not play on.</summary>
    public void WantMusic(string? id, Lazy<AudioBuffer?>? samples)
    {
        lock (gate) (wanting, wantedId, wantedSamples) = (true, id, samples);
    }

    public void Fill(Span<float> output)
    {
        lock (gate)
        {
            if (wanting && (wantedSamples == null || wantedSamples.IsValueCreated))
            {
                music.Play(wantedId, wantedSamples?.Value?.Samples, wantedSamples?.Value?.FirstTime);
                (wanting, wantedId, wantedSamples) = (false, null, null);
            }
            if (musicBlock.Length < output.Length) musicBlock = new float[output.Length];
            var tracks = musicBlock.AsSpan(0, output.Length);
            music.Mix(tracks);
            var master = muted ? 0f : Level;
            var musicGain = musicVolume * master;
            for (var i = 0; i < output.Length; i++) output[i] = tracks[i] * musicGain;
            foreach (var e in effects) e.MixInto(output, effectsVolume * master);
            effects.RemoveAll(e => !e.Playing);
        }
        foreach (ref var s in output) s = Math.Clamp(s, -1f, 1f);
    }
}
