using System.Diagnostics;
using Raylib_cs;

// The baselines of the window benchmark, the smallest Raylib-cs programs that keep a window
// on screen:
//   text  clears and draws one line of text every frame at 60 frames per second;
//   wait  the same, but waits for input events between frames (draws nothing while idle);
//   fade  clears and draws a window-sized texture with a changing alpha at 60 frames per second.
// When SEASON_HOUSE_FRAME_STATS names a file, a line "seconds-since-start passes drawn" is
// written there once a second, as the game writes it.
// Usage: minimal-window [WIDTH HEIGHT [text|wait|fade]]
var width = args.Length >= 2 ? int.Parse(args[0]) : 540;
var height = args.Length >= 2 ? int.Parse(args[1]) : 960;
var mode = args.Length >= 3 ? args[2] : "text";
var started = DateTime.Now - Process.GetCurrentProcess().StartTime;
var clock = Stopwatch.StartNew();
using var stats = Environment.GetEnvironmentVariable("SEASON_HOUSE_FRAME_STATS") is { Length: > 0 } path ? new StreamWriter(path) : null;
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Minimal window");
Raylib.SetTargetFPS(60);
if (mode == "wait") Raylib.EnableEventWaiting();
Texture2D picture = default;
if (mode == "fade")
{
    var image = Raylib.GenImageGradientLinear(width, height, 45, Color.Gold, Color.DarkPurple);
    picture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
}
var first = true;
long drawn = 0;
var nextLine = 1.0;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    if (mode == "fade")
    {
        var alpha = 0.5f + 0.5f * MathF.Sin((float)clock.Elapsed.TotalSeconds * 2f);
        Raylib.DrawTexture(picture, 0, 0, Raylib.Fade(Color.White, alpha));
    }
    else Raylib.DrawText("A minimal Raylib-cs window", 20, 20, 20, Color.RayWhite);
    Raylib.EndDrawing();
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
}
if (mode == "fade") Raylib.UnloadTexture(picture);
Raylib.CloseWindow();
