using System.Reflection;
using SeasonHouse.Ads;
using SeasonHouse.Audio;
using SeasonHouse.Automation;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Input;
using SeasonHouse.Desktop.Loop;
using SeasonHouse.Desktop.Machine;
using SeasonHouse.Desktop.Saving;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Desktop.Sound;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Loading;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Words;

namespace SeasonHouse.Desktop;

/// <summary>
/// season-house: parses the command line, then runs headless or opens the window. The exit codes
/// are the README's (0, 1, 2, 3, 4, 5, 6, 70); content faults and crashes print one line, the details go to the log.
/// </summary>
public static class Program
{
    public const int FolderInUse = 6;

    // Still layers are composed once, so a view's textures are only needed while it is composed
    // again; the budget is smaller in a small window (PictureTextures.BudgetFor).
    private const long PictureBudgetBytes = 24L << 20;

    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        Options options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"season-house: {e.Message}");
            Console.Error.WriteLine("Try 'season-house --help'.");
            return 2;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine($"season-house {Assembly.GetExecutingAssembly().GetName().Version?.ToString(3)}");
            return 0;
        }
        if (options.ContactSheet != null) return RunContactSheet(options.ContactSheet, options.DataDir, options.Language);

        var (found, folderLock, lockProblem, refused) = TakeFolder(options);
        if (found is not { } paths) return refused!.Value;
        using var held = folderLock;
        if (options.Headless) return RunHeadless(options);

        var log = new FileLog(paths.LogFile);
        if (lockProblem != null) log.Warn($"the data folder cannot be locked ({lockProblem}); a second copy would not be stopped");
        try
        {
            return Play(options, paths, log);
        }
        catch (WindowUnavailableException e)
        {
            log.Warn(e.Message);
            Console.Error.WriteLine($"season-house: {e.Message}");
            return e.ExitCode;
        }
        catch (Exception e) when (e is SceneLoadException or SettingsException or UsageException or DirectoryNotFoundException)
        {
            // The line says what is wrong with the content; where in the code it was found is
            // asked for with SEASON_HOUSE_TRACE=1.
            log.Warn(Environment.GetEnvironmentVariable("SEASON_HOUSE_TRACE") == "1" ? e.ToString() : e.Message);
            Console.Error.WriteLine($"season-house: {e.Message}");
            return 2;
        }
        catch (Exception e)
        {
            log.Warn("unexpected fault: " + e);
            Console.Error.WriteLine($"season-house: an unexpected fault stopped the game ({e.Message}); details are in {paths.LogFile}");
            return 70;
        }
    }

    // Before anything reads or tidies the save: a second copy, or a folder whose lock cannot be
    // taken, leaves the save alone; with no home there is nowhere to keep it.
    private static (DataPaths? Paths, DataFolderLock? Lock, string? Problem, int? Refused) TakeFolder(Options options)
    {
        DataPaths paths;
        try
        {
            paths = DataPaths.For(options.DataDir);
        }
        catch (NoHomeFolderException e)
        {
            Console.Error.WriteLine($"season-house: {e.Message}");
            return (null, null, null, HeadlessRun.ProgressNotSaved);
        }
        try
        {
            if (DataFolderLock.TryTake(paths.Data, out var taken, out var problem)) return (paths, taken, problem, null);
        }
        catch (DataFolderLockException e)
        {
            Console.Error.WriteLine($"season-house: the data folder {paths.Data} cannot be used: {e.Message}");
            return (null, null, null, FolderInUse);
        }
        Console.Error.WriteLine($"season-house: the game is already running with the data folder {paths.Data}");
        if (!options.Headless && options.Script == null) NoticeWindow.Show(paths.Data);
        return (null, null, null, FolderInUse);
    }

    // --check-redraw: a frame left on screen that differs from the scene fails the run.
    private static int? Stale(DesktopHost host)
    {
        if (host.StaleFrames.Count == 0) return null;
        Console.Error.WriteLine("season-house: --check-redraw: the window kept an old frame while the scene had changed:");
        foreach (var s in host.StaleFrames) Console.Error.WriteLine("  " + s);
        return 1;
    }

    private static int RunHeadless(Options options)
    {
        ContentFolder content;
        try
        {
            content = GameContent.Locate();
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine($"season-house: {e.Message}");
            return 2;
        }
        return HeadlessRun.Run(options, content, Console.Out, Console.Error);
    }

    private static int RunContactSheet(string file, string? dataDir, string? language)
    {
        try
        {
            var save = dataDir == null ? null : new PreferenceFile(DataPaths.For(dataDir).SaveFile, new MemoryLog()).Load();
            return ContactSheet.Run(file, GameContent.Locate(), Console.Out, Console.Error, save, language ?? StringTables.English);
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine($"season-house: {e.Message}");
            return 2;
        }
    }

    private static int Play(Options options, DataPaths paths, ILog log)
    {
        NativeHeap.Configure();
        ShaderCache.Place(paths.Cache, options.DataDir != null ? Path.Combine(paths.Cache, "gl") : null);
        var screen = GameWindow.Prepare();
        return Play(options, paths, log, screen);
    }

    private static int Play(Options options, DataPaths paths, ILog log, (int Width, int Height) screen)
    {
        var content = GameContent.Locate();
        var settingsFile = new SettingsFile(paths.SettingsFile, log);
        var settings = settingsFile.Load(SettingsFile.ReadDefaults(Path.Combine(content.Root, "settings.json")));
        log.Info($"season-house starts; content {content.Root}");
        var fullscreen = options.Fullscreen ?? settings.Fullscreen;
        // The window opens first and shows the loading screen; the string tables, their check, the
        // game and its title scene are made on other threads meanwhile. A fault in the content still
        // stops the game with its one line, once the loading screen is up.
        var strings = Task.Run(() => StringTables.Load(content.Root));
        var wordCheck = Task.Run(async () =>
        {
            ReferenceCheck.Run(content);
            WordCheck.Run(content, await strings);
        });
        var clips = new SynthClipSource(content, log);
        using var audio = new DesktopAudio(clips, log);
        var ads = HouseAdKit.FromContent(content, log);
        var pictureCache = new PictureDiskCache(Path.Combine(paths.Cache, "pictures"));
        var pictureSources = new PictureSources(content);
        // Saves are written on their own thread: a busy disk's flushes would stall frames.
        using var saves = new SaveWriter(new SpaceForSave(new PreferenceFile(paths.SaveFile, log), pictureCache, log));
        var player = new MemoryPlayerHost(settings.Player with { Mute = options.Mute || settings.Mute, Fullscreen = fullscreen });
        using var pictures = new PictureTextures(pictureSources, pictureCache, log, PictureBudgetBytes);
        // Skia is loaded and the fonts found on other threads too. The process must not end while
        // Skia still works on them: its exit handlers would unload the font library from under them.
        var warming = Task.WhenAll(TextTextures.Preload(), SvgRasteriser.Preload());
        var booting = Task.Run(async () =>
        {
            var tables = await strings;
            var game = new Game(new GameServices
            {
                Storage = saves,
                Scenes = content,
                Audio = audio,
                Browser = new SystemBrowser(log),
                Ads = ads,
                Settings = settings.Game,
                Player = player,
                Log = log,
                Strings = tables,
                Language = StartLanguage.Of(options, settings.Language, tables, log),
                LocaleLanguage = SystemLanguage.Of(tables),
            });
            ads.Attach(game);
            game.Boot(options.View != null ? DevView.Scene : "TitleScene");
            var (width, height) = GameWindow.PlannedSize(screen, settings, fullscreen);
            LoadingScreen.Prepare(game, pictures, width, height, settings.Layout);
            return game;
        });
        Game? game = null;
        try
        {
            // The host made a last try to save as it closed.
            var code = Show();
            return game!.Prefs.HasUnsavedChanges ? HeadlessRun.Unsaved(code, game.Prefs, paths.Data, Console.Error) : code;
        }
        finally
        {
            Task.WaitAll([warming, booting.ContinueWith(_ => { })], TimeSpan.FromSeconds(10));
        }

        int Show()
        {
            using var signals = new CloseSignals();
            using var window = GameWindow.Open(screen, settings, fullscreen, log);
            using var pads = new Gamepads(log);
            game = booting.GetAwaiter().GetResult();
            using var host = new DesktopHost(game, window, audio, pictures, settingsFile, settings, player, pads, clips.ClipIds(), log)
            {
                CheckRedraw = options.CheckRedraw,
                Signals = signals,
                FirstFrameDrawn = () =>
                {
                    wordCheck.GetAwaiter().GetResult();
                    _ = Task.Run(() => pictureCache.Prune(pictureSources.ContentHashes()));
                },
            };
            if (options.View != null)
            {
                host.RunFrame(1);
                DevView.Show(game, options.View);
            }
            if (options.Script != null)
            {
                // A fault the checks at start found is the content's, not one of the script's lines.
                wordCheck.GetAwaiter().GetResult();
                var runner = new ScriptRunner(new WindowScriptHost(host), Console.Out, Console.Error);
                var code = runner.RunFile(options.Script);
                if (code != ScriptRunner.Done || runner.QuitRequested) return Stale(host) ?? code;
            }
            host.WaitsWhenStill = true;
            while (!host.Closing) host.RunFrame();
            return Stale(host) ?? 0;
        }
    }
}
