namespace SeasonHouse.Tests.House;

public class KeysWalkthroughTests
{
    [Fact]
    public void The_walkthrough_played_with_keys_alone_finishes_the_house()
    {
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
}
