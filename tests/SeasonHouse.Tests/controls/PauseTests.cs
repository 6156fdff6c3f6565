using SeasonHouse.Controls;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Controls;

/// <summary>The menu holds the game's clock: what was under way when it opened goes on from
/// where it stood once it closes, nothing lost and nothing run twice.</summary>
public class PauseTests
{
    private static void Key(TitleRig rig, string key)
    {
        rig.Game.PressKey(key);
        rig.Game.Step();
    }

    [Fact]
    public void A_delayed_call_waits_while_the_menu_is_open_and_runs_once_when_its_time_is_made_up()
    {
        // The loading screen goes by a delayed call 5 s after the title starts.
        var rig = TitleRig.Booted();
        rig.Run(3);
        Key(rig, "F1");
        rig.Run(20);
        Assert.True(rig.Shown("Load_Gamen"));
        Assert.True(rig.Component<PlayerControls>("PlayerControls").MenuOpen);

        Key(rig, "Escape");
        rig.Run(1.95);
        Assert.True(rig.Shown("Load_Gamen"));
        rig.Run(0.05);
        Assert.False(rig.Shown("Load_Gamen"));
        Assert.True(rig.Shown("Fadeinwall"));
        // Nothing ran twice: as many calls wait as in a title never paused, at the same game time
        // (the frame of the key press itself still counted).
        var unpaused = TitleRig.Booted();
        unpaused.Run(5 + 1.0 / 60);
        Assert.Equal(unpaused.Game.Time, rig.Game.Time, 6);
        Assert.Equal(unpaused.Game.Scheduler.PendingCount, rig.Game.Scheduler.PendingCount);
    }

    [Fact]
    public void A_fade_stands_still_while_the_menu_is_open_and_finishes_on_time_after()
    {
        var rig = TitleRig.Booted();
        rig.Run(6); // one second into the 2.5 s fade-in
        rig.Tap("MenuButton");
        var wall = rig.Component<Image>("Fadeinwall");
        var alpha = wall.Color.A;
        var time = rig.Game.Time;

        rig.Run(10);
        Assert.Equal(alpha, wall.Color.A);
        Assert.Equal(time, rig.Game.Time);

        // The tap that opened the menu came in a frame that still counted; the one that closes it does not.
        rig.Tap("MenuResume");
        Assert.Equal(time, rig.Game.Time);
        rig.Run(1.45);
        Assert.True(rig.Shown("Fadeinwall"));
        Assert.InRange(wall.Color.A, 0f, 0.03f);
        rig.Run(0.05);
        Assert.False(rig.Shown("Fadeinwall"));
    }
}
