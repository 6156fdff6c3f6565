using System.Numerics;
using SDL;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Machine;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SkiaSharp;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// The native window and its renderer (SDL): titled, with its icon and the application id as
/// its class, resizable down to a sensible minimum, sized at first to fit the screen's shape
/// (<see cref="FirstSize"/>), drawn at its pixel size, and toggled between a window and
/// borderless full screen. Closing it unloads nothing itself: textures go first (see the host).
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    private readonly SDL_Window* window;
    private SDL_Cursor* pointingHand;
    private bool pointing;
    private int windowedWidth;
    private int windowedHeight;

    private GameWindow(SDL_Window* window) => this.window = window;

    /// <summary>
    /// Starts SDL's video and gamepad parts before anything else starts, and returns the size
    /// of the main screen. Throws <see cref="WindowUnavailableException"/> saying why no window
    /// can be opened here. (Done before Skia starts on any thread: ending the process while Skia
    /// loads fonts can crash it.)
    /// </summary>
    public static (int Width, int Height) Prepare()
    {
        SDL_SetHint(SDL_HINT_APP_ID, AppId.Name);
        SDL_SetAppMetadata("Season House", null, AppId.Name);
        // SIGTERM, SIGHUP and SIGINT are the game's own (CloseSignals).
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A click that gives the window its focus is a click too, as a tap is on a phone.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Without a Wayland session the X display is the only one: the Wayland library's probe
        // would only print an error line.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        XErrors.Tolerate();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            throw new WindowUnavailableException($"cannot open a window ({SDL_GetError()}); --headless --script FILE runs without one", WindowUnavailableException.NoDisplay);
        }
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode == null ? (0, 0) : (mode->w, mode->h);
    }

    /// <summary>Opens the window on a screen of the size <see cref="Prepare"/> returned.</summary>
    public static GameWindow Open((int Width, int Height) screen, DesktopSettings settings, bool fullscreen, ILog log)
    {
        SdlLog.Attach(log);
        var fit = settings.WindowWidth == 0 || settings.WindowHeight == 0;
        // Never larger than the screen, even for a moment: a saved 16384 × 16384 would cost
        // gigabytes of frame buffer.
        var (width, height) = screen.Width > 0 && screen.Height > 0
            ? Fitted(fit ? 0 : settings.WindowWidth, fit ? 0 : settings.WindowHeight, screen.Width, screen.Height)
            : fit ? (540, 960) : (settings.WindowWidth, settings.WindowHeight);
        // Hidden until the renderer is made: making it may make the native window again.
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var made = SDL_CreateWindow("Season House", width, height, flags);
        if (made == null) throw new WindowUnavailableException($"cannot open a window ({SDL_GetError()})", WindowUnavailableException.NoDisplay);
        var renderer = SDL_CreateRenderer(made, (Utf8String)null);
        if (renderer == null)
        {
            var why = SDL_GetError();
            SDL_DestroyWindow(made);
            throw new WindowUnavailableException($"cannot open a window: no usable renderer ({why})", WindowUnavailableException.NoRenderer);
        }
        SDL_SetRenderVSync(renderer, 1);
        Gpu.Renderer = renderer;
        log.Info($"drawing with SDL's {SDL_GetRendererName(renderer)} renderer");
        SDL_SetWindowMinimumSize(made, MinWidth, MinHeight);
        SDL_SetWindowPosition(made, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        var opened = new GameWindow(made) { windowedWidth = width, windowedHeight = height };
        SDL_ShowWindow(made);
        if (fullscreen) opened.ToggleFullscreen();
        return opened;
    }

    /// <summary>The drawing size in pixels (larger than the window's size on a high-density screen).</summary>
    public int Width => PixelSize.Width;

    public int Height => PixelSize.Height;

    private (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            return SDL_GetWindowSizeInPixels(window, &w, &h) ? (w, h) : (0, 0);
        }
    }

    public bool Fullscreen { get; private set; }

    private SDL_WindowFlags Flags => SDL_GetWindowFlags(window);

    /// <summary>Nothing is seen: drawing would be wasted.</summary>
    public bool Hidden => (Flags & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public bool Focused => (Flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Window pixels per unit of the window's size (and of its mouse positions).</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window) is var d and > 0 ? d : 1f;

    /// <summary>The size to remember, in the window's units: the windowed size even while full screen.</summary>
    public (int Width, int Height) WindowedSize
    {
        get
        {
            if (Fullscreen) return (windowedWidth, windowedHeight);
            int w, h;
            return SDL_GetWindowSize(window, &w, &h) ? (w, h) : (windowedWidth, windowedHeight);
        }
    }

    public void ToggleFullscreen()
    {
        if (!Fullscreen) (windowedWidth, windowedHeight) = WindowedSize;
        if (SDL_SetWindowFullscreen(window, !Fullscreen)) Fullscreen = !Fullscreen;
    }

    /// <summary>The mouse's position in window pixels.</summary>
    public Vector2 MousePosition
    {
        get
        {
            float x, y;
            SDL_GetMouseState(&x, &y);
            return new Vector2(x, y) * PixelDensity;
        }
    }

    /// <summary>The pointing hand over a control a click would reach, the arrow elsewhere.</summary>
    public void PointAt(bool control)
    {
        if (control == pointing) return;
        pointing = control;
        if (control && pointingHand == null) pointingHand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetCursor(control ? pointingHand : SDL_GetDefaultCursor());
    }

    /// <summary>Starts a frame: drawing goes to the window.</summary>
    public static void BeginFrame() => SDL_SetRenderTarget(Gpu.Renderer, null);

    /// <summary>Shows the frame drawn.</summary>
    public static void Present() => SDL_RenderPresent(Gpu.Renderer);

    /// <summary>The window's size on a screen of this size: the saved size (0 × 0: none, then
    /// <see cref="FirstSize"/>), never smaller than the minimum nor larger than the screen.</summary>
    public static (int Width, int Height) Fitted(int width, int height, int screenWidth, int screenHeight)
    {
        if (width == 0) (width, height) = FirstSize(screenWidth, screenHeight);
        return (Math.Clamp(width, MinWidth, Math.Max(MinWidth, screenWidth)), Math.Clamp(height, MinHeight, Math.Max(MinHeight, screenHeight)));
    }

    /// <summary>The size the window will have once open, on a screen of the size <see cref="Prepare"/>
    /// returned (the loading screen's picture is made at it while the window opens); (0, 0) when
    /// it cannot tell.</summary>
    public static (int Width, int Height) PlannedSize((int Width, int Height) screen, DesktopSettings settings, bool fullscreen)
    {
        if (screen.Width <= 0 || screen.Height <= 0) return (0, 0);
        if (fullscreen) return screen;
        var fit = settings.WindowWidth == 0 || settings.WindowHeight == 0;
        return Fitted(fit ? 0 : settings.WindowWidth, fit ? 0 : settings.WindowHeight, screen.Width, screen.Height);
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

    public void SetIcon(SKBitmap bitmap)
    {
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface == null) return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        if (pointingHand != null) SDL_DestroyCursor(pointingHand);
        SDL_DestroyRenderer(Gpu.Renderer);
        Gpu.Renderer = null;
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
