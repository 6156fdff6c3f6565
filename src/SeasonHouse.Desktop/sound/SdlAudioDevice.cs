using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using SeasonHouse.Services;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Sound;

/// <summary>
/// The system's default playback device through SDL's audio alone (its own subsystem, whatever
/// draws the window): a mono float stream at the given rate that SDL converts for the device,
/// filled by <c>fill</c> on the device's own thread whenever it asks for more. Every raw pointer
/// and callback of SDL's audio lives here.
/// </summary>
public sealed unsafe class SdlAudioDevice : IDisposable
{
    // About 43 ms at 48 kHz: the device wakes its thread some 23 times a second instead of the 60
    // of SDL's default, and a sound effect still starts well within two frames.
    private const string SampleFrames = "2048";

    private readonly Action<Span<float>> fill;
    private readonly ILog log;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private float[] block = new float[4096];
    private bool failed;

    private SdlAudioDevice(Action<Span<float>> fill, ILog log)
    {
        this.fill = fill;
        this.log = log;
    }

    /// <summary>The audio driver SDL chose ("pulseaudio", "alsa", …).</summary>
    public string Driver { get; private set; } = "";

    /// <summary>Opens the device and starts it; null, with SDL's own reason, when there is none.</summary>
    public static SdlAudioDevice? Open(int sampleRate, Action<Span<float>> fill, ILog log, out string why)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, SampleFrames);
        SDL_SetHint(SDL_HINT_APP_NAME, "Season House");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            why = SDL_GetError() ?? "no audio driver";
            return null;
        }
        var device = new SdlAudioDevice(fill, log);
        device.self = GCHandle.Alloc(device);
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        device.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(device.self));
        if (device.stream == null || !SDL_ResumeAudioStreamDevice(device.stream))
        {
            why = SDL_GetError() ?? "the device did not open";
            device.Dispose();
            return null;
        }
        why = "";
        device.Driver = SDL_GetCurrentAudioDriver() ?? "";
        return device;
    }

    // The device's thread asks for at least `additional` bytes more.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0) return;
        var device = (SdlAudioDevice)GCHandle.FromIntPtr(userdata).Target!;
        var frames = additional / sizeof(float);
        if (device.block.Length < frames) device.block = new float[frames];
        var span = device.block.AsSpan(0, frames);
        try
        {
            device.fill(span);
        }
        catch (Exception e)
        {
            // An exception must not leave this thread: it would end the game. Silence instead.
            span.Clear();
            if (!device.failed) device.log.Warn($"sound: mixing failed ({e.Message}); it stays silent");
            device.failed = true;
        }
        fixed (float* p = span) SDL_PutAudioStreamData(stream, (nint)p, frames * sizeof(float));
    }

    /// <summary>Stops the device (its thread never calls back afterwards) and lets SDL's audio go.
    /// Where SDL as a whole was quit first (the window's SDL_Quit), it took the stream with it.</summary>
    public void Dispose()
    {
        if (!self.IsAllocated) return;
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) & SDL_InitFlags.SDL_INIT_AUDIO) != 0)
        {
            if (stream != null) SDL_DestroyAudioStream(stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        stream = null;
        self.Free();
    }
}
