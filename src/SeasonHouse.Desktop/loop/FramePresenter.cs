using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Machine;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Desktop.Loop;

/// <summary>
/// What the window shows. A frame is drawn when its draw list (what is shown, where and how
/// tinted: hidden, clipped and transparent objects are not in it) or its arrangement differs
/// from the last drawn one, when the frame's state (<see cref="FrameState"/>) changed, or when
/// something asked for it (<see cref="Invalidate"/>); a change to an object nobody sees draws nothing.
/// </summary>
public sealed class FramePresenter : IDisposable
{
    // Making a picture here stalls the game for tens of milliseconds (far more on a busy machine),
    // so a frame waits for the background thread, and makes them here only as a last resort.
    private const double LongestWait = 1.5;
    // Drawn frames upload and unload pictures, which leaves free pages in the native heaps: they
    // are handed back once the window has been still this long.
    private const double TrimAfter = 1.0;

    private readonly PictureTextures pictures;
    private readonly List<DrawItem> everyPass = new();
    private readonly List<string> staleFrames = new();
    private FrameState? seen;
    private bool redraw = true;
    private List<DrawItem> frame = new();
    private List<DrawItem> shown = new();
    private (Arrangement Arrangement, bool Banded) collected;
    private (SceneObject? LastRoot, int Width, int Height, bool SideBySide) prefetched;
    private double? waitingSince;
    private double trimAt = double.MaxValue;
    // 0 before the first frame, 1 when the next frame warms up the driver (drawn once more for it), 2 done.
    private int driverWarmUp;

    public FramePresenter(PictureTextures pictures)
    {
        this.pictures = pictures;
        Renderer = new SceneRenderer(pictures);
    }

    public SceneRenderer Renderer { get; }

    /// <summary>The first frame is on screen.</summary>
    public bool FirstDrawn { get; private set; }

    /// <summary>The next pass draws, whatever the frame holds.</summary>
    public bool Pending => redraw;

    /// <summary>The passes whose frame on screen was stale (first ones only), for --check-redraw.</summary>
    public IReadOnlyList<string> StaleFrames => staleFrames;

    public void Invalidate() => redraw = true;

    /// <summary>Collects the frame's draw list if anything it depends on changed; true when it
    /// differs from what the window shows.</summary>
    public bool Changed(Game game, FrameState state)
    {
        var seasons = Rooms.SeasonsDone.Count(game.Prefs);
        if (seasons != Renderer.SeasonsDone) (Renderer.SeasonsDone, redraw) = (seasons, true);
        if (!redraw && state == seen) return false;
        var sameSetting = seen is { } s && s with { Revision = 0, Hover = null } == state with { Revision = 0, Hover = null };
        seen = state;
        Collect(game, state);
        return redraw || !sameSetting || !collected.Arrangement.SamePlaces(Renderer.Shown) || !DrawList.Same(frame, shown);
    }

    public void Collect(Game game, FrameState state)
    {
        var hover = state.Hover != null && !state.TapTargets ? HitTesting.VisibleRect(state.Hover) : (Rect?)null;
        collected = Renderer.CollectVisible(game, state.Width, state.Height, state.Layout, hover, state.TapTargets, mayLoad: !FirstDrawn, frame);
    }

    /// <summary>A frame whose pictures are not all loaded waits for the background (the last frame
    /// stays on screen, the game runs on) for at most <see cref="LongestWait"/>; then the missing
    /// ones are made here. The first frame never waits: there is nothing on screen yet.</summary>
    public bool PicturesReady(double now)
    {
        if (!FirstDrawn || Renderer.CanDraw(frame, collected.Arrangement))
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

    /// <summary>Draws the collected frame and presents it; true when <paramref name="capture"/>
    /// names a PNG and it was written. The frame after the first is drawn again for the driver.</summary>
    public bool Draw(FrameState state, string? capture)
    {
        GameWindow.BeginFrame();
        Renderer.Draw(frame, shown, collected.Arrangement, collected.Banded, warmUpDriver: driverWarmUp == 1);
        if (driverWarmUp == 1) driverWarmUp = 2;
        var written = capture != null && Screenshot.Capture(capture);
        GameWindow.Present();
        (frame, shown) = (shown, frame);
        seen = state;
        redraw = false;
        if (!FirstDrawn)
        {
            FirstDrawn = true;
            driverWarmUp = 1;
            redraw = true;
        }
        return written;
    }

    /// <summary>The loop drew a frame at <paramref name="now"/>: the heaps are trimmed once it has been still a while.</summary>
    public void TrimLater(double now) => trimAt = now + TrimAfter;

    /// <summary>A pass that drew nothing: once the window has been still a while, the native heaps
    /// give back their free pages.</summary>
    public void Idle(double now)
    {
        if (now < trimAt) return;
        NativeHeap.Trim();
        trimAt = double.MaxValue;
    }

    /// <summary>--check-redraw: collects the frame as a host drawing every pass would, and notes a
    /// difference from the frame on screen (a change the game made without marking its scene changed).</summary>
    public void CheckNothingChanged(Game game, FrameState state, long pass)
    {
        var hover = state.Hover != null && !state.TapTargets ? HitTesting.VisibleRect(state.Hover) : (Rect?)null;
        var (arrangement, _) = Renderer.CollectVisible(game, state.Width, state.Height, state.Layout, hover, state.TapTargets, mayLoad: false, everyPass);
        if (DrawList.Same(everyPass, shown) && arrangement.SamePlaces(Renderer.Shown)) return;
        if (staleFrames.Count >= 10) return;
        var first = Enumerable.Range(0, Math.Max(everyPass.Count, shown.Count))
            .FirstOrDefault(i => i >= everyPass.Count || i >= shown.Count || !DrawList.Same([everyPass[i]], [shown[i]]));
        string Item(List<DrawItem> list) => first < list.Count ? Describe(list[first]) : "nothing";
        staleFrames.Add($"pass {pass} (scene {game.SceneName}, game time {game.Time:0.00} s): on screen {Item(shown)}, now {Item(everyPass)}");
    }

    /// <summary>A new scene or a new arrangement: queue the scene's pictures at their new sizes.</summary>
    public void PlanPrefetch(Game game)
    {
        var arrangement = Renderer.Shown;
        var key = (LastRoot(game), arrangement.Width, arrangement.Height, arrangement.SideBySide);
        if (key == prefetched) return;
        prefetched = key;
        pictures.Prefetch(PrefetchPlan.For(game, arrangement));
    }

    public static SceneObject? LastRoot(Game game) => game.Roots.Count > 0 ? game.Roots[^1] : null;

    public void Dispose() => Renderer.Dispose();

    private static string Describe(DrawItem item) =>
        $"{item.Kind} {item.Picture?.Id ?? item.Text ?? ""} at ({item.Rect.Left:0}, {item.Rect.Top:0}) alpha {item.Tint.A:0.##}";
}
