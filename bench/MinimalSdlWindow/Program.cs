using System.Diagnostics;
using SDL;
using static SDL.SDL3;

// The baselines of the window benchmark beside the game's own layer, the smallest SDL3 programs
// (through ppy.SDL3-CS, SDL's default renderer) that keep a window on screen:
//   text  clears and draws one line of SDL's own text every frame at 60 frames per second;
//   wait  the same, but waits for events between frames (draws nothing while idle);
//   fade  clears and draws a window-sized texture with a changing alpha at 60 frames per second.
// Frames are paced by sleeping to the next sixtieth of a second, as the game's loop is (a virtual
// display has no vertical blank to wait for). When SEASON_HOUSE_FRAME_STATS names a file, a line
// "seconds-since-start passes drawn" is written there once a second, as the game writes it.
// Usage: minimal-sdl-window [WIDTH HEIGHT [text|wait|fade]]
unsafe
{
    var width = args.Length >= 2 ? int.Parse(args[0]) : 540;
    var height = args.Length >= 2 ? int.Parse(args[1]) : 960;
    var mode = args.Length >= 3 ? args[2] : "text";
    var started = DateTime.Now - Process.GetCurrentProcess().StartTime;
    var clock = Stopwatch.StartNew();
    using var stats = Environment.GetEnvironmentVariable("SEASON_HOUSE_FRAME_STATS") is { Length: > 0 } path ? new StreamWriter(path) : null;
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return 3;
    SDL_Window* window;
    SDL_Renderer* renderer;
    if (!SDL_CreateWindowAndRenderer("Minimal window", width, height, 0, &window, &renderer)) return 4;
    SDL_Texture* picture = null;
    if (mode == "fade")
    {
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var t = (x + y) / (float)(width + height);
                var (r, g, b) = ((byte)(255 - 143 * t), (byte)(203 - 172 * t), (byte)(0 + 126 * t));
                pixels[y * width + x] = 0xFF000000u | ((uint)b << 16) | ((uint)g << 8) | r;
            }
        }
        picture = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        fixed (uint* p = pixels) SDL_UpdateTexture(picture, null, (IntPtr)p, width * 4);
        SDL_SetTextureBlendMode(picture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
    }
    var first = true;
    long drawn = 0;
    var nextLine = 1.0;
    var nextFrame = 0.0;
    for (var open = true; open;)
    {
        SDL_Event e;
        if (mode == "wait" && !first) SDL_WaitEventTimeout(null, 1000);
        while (SDL_PollEvent(&e)) open &= e.Type != SDL_EventType.SDL_EVENT_QUIT;
        SDL_SetRenderDrawColor(renderer, 0, 82, 172, 255);
        SDL_RenderClear(renderer);
        if (mode == "fade")
        {
            SDL_SetTextureAlphaModFloat(picture, 0.5f + 0.5f * MathF.Sin((float)clock.Elapsed.TotalSeconds * 2f));
            SDL_RenderTexture(renderer, picture, null, null);
        }
        else
        {
            SDL_SetRenderDrawColor(renderer, 245, 245, 245, 255);
            SDL_RenderDebugText(renderer, 20, 20, "A minimal SDL window");
        }
        SDL_RenderPresent(renderer);
        drawn++;
        if (first)
        {
            first = false;
            Console.WriteLine($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
        }
        var now = started.TotalSeconds + clock.Elapsed.TotalSeconds;
        if (stats != null && now >= nextLine)
        {
            nextLine = Math.Floor(now) + 1;
            stats.WriteLine($"{now:F3} {drawn} {drawn}");
            stats.Flush();
        }
        nextFrame = Math.Max(nextFrame + 1.0 / 60, clock.Elapsed.TotalSeconds - 0.1);
        var wait = nextFrame - clock.Elapsed.TotalSeconds;
        if (mode != "wait" && wait > 0) Thread.Sleep((int)Math.Ceiling(wait * 1000));
    }
    if (picture != null) SDL_DestroyTexture(picture);
    SDL_DestroyRenderer(renderer);
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}
