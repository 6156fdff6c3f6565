using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Words;

namespace SeasonHouse.Automation;

/// <summary>The executable's --headless mode: run a script with no window and no sound.</summary>
public static class HeadlessRun
{
    public const string FirstScene = "TitleScene";

    /// <summary>The exit code when the game ended with progress it could not save.</summary>
    public const int ProgressNotSaved = 5;

    /// <summary>Returns the process exit code: 0 done, 1 an expectation failed, 2 a bad script, arguments or content,
    /// 5 progress could not be saved.</summary>
    public static int Run(Options options, ContentFolder content, TextWriter output, TextWriter error)
    {
        if (options.Script == null)
        {
            error.WriteLine("season-house: --headless needs --script FILE");
            return ScriptRunner.BadScript;
        }
        DataPaths paths;
        try
        {
            paths = DataPaths.For(options.DataDir);
        }
        catch (NoHomeFolderException e)
        {
            error.WriteLine("season-house: " + e.Message);
            return ProgressNotSaved;
        }
        var log = new FileLog(paths.LogFile);
        Game game;
        try
        {
            var strings = StringTables.Load(content.Root);
            // The pictures, clips and words are checked while the game boots (all read the same
            // parsed scenes); a fault in them is reported first, as if checked before.
            var wordCheck = Task.Run(() =>
            {
                ReferenceCheck.Run(content);
                WordCheck.Run(content, strings);
            });
            game = Booted(options, content, paths, log, strings, wordCheck);
            wordCheck.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is SceneLoadException or UsageException)
        {
            error.WriteLine("season-house: " + e.Message);
            return ScriptRunner.BadScript;
        }
        var code = new ScriptRunner(new HeadlessHost(game), output, error).RunFile(options.Script);
        // A save that failed during the run gets one last try before the process ends.
        return game.Prefs.Flush() ? code : Unsaved(code, game.Prefs, paths.Data, error);
    }

    private static Game Booted(Options options, ContentFolder content, DataPaths paths, ILog log, StringTables strings, Task wordCheck)
    {
        try
        {
            var game = new Game(new GameServices
            {
                Storage = new PreferenceFile(paths.SaveFile, log),
                Scenes = content,
                Log = log,
                Strings = strings,
                Language = StartLanguage.Of(options, null, strings, log),
                LocaleLanguage = SystemLanguage.Of(strings),
            });
            game.Boot(options.View != null ? DevView.Scene : FirstScene);
            if (options.View != null)
            {
                game.Step();
                DevView.Show(game, options.View);
            }
            return game;
        }
        catch (Exception e) when (e is SceneLoadException or UsageException)
        {
            ((IAsyncResult)wordCheck).AsyncWaitHandle.WaitOne();
            if (wordCheck.IsFaulted) wordCheck.GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>The exit code of a run that ended with progress only in memory: one line on
    /// standard error naming the data folder and why (the log may be on the disk that failed),
    /// and <see cref="ProgressNotSaved"/> unless the run failed for another reason.</summary>
    public static int Unsaved(int code, Preferences prefs, string folder, TextWriter error)
    {
        error.WriteLine($"season-house: progress could not be saved in the data folder {folder}: {Why(prefs.SaveFault, folder)}");
        return code == ScriptRunner.Done ? ProgressNotSaved : code;
    }

    // errno as .NET keeps it in HResult on Unix: ENOSPC, EDQUOT, EACCES, EROFS, ENOTDIR.
    private static string Why(Exception? fault, string folder) => fault switch
    {
        IOException { HResult: 28 or 122 } => "the disk is full",
        UnauthorizedAccessException or IOException { HResult: 13 } => "it cannot be written (no permission)",
        IOException { HResult: 30 } => "it is on a read-only disk",
        DirectoryNotFoundException or IOException { HResult: 20 } when FileOnPath(folder) is { } file => $"{file} is a file, not a folder",
        null => "it cannot be written",
        _ => $"it cannot be written ({fault.Message})",
    };

    private static string? FileOnPath(string folder)
    {
        for (var p = folder; p != null; p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
