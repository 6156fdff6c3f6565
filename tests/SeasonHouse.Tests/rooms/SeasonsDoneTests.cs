using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Rooms;

/// <summary>The column's seasons follow the house: each season counts once the next one's
/// picture is out (winter once the front-door key is found), and only in the house's order.</summary>
public class SeasonsDoneTests
{
    [Theory]
    [InlineData(new string[] { }, 0)]
    [InlineData(new[] { "KEY_ZEBO2" }, 1)]
    [InlineData(new[] { "KEY_ZEBO2", "KEY_ZEBO3", "KEY_ZEBO4" }, 3)]
    [InlineData(new[] { "KEY_ZEBO2", "KEY_ZEBO3", "KEY_ZEBO4", "KEY_HAVEITEM24" }, 4)]
    [InlineData(new[] { "KEY_ZEBO3" }, 0)] // a later season alone (an edited save) is not a run of seasons done
    public void Seasons_done_are_the_run_of_rewards_in_order(string[] done, int expected)
    {
        var storage = new MemoryPreferenceStorage();
        foreach (var key in done) storage.Values[key] = 1;
        Assert.Equal(expected, SeasonsDone.Count(new Preferences(storage, new MemoryLog())));
    }

    [Fact]
    public void Every_count_has_its_picture_in_the_content()
    {
        for (var k = 0; k <= SeasonsDone.Keys.Length; k++)
            Assert.True(File.Exists(Path.Combine(HouseRig.Content.Root, "art", "ui", $"column_{k}.svg")), $"no art/ui/column_{k}.svg");
    }
}
