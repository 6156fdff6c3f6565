/*
 * Drives --view from both ends: a whole headless run that must start at the named view, and
 * CommandLine.Parse alone for names it must refuse. The run uses the house content and keeps its
 * script and data in a temporary folder deleted after each case.
 */
using SeasonHouse.Automation;

namespace SeasonHouse.Tests.Automation;

/// <summary>--view works headless (checkers use it with no display), and a name outside the
/// catalogue is a usage error (exit 2) that names the nearest views.</summary>
public sealed class DevViewTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_headless_run_with_view_starts_in_the_game_scene_at_that_view()
    {
        var script = folder.File("view.script");
        // The second expectation shows that the view is live: after 30 frames a MouseRight key
        // press must lead on to DARUMAPASS.
        File.WriteAllText(script, "expect scene GameScene\nexpect view DARUMAPASSUP\nframes 30\nkey MouseRight\nframes 2\nexpect view DARUMAPASS\n");
        var options = CommandLine.Parse(["--headless", "--script", script, "--data-dir", folder.File("data"), "--view", "DARUMAPASSUP"]);
        var error = new StringWriter();

        Assert.True(HeadlessRun.Run(options, HouseRig.Content, new StringWriter(), error) == 0, error.ToString());
        Assert.Equal("", error.ToString());
    }

    [Theory]
    [InlineData("NOSUCHVIEW")]
    [InlineData("karuta")] // names are exact
    public void A_name_outside_the_catalogue_is_refused_with_the_nearest_names(string name)
    {
        // Parsing itself throws, so the script "x" need not exist.
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(["--view", name, "--headless", "--script", "x"]));
        Assert.StartsWith($"--view: no view is named '{name}'; the nearest are ", e.Message);
        if (name == "karuta") Assert.Contains("KARUTA", e.Message);
    }

    [Fact]
    public void A_long_name_is_cut_in_the_refusal()
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(["--view", new string('K', 100_000)]));
        // The message stays short, yet still reports the full length of the name given.
        Assert.InRange(e.Message.Length, 1, 200);
        Assert.Contains("(100,000 characters)", e.Message);
    }
}
