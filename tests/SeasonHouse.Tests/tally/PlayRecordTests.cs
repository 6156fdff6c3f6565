using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Tally;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Tally;

public class PlayRecordTests
{
    private static HouseRig House(MemoryPreferenceStorage storage)
    {
        storage.Values["KEY_DATE2"] = 1;
        var rig = new HouseRig(storage);
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        return rig;
    }

    private static void Frames(HouseRig rig, int n)
    {
        for (var i = 0; i < n; i++) rig.Game.Step();
    }

    private static void Key(HouseRig rig, string key)
    {
        rig.Game.PressKey(key);
        rig.Game.Step();
    }

    // Ten seconds of play, five with the menu open, two more: 12 s on top of the 100 saved. The
    // menu's pause writes the clock, closing the game writes it, and Continue counts on from there.
    [Fact]
    public void The_clock_counts_the_house_open_leaves_paused_time_out_and_goes_on_after_Continue()
    {
        var storage = new MemoryPreferenceStorage();
        storage.Values[PlayRecord.Seconds] = 100;
        var rig = House(storage);
        Frames(rig, 600);

        Key(rig, "F1");
        Assert.Equal(110, rig.Game.Prefs.GetInt(PlayRecord.Seconds));
        Frames(rig, 300);
        Key(rig, "F1");
        Frames(rig, 120);
        Assert.True(rig.Game.Prefs.Flush());

        Assert.Equal(112, storage.Values[PlayRecord.Seconds]);
        var again = House(storage);
        Frames(again, 60);
        Assert.Equal(113, (int)again.Component<PlayRecord>("PlayRecord").PlaySeconds);
    }

    // The door's second tap starts the clear sequence: the clock stops there, and the clear
    // screen says the time and the hints opened at each level.
    [Fact]
    public void The_clear_screen_shows_the_play_time_and_the_hints_opened_at_each_level()
    {
        var storage = new MemoryPreferenceStorage();
        storage.Values["KEY_HAVEITEM24"] = 1;
        storage.Values[PlayRecord.Seconds] = 3725;
        storage.Values[PlayRecord.Hints[0]] = 4;
        storage.Values[PlayRecord.Hints[1]] = 2;
        storage.Values[PlayRecord.Hints[2]] = 1;
        var rig = House(storage);
        foreach (var spot in new[] { "Slot4", "AApushButton_Door", "AApushButton_Door" })
        {
            rig.Game.Tap(HitTesting.VisibleRect(rig.Find(spot)).Centre);
            rig.Game.Step();
        }
        Frames(rig, 60 * 60);

        Assert.Equal("Time in the house: 1:02:05", rig.Component<Label>("ClearTime").Text);
        Assert.Equal("Hints: Nudge 4 · Pointer 2 · Answer 1", rig.Component<Label>("ClearHints").Text);
        Assert.Equal(3725, rig.Game.Prefs.GetInt(PlayRecord.Seconds));
        Assert.True(rig.Find("ClearNumbers").ActiveInHierarchy);
    }

    // Values the game never writes (a hand-edited or damaged save) count from nothing.
    [Fact]
    public void A_negative_saved_time_or_count_starts_from_nothing()
    {
        var storage = new MemoryPreferenceStorage();
        storage.Values[PlayRecord.Seconds] = -50;
        storage.Values[PlayRecord.Hints[0]] = -3;
        var rig = House(storage);
        Frames(rig, 120);

        Key(rig, "H");

        Assert.Equal(2, rig.Game.Prefs.GetInt(PlayRecord.Seconds));
        Assert.Equal(1, rig.Game.Prefs.GetInt(PlayRecord.Hints[0]));
    }

    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(65, "1:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(36125, "10:02:05")]
    public void The_time_reads_as_minutes_and_seconds_and_hours_from_an_hour_on(int seconds, string expected) =>
        Assert.Equal(expected, PlayRecord.Clock(seconds));
}
