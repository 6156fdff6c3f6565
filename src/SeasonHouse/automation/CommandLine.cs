/*
 * Turns the program's arguments into an Options record, and holds the help text that describes
 * them. Parse folds the arguments from left to right into copies of one record, and reports a bad
 * argument by throwing UsageException. UsageFor joins the option list shared by the systems to one
 * block on files and environment, picked by HostSystem. The help is plain text that nothing ties
 * to the code: a change to the switch in Parse, to the folders in DataPaths or to an exit code has
 * to be repeated in these constants by hand.
 */
namespace SeasonHouse.Automation;

public static class CommandLine
{
    /// <summary>What --help prints on this system; the manual page season-house(6) is made from it
    /// (tools/packaging).</summary>
    public static string Usage => UsageFor(DataPaths.CurrentSystem);

    /// <summary>What --help prints on <paramref name="system"/>: the files and the environment are that system's.</summary>
    public static string UsageFor(HostSystem system) => Options + "\n" + system switch
    {
        HostSystem.Windows => WindowsFiles,
        HostSystem.MacOS => MacFiles,
        _ => LinuxFiles,
    };

    /// <summary>
    /// Shares its name with the Options record that Parse returns; the compiler tells them apart by
    /// whether a type or a value is expected. The indentation of the closing quotes is stripped
    /// from each line, so a text line may not be indented less than they are. The empty last line
    /// leaves one line break at the end, and the one UsageFor adds makes the blank line before
    /// "Files:".
    /// </summary>
    private const string Options = """
        Usage: season-house [OPTION]...
        A point-and-click room-escape game in a Japanese house of four seasonal rooms.
        With no option it opens the game's window, in the language of the locale.

        Options:
          --help               show this help and exit
          --version            show the version and exit
          --data-dir DIR       keep the save, settings, log and caches in DIR
          --script FILE        run a script of commands (docs/development.md in the source),
                               then keep playing unless it quits
          --headless           no window and no sound, simulated time as fast as possible
                               (needs --script)
          --windowed           start in a window
          --fullscreen         start full screen
          --mute               start with sound muted
          --language CODE      speak this language (en, ja) in this run, whatever the settings
                               and the locale say; the settings file keeps its own choice
          --view NAME          developer aid: open the game scene at view NAME (also headless)
          --contact-sheet FILE
                               render every view into one PNG grid and exit
          --check-redraw       test aid: collect the frame every pass and fail (exit 1) if the
                               window kept showing a frame that differs from it

        Exit status:
          0    the game was closed, or a script ran to its end
          1    an expectation of a script failed
          2    bad arguments, a bad script or broken content
          3    no display to open the window on
          4    no renderer can draw the window
          5    the game ended with progress it could not save, or had no home to save in
          6    another copy is running with the same data folder, or its lock is unusable
          70   an unexpected fault; the log has the details

        """;

    /// <summary>
    /// Also the block for a system that is neither Windows nor MacOS, as the default arm of
    /// UsageFor. The paths mirror DataPaths.Linux: with XDG_DATA_HOME=/srv/d the save is
    /// /srv/d/season-house/save.json, and a value that does not start with '/' falls back to the
    /// folder under the home.
    /// </summary>
    private const string LinuxFiles = """
        Files:
          ~/.local/share/season-house/save.json
                               the save ($XDG_DATA_HOME/season-house)
          ~/.config/season-house/settings.json
                               what the player chose in the menu ($XDG_CONFIG_HOME/season-house)
          ~/.local/state/season-house/season-house.log
                               the log ($XDG_STATE_HOME/season-house)
          ~/.cache/season-house/
                               drawn pictures, kept to start faster ($XDG_CACHE_HOME/season-house)
          With --data-dir DIR every one of them is in DIR, the caches in DIR/cache, and the
          OpenGL driver's shader cache in DIR/cache/gl.

        Environment:
          HOME, XDG_DATA_HOME, XDG_CONFIG_HOME, XDG_STATE_HOME, XDG_CACHE_HOME
                               where the files above go (a relative path counts as unset)
          LC_ALL, LC_MESSAGES, LANG
                               the first one set chooses the language (ja for Japanese, else
                               English) while the settings say "system"
          DISPLAY              the X display the window opens on
          SEASON_HOUSE_CONTENT
                               a content folder to play instead of the installed one
          SEASON_HOUSE_TRACE=1 a content fault's log line also says where in the code it was
                               found

        The manual page: season-house(6).
        """;

    /// <summary>
    /// Mirrors DataPaths.Windows, where the save and settings share the roaming folder, and the
    /// cache lies inside the local folder that holds the log. Backslashes stand for themselves in a
    /// raw string, so the paths need no escaping.
    /// </summary>
    private const string WindowsFiles = """
        Files:
          %APPDATA%\Season House\save.json
                               the save
          %APPDATA%\Season House\settings.json
                               what the player chose in the menu
          %LOCALAPPDATA%\Season House\season-house.log
                               the log
          %LOCALAPPDATA%\Season House\cache\
                               drawn pictures, kept to start faster
          With --data-dir DIR every one of them is in DIR, the caches in DIR\cache.

        Environment:
          SEASON_HOUSE_CONTENT
                               a content folder to play instead of the one beside the program
        """;

    /// <summary>
    /// Mirrors DataPaths.MacOS, which builds its folders from the home folder alone and reads no
    /// variable; that is why no variable listed here moves them.
    /// </summary>
    private const string MacFiles = """
        Files:
          ~/Library/Application Support/Season House/save.json
                               the save
          ~/Library/Application Support/Season House/settings.json
                               what the player chose in the menu
          ~/Library/Logs/Season House/season-house.log
                               the log
          ~/Library/Caches/Season House/
                               drawn pictures, kept to start faster
          With --data-dir DIR every one of them is in DIR, the caches in DIR/cache.

        Environment:
          LC_ALL, LC_MESSAGES, LANG
                               the first one set chooses the language (ja for Japanese, else
                               English) while the settings say "system"
          SEASON_HOUSE_CONTENT
                               a content folder to play instead of the one in the application
        """;

    /// <summary>
    /// Hands the code back unchanged once StringTables accepts it. The "(en, ja)" in the message is
    /// fixed text, so a further language means editing it here and in the help above.
    /// </summary>
    private static string LanguageCode(string value) => Words.StringTables.IsLanguageCode(value)
        ? value
        : throw new UsageException($"--language: '{Echo.Cut(value)}' is not a language code (en, ja)");

    /// <summary>
    /// Names are matched exactly, case included, and an argument that no option takes as its value
    /// must itself be a known option. An empty list gives the defaults of Options. When an option
    /// is repeated the last one wins, so "--windowed --fullscreen" ends with Fullscreen true. A
    /// value may start with one dash but not with two: "--data-dir --mute" fails with "--data-dir
    /// needs a value".
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            // An empty value is no value: --data-dir "" would otherwise mean the player's own folders.
            string Value() => i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException(i + 1 < args.Count && args[i + 1].Length == 0 ? $"{args[i]} needs a value, not an empty one" : $"{args[i]} needs a value");
            // The option is read before its arm runs, so Value() may move i on to the value and
            // the loop then steps past it. With "--data-dir d --mute", i goes from 0 to 1 inside
            // Value(), then to 2 for --mute. View names and language codes are checked here,
            // before a game exists; the paths are only stored.
            o = args[i] switch
            {
                "--help" or "-h" => o with { Help = true },
                "--version" => o with { Version = true },
                "--data-dir" => o with { DataDir = Value() },
                "--script" => o with { Script = Value() },
                "--headless" => o with { Headless = true },
                "--windowed" => o with { Fullscreen = false },
                "--fullscreen" => o with { Fullscreen = true },
                "--mute" => o with { Mute = true },
                "--view" => o with { View = DevView.CheckName(Value()) },
                "--contact-sheet" => o with { ContactSheet = Value() },
                "--check-redraw" => o with { CheckRedraw = true },
                "--language" => o with { Language = LanguageCode(Value()) },
                _ => throw new UsageException($"unknown option '{Echo.Cut(args[i])}'"),
            };
        }
        // Tested after the loop so that --headless and --script may come in either order.
        if (o.Headless && o.Script == null) throw new UsageException("--headless needs --script FILE");
        return o;
    }
}
