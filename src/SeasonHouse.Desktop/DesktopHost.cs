using System.Numerics;
using System.Diagnostics;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Input;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Desktop.Sound;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop;

/// <summary>
/// The window's frame loop. Every pass reads SDL's event queue,
/// steps the game at 60 steps per second (a few extra steps to catch up after a slow frame),
/// tells the sound what to play, draws if something visible changed, and sleeps until the next
/// step is due. A frame is drawn when its draw list (what is shown, where and how tinted: hidden,
/// clipped and transparent objects are not in it) or its arrangement differs from the last drawn
/// one, when the window's focus or the save notice changed, or when a picture rasterised in the
/// background arrived; a change to an object nobody sees draws nothing. A hidden or minimised
/// window draws nothing.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const double StepSeconds = 1.0 / 60;
    private const int MaxCatchUpSteps = 5;
    // Making a picture here stalls the game for tens of milliseconds (far more on a busy machine),
    // so a frame waits for the background thread, and makes them here only as a last resort.
    private const double LongestWait = 1.5;
    // The longest wait for events through still frames: a close signal is seen within it.
    private const double LongestStill = 0.25;
    // Drawn frames upload and unload pictures, which leaves free pages in the native heaps: they
    // are handed back once the window has been still this long.
    private const double TrimAfter = 1.0;

    private readonly GameWindow window;
    private readonly DesktopAudio audio;
    private readonly PictureTextures pictures;
    private readonly SceneRenderer renderer;
    private readonly SettingsFile settingsFile;
    private readonly ILog log;
    private readonly InputRouter router = new();
    private readonly EventQueue input;
    private readonly List<InputEvent> events = new();
    private readonly List<string> padPresses = new();
    private readonly GamepadReader gamepad = new();
    private readonly Gamepads pads;
    private readonly MemoryPlayerHost player;
    private PlayerSettings applied;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private DesktopSettings settings;
    private double nextStep;
    private FrameState? seen;
    private bool redraw = true;
    private List<DrawItem> frame = new();
    private List<DrawItem> shown = new();
    private (Arrangement Arrangement, bool Banded) collected;
    private readonly FrameStats stats = FrameStats.FromEnvironment();
    private (Vector2? Point, long Revision, HitResult Hit) hovered;
    private (SceneObject? LastRoot, int Width, int Height, bool SideBySide) prefetched;
    private bool firstFrameLogged;
    private double? waitingSince;
    private double trimAt = double.MaxValue;
    private readonly IEnumerable<string> clipIds;
    private Task<SkiaSharp.SKBitmap?>? icon = GameWindow.RasteriseIcon();
    private readonly List<DrawItem> everyPass = new();
    private readonly List<string> staleFrames = new();
    private long passes;
    private Task settingsWrites = Task.CompletedTask;
    // 0 before the first frame, 1 when the next frame warms up the driver (drawn once more for it), 2 done.
    private int driverWarmUp;
    // The due time of the last step inside the wait that the game promised still (none: -∞).
    private double stillThrough = double.NegativeInfinity;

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
        renderer = new SceneRenderer(pictures);
        applied = player.Settings;
        audio.SetVolumes(applied.MusicVolume, applied.EffectsVolume, applied.Mute);
    }

    public Game Game { get; }

    /// <summary>--check-redraw: every pass that draws nothing also collects the frame, as a host
    /// drawing every pass would, and compares it with the frame on screen. A difference is a change
    /// the game made without marking its scene changed: the window would show an old frame.</summary>
    public bool CheckRedraw { get; init; }

    /// <summary>The passes whose frame on screen was stale (first ones only), for --check-redraw.</summary>
    public IReadOnlyList<string> StaleFrames => staleFrames;

    /// <summary>Runs once the first frame is on screen: work the loading screen need not wait for.</summary>
    public Action? FirstFrameDrawn { get; init; }

    /// <summary>While the game says that its next frames change nothing (<see cref="Game.StillUntil"/>),
    /// the loop waits for the window's events until the first that may, instead of waking for
    /// every step; on waking it runs the steps that fell due meanwhile, in order, so the game's
    /// clock and steps are those of a loop that never waits. Off for scripts, which count frames.</summary>
    public bool WaitsWhenStill { get; set; }

    /// <summary>Signals that close the game as its window does (none in tests that drive a host).</summary>
    public CloseSignals? Signals { get; init; }

    /// <summary>The window was closed, the player chose Quit game, or a signal asked to close.</summary>
    public bool Closing => input.CloseAsked || player.QuitRequested || Signals?.Asked == true;

    /// <summary>Runs one pass of the loop with at most <paramref name="maxSteps"/> game steps; returns the steps run.</summary>
    public int RunFrame(int maxSteps = MaxCatchUpSteps)
    {
        var passStart = clock.Elapsed.TotalSeconds;
        // After a wait through still frames, the steps that fell due meanwhile run now, and the
        // newest below, with the input that ended the wait; a wake far later than planned (the
        // machine slept) is a stall as any other.
        while (nextStep <= stillThrough && nextStep + StepSeconds <= passStart) Step();
        stillThrough = double.NegativeInfinity;
        var hover = ReadInput(ArrangementNow());
        var scene = LastRoot;
        var steps = 0;
        while (steps < maxSteps && nextStep <= passStart)
        {
            Step();
            steps++;
        }
        // Fell far behind (a long stall): drop the time rather than race to catch up.
        if (nextStep < passStart - StepSeconds * MaxCatchUpSteps) nextStep = passStart;
        if (icon is { IsCompleted: true })
        {
            using (var bitmap = icon.Result) if (bitmap != null) window.SetIcon(bitmap);
            icon = null;
        }
        // The loading screen's picture, asked of the background while the window opened.
        if (!firstFrameLogged) pictures.Worker.WaitForUrgent(TimeSpan.FromSeconds(1));
        if (pictures.TakeArrivals() > 0 || window.Hidden || input.Stale) redraw = true;
        if (pictures.Language != Game.Translation.Language) SpeakLanguage();
        var state = new FrameState(Game.Revision, window.Width, window.Height, settings.Layout, hover, router.Outlining(clock.Elapsed.TotalSeconds) || gamepad.Outlining, Game.Prefs.SaveFailing, window.Focused);
        var changed = !window.Hidden && Changed(state);
        var draw = changed && PicturesReady(passStart);
        if (draw)
        {
            Draw(state, capture: null);
            trimAt = passStart + TrimAfter;
        }
        else
        {
            if (passStart >= trimAt)
            {
                NativeHeap.Trim();
                trimAt = double.MaxValue;
            }
        }
        passes++;
        if (CheckRedraw && !changed && !window.Hidden) CheckNothingChanged(state);
        // Building a scene takes milliseconds, and so does planning its prefetch: the next pass plans it.
        if (LastRoot == scene) PlanPrefetch(renderer.Shown);
        stats.Pass(clock.Elapsed.TotalSeconds - passStart, draw, renderer.Compositions, pictures.TextureBytes, Game.SceneName);
        if (!WaitStill()) SleepUntil(nextStep);
        return steps;
    }

    private void Step()
    {
        Game.Step(StepSeconds);
        ApplyPlayerSettings();
        audio.Update(Game);
        nextStep += StepSeconds;
    }

    /// <summary>Waits for the window's events through the steps that surely change nothing (at
    /// most <see cref="LongestStill"/>); false when the next steps may change something, or
    /// something outside the game needs every pass: a frame to draw, pictures on their way, the
    /// redraw check. Sound needs no pass: the device's own thread mixes it.</summary>
    private bool WaitStill()
    {
        if (!WaitsWhenStill || redraw || CheckRedraw || window.Hidden || pictures.Worker.Busy) return false;
        // Whole steps before the first that may change anything, less one: waking early costs a pass.
        var quietSteps = Math.Floor((Game.StillUntil() - Game.Time) / StepSeconds) - 1;
        if (quietSteps < 1) return false;
        var now = clock.Elapsed.TotalSeconds;
        var until = Math.Min(nextStep + quietSteps * StepSeconds, now + LongestStill);
        if (until <= nextStep) return false;
        stillThrough = Math.Min(nextStep + (quietSteps - 1) * StepSeconds, until);
        EventQueue.Wait(until - now);
        return true;
    }

    /// <summary>Draws the current frame now and writes it as a PNG.</summary>
    public bool Screenshot(string path)
    {
        var state = new FrameState(Game.Revision, window.Width, window.Height, settings.Layout, null, false, Game.Prefs.SaveFailing, window.Focused);
        Collect(state);
        return Draw(state, capture: path);
    }

    // The pictures with words are drawn in their version for the language, the text in its face,
    // and the whole frame again.
    private void SpeakLanguage()
    {
        pictures.Language = Game.Translation.Language;
        renderer.SaveNotice = Game.Translation.Text(Words.GameText.SaveNotice);
        renderer.Language = Game.Translation.Language;
        redraw = true;
    }

    // Whole milliseconds, rounded up: waking a little late costs nothing, waking early costs a pass.
    private void SleepUntil(double due)
    {
        for (var wait = due - clock.Elapsed.TotalSeconds; wait > 0; wait = due - clock.Elapsed.TotalSeconds)
        {
            Thread.Sleep((int)Math.Ceiling(wait * 1000));
        }
    }

    /// <summary>A frame whose pictures are not all loaded waits for the background (the last frame
    /// stays on screen, the game runs on) for at most <see cref="LongestWait"/>; then the missing
    /// ones are made here. The first frame never waits: there is nothing on screen yet.</summary>
    private bool PicturesReady(double now)
    {
        if (!firstFrameLogged || renderer.CanDraw(frame, collected.Arrangement))
        {
            waitingSince = null;
            return true;
        }
        waitingSince ??= now;
        redraw = true;
        if (now - waitingSince < LongestWait) return false;
        waitingSince = null;
        return true;
    }

    /// <summary>Collects the frame's draw list if anything it depends on changed; true when it
    /// differs from what the window shows.</summary>
    private bool Changed(FrameState state)
    {
        var seasons = Rooms.SeasonsDone.Count(Game.Prefs);
        if (seasons != renderer.SeasonsDone) (renderer.SeasonsDone, redraw) = (seasons, true);
        if (!redraw && state == seen) return false;
        var sameSetting = seen is { } s && s with { Revision = 0, Hover = null } == state with { Revision = 0, Hover = null };
        seen = state;
        Collect(state);
        return redraw || !sameSetting || !collected.Arrangement.SamePlaces(renderer.Shown) || !DrawList.Same(frame, shown);
    }

    private void CheckNothingChanged(FrameState state)
    {
        var hover = state.Hover != null && !state.TapTargets ? HitTesting.VisibleRect(state.Hover) : (Rect?)null;
        var (arrangement, _) = renderer.CollectVisible(Game, state.Width, state.Height, state.Layout, hover, state.TapTargets, mayLoad: false, everyPass);
        if (DrawList.Same(everyPass, shown) && arrangement.SamePlaces(renderer.Shown)) return;
        if (staleFrames.Count >= 10) return;
        var first = Enumerable.Range(0, Math.Max(everyPass.Count, shown.Count))
            .FirstOrDefault(i => i >= everyPass.Count || i >= shown.Count || !DrawList.Same([everyPass[i]], [shown[i]]));
        string Item(List<DrawItem> list) => first < list.Count ? Describe(list[first]) : "nothing";
        staleFrames.Add($"pass {passes} (scene {Game.SceneName}, game time {Game.Time:0.00} s): on screen {Item(shown)}, now {Item(everyPass)}");
    }

    private static string Describe(DrawItem item) =>
        $"{item.Kind} {item.Picture?.Id ?? item.Text ?? ""} at ({item.Rect.Left:0}, {item.Rect.Top:0}) alpha {item.Tint.A:0.##}";

    private void Collect(FrameState state)
    {
        var hover = state.Hover != null && !state.TapTargets ? HitTesting.VisibleRect(state.Hover) : (Rect?)null;
        collected = renderer.CollectVisible(Game, state.Width, state.Height, state.Layout, hover, state.TapTargets, mayLoad: !firstFrameLogged, frame);
    }

    /// <summary>A click on the window pixel where a scene point is shown, mapped back and pressed
    /// and released there as a mouse click is; a point that no band shows is clicked nowhere.</summary>
    public void Click(Vector2 point)
    {
        var arrangement = ArrangementNow();
        var shown = arrangement.ToWindow(Platform.Canvas.ToScreen(point));
        if (shown is not { } w) return;
        var at = new Vector2(MathF.Floor(w.X), MathF.Floor(w.Y));
        router.Route(Game, [InputEvent.Mouse(MouseButton.Left, true, at), InputEvent.Mouse(MouseButton.Left, false, at)], arrangement.ToCanvas, clock.Elapsed.TotalSeconds, Apply);
    }

    /// <summary>The arrangement a click lands in: the last frame's, at the window's size now (the
    /// portrait one while the menu or a house ad is over the bands).</summary>
    public Arrangement ArrangementNow() => renderer.Overlaid
        ? Arrangement.Portrait(window.Width, window.Height)
        : Arrangement.For(window.Width, window.Height, settings.Layout, renderer.Banded);

    private bool Draw(FrameState state, string? capture)
    {
        GameWindow.BeginFrame();
        renderer.Draw(frame, shown, collected.Arrangement, collected.Banded, warmUpDriver: driverWarmUp == 1);
        if (driverWarmUp == 1) driverWarmUp = 2;
        var written = capture != null && Window.Screenshot.Capture(capture);
        GameWindow.Present();
        (frame, shown) = (shown, frame);
        seen = state;
        redraw = false;
        if (!firstFrameLogged)
        {
            firstFrameLogged = true;
            driverWarmUp = 1;
            redraw = true;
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
            hovered = (canvasPixel, Game.Revision, canvasPixel is { } c ? Game.HitTest(Platform.Canvas.FromScreen(c.X, c.Y)) : HitResult.Nothing);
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

    private SceneObject? LastRoot => Game.Roots.Count > 0 ? Game.Roots[^1] : null;

    /// <summary>A new scene or a new arrangement: queue the scene's pictures at their new sizes.</summary>
    private void PlanPrefetch(Arrangement arrangement)
    {
        var key = (LastRoot, arrangement.Width, arrangement.Height, arrangement.SideBySide);
        if (key == prefetched) return;
        prefetched = key;
        pictures.Prefetch(PrefetchPlan.For(Game, arrangement));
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
        renderer.Dispose();
        pictures.Dispose();
        stats.Dispose();
    }
}
