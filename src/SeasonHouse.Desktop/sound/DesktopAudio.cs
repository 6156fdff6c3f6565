using System.Collections.Concurrent;
using Raylib_cs;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// The game's sound through the audio device: one-shot clips with a few voices each so the
/// same sound may overlap itself, and one music stream mixed by <see cref="MusicMixer"/>.
/// The device opens after the first frame is drawn (probing it is slow), and the sound effects
/// are then rendered by the clip source in the background. Until then, and without an audio device,
/// everything here is silent; the log says so once. Nothing is synthesised on the main thread:
/// a sound asked for before it is rendered is left out, and new music starts once it is ready
/// (the old plays on until then). Music is rendered when it is first wanted, and only the tracks
/// of <see cref="RecentMusic"/> stay rendered; a sound effect's samples are let go once the
/// device holds its own copy. The device and every sound loaded on it belong to this object
/// alone, and are closed once.
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    private const int StreamRate = 44100;
    private const int BlockFrames = 2048;
    private const int VoicesPerClip = 4;
    private const string MusicFolder = "music/";

    private readonly IClipSource source;
    private readonly ILog log;
    private readonly ConcurrentDictionary<string, Lazy<AudioBuffer?>> rendered = new(StringComparer.Ordinal);
    private readonly HashSet<string> requested = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Voices> clips = new(StringComparer.Ordinal);
    private readonly MusicMixer mixer = new(StreamRate);
    private readonly RecentMusic recentMusic = new();
    private readonly float[] block = new float[BlockFrames];
    private bool ready;
    private AudioStream stream;
    private float effectsVolume;

    private float musicVolume;

    public DesktopAudio(IClipSource source, ILog log)
    {
        this.source = source;
        this.log = log;
    }

    public void Open(IEnumerable<string> clipIds)
    {
        AlsaErrors.Silence();
        // raylib's lines would land among the script's output.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Info("no audio device: the game runs silently");
            return;
        }
        log.Info("sound plays through the audio device");
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream(StreamRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        SetVolumes(musicVolume, effectsVolume, Muted);
        var ids = clipIds.Where(id => !id.StartsWith(MusicFolder, StringComparison.Ordinal)).ToList();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            foreach (var id in ids) _ = Rendering(id).Value;
        });
    }

    public bool Muted { get; private set; }

    /// <summary>True while a sound device plays: its stream must be fed on every frame.</summary>
    public bool Feeds => ready;

    public void SetVolumes(float music, float effects, bool muted)
    {
        musicVolume = music;
        effectsVolume = effects;
        Muted = muted;
        if (!ready) return;
        Raylib.SetMasterVolume(muted ? 0f : 1f);
        Raylib.SetAudioStreamVolume(stream, music);
        foreach (var v in clips.Values) v.SetVolume(effects);
    }

    public void PlayClip(AudioClip clip)
    {
        if (!ready || Muted) return;
        if (!clips.TryGetValue(clip.Id, out var voices))
        {
            if (!TryFinished(clip.Id, out var buffer) || buffer == null) return;
            voices = new Voices(buffer, VoicesPerClip);
            voices.SetVolume(effectsVolume);
            clips.Add(clip.Id, voices);
            Forget(clip.Id);
        }
        voices.Play();
    }

    /// <summary>Follows the music shown now and keeps the stream fed; once per frame.</summary>
    public void Update(Game game)
    {
        if (!ready) return;
        var wanted = game.CurrentMusic()?.Id;
        if (wanted != mixer.Current)
        {
            // Music that cannot be rendered plays as silence, so that the old does not play on.
            if (wanted == null) mixer.Play(null, null);
            else if (TryFinished(wanted, out var music))
            {
                mixer.Play(wanted, music?.Samples);
                if (recentMusic.Heard(wanted) is { } dropped) Forget(dropped);
            }
        }
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(block);
            unsafe
            {
                fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, BlockFrames);
            }
        }
    }

    private Lazy<AudioBuffer?> Rendering(string id) =>
        rendered.GetOrAdd(id, i => new Lazy<AudioBuffer?>(() => Render(i)));

    /// <summary>True once the clip's rendering has ended, with its sound (null if it cannot be
    /// rendered); otherwise false, with its rendering started in the background once.</summary>
    private bool TryFinished(string id, out AudioBuffer? buffer)
    {
        var lazy = Rendering(id);
        var done = lazy.IsValueCreated; // read once: the renderer may finish meanwhile
        buffer = done ? lazy.Value : null;
        if (!done && requested.Add(id)) ThreadPool.QueueUserWorkItem(_ => _ = lazy.Value);
        return done;
    }

    /// <summary>Lets the samples of a clip go; asked for again, it is rendered again.</summary>
    private void Forget(string id)
    {
        rendered.TryRemove(id, out _);
        requested.Remove(id);
        source.Forget(id);
    }

    /// <summary>At the stream's rate, so that sounds and music need no work on the main thread.</summary>
    private AudioBuffer? Render(string id)
    {
        try
        {
            var b = source.Render(id);
            return b.Samples.Length > 0 ? new AudioBuffer(MusicMixer.Resample(b.Samples, b.SampleRate, StreamRate), StreamRate) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or ArgumentException)
        {
            log.Warn($"sound {id} cannot be rendered ({e.Message}); it stays silent");
            return null;
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        ready = false;
        foreach (var v in clips.Values) v.Dispose();
        clips.Clear();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>A sound and its aliases, played in turn so quick repeats overlap.</summary>
    private sealed class Voices : IDisposable
    {
        private readonly Raylib_cs.Sound[] voices;
        private int next;

        public unsafe Voices(AudioBuffer buffer, int count)
        {
            Raylib_cs.Sound first;
            fixed (float* p = buffer.Samples)
            {
                var wave = new Wave { SampleCount = (uint)buffer.Samples.Length, SampleRate = (uint)buffer.SampleRate, SampleSize = 32, Channels = 1, Data = p };
                first = Raylib.LoadSoundFromWave(wave);
            }
            voices = new Raylib_cs.Sound[count];
            voices[0] = first;
            for (var i = 1; i < count; i++) voices[i] = Raylib.LoadSoundAlias(first);
        }

        public void Play()
        {
            var v = voices[next];
            next = (next + 1) % voices.Length;
            Raylib.PlaySound(v);
        }

        public void SetVolume(float volume)
        {
            foreach (var v in voices) Raylib.SetSoundVolume(v, volume);
        }

        public void Dispose()
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
    }
}
