
/*
 * Starts the game as a process of its own, with a home folder and XDG variables chosen per case,
 * and lets a short script begin a new game and quit. The test then looks for the save at the
 * expected path under the temporary folder, and checks that the folder the process was started in
 * is still empty.
 */
namespace SeasonHouse.Tests.Proof;

/// <summary>Without --data-dir the save goes to the XDG data folder, whatever folder the game is started in.</summary>
[Trait("Category", "Proof")]
public sealed class XdgFoldersTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("XDG_DATA_HOME set", "data/season-house/save.json")]
    [InlineData("a home folder", "home/.local/share/season-house/save.json")]
    [InlineData("a home folder not made yet", "new-home/.local/share/season-house/save.json")]
    public void A_new_game_is_saved_in_the_data_folder(string setting, string saved)
    {
        // In the third case the home folder is named but not created, so the save appears only if
        // the run makes the whole path.
        var home = folder.File(setting == "a home folder not made yet" ? "new-home" : "home");
        if (setting != "a home folder not made yet") Directory.CreateDirectory(home);
        var started = Directory.CreateDirectory(folder.File("started-in")).FullName;
        var script = folder.File("new-game.script");
        File.WriteAllText(script, "wait 7.5\ntap NewGameButton\nwait 5.1\nexpect scene GameScene\nquit\n");
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = setting == "XDG_DATA_HOME set" ? folder.File("data") : "",
            ["XDG_CONFIG_HOME"] = "", ["XDG_STATE_HOME"] = "", ["XDG_CACHE_HOME"] = "",
        };

        var (code, _, error) = GameProcess.Run(["--headless", "--script", script], environment: environment, workingDirectory: started);

        // Checked first, so that a failed run reports its own error output and not just a missing
        // save.
        Assert.True(code == 0, error);
        Assert.True(File.Exists(folder.File(saved)), $"no save at {saved}");
        Assert.Empty(Directory.EnumerateFileSystemEntries(started));
    }
}
