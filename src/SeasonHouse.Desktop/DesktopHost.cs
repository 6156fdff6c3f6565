using System.Diagnostics;
using Raylib_cs;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Input;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Desktop.Sound;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop;

/// <summary>
/// The window's frame loop. Every pass reads the input raylib gathered, steps the game at
/// 60 steps per second (a few extra steps to catch up after a slow frame), feeds the sound,
/// and draws only when something on screen changed (<see cref="FrameState"/>), or when a
/// picture rasterised in the background arrived; otherwise it only polls input. A hidden or
/// minimised window draws nothing. Drawing may take at most <see cref="DrawBudget"/> of one
/// core: with software OpenGL a full frame costs several milliseconds of CPU, so a fade is
/// then drawn at a lower rate instead of costing a whole core; with a GPU it is never reached.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const double StepSeconds = 1.0 / 60;
    private const int MaxCatchUpSteps = 5;
    private const double DrawBudget = 0.25;

    private readonly GameWindow window;
    private readonly DesktopAudio audio;
    private readonly PictureTextures pictures;
    private readonly SceneRenderer renderer;
    private readonly SettingsFile settingsFile;
    private readonly ILog log;
    private readonly PointerTaps taps = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private DesktopSettings settings;
    private double nextStep;
    private FrameState? drawn;
    private MouseCursor cursor = MouseCursor.Default;
    private (SceneObject? LastRoot, float Scale) prefetched;
    private bool muted;
    private bool firstFrameLogged;
    private double nextDrawAllowed;
    private readonly IEnumerable<string> clipIds;
    private Task<SkiaSharp.SKBitmap?>? icon = GameWindow.RasteriseIcon();

    public DesktopHost(Game game, GameWindow window, DesktopAudio audio, PictureTextures pictures, SettingsFile settingsFile, DesktopSettings settings, bool muted, IEnumerable<string> clipIds, ILog log)
    {
        this.clipIds = clipIds;
        Game = game;
        this.window = window;
        this.audio = audio;
        this.pictures = pictures;
        this.settingsFile = settingsFile;
        this.settings = settings;
        this.muted = muted;
        this.log = log;
        renderer = new SceneRenderer(pictures);
        audio.SetVolumes(settings.MusicVolume, settings.EffectsVolume, muted);
    }

    public Game Game { get; }

    public bool Closing => Raylib.WindowShouldClose();

    /// <summary>Runs one pass of the loop with at most <paramref name="maxSteps"/> game steps; returns the steps run.</summary>
    public int RunFrame(int maxSteps = MaxCatchUpSteps)
    {
        var box = Letterbox.For(window.Width, window.Height);
        var hover = ReadInput(box);
        var steps = 0;
        var now = clock.Elapsed.TotalSeconds;
        while (steps < maxSteps && nextStep <= now)
        {
            Game.Step(StepSeconds);
            audio.Update(Game);
            nextStep += StepSeconds;
            steps++;
        }
        // Fell far behind (a long stall): drop the time rather than race to catch up.
        if (nextStep < now - StepSeconds * MaxCatchUpSteps) nextStep = now;
        if (icon is { IsCompleted: true })
        {
            using (var bitmap = icon.Result) if (bitmap != null) GameWindow.SetIcon(bitmap);
            icon = null;
        }
        var arrived = pictures.TakeArrivals();
        var state = new FrameState(Game.Revision, window.Width, window.Height, hover, Raylib.IsKeyDown(KeyboardKey.Space), Game.Prefs.SaveFailing, window.Focused);
        if (window.Hidden) drawn = null;
        if (arrived > 0) drawn = null;
        if (!window.Hidden && state != drawn && clock.Elapsed.TotalSeconds >= nextDrawAllowed) Draw(box, state, capture: null);
        else Raylib.PollInputEvents();
        PlanPrefetch(box);
        var wait = nextStep - clock.Elapsed.TotalSeconds;
        if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
        return steps;
    }

    /// <summary>Draws the current frame now and writes it as a PNG.</summary>
    public bool Screenshot(string path)
    {
        var box = Letterbox.For(window.Width, window.Height);
        var state = new FrameState(Game.Revision, window.Width, window.Height, null, false, Game.Prefs.SaveFailing, window.Focused);
        return Draw(box, state, capture: path);
    }

    private bool Draw(Letterbox box, FrameState state, string? capture)
    {
        var cpu = Environment.CpuUsage.TotalTime;
        Raylib.BeginDrawing();
        var hover = state.Hover != null && !state.TapTargets ? HitTesting.VisibleRect(state.Hover) : (Rect?)null;
        renderer.Draw(Game, box, hover, state.TapTargets);
        var written = capture != null && Window.Screenshot.Capture(capture);
        Raylib.EndDrawing();
        drawn = state;
        // Capped, so that a frame which had to rasterise pictures does not hold back the next one long.
        nextDrawAllowed = clock.Elapsed.TotalSeconds + Math.Min(0.1, (Environment.CpuUsage.TotalTime - cpu).TotalSeconds / DrawBudget);
        if (!firstFrameLogged)
        {
            firstFrameLogged = true;
            log.Info($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
            audio.Open(clipIds);
        }
        return written;
    }

    /// <summary>Mouse, keys and host shortcuts; returns the control under the mouse that a click would reach.</summary>
    private SceneObject? ReadInput(Letterbox box)
    {
        var canvasPixel = box.ToCanvas(GameWindow.MousePosition);
        var hit = canvasPixel is { } c ? Game.HitTest(Platform.Canvas.FromScreen(c.X, c.Y)) : HitResult.Nothing;
        var wanted = hit.Button != null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted != cursor) Raylib.SetMouseCursor(cursor = wanted);

        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) taps.Press(Game, canvasPixel);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && taps.Release(Game, canvasPixel) is { } tap) Game.TapScreen(tap.X, tap.Y);

        var pressed = new List<string>();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) pressed.Add(KeyNames.Of((KeyboardKey)k));
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var actions = Shortcuts.Route(pressed, alt, Raylib.IsMouseButtonPressed(MouseButton.Right));
        foreach (var key in actions.GameKeys) Game.PressKey(key);
        if (actions.ToggleFullscreen)
        {
            window.ToggleFullscreen();
            ChangeSettings(settings with { Fullscreen = window.Fullscreen });
        }
        if (actions.ToggleMute)
        {
            muted = !muted;
            audio.SetVolumes(settings.MusicVolume, settings.EffectsVolume, muted);
            ChangeSettings(settings with { Mute = muted });
        }
        return hit.Button != null ? hit.Target : null;
    }

    /// <summary>A new scene or a new window scale: queue the scene's pictures at their new sizes.</summary>
    private void PlanPrefetch(Letterbox box)
    {
        var key = (Game.Roots.Count > 0 ? Game.Roots[^1] : null, box.Scale);
        if (key == prefetched) return;
        prefetched = key;
        pictures.Prefetch(PrefetchPlan.For(Game, box));
    }

    private void ChangeSettings(DesktopSettings changed)
    {
        settings = changed;
        settingsFile.Save(settings);
    }

    /// <summary>Makes a last try at a save that failed, remembers the window size, and unloads
    /// every texture while the window still exists.</summary>
    public void Dispose()
    {
        if (!Game.Prefs.Flush()) log.Warn("the game closed with progress that could not be saved");
        var (w, h) = window.WindowedSize;
        if (w != settings.WindowWidth || h != settings.WindowHeight) ChangeSettings(settings with { WindowWidth = w, WindowHeight = h });
        // The icon may still be rasterising: Skia must be left idle before the process ends.
        if (icon != null && icon.Wait(TimeSpan.FromSeconds(5))) icon.Result?.Dispose();
        renderer.Dispose();
        pictures.Dispose();
        audio.Dispose();
    }
}
