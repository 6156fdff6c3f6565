/*
 * Plays the whole house to its end in two other ways, with keys alone and with reduced motion, and
 * takes arrival back at the title as proof of finishing.
 */
using SeasonHouse.Platform;

namespace SeasonHouse.Tests.House;

public class KeysWalkthroughTests
{
    [Fact]
    public void The_walkthrough_played_with_keys_alone_finishes_the_house()
    {
        // Only with this variable set to 1 is the script written anew, and that happens before the
        // read below, so the fresh script is the one played.
        if (Environment.GetEnvironmentVariable("SEASON_HOUSE_WRITE_KEYS_SCRIPT") == "1")
        {
            File.WriteAllLines(KeysWalkthrough.ScriptPath, KeysWalkthrough.Write(Playthrough.ScriptLines));
        }
        var lines = File.ReadAllLines(KeysWalkthrough.ScriptPath);
        Assert.DoesNotContain(lines, l => l.StartsWith("tap", StringComparison.Ordinal));

        var run = new Playthrough();
        run.Run(lines, "walkthrough-keys.script");

        // The script checks every lock and the clear screen on its way; it ends back at the title.
        Assert.Equal("TitleScene", run.Game.SceneName);
    }

    [Fact]
    public void With_reduced_motion_the_walkthrough_still_finishes_the_house()
    {
        var run = new Playthrough(player: new PlayerSettings { ReducedMotion = true });
        run.Run(Playthrough.ScriptLines);

        Assert.Equal("TitleScene", run.Game.SceneName);
    }
}
