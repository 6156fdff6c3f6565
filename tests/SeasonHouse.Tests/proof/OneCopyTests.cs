using System.Diagnostics;
using SeasonHouse.Saving;

namespace SeasonHouse.Tests.Proof;

/// <summary>
/// One copy of the game per data folder. The first copy starts a game (so there is a save) and
/// then idles; a second copy on the same folder, headless or in a window, must say so in one
/// line and exit 6, leaving the save and a save in progress (its temporary file) untouched. A
/// killed copy leaves no lock behind.
/// </summary>
[Trait("Category", "Window")]
public sealed class OneCopyTests : IDisposable
{
    private readonly TempFolder folder = new();
    private Process? first;

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_says_so_exits_6_and_leaves_the_first_copys_save_alone(bool window)
    {
        VirtualDisplay? display = window ? VirtualDisplay.Start(1024, 768) : null;
        using var _ = display;
        var data = StartFirstCopy();
        var inProgress = Path.Combine(data, "save.json.tmp-0123456789abcdef0123456789abcdef");
        File.WriteAllText(inProgress, "{ \"half\": ");
        var save = File.ReadAllBytes(Path.Combine(data, "save.json"));
        var script = folder.File("quit.script");
        File.WriteAllText(script, "dump\nquit\n");
        var environment = display == null ? null : new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        string[] args = window ? ["--mute", "--data-dir", data, "--script", script] : ["--headless", "--data-dir", data, "--script", script];

        var (code, output, error) = GameProcess.Run(args, HouseRig.Content.Root, environment);

        Assert.True(code == 6, $"exit {code}: {output}{error}");
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"season-house: the game is already running with the data folder {data}", line);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(data, "save.json")));
        Assert.True(File.Exists(inProgress), "the first copy's save in progress was removed");
        Assert.False(first!.HasExited, "the first copy stopped");
    }

    [Fact]
    public void A_killed_copy_leaves_no_lock_behind()
    {
        var data = StartFirstCopy();
        first!.Kill();
        first.WaitForExit();
        var script = folder.File("quit.script");
        File.WriteAllText(script, "dump\nquit\n");

        var (code, output, error) = GameProcess.Run(["--headless", "--data-dir", data, "--script", script], HouseRig.Content.Root);

        Assert.True(code == 0, $"exit {code}: {output}{error}");
        Assert.True(DataFolderLock.TryTake(data, out var taken, out _), "the folder is still locked after both copies ended");
        taken?.Dispose();
    }

    /// <summary>A headless copy that starts a new game, then idles (its frames run as fast as
    /// they can) until the test ends it; returns its data folder once its dump says it idles.</summary>
    private string StartFirstCopy()
    {
        var data = folder.File("data");
        var script = folder.File("first.script");
        File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 5.1\nexpect scene GameScene\nwait 1\ndump\nwait 100000\n");
        first = GameProcess.Start(["--headless", "--data-dir", data, "--script", script], HouseRig.Content.Root);
        var idle = first.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        Assert.True(idle != null && idle.Contains("GameScene", StringComparison.Ordinal), $"the first copy did not start a game: {idle}");
        Assert.True(File.Exists(Path.Combine(data, "save.json")), "the first copy wrote no save");
        return data;
    }

    public void Dispose()
    {
        if (first is { HasExited: false })
        {
            first.Kill();
            first.WaitForExit();
        }
        first?.Dispose();
        folder.Dispose();
    }
}
