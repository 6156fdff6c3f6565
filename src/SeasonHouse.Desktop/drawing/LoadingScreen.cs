using SeasonHouse.Player;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// The first frame's picture that covers the canvas (the title's loading screen), asked of the
/// background at the size the window will have while the window opens: the first frame then only
/// uploads it. The first frame waits for it (<see cref="BackgroundRasteriser.WaitForUrgent"/>).
/// </summary>
public static class LoadingScreen
{
    public static void Prepare(Game game, PictureTextures pictures, int width, int height, LayoutChoice layout)
    {
        if (width <= 0 || height <= 0) return;
        var items = new List<DrawItem>();
        var (arrangement, _) = SceneRenderer.Collect(game, width, height, layout, null, false, items);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (SceneRenderer.Covering(items[i], arrangement) is not { } rect) continue;
            var id = pictures.Localised(items[i].Picture!.Id, game.Translation.Language);
            pictures.Worker.Request(new RasterJob(id, rect.Width, rect.Height, Upload: true));
            return;
        }
    }
}
