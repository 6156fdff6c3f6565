using System.Numerics;
using Raylib_cs;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SkiaSharp;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// The native window: titled, with its icon, resizable down to a sensible minimum, sized at
/// first to fit the screen's shape (<see cref="FirstSize"/>), and toggled between a window and
/// borderless full screen. Closing it unloads nothing itself: textures go first (see the host).
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    private readonly XDisplay? display;
    private int windowedWidth;
    private int windowedHeight;

    private GameWindow(XDisplay? display) => this.display = display;

    /// <summary>
    /// Checks, before anything else starts, that a window can be opened here, and holds the
    /// display connection that <see cref="Open"/> takes. Throws <see cref="WindowUnavailableException"/>
    /// saying why it cannot. (Done before Skia starts on any thread: ending the process while
    /// Skia loads fonts can crash it.)
    /// </summary>
    public static XDisplay? Prepare()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = XDisplay.Open()
            ?? throw new WindowUnavailableException("cannot open a window (no display?); --headless --script FILE runs without one", WindowUnavailableException.NoDisplay);
        if (GlxCheck.Missing(display) is { } missing)
        {
            display.Dispose();
            throw new WindowUnavailableException($"cannot open a window: {missing}", WindowUnavailableException.NoOpenGl);
        }
        return display;
    }

    /// <summary>Opens the window on the display <see cref="Prepare"/> returned; it closes that display with the window.</summary>
    public static GameWindow Open(XDisplay? display, DesktopSettings settings, bool fullscreen, ILog log)
    {
        RaylibLog.Attach(log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        var fit = settings.WindowWidth == 0 || settings.WindowHeight == 0;
        // The window system's class (WM_CLASS) is the title the window is made with: the application id,
        // which ties the window to its menu entry. It is shown only after the real title is set.
        // Never larger than the screen, even for a moment: a saved 16384 × 16384 would cost
        // gigabytes of frame buffer before the fit below shrinks it.
        var (screenW, screenH) = display?.ScreenSize ?? (int.MaxValue, int.MaxValue);
        var (openW, openH) = fit ? (540, 960) : (settings.WindowWidth, settings.WindowHeight);
        RaylibLog.OpeningWindow = true;
        Raylib.InitWindow(Math.Min(openW, Math.Max(MinWidth, screenW)), Math.Min(openH, Math.Max(MinHeight, screenH)), AppId.Name);
        RaylibLog.OpeningWindow = false;
        if (!Raylib.IsWindowReady())
        {
            display?.Dispose();
            throw new WindowUnavailableException("cannot open a window (the window library failed; details are in the log)", WindowUnavailableException.NoOpenGl);
        }
        Raylib.SetWindowTitle("Season House");
        // Escape belongs to the game's Back control, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        var window = new GameWindow(display);
        window.FitToScreen(fit ? 0 : settings.WindowWidth, fit ? 0 : settings.WindowHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullscreen) window.ToggleFullscreen();
        return window;
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public bool Fullscreen { get; private set; }

    /// <summary>Nothing is seen: drawing would be wasted.</summary>
    public bool Hidden => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>The size to remember: the windowed size even while full screen.</summary>
    public (int Width, int Height) WindowedSize => Fullscreen ? (windowedWidth, windowedHeight) : (Width, Height);

    public void ToggleFullscreen()
    {
        if (!Fullscreen) (windowedWidth, windowedHeight) = (Width, Height);
        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
    }

    private void FitToScreen(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screenW = Raylib.GetMonitorWidth(monitor);
        var screenH = Raylib.GetMonitorHeight(monitor);
        if (screenW <= 0 || screenH <= 0) return;
        (width, height) = Fitted(width, height, screenW, screenH);
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (screenW - width) / 2, (int)origin.Y + (screenH - height) / 2);
        (windowedWidth, windowedHeight) = (width, height);
    }

    /// <summary>The window's size on a screen of this size: the saved size (0 × 0: none, then
    /// <see cref="FirstSize"/>), never smaller than the minimum nor larger than the screen.</summary>
    public static (int Width, int Height) Fitted(int width, int height, int screenWidth, int screenHeight)
    {
        if (width == 0) (width, height) = FirstSize(screenWidth, screenHeight);
        return (Math.Clamp(width, MinWidth, Math.Max(MinWidth, screenWidth)), Math.Clamp(height, MinHeight, Math.Max(MinHeight, screenHeight)));
    }

    /// <summary>The size the window will have once open, as the display tells it beforehand (the
    /// loading screen's picture is made at it while the window opens); (0, 0) when it cannot tell.</summary>
    public static (int Width, int Height) PlannedSize(XDisplay? display, DesktopSettings settings, bool fullscreen)
    {
        if (display == null) return (0, 0);
        var (screenW, screenH) = display.ScreenSize;
        if (screenW <= 0 || screenH <= 0) return (0, 0);
        if (fullscreen) return (screenW, screenH);
        var fit = settings.WindowWidth == 0 || settings.WindowHeight == 0;
        return Fitted(fit ? 0 : settings.WindowWidth, fit ? 0 : settings.WindowHeight, screenW, screenH);
    }

    /// <summary>The first window on a screen: on a landscape screen a landscape window of about
    /// 80 % of it (the game is then arranged side by side); on a portrait screen a portrait
    /// window of three quarters of its height.</summary>
    public static (int Width, int Height) FirstSize(int screenWidth, int screenHeight)
    {
        if (screenWidth > screenHeight) return ((int)(screenWidth * 0.8f), (int)(screenHeight * 0.8f));
        var height = Math.Max(MinHeight, (int)(screenHeight * 0.75f));
        return (height * 9 / 16, height);
    }

    /// <summary>The icon, rasterised off the main thread so that the first frame does not wait
    /// for the SVG library to load; <see cref="SetIcon"/> takes it when it is ready.</summary>
    public static Task<SKBitmap?> RasteriseIcon() => Task.Run(() =>
    {
        using var stream = typeof(GameWindow).Assembly.GetManifestResourceStream("SeasonHouse.Desktop.icon.svg");
        if (stream == null) return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return SvgRasteriser.Rasterise(bytes.ToArray(), 64, 64, SKAlphaType.Unpremul);
    });

    public static void SetIcon(SKBitmap bitmap)
    {
        var image = new Raylib_cs.Image { Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        unsafe
        {
            image.Data = (void*)bitmap.GetPixels();
        }
        Raylib.SetWindowIcon(image);
    }

    public static Vector2 MousePosition => Raylib.GetMousePosition();

    public void Dispose()
    {
        Raylib.CloseWindow();
        display?.Dispose();
    }
}
