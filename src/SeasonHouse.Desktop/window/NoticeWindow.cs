using Raylib_cs;

namespace SeasonHouse.Desktop.Window;

/// <summary>A small window that says one thing the player started the game to see and cannot
/// (the game is already running), until it is closed, clicked or a key is pressed, or
/// <see cref="Seconds"/> pass. Nothing is shown where no window can be opened.</summary>
public static class NoticeWindow
{
    public const double Seconds = 10;

    public static void Show(string text)
    {
        XDisplay? display;
        try
        {
            display = GameWindow.Prepare();
        }
        catch (WindowUnavailableException)
        {
            return;
        }
        using (display)
        {
            // raylib's own font has only ASCII: anything else shows as a question mark.
            var shown = new string(text.Select(c => c is >= ' ' and <= '~' ? c : '?').ToArray());
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitWindow(640, 140, "Season House");
            if (!Raylib.IsWindowReady()) return;
            Raylib.SetTargetFPS(30);
            var until = Raylib.GetTime() + Seconds;
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() < until && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(40, 36, 32, 255));
                Raylib.DrawText("Season House is already running.", 20, 24, 24, Color.RayWhite);
                Raylib.DrawText("Its data folder: " + shown, 20, 66, 14, Color.LightGray);
                Raylib.DrawText("Close this to go back to it.", 20, 100, 14, Color.LightGray);
                Raylib.EndDrawing();
            }
            Raylib.CloseWindow();
        }
    }
}
