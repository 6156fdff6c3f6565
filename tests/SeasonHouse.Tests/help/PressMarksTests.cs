using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Help;

/// <summary>Every press of a flash-board light is seen: a press on a light still lit from the
/// press before changes its mark, and each mark keeps its own time while the boards keep theirs.</summary>
public class PressMarksTests
{
    private static HouseRig At(string view)
    {
        var rig = new HouseRig(new MemoryPreferenceStorage());
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        var rooms = rig.Component<MoveManager>("MoveManager");
        rooms.wallNo = view;
        rooms.Display();
        rig.Game.Step();
        return rig;
    }

    private static void Press(HouseRig rig, string spot)
    {
        var p = Canvas.ToScreen(rig.Find(spot).WorldRect.Centre);
        rig.Game.TapScreen(p.X, p.Y);
        rig.Game.Step();
    }

    private static void Steps(HouseRig rig, int frames)
    {
        for (var i = 0; i < frames; i++) rig.Game.Step();
    }

    private static Picture? Drawn(SceneObject mark) => mark.ActiveInHierarchy ? mark.GetComponent<Image>()!.Picture : null;

    [Theory]
    [InlineData("DARUMAPASSUP", "APush_Tika1_2", "Tika1Light2")]
    [InlineData("MONAKAPASSUP", "AAPush_Tika2_1", "Tika2Light1")]
    [InlineData("HUNSUIPASSUP", "AAPush_Tika3_2", "Tika3Light2")]
    public void A_press_on_a_light_still_lit_draws_something_new_and_keeps_its_own_time(string view, string spot, string light)
    {
        var rig = At(view);
        var mark = rig.Find(light + "Press");
        Assert.Null(Drawn(mark));

        Press(rig, spot);
        var first = Drawn(mark);
        Assert.NotNull(first);
        Press(rig, spot);
        var again = Drawn(mark);
        Assert.NotNull(again);
        Assert.NotSame(first, again);
        Assert.True(rig.Find(light).ActiveSelf);

        // The first press's reset puts the light out on its time (0.2 s), as the board does;
        // the second press's mark stays its 0.4 s from that press.
        Steps(rig, 11);
        Assert.False(rig.Find(light).ActiveSelf);
        Assert.Same(again, Drawn(mark));
        Steps(rig, 12);
        Assert.Same(again, Drawn(mark));
        Steps(rig, 2);
        Assert.Null(Drawn(mark));

        // A press after the mark went starts again from the first picture.
        Press(rig, spot);
        Assert.Same(first, Drawn(mark));
    }

    [Fact]
    public void A_press_the_open_lock_keeps_dark_shows_no_mark()
    {
        var rig = At("DARUMAPASSUP");
        rig.Component<MoveManager>("MoveManager").t11open = 1;

        Press(rig, "APush_Tika1_1");

        Assert.False(rig.Find("Tika1Light1").ActiveSelf);
        Assert.Null(Drawn(rig.Find("Tika1Light1Press")));
    }
}
