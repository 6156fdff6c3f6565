using System.Diagnostics;
using System.Numerics;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Input;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Desktop.Sound;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Player;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Taps;

namespace SeasonHouse.Desktop.Loop;

/// <summary>
/// The window's frame loop: every pass reads SDL's event queue, steps the game as
/// <see cref="FramePacing"/> says, tells the sound what to play, lets <see cref="FramePresenter"/> draw if
/// something visible changed, and sleeps until the next step is due. A hidden or minimised
/// window draws nothing.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly GameWindow window;
    private readonly DesktopAudio audio;
    private readonly PictureTextures pictures;
    private readonly FramePresenter presenter;
    private readonly FramePacing pacing;
    private readonly SettingsFile settingsFile;
    private readonly ILog log;
    private readonly InputRouter router = new();
    private readonly EventQueue input;
    private readonly List<InputEvent> events = new();
    private readonly List<string> padPresses = new();
    private readonly GamepadReader gamepad = new();
    private readonly Gamepads pads;
    private readonly MemoryPlayerHost player;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FrameStats stats = FrameStats.FromEnvironment();
    private readonly IEnumerable<string> clipIds;
    private PlayerSettings applied;
    private DesktopSettings settings;
    private (Vector2? Point, long Revision, HitResult Hit) hovered;
    private Task<SkiaSharp.SKBitmap?>? icon = GameWindow.RasteriseIcon();
    private long passes;
    private Task settingsWrites = Task.CompletedTask;

    /// <param name="player">The game's player settings (<see cref="GameServices.Player"/>); the host
    /// applies and keeps what the game's menu changes in them.</param>
    public DesktopHost(Game game, GameWindow window, DesktopAudio audio, PictureTextures pictures, SettingsFile settingsFile, DesktopSettings settings, MemoryPlayerHost player, Gamepads pads, IEnumerable<string> clipIds, ILog log)
    {
        this.clipIds = clipIds;
        Game = game;
        this.window = window;
        this.audio = audio;
        this.pictures = pictures;
        this.settingsFile = settingsFile;
        this.settings = settings;
        this.player = player;
        this.pads = pads;
        this.log = log;
        input = new EventQueue(pads, () => window.PixelDensity);
        presenter = new FramePresenter(pictures);
        pacing = new FramePacing(() => clock.Elapsed.TotalSeconds, EventQueue.Wait);
        applied = player.Settings;
        audio.SetVolumes(applied.MusicVolume, applied.EffectsVolume, applied.Mute);
    }

    public Game Game { get; }

    /// <summary>--check-redraw: every pass that draws nothing also collects the frame, as a host
    /// drawing every pass would, and compares it with the frame on screen.</summary>
    public bool CheckRedraw { get; init; }

    /// <summary>The passes whose frame on screen was stale (first ones only), for --check-redraw.</summary>
    public IReadOnlyList<string> StaleFrames => presenter.StaleFrames;

    /// <summary>Runs once the first frame is on screen: work the loading screen need not wait for.</summary>
    public Action? FirstFrameDrawn { get; init; }

    /// <summary>While the game says that its next frames change nothing (<see cref="Game.StillUntil"/>),
    /// the loop waits for the window's events until the first that may, instead of waking for
    /// every step; the game's clock and steps stay those of a loop that never waits. Off for
    /// scripts, which count frames.</summary>
    public bool WaitsWhenStill { get; set; }

    /// <summary>Signals that close the game as its window does (none in tests that drive a host).</summary>
    public CloseSignals? Signals { get; init; }

    /// <summary>The window was closed, the player chose Quit game, or a signal asked to close.</summary>
    public bool Closing => input.CloseAsked || player.QuitRequested || Signals?.Asked == true;

    /// <summary>Runs one pass of the loop with at most <paramref name="maxSteps"/> game steps; returns the steps run.</summary>
    public int RunFrame(int maxSteps = FramePacing.MaxCatchUpSteps)
    {
        var passStart = pacing.Now;
        pacing.RunStillSteps(passStart, Step);
        var hover = ReadInput(ArrangementNow());
        var scene = FramePresenter.LastRoot(Game);
        var steps = pacing.RunDueSteps(passStart, maxSteps, Step);
        if (icon is { IsCompleted: true })
        {
            using (var bitmap = icon.Result) if (bitmap != null) window.SetIcon(bitmap);
            icon = null;
        }
        // The loading screen's picture, asked of the background while the window opened.
        if (!presenter.FirstDrawn) pictures.Worker.WaitForUrgent(TimeSpan.FromSeconds(1));
        if (pictures.TakeArrivals() > 0 || window.Hidden || input.Stale) presenter.Invalidate();
        if (pictures.Language != Game.Translation.Language) SpeakLanguage();
        var state = new FrameState(Game.Revision, window.Width, window.Height, settings.Layout, hover, router.Outlining(clock.Elapsed.TotalSeconds) || gamepad.Outlining, Game.Prefs.SaveFailing, window.Focused);
        var changed = !window.Hidden && presenter.Changed(Game, state);
        var draw = changed && presenter.PicturesReady(passStart);
        if (draw)
        {
            Draw(state, capture: null);
            presenter.TrimLater(passStart);
        }
        else
        {
            presenter.Idle(passStart);
        }
        passes++;
        if (CheckRedraw && !changed && !window.Hidden) presenter.CheckNothingChanged(Game, state, passes);
        // Building a scene takes milliseconds, and so does planning its prefetch: the next pass plans it.
        if (FramePresenter.LastRoot(Game) == scene) presenter.PlanPrefetch(Game);
        stats.Pass(clock.Elapsed.TotalSeconds - passStart, draw, presenter.Renderer.Compositions, pictures.TextureBytes, Game.SceneName);
        if (!WaitStill()) pacing.SleepUntilNextStep();
        return steps;
    }

    private void Step()
    {
        Game.Step(FramePacing.StepSeconds);
        ApplyPlayerSettings();
        audio.Update(Game);
    }

    // Not while something outside the game needs every pass: a frame to draw, pictures on their
    // way, the redraw check. Sound needs no pass: the device's own thread mixes it.
    private bool WaitStill() =>
        WaitsWhenStill && !presenter.Pending && !CheckRedraw && !window.Hidden && !pictures.Worker.Busy
        && pacing.WaitStill(Game.StillUntil() - Game.Time);

    /// <summary>Draws the current frame now and writes it as a PNG.</summary>
    public bool Screenshot(string path)
    {
        var state = new FrameState(Game.Revision, window.Width, window.Height, settings.Layout, null, false, Game.Prefs.SaveFailing, window.Focused);
        presenter.Collect(Game, state);
        return Draw(state, capture: path);
    }

    // The pictures with words are drawn in their version for the language, the text in its face,
    // and the whole frame again.
    private void SpeakLanguage()
    {
        pictures.Language = Game.Translation.Language;
        presenter.Renderer.SaveNotice = Game.Translation.Text(Words.GameText.SaveNotice);
        presenter.Renderer.Language = Game.Translation.Language;
        presenter.Invalidate();
    }

    /// <summary>A click on the window pixel where a scene point is shown, mapped back and pressed
    /// and released there as a mouse click is; a point that no band shows is clicked nowhere.</summary>
    public void Click(Vector2 point)
    {
        var arrangement = ArrangementNow();
        var shown = arrangement.ToWindow(Canvas.ToScreen(point));
        if (shown is not { } w) return;
        var at = new Vector2(MathF.Floor(w.X), MathF.Floor(w.Y));
        router.Route(Game, [InputEvent.Mouse(MouseButton.Left, true, at), InputEvent.Mouse(MouseButton.Left, false, at)], arrangement.ToCanvas, clock.Elapsed.TotalSeconds, Apply);
    }

    /// <summary>The arrangement a click lands in: the last frame's, at the window's size now (the
    /// portrait one while the menu or a house ad is over the bands).</summary>
    public Arrangement ArrangementNow() => presenter.Renderer.Overlaid
        ? Arrangement.Portrait(window.Width, window.Height)
        : Arrangement.For(window.Width, window.Height, settings.Layout, presenter.Renderer.Banded);

    private bool Draw(FrameState state, string? capture)
    {
        var first = !presenter.FirstDrawn;
        var written = presenter.Draw(state, capture);
        if (first)
        {
            log.Info($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
            audio.Open(clipIds);
            if (Game.SceneName != HouseWarmUp.House) HouseWarmUp.Start(Game.Services.Scenes, pictures, state.Width, state.Height, state.Layout);
            FirstFrameDrawn?.Invoke();
        }
        return written;
    }

    /// <summary>Mouse, keys and host shortcuts; returns the control under the mouse that a click would reach.</summary>
    private SceneObject? ReadInput(Arrangement arrangement)
    {
        var canvasPixel = arrangement.ToCanvas(window.MousePosition);
        // What lies under a still mouse changes only with the scene.
        if (canvasPixel != hovered.Point || Game.Revision != hovered.Revision)
        {
            hovered = (canvasPixel, Game.Revision, canvasPixel is { } c ? Game.HitTest(Canvas.FromScreen(c.X, c.Y)) : HitResult.Nothing);
        }
        var hit = hovered.Hit;
        window.PointAt(hit.Button != null);

        events.Clear();
        input.Take(events);
        if (events.Count > 0) router.Route(Game, events, arrangement.ToCanvas, clock.Elapsed.TotalSeconds, Apply);
        padPresses.Clear();
        gamepad.Read(pads, padPresses);
        // The prompts name the pad's buttons by the kind of pad SDL says was used last.
        player.Pad = pads.Kind;
        // Most passes press nothing on the pad: only what a tap above changed in the settings is applied.
        if (padPresses.Count > 0) Apply(Shortcuts.Route(padPresses.Select(k => new KeyPress(k))));
        else ApplyPlayerSettings();
        return hit.Button != null ? hit.Target : null;
    }

    /// <summary>A key pressed by a script, taken by the window's own keys first as the player's would be.</summary>
    public void PressKey(string key) => Apply(Shortcuts.Route([new KeyPress(key)]));

    private void Apply(HostActions actions)
    {
        foreach (var key in actions.GameKeys) Game.PressKey(key);
        if (actions.ToggleFullscreen) player.Change(player.Settings with { Fullscreen = !window.Fullscreen });
        if (actions.ToggleMute) player.Change(player.Settings with { Mute = !player.Settings.Mute });
        ApplyPlayerSettings();
    }

    /// <summary>What the player changed (in the menu or by a host key) is heard and shown at
    /// once and kept in the settings file.</summary>
    private void ApplyPlayerSettings()
    {
        var wanted = player.Settings;
        if (ReferenceEquals(wanted, applied)) return;
        if (wanted.Fullscreen != window.Fullscreen) window.ToggleFullscreen();
        // A window manager may refuse full screen: the menu then shows what the window is.
        if (wanted.Fullscreen != window.Fullscreen) player.Change(wanted = wanted with { Fullscreen = window.Fullscreen });
        audio.SetVolumes(wanted.MusicVolume, wanted.EffectsVolume, wanted.Mute);
        applied = wanted;
        ChangeSettings(settings.With(wanted));
    }

    // Written in the background, one write after another: a busy disk, or the first write's
    // start-up, would otherwise hold up the frame in which the player changed something.
    private void ChangeSettings(DesktopSettings changed)
    {
        settings = changed;
        settingsWrites = settingsWrites.ContinueWith(_ => settingsFile.Save(changed), TaskScheduler.Default);
    }

    /// <summary>Makes a last try at a save that failed, remembers the window size, and unloads
    /// every texture while the window still exists. The sound is its creator's to close.</summary>
    public void Dispose()
    {
        if (!Game.Prefs.Flush()) log.Warn("the game closed with progress that could not be saved");
        var (w, h) = window.WindowedSize;
        if (w != settings.WindowWidth || h != settings.WindowHeight) ChangeSettings(settings with { WindowWidth = w, WindowHeight = h });
        settingsWrites.Wait();
        // The icon may still be rasterising: Skia must be left idle before the process ends.
        if (icon != null && icon.Wait(TimeSpan.FromSeconds(5))) icon.Result?.Dispose();
        presenter.Dispose();
        pictures.Dispose();
        stats.Dispose();
    }
}
