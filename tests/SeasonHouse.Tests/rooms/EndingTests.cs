/*
 * Covers the end of the game: the last door, the clear sequence behind it, the music, the exits
 * and the review prompt. The door takes two steps: a tap with the last item found and slot 4
 * selected sets door to 1, and later taps start the clear sequence. Tests that need an open door
 * begin with UnlockedDoor, and delays are counted in frames, 60 to the second.
 */
using System.Numerics;
using SeasonHouse.Rooms;

namespace SeasonHouse.Tests.Rooms;

public class EndingTests
{
    /// <summary>
    /// Makes only the unlocking tap and steps no frame, so the clear sequence has not started and
    /// slot 4 is still selected.
    /// </summary>
    private static RoomsScene UnlockedDoor()
    {
        var scene = new RoomsScene();
        scene.Items.haveItem24 = 1;
        scene.Items.item_Flame_Set = 4;
        scene.Press("AApushButton_Door");
        return scene;
    }

    /// <summary>
    /// Two rows have the item but the wrong slot, and the third has slot 4 without the item.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 0)]
    [InlineData(0, 4)]
    public void The_door_stays_locked_without_the_last_item_selected(int found, int slot)
    {
        var scene = new RoomsScene();
        scene.Items.haveItem24 = found;
        scene.Items.item_Flame_Set = slot;
        scene.Press("AApushButton_Door");
        // Longer than the 270 frames after which the clear screen would appear, so a late start
        // would show as well.
        scene.Frames(300);
        Assert.Equal(0, scene.Rooms.door);
        Assert.Empty(scene.Audio.Played);
        Assert.False(scene["Clear_fadeout"].ActiveSelf);
    }

    [Fact]
    public void The_first_tap_only_unlocks_and_the_next_runs_the_clear_sequence_on_time()
    {
        var scene = UnlockedDoor();
        Assert.Equal(1, scene.Rooms.door);
        Assert.Equal(["lastunlock"], scene.Audio.Played);
        // A second of waiting shows that unlocking alone never leads on to the clear sequence.
        scene.Frames(60);
        Assert.False(scene["Clear_fadeout"].ActiveSelf);

        // With no matching slot selected, the next tap shows that an open door no longer asks for
        // the item.
        scene.Items.item_Flame_Set = 0;
        scene.Press("AApushButton_Door");
        Assert.True(scene["Clear_fadeout"].ActiveSelf);
        // The screen fades in after 4.5 s, and the next two steps follow 4 s apart, 750 frames in
        // all from the tap.
        Assert.Equal(270, scene.FramesUntil(() => scene["Clear_fadein"].ActiveSelf));
        Assert.Equal(new Vector3(500, 0, 0), scene["Title_Clear"].LocalPosition);
        Assert.Equal(["lastunlock", "clearsong"], scene.Audio.Played);
        Assert.True(scene["BGM2"].ActiveSelf);
        Assert.Equal(240, scene.FramesUntil(() => scene["Congratulation"].ActiveSelf));
        Assert.Equal(240, scene.FramesUntil(() => scene["OPENURL_Gamen"].ActiveSelf));
    }

    [Fact]
    public void Each_tap_on_the_open_door_runs_the_clear_screen_again()
    {
        var scene = UnlockedDoor();
        scene.Press("AApushButton_Door");
        scene.Frames(60);
        scene.Press("AApushButton_Door");
        var songs = new List<int>();
        // Counting goes on from 61 so that frame numbers run from the first tap on the open door.
        // The second tap, at 60, does not replace the first run: the songs start at 270 and at 60
        // + 270 = 330.
        for (var frame = 61; frame <= 400; frame++)
        {
            scene.Frames(1);
            if (scene.Audio.Played.Count(c => c == "clearsong") > songs.Count) songs.Add(frame);
        }
        Assert.Equal([270, 330], songs);
        // Still waiting at frame 400, since the first run reaches it only at 270 + 240 = 510.
        Assert.True(scene.Game.Scheduler.IsPending(scene.Rooms, "congratulation"));
    }

    [Fact]
    public void The_music_switch_toggles_and_the_clear_screen_forces_the_second_music()
    {
        var scene = UnlockedDoor();
        // Two presses end on 0, so the 1 read after 270 frames comes from the clear screen and not
        // from the switch.
        scene.Press("AABgmOnOff");
        scene.Press("AABgmOnOff");
        Assert.Equal(0, scene.Rooms.BGM_In);
        scene.Press("AApushButton_Door");
        scene.Frames(270);
        Assert.Equal(1, scene.Rooms.BGM_In);
    }

    [Fact]
    public void The_exits_go_to_the_title_and_the_store_page_from_the_settings()
    {
        var scene = new RoomsScene();
        scene.Press("AAPush_Review");
        // Compared with the setting itself, so another store page needs no change here.
        Assert.Equal([scene.Game.Settings.StorePageUrl], scene.Browser.Opened);
        scene.Press("AAPush_Another");
        scene.Frames(1);
        Assert.Equal("TitleScene", scene.Game.SceneName);
    }

    [Fact]
    public void The_review_prompt_answers_only_once_the_door_is_open()
    {
        var scene = new RoomsScene();
        var review = scene["Review"].GetComponent<ReviewManager>()!;
        // The prompt depends on the door state of the MoveManager on this object, so the link has
        // to be in place first.
        Assert.Same(scene["MoveManager"], review.conect);
        review.PushButtonReview_0();
        Assert.False(scene.Game.Scheduler.IsPending(review, "PushButtonReview_1"));
        // Set directly to leave the item and the taps out of it. Only the pending call is checked,
        // so the delayed step itself does not run.
        scene.Rooms.door = 1;
        review.PushButtonReview_0();
        Assert.True(scene.Game.Scheduler.IsPending(review, "PushButtonReview_1"));
    }
}
