using System.Collections.Concurrent;
using SeasonHouse.Loading;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// The game's sound through the audio device, mixed by <see cref="SoundMixer"/> on the device's
/// thread once the first frame is drawn; nothing is synthesised or mixed on the main thread, and
/// without a device everything is silent.
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    private const int StreamRate = 44100;
    private const int VoicesPerClip = 4;
    private const string MusicFolder = "music/";

    private readonly IClipSource source;
    private readonly ILog log;
    private readonly ConcurrentDictionary<string, Lazy<AudioBuffer?>> rendered = new(StringComparer.Ordinal);
    private readonly HashSet<string> requested = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EffectVoices> clips = new(StringComparer.Ordinal);
    private readonly SoundMixer mixer = new(StreamRate);
    private readonly RecentMusic recentMusic = new();
    private SdlAudioDevice? device;
    private string? wantedMusic;

    public DesktopAudio(IClipSource source, ILog log)
    {
        this.source = source;
        this.log = log;
    }

    public void Open(IEnumerable<string> clipIds)
    {
        AlsaErrors.Silence();
        device = SdlAudioDevice.Open(StreamRate, mixer.Fill, log, out var why);
        if (device == null)
        {
            log.Info($"no audio device ({why}): the game runs silently");
            return;
        }
        log.Info($"sound plays through the audio device ({device.Driver})");
        var ids = clipIds.Where(id => !id.StartsWith(MusicFolder, StringComparison.Ordinal)).ToList();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            foreach (var id in ids) _ = Rendering(id).Value;
        });
    }

    public bool Muted { get; private set; }

    /// <summary>The track the device plays now, null for none (or no device).</summary>
    public string? PlayingMusic => device != null ? mixer.Music : null;

    public void SetVolumes(float music, float effects, bool muted)
    {
        Muted = muted;
        mixer.SetVolumes(music, effects, muted);
    }

    public void PlayClip(AudioClip clip)
    {
        if (device == null || Muted) return;
        if (!clips.TryGetValue(clip.Id, out var voices))
        {
            if (!TryFinished(clip.Id, out var buffer) || buffer == null) return;
            voices = new EffectVoices(buffer.Samples, VoicesPerClip);
            clips.Add(clip.Id, voices);
            Forget(clip.Id);
        }
        mixer.Play(voices);
    }

    /// <summary>Follows the music shown now; once per step. The device's thread starts a new
    /// track as soon as its rendering ends, however long the loop sleeps meanwhile.</summary>
    public void Update(Game game)
    {
        if (device == null) return;
        var wanted = game.CurrentMusic()?.Id;
        if (wanted == wantedMusic) return;
        wantedMusic = wanted;
        if (wanted == null)
        {
            mixer.WantMusic(null, null);
            return;
        }
        var samples = Rendering(wanted);
        if (requested.Add(wanted)) ThreadPool.QueueUserWorkItem(_ => _ = samples.Value);
        mixer.WantMusic(wanted, samples);
        if (recentMusic.Heard(wanted) is { } dropped) Forget(dropped);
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
            return b.Samples.Length > 0
                ? new AudioBuffer(MusicMixer.Resample(b.Samples, b.SampleRate, StreamRate), StreamRate,
                    b.FirstTime is { } first ? MusicMixer.Resample(first, b.SampleRate, StreamRate) : null)
                : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or ArgumentException)
        {
            log.Warn($"sound {id} cannot be rendered ({e.Message}); it stays silent");
            return null;
        }
    }

    public void Dispose()
    {
        device?.Dispose();
        device = null;
    }
}
