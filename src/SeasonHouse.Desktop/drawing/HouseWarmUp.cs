using SeasonHouse.Desktop.Window;
using SeasonHouse.Loading;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// While the title shows, a throwaway copy of the house is built and run for two steps on a
/// background thread, so that the code that builds and starts it is compiled before the player
/// enters, and the pictures of the house's first frame are put in the disk cache at the size
/// they will be drawn. Entering the house then takes one short frame instead of a long stall.
/// The copy has its own memory store and no sound, and is dropped when done.
/// </summary>
public static class HouseWarmUp
{
    public const string House = "GameScene";

    public static Task Start(ISceneSource scenes, PictureTextures pictures, int width, int height, LayoutChoice layout) => Task.Run(() =>
    {
        try
        {
            var copy = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = scenes });
            copy.Boot(House);
            copy.Step();
            copy.Step();
            var items = new List<DrawItem>();
            var (arrangement, _) = SceneRenderer.Collect(copy, width, height, layout, null, false, items);
            foreach (var band in arrangement.Bands)
            {
                foreach (var item in items)
                {
                    if (item.Kind != DrawKind.Picture || !SceneRenderer.Shows(band, item)) continue;
                    var rect = band.Box.ToWindow(item.Rect);
                    pictures.Worker.Request(new RasterJob(pictures.Localised(item.Picture!.Id), rect.Width, rect.Height, Upload: false));
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: the real house loads (and reports its faults) as ever.
        }
        GC.Collect();
    });
}
