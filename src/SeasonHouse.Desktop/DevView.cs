using SeasonHouse.Automation;
using SeasonHouse.Platform;
using SeasonHouse.Rooms;

namespace SeasonHouse.Desktop;

/// <summary>--view NAME: once the game scene has started, show view NAME as a spot would.</summary>
public static class DevView
{
    public const string Scene = "GameScene";

    public static void Show(Game game, string view)
    {
        var manager = game.Find("MoveManager")?.GetComponent<MoveManager>()
            ?? throw new UsageException("--view: the game scene has no MoveManager");
        var display = MethodCache.FindPublic(typeof(MoveManager), "Display")
            ?? throw new UsageException("--view: MoveManager has no Display method in this build");
        manager.wallNo = view;
        display.Invoke(manager, null);
    }
}
