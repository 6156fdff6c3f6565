/*
 * Runs the room animations on a RoomsScene one frame at a time, at 60 frames to the second, so 8.9
 * seconds are 534 frames. Tests press handlers by name, advance with Frames or FramesUntil, and
 * compare the frame of each visible change and the list of sounds played. They cover the
 * fireworks, the fountain, the door and the book; the last one checks what a restart brings back
 * from the saved flags.
 */
using System.Numerics;

namespace SeasonHouse.Tests.Rooms;

public class AnimationTests
{
    private static readonly string[] Bursts = ["PHanabi1_Go", "PHanabi2_Go", "PHanabi3_Go", "PHanabi4_Go", "PHanabi5_Go"];

    [Fact]
    public void The_fireworks_loop_every_8_9_seconds_and_are_heard_only_in_their_view()
    {
        var scene = new RoomsScene();
        var changes = new List<(int Frame, string Burst, bool Shown)>();
        // The state before the first frame, so that only real changes are logged.
        var shown = Bursts.Select(b => scene[b].ActiveSelf).ToArray();
        // The first burst shows at frame 150 of a cycle, so the run ends at 684, where the second
        // cycle reaches it.
        for (var frame = 1; frame <= 534 + 150; frame++)
        {
            // One cycle in another view, then the next one watched from the fireworks view.
            if (frame == 534) scene.Press("AAAAHanabi");
            scene.Frames(1);
            for (var i = 0; i < Bursts.Length; i++)
            {
                if (scene[Bursts[i]].ActiveSelf == shown[i]) continue;
                shown[i] = !shown[i];
                // Only the first cycle is logged; the second is there for its sounds.
                if (frame < 534) changes.Add((frame, Bursts[i], shown[i]));
            }
            // By now a whole cycle has run in another view, and it must have been silent.
            if (frame == 533) Assert.Empty(scene.Audio.Played);
        }
        (int, string, bool)[] cycle =
        [
            (150, "PHanabi1_Go", true), (204, "PHanabi2_Go", true), (252, "PHanabi3_Go", true),
            (300, "PHanabi4_Go", true), (300, "PHanabi1_Go", false), (354, "PHanabi5_Go", true),
            (354, "PHanabi2_Go", false), (402, "PHanabi3_Go", false), (450, "PHanabi4_Go", false),
            (504, "PHanabi5_Go", false),
        ];
        // Both lists are sorted because two bursts can change in one frame: at 300 the fourth
        // appears as the first goes. Each burst stays for 150 frames.
        Assert.Equal(cycle.Order(), changes.Order());
        Assert.Equal(["Hanabi1_Oto", "Hanabi2_Oto"], scene.Audio.Played);
        Assert.Equal(new Vector3(0, 312, 0), scene["PHanabi1_Go"].LocalPosition);
    }

    /// <summary>
    /// Water with the wrong slot, water with slot 0, and the right slot 6 without water.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(1, 0)]
    [InlineData(0, 6)]
    public void The_fountain_needs_water_drawn_and_the_waters_slot_selected(int water, int slot)
    {
        var scene = new RoomsScene();
        scene.Items.water_In = water;
        scene.Items.item_Flame_Set = slot;
        scene.Press("AAASISIODOSI");
        // A full run takes 150 frames, so 200 would also reveal a late start.
        scene.Frames(200);
        Assert.Empty(scene.Audio.Played);
        Assert.Equal(0, scene.Rooms.sisiodosi_in);
    }

    [Fact]
    public void The_fountain_runs_its_three_stages_and_plays_again_on_a_later_pour()
    {
        var scene = new RoomsScene();
        scene.Items.water_In = 1;
        scene.Items.item_Flame_Set = 6;
        scene.Press("AAASISIODOSI");
        Assert.True(scene["Sisiodosi_Go0"].ActiveSelf);
        Assert.Equal(["Water_Oto"], scene.Audio.Played);
        // FramesUntil counts from the current frame: 120 to the second stage, then 30 more to the
        // third. NoBack_In is 1 in between and 0 again at the end.
        Assert.Equal(120, scene.FramesUntil(() => scene["Sisiodosi_Go1"].ActiveSelf));
        Assert.Equal(1, scene.Rooms.NoBack_In);
        Assert.Equal(30, scene.FramesUntil(() => scene["Sisiodosi_Go2"].ActiveSelf));
        Assert.Equal(["Water_Oto", "Sisiodosi_Oto", "unlock"], scene.Audio.Played);
        Assert.Equal((0, 1), (scene.Rooms.NoBack_In, scene.Rooms.sisiodosi_in));

        // sisiodosi_in is already 1 here, and it must not keep the fountain from running again.
        scene.Press("AAASISIODOSI");
        scene.Frames(150);
        Assert.Equal(["Water_Oto", "Sisiodosi_Oto", "unlock", "Water_Oto", "Sisiodosi_Oto", "unlock"], scene.Audio.Played);
    }

    [Fact]
    public void The_door_swings_open_over_five_pictures_and_stays_open()
    {
        var scene = new RoomsScene();
        scene.Press("AButton_Move");
        Assert.Equal(["open"], scene.Audio.Played);
        scene.Rooms.wallNo = "TOU";
        var changes = new List<(int Frame, int Picture)>();
        for (var frame = 1; frame <= 120; frame++)
        {
            scene.Frames(1);
            // The index is -1 while the object shows a picture that is not one of the door's.
            var picture = Array.IndexOf(scene.Rooms.DoorMove_Sp, scene.PictureOn("DoorMove_Go"));
            // Nothing is logged until a door picture first shows; after that any change is, so a
            // door that vanished would add a -1 and fail.
            if (changes.Count == 0 ? picture >= 0 : changes[^1].Picture != picture) changes.Add((frame, picture));
        }
        // The pictures come 12 frames apart from frame 11, and no entry between 59 and 120 means
        // the door stays open.
        Assert.Equal([(11, 1), (23, 2), (35, 3), (47, 4), (59, 5)], changes);
        Assert.Equal(["open", "Gi_Oto"], scene.Audio.Played);
        Assert.Equal(RoomsScene.CellOf("TOU"), scene.Panel);
    }

    /// <summary>
    /// The first handler turns forward and wraps from 9 to 0. The second turns back, except on page
    /// 0, where it goes forward to 1.
    /// </summary>
    [Theory]
    [InlineData("AAPush_Book1_1", 0, 1)]
    [InlineData("AAPush_Book1_1", 8, 9)]
    [InlineData("AAPush_Book1_1", 9, 0)]
    [InlineData("AAPush_Book1_2", 0, 1)]
    [InlineData("AAPush_Book1_2", 1, 0)]
    [InlineData("AAPush_Book1_2", 9, 8)]
    public void The_book_turns_its_pages(string handler, int from, int to)
    {
        var scene = new RoomsScene();
        scene["Book1_Go"].GetComponent<SeasonHouse.Scene.Image>()!.Picture = scene.Frame("Book1_Sp", from);
        scene.Press(handler);
        Assert.Same(scene.Frame("Book1_Sp", to), scene.PictureOn("Book1_Go"));
        Assert.Equal(["book_Oto"], scene.Audio.Played);
    }

    [Fact]
    public void A_book_picture_outside_its_pages_stays_and_only_the_page_sound_plays()
    {
        var scene = new RoomsScene();
        // A picture that is not among the book's pages, so the handler finds no page to turn from.
        var stray = scene.Frame("elsewhere", 0);
        scene["Book1_Go"].GetComponent<SeasonHouse.Scene.Image>()!.Picture = stray;
        scene.Press("AAPush_Book1_1");
        Assert.Same(stray, scene.PictureOn("Book1_Go"));
        Assert.Equal(["book_Oto"], scene.Audio.Played);
    }

    [Fact]
    public void A_restart_restores_locks_stars_seasonal_pictures_lamp_and_fountain_without_replaying()
    {
        var scene = new RoomsScene();
        scene.Board.buttonNo = 5;
        scene.Press("AButton_Pass_Open14");
        scene.Items.zebo2_In = 1;
        scene.Press("AAAATou");
        scene.Press("AAAAZebopanel");
        scene.Items.Plant_In[3] = 1;
        scene.Press("AAHosi_0");
        scene.Press("AAAAhuyudeki");
        scene.Items.water_In = 1;
        scene.Items.item_Flame_Set = 6;
        scene.Press("AAASISIODOSI");
        // Long enough for the fountain's 150 frames to finish, so that its flag is set before the
        // restart.
        scene.Frames(300);
        // All five flags must be set first, or the checks after the restart would prove nothing.
        Assert.Equal((1, 1, 1, 1, 1), (scene.Rooms.t14open, scene.Rooms.zeboe2_in, scene.Rooms.hosi_in, scene.Rooms.Huyudenki_in, scene.Rooms.sisiodosi_in));

        scene.Restart();
        // Cleared after the restart, so the last check covers the sounds from here on.
        scene.Audio.Clear();
        Assert.Equal("HUNSUIPASSOPEN", Enter(scene, "AAAHunsuipass"));
        string[] restored = ["Hosi1_Go", "Hosi2_Go", "Zeboe2_Go", "Zeboe2Hiki_Go", "Huyudenkisw_Go", "Sisiodosi_Go2"];
        Assert.All(restored, o => Assert.True(scene[o].ActiveSelf, o));
        // Only the fountain's last stage comes back, not the two it passed through.
        Assert.False(scene["Sisiodosi_Go0"].ActiveSelf || scene["Sisiodosi_Go1"].ActiveSelf);
        Assert.Same(scene.Frame("Huyudenki_Sp", 0), scene.PictureOn("Huyudenki_Go"));
        Assert.Null(scene.PictureOn("Fade_Go"));
        Assert.Equal((0, 0), (scene.Rooms.NoBack_In, scene.Rooms.NoBack2_In));
        // The lamp is restored on picture 0 and still changes to picture 1 after 120 frames, so
        // its animation runs on after a restart.
        Assert.Equal(120, scene.FramesUntil(() => scene.PictureOn("Huyudenki_Go") == scene.Frame("Huyudenki_Sp", 1)));
        Assert.Empty(scene.Audio.Played);
    }

    /// <summary>
    /// Presses the spot and returns the wallNo it leaves, which names the view that was entered.
    /// </summary>
    private static string Enter(RoomsScene scene, string spot)
    {
        scene.Press(spot);
        return scene.Rooms.wallNo;
    }
}
