namespace SeasonHouse.Automation;

public static class CommandLine
{
    public const string Usage = """
        Usage: season-house [options]
          --help               show this help and exit
          --version            show the version and exit
          --data-dir DIR       keep the save, settings, log and caches in DIR
          --script FILE        run a script of commands (see README), then keep playing unless it quits
          --headless           no window and no sound, simulated time as fast as possible (needs --script)
          --windowed           start in a window
          --fullscreen         start full screen
          --mute               start with sound muted
          --language CODE      speak this language (en, ja) in this run, whatever the settings
                               and the locale say; the settings file keeps its own choice
          --view NAME          developer aid: open the game scene at view NAME (also headless)
          --contact-sheet FILE render every view into one PNG grid and exit
          --check-redraw       test aid: collect the frame every pass and fail (exit 1) if the
                               window kept showing a frame that differs from it
        """;

    private static string LanguageCode(string value) => Words.StringTables.IsLanguageCode(value)
        ? value
        : throw new UsageException($"--language: '{Echo.Cut(value)}' is not a language code (en, ja)");

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            // An empty value is no value: --data-dir "" would otherwise mean the player's own folders.
            string Value() => i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException(i + 1 < args.Count && args[i + 1].Length == 0 ? $"{args[i]} needs a value, not an empty one" : $"{args[i]} needs a value");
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
        if (o.Headless && o.Script == null) throw new UsageException("--headless needs --script FILE");
        return o;
    }
}
