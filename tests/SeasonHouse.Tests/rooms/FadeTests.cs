/*
 * Checks the timed fades and reveals of the rooms, counted in frames on a newly built RoomsScene.
 * A test presses handlers by name to reach a view and start a chain, then steps frames and watches
 * the view, the pictures and the flags NoBack_In and NoBack2_In. The presses before a chain
 * matter, because the view they leave decides where the chain leads. Longer sequences are timed
 * from the press that starts them, so their frame counts add up across successive waits.
 */
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Rooms;

public class FadeTests
{
    // At 60 frames per second each 0.02 s step of a chain takes two frames.
    private const int MiddleFrame = 26;
    /// <summary>
    /// The cover goes from picture 0 up to 13 and back, 26 changes of two frames each, so the peak
    /// falls on frame 13 * 2 = 26 and the end on frame 52.
    /// </summary>
    private const int LastFrame = 52;

    [Fact]
    public void Back_in_a_main_view_fades_out_to_the_start_view_and_ends_the_season()
    {
        var scene = new RoomsScene();
        scene.Press("AAAAZebo3");
        scene.Press("AAAAkiheya");
        scene.Press("PushButtonBack");
        Assert.Equal(1, scene.Rooms.NoBack_In);
        var pictures = new List<Picture?> { scene.PictureOn("Fade2_Go") };
        for (var frame = 1; frame <= LastFrame; frame++)
        {
            scene.Frames(1);
            if (pictures[^1] != scene.PictureOn("Fade2_Go")) pictures.Add(scene.PictureOn("Fade2_Go"));
            // View, panel and season must change in the same frame: frame 25 still has AKIHEYA
            // with season 3, frame 26 has SAISYO with 0.
            var passed = frame >= MiddleFrame;
            Assert.Equal(passed ? "SAISYO" : "AKIHEYA", scene.Rooms.wallNo);
            Assert.Equal(RoomsScene.CellOf(passed ? "SAISYO" : "AKIHEYA"), scene.Panel);
            Assert.Equal(passed ? 0 : 3, scene.Rooms.zebo_in);
            Assert.Equal(frame < LastFrame, scene["No_Back"].ActiveSelf);
        }
        Assert.Equal(0, scene.Rooms.NoBack_In);
        int[] rising = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13];
        // The list grows only when the picture changes, so the peak is recorded once and Skip(1)
        // drops the second 13, leaving 27 entries.
        Assert.Equal([.. rising, .. rising.Reverse().Skip(1)], pictures.Select(p => Array.IndexOf(scene.Rooms.Fade2_Sp, p)));
    }

    [Theory]
    [InlineData("AAAAE1", "NIWA")]
    [InlineData("AAAAE2", "NATU")]
    [InlineData("AAAAE3", "AKIHEYA")]
    [InlineData("AAAAE4", "HUYU")]
    public void The_passage_from_an_entrance_view_leads_into_its_room_at_the_middle_step(string entrance, string room)
    {
        var scene = new RoomsScene();
        scene.Press(entrance);
        scene.Press("AAAFADE2_0");
        Assert.Equal(MiddleFrame, scene.FramesUntil(() => scene.Rooms.wallNo == room));
        Assert.Equal(RoomsScene.CellOf(room), scene.Panel);
    }

    [Theory]
    [InlineData("AAAFADE_0", "AAKarenda")]
    [InlineData("AAAFADE2_0", "AAPlant")]
    public void A_chain_in_a_view_without_a_row_only_fades(string chain, string spot)
    {
        var scene = new RoomsScene();
        scene.Press(spot);
        var view = scene.Rooms.wallNo;
        scene.Press(chain);
        // The fade runs its full length even with no view to lead to, so the blocking flag must be
        // back at 0 by now.
        scene.Frames(LastFrame);
        Assert.Equal((view, 0), (scene.Rooms.wallNo, scene.Rooms.NoBack_In));
    }

    [Fact]
    public void The_first_pending_season_panel_brings_out_its_picture_one_per_tap()
    {
        var scene = new RoomsScene();
        scene.Press("AAAATou");
        scene.Press("AAAAZebopanel");
        scene.Frames(1);
        Assert.Equal((0, 0), (scene.Rooms.NoBack_In, scene.Rooms.NoBack2_In));

        // With 3 and 4 both pending, 3 goes first: view E3 comes at frame 26, its picture 60
        // frames later at frame 86, and zeboe4_in is still 0 then.
        scene.Items.zebo3_In = scene.Items.zebo4_In = 1;
        scene.Press("AAAAZebopanel");
        Assert.Equal(1, scene.Rooms.NoBack2_In);
        Assert.Equal(MiddleFrame, scene.FramesUntil(() => scene.Rooms.wallNo == "E3"));
        Assert.Equal(60, scene.FramesUntil(() => scene.Rooms.zeboe3_in == 1));
        Assert.True(scene["Zeboe3_Go"].ActiveSelf);
        Assert.Equal((0, 0), (scene.Rooms.NoBack2_In, scene.Rooms.zeboe4_in));
    }

    [Fact]
    public void The_season_panels_do_nothing_once_every_placed_panels_picture_is_out()
    {
        var scene = new RoomsScene();
        scene.Items.zebo2_In = 1;
        scene.Rooms.zeboe2_in = 1;
        scene.Press("AAAATou");
        scene.Press("AAAAZebopanel");
        // A reveal takes 26 + 60 = 86 frames, so a wait of 112 would expose one that had started.
        scene.Frames(LastFrame + 60);
        Assert.Equal(("TOU", 0), (scene.Rooms.wallNo, scene.Rooms.NoBack2_In));
        Assert.False(scene.Game.Scheduler.IsPending(scene.Rooms, "FADE_1"));
    }

    [Fact]
    public void The_stars_come_after_a_fade_and_keep_Back_covered_for_four_seconds()
    {
        var scene = new RoomsScene();
        scene.Press("AAPlant");
        scene.Press("AAHosi_0");
        scene.Items.Plant_In[3] = 1;
        scene.Rooms.hosi_in = 1;
        // Plant_In[3] is set now, but hosi_in says the stars are already out, so this press must
        // do as little as the one before it.
        scene.Press("AAHosi_0");
        Assert.Equal(0, scene.Rooms.NoBack2_In);

        scene.Rooms.hosi_in = 0;
        scene.Press("AAHosi_0");
        Assert.Equal(1, scene.Rooms.NoBack2_In);
        Assert.Equal(120 + MiddleFrame, scene.FramesUntil(() => scene.Rooms.wallNo == "KARENDAUP"));
        var untilStars = scene.FramesUntil(() => scene.Rooms.hosi_in == 1);
        // The stars are due 240 frames after the press: 120 before the fade, 26 to its middle step
        // and the 94 that remain.
        Assert.Equal(240, 120 + MiddleFrame + untilStars);
        Assert.Equal(0, scene.Rooms.NoBack2_In);
        Assert.True(scene["Hosi1_Go"].ActiveSelf && scene["Hosi2_Go"].ActiveSelf);
    }

    [Fact]
    public void The_winter_lamp_switch_fades_back_to_the_room_and_starts_the_lamp_for_good()
    {
        var scene = new RoomsScene();
        scene.Items.tama2_In = 1;
        scene.Press("AAAHuyuhekomi");
        scene.Press("AAAAhuyudeki");
        Assert.True(scene["Huyudenkisw_Go"].ActiveSelf);
        Assert.Equal((1, 1), (scene.Rooms.Huyudenki_in, scene.Rooms.NoBack2_In));
        Assert.Same(scene.Frame("Huyudenki_Sp", 0), scene.PictureOn("Huyudenki_Go"));
        Assert.Equal(MiddleFrame, scene.FramesUntil(() => scene.Rooms.wallNo == "HUYU"));
        Assert.Equal(120, MiddleFrame + scene.FramesUntil(() => scene.Rooms.NoBack2_In == 0));

        // Its first picture for 2 s, then five more for 1 s each, round and round.
        int[] changes = [0, 120, 180, 240, 300, 360, 420, 540];
        // One round lasts 120 + 5 * 60 = 420 frames, so picture 0 returns at frame 420 and picture
        // 1 at 540, the last frame watched.
        int[] frames = [0, 1, 2, 3, 4, 5, 0, 1];
        var shownAt = new List<(int Frame, int Picture)> { (120, Array.IndexOf(scene.Rooms.Huyudenki_Sp, scene.PictureOn("Huyudenki_Go"))) };
        for (var frame = 121; frame <= 540; frame++)
        {
            scene.Frames(1);
            var picture = Array.IndexOf(scene.Rooms.Huyudenki_Sp, scene.PictureOn("Huyudenki_Go"));
            if (shownAt[^1].Picture != picture) shownAt.Add((frame, picture));
        }
        // Recording starts at frame 120, after picture 0 has had its turn, so the expected list
        // skips that entry and begins with (120, 1).
        Assert.Equal(changes.Zip(frames).Skip(1), shownAt.Select(s => (s.Frame, s.Picture)));
    }
}
