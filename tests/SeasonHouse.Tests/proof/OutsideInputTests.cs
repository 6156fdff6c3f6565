/*
 * Runs the real executable once per row against a hostile file, folder, environment or signal,
 * then checks its exit code, its error output and often the disk. The theory takes its names from
 * Faults, and the switch prepares the matching surroundings before starting the game through Run,
 * or through Window when a display is needed. Both helpers drain the output pipes and end a run
 * that takes too long. xUnit builds a new instance for each row, so the fields belong to one row,
 * and Dispose releases its display, mounts and folder even when an assertion fails.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SeasonHouse.Saving;
using SeasonHouse.Services;
using SeasonHouse.Tests.Helpers;

namespace SeasonHouse.Tests.Proof;

/// <summary>
/// The executable given what a player's machine or a careless command line can hand it: each row
/// sets it up, runs the game once and checks the exit code, the one line on standard error and
/// what is left on the disk. Each asks for a clear refusal or a finished save, never a hang, a
/// crash or progress spent on something else.
/// </summary>
[Trait("Category", "Window")]
public sealed class OutsideInputTests : IDisposable
{
    /// <summary>
    /// The opening for rows that need the house entered. The expect line makes the script check
    /// that the new game really reached GameScene before the row's own steps follow.
    /// </summary>
    private const string NewGame = "wait 8\ntap NewGameButton\nwait 5.5\nexpect scene GameScene\n";
    /// <summary>
    /// Relative to the content folder and written with forward slashes, because the same text is
    /// looked for in the error message.
    /// </summary>
    private const string Spring = "scenes/GameScene/20_spring.json";

    private readonly TempFolder folder = new();
    private readonly List<string> mounted = new();
    private VirtualDisplay? display;

    /// <summary>
    /// Each text must match a case in the switch exactly; one without a case ends in the
    /// ArgumentException at its end.
    /// </summary>
    public static TheoryData<string> Faults => new()
    {
        "a damaged sparse settings file on a small disk",
        "a close signal in the middle of a windowed script",
        "an empty data folder",
        "a script that is a device",
        "a script that is a pipe",
        "a folder in place of the lock",
        "a missing picture in the house",
        "a picture outside the content folder",
        "progress that cannot be saved",
        "a relative home folder",
    };

    /// <summary>
    /// The skippable kind lets Skip.IfNot report a row as skipped, where a plain theory would count
    /// it as failed.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Faults))]
    public void The_game_refuses_clearly_or_finishes_its_save(string fault)
    {
        // Only the path is made here. Rows that need the folder beforehand create it themselves;
        // in the others it does not exist when the game starts.
        var data = folder.File("data");
        var script = folder.File("run.script");
        var environment = new Dictionary<string, string>();
        string[] args = ["--headless", "--data-dir", data, "--script", script];
        var content = HouseRig.Content.Root;
        string? workingFolder = null;
        int code;
        string error;
        switch (fault)
        {
            case "a damaged sparse settings file on a small disk":
            {
                // Copied, the 1 GB file would fill the 64 MiB disk the save is on.
                var disk = Directory.CreateDirectory(folder.File("disk")).FullName;
                Skip.IfNot(ExternalCommand.Run("mount", "-t", "tmpfs", "-o", "size=64m", "tmpfs", disk), "mounting a small disk needs root");
                // Noted directly after mounting, so that Dispose unmounts the disk whatever fails
                // later.
                mounted.Add(disk);
                data = Path.Combine(disk, "data");
                Directory.CreateDirectory(data);
                // SetLength gives the file a length of 1 GiB without writing data, so it fits on a
                // 64 MiB disk. It is closed before the game starts.
                using (var sparse = File.Create(Path.Combine(data, "settings.json"))) sparse.SetLength(1L << 30);
                // The key press is there to change mute, so that settings have to be written over
                // the damaged file; the check for mute being true below depends on it.
                File.WriteAllText(script, NewGame + "key M\nframes 30\nquit\n");
                (code, error) = Window(["--data-dir", data, "--script", script], environment);
                Assert.True(code == 0, $"exit {code}: {error}");
                Assert.Equal(1, Saved(data, "KEY_DATE2"));
                Assert.Contains("\"mute\": true", File.ReadAllText(Path.Combine(data, "settings.json")));
                // The full length shows that the damaged file was kept whole. The free space check
                // then allows less than 16 MiB of the 64 to be in use, which rules out a real
                // copy.
                Assert.Equal(1L << 30, new FileInfo(Assert.Single(Directory.GetFiles(data, "settings.json.damaged-*"))).Length);
                Assert.True(new DriveInfo(disk).AvailableFreeSpace > 48L << 20, "the disk filled up");
                return;
            }
            case "a close signal in the middle of a windowed script":
            {
                var inside = folder.File("inside.png");
                // The screenshot file tells Window that the house is reached. The script then
                // still has a 60-second wait and an expectation of TitleScene ahead, so a clean
                // exit is meant to come from the signal and not from reaching quit.
                File.WriteAllText(script, NewGame + $"screenshot {inside}\nwait 60\nexpect scene TitleScene\nquit\n");
                (code, error) = Window(["--mute", "--data-dir", data, "--script", script], environment, whenInside: inside);
                Assert.True(code == 0, $"exit {code}: {error}");
                Assert.Equal("", error);
                Assert.Equal(1, Saved(data, "KEY_DATE2"));
                return;
            }
            case "an empty data folder":
            {
                var home = Directory.CreateDirectory(folder.File("home")).FullName;
                // With the XDG variables empty and HOME set to a fresh folder, a game that fell
                // back to its default place would write there. The emptiness check below would
                // then catch it, and the real home stays out of the test.
                foreach (var xdg in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) environment[xdg] = "";
                environment["HOME"] = home;
                File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 0.1\nquit\n");
                (code, error) = Run(["--headless", "--data-dir", "", "--script", script], content, environment);
                Assert.Equal(2, code);
                Assert.StartsWith("season-house: --data-dir needs a value, not an empty one", error);
                Assert.Empty(Directory.GetFileSystemEntries(home));
                return;
            }
            case "a script that is a device":
                args = ["--headless", "--data-dir", data, "--script", "/dev/zero"];
                (code, error) = Run(args, content, environment);
                Assert.Equal(2, code);
                Assert.Equal("cannot read script '/dev/zero': is not an ordinary file (a device)", Line(error));
                return;
            case "a script that is a pipe":
                // Opening a pipe that has no writer blocks a reader, so a game that simply opened
                // its script would hang until Run's time limit.
                SpecialFiles.Fifo(script);
                (code, error) = Run(args, content, environment);
                Assert.Equal(2, code);
                Assert.Equal($"cannot read script '{script}': is not an ordinary file (a pipe)", Line(error));
                return;
            case "a folder in place of the lock":
                Directory.CreateDirectory(Path.Combine(data, DataFolderLock.FileName));
                File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 0.1\nquit\n");
                (code, error) = Run(args, content, environment);
                Assert.Equal(6, code);
                Assert.Equal($"season-house: the data folder {data} cannot be used: its lock {Path.Combine(data, DataFolderLock.FileName)} is a folder, not a file; remove it", Line(error));
                // The lock folder must be the only entry, which shows that the refused game wrote
                // no save beside it.
                Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
                return;
            case "a missing picture in the house" or "a picture outside the content folder":
            {
                var picture = fault == "a missing picture in the house" ? "art/views/NIWA-gone.svg" : "../../../etc/NIWA.svg";
                // The scene is edited in a copy, since the content under HouseRig is used by other
                // tests too.
                content = BrokenContentTests.ContentCopy(folder);
                var scene = Path.Combine(content, Spring);
                // The quotes are part of the search, so only the complete path is replaced. If the
                // scene no longer held that path, the content would stay intact and the exit code
                // check would fail.
                File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"art/views/NIWA.svg\"", $"\"{picture}\""));
                File.WriteAllText(script, "frames 1\nexpect scene TitleScene\nquit\n");
                (code, error) = Run(args, content, environment);
                Assert.Equal(2, code);
                var line = Line(error);
                Assert.StartsWith($"season-house: {Spring}: object '", line);
                Assert.Contains($"picture '{picture}'", line);
                return;
            }
            case "progress that cannot be saved":
            {
                // A file stands where a parent folder is needed, so the data folder cannot be
                // created. Unlike a permission, this stops root as well.
                var blocker = folder.File("blocker");
                File.WriteAllText(blocker, "not a folder");
                data = Path.Combine(blocker, "data");
                File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 0.1\nquit\n");
                (code, error) = Run(["--headless", "--data-dir", data, "--script", script], content, environment);
                Assert.Equal(5, code);
                var line = Line(error);
                Assert.Equal($"season-house: progress could not be saved in the data folder {data}: {blocker} is a file, not a folder", line);
                return;
            }
            case "a relative home folder":
            {
                // The relative HOME would resolve against the working folder, so the game starts
                // in an empty one, where a stray "home" folder would show. No --data-dir is
                // passed, which leaves the game to work out its own place.
                workingFolder = Directory.CreateDirectory(folder.File("here")).FullName;
                foreach (var xdg in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) environment[xdg] = "";
                environment["HOME"] = "home";
                File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 0.1\nquit\n");
                (code, error) = Run(["--headless", "--script", script], content, environment, workingFolder);
                Assert.Equal(5, code);
                Assert.StartsWith("season-house: progress cannot be saved: there is no home folder", Line(error));
                Assert.Empty(Directory.GetFileSystemEntries(workingFolder));
                return;
            }
            default:
                throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// Fails unless there is exactly one non-empty line, and returns it without its line break, so
    /// callers can compare the whole message.
    /// </summary>
    private static string Line(string error) => Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Gives 0 both when there is no save and when the key is missing, so expecting 1 proves that
    /// the file and the flag were written.
    /// </summary>
    private static int Saved(string data, string key)
    {
        var save = Path.Combine(data, "save.json");
        return File.Exists(save) ? new PreferenceFile(save, new MemoryLog()).Load().GetValueOrDefault(key) : 0;
    }

    // A run that hangs (a pipe read to its end) is ended and fails the row.
    private static (int Code, string Error) Run(string[] args, string content, Dictionary<string, string> environment, string? workingFolder = null)
    {
        using var game = GameProcess.Start(args, content, environment: environment, workingDirectory: workingFolder);
        // Both pipes are read from the start. Left unread, a full pipe would block the game on its
        // next write and look like a hang.
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish within 60 s");
        }
        return (game.ExitCode, error.Result);
    }

    // In a window on its own display; with whenInside, SIGTERM once the script's screenshot shows the house.
    private (int Code, string Error) Window(string[] args, Dictionary<string, string> environment, string? whenInside = null)
    {
        // Held in a field so that Dispose stops it after the game has ended. The caller's
        // dictionary is changed here: DISPLAY is added to it.
        display = VirtualDisplay.Start(1024, 768);
        environment["DISPLAY"] = display.Name;
        using var game = GameProcess.Start(args, HouseRig.Content.Root, environment: environment);
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (whenInside != null)
        {
            // The wait ends at the screenshot, after 60 seconds, or as soon as the game exits, so
            // an early failure is reported without the full delay.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(whenInside) && waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited) Thread.Sleep(100);
            // The message is built even when the check passes. Reading error.Result while the game
            // runs would block until its error stream closes, so it is read only after an exit.
            Assert.True(File.Exists(whenInside), "the house was not entered: " + (game.HasExited ? error.Result : "the game still runs"));
            Assert.Equal(0, kill(game.Id, Terminate));
        }
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish within 90 s");
        }
        return (game.ExitCode, error.Result);
    }


    private const int Terminate = 15;

    /// <summary>
    /// Process.Kill sends SIGKILL on Linux, which a program cannot handle, so a polite close
    /// request needs the C function. The lower-case name is the one libc exports; it returns 0 when
    /// the signal was sent.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>
    /// The disks are mounted inside the temporary folder, so they are detached before it is
    /// disposed. The lazy option detaches one even while something still uses it.
    /// </summary>
    public void Dispose()
    {
        display?.Dispose();
        foreach (var d in mounted) ExternalCommand.Run("umount", "--lazy", d);
        folder.Dispose();
    }
}
