using System.Diagnostics;
using Raylib_cs;

// The baseline of the window benchmark: the smallest Raylib-cs program that keeps a window
// on screen, clearing it and drawing one line of text every frame at 60 frames per second.
// Usage: minimal-window [WIDTH HEIGHT]
var width = args.Length >= 2 ? int.Parse(args[0]) : 540;
var height = args.Length >= 2 ? int.Parse(args[1]) : 960;
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Minimal window");
Raylib.SetTargetFPS(60);
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.DrawText("A minimal Raylib-cs window", 20, 20, 20, Color.RayWhite);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        Console.WriteLine($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
    }
}
Raylib.CloseWindow();
