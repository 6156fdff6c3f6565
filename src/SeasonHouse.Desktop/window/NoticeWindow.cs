using SDL;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Window;

/// <summary>A small window that says one thing the player started the game to see and cannot
/// (the game is already running), until it is closed, clicked or a key is pressed, or
/// <see cref="Seconds"/> pass. Nothing is shown where no window can be opened.</summary>
public static unsafe class NoticeWindow
{
    public const double Seconds = 10;

    public static void Show(string text)
    {
        try
        {
            GameWindow.Prepare();
        }
        catch (WindowUnavailableException)
        {
            return;
        }
        SDL_Window* window;
        SDL_Renderer* renderer;
        if (!SDL_CreateWindowAndRenderer("Season House", 640, 140, 0, &window, &renderer))
        {
            SDL_Quit();
            return;
        }
        // SDL's own small font has only ASCII: anything else shows as a question mark.
        var shown = new string(text.Select(c => c is >= ' ' and <= '~' ? c : '?').ToArray());
        var until = DateTime.UtcNow.AddSeconds(Seconds);
        for (var open = true; open && DateTime.UtcNow < until;)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
                open &= e.Type is not (SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN);
            }
            SDL_SetRenderDrawColor(renderer, 40, 36, 32, 255);
            SDL_RenderClear(renderer);
            SDL_SetRenderDrawColor(renderer, 245, 245, 245, 255);
            SDL_SetRenderScale(renderer, 2, 2);
            SDL_RenderDebugText(renderer, 10, 12, "Season House is already running.");
            SDL_SetRenderDrawColor(renderer, 200, 200, 200, 255);
            SDL_SetRenderScale(renderer, 1, 1);
            SDL_RenderDebugText(renderer, 20, 70, "Its data folder: " + shown);
            SDL_RenderDebugText(renderer, 20, 100, "Close this to go back to it.");
            SDL_RenderPresent(renderer);
            SDL_WaitEventTimeout(null, 100);
        }
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
