/*
 * Locates the real content folder, builds a clip source on it and renders everything in the
 * constructor, so one shared instance spares the tests repeated work. The id lists feed theories,
 * and LevelDb reads a clip's file afresh to give its trim.
 */
using SeasonHouse.Audio;
using SeasonHouse.Loading;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Every clip the game plays, rendered once from the real content for all the tests that listen to it.</summary>
public sealed class GameClips
{
    /// <summary>
    /// The theories run over these hand-kept lists, so a new clip gets its own cases only once its
    /// id is added.
    /// </summary>
    public static readonly string[] Effects =
    [
        "sfx/game", "sfx/push1", "sfx/push2", "sfx/song1", "sfx/unlock", "sfx/open", "sfx/lastunlock",
        "sfx/clearsong", "sfx/book", "sfx/gi", "sfx/hanabi1", "sfx/hanabi2", "sfx/water", "sfx/sisiodosi",
        "sfx/husuma", "sfx/itemget", "sfx/fire", "sfx/tuti", "sfx/kusa", "sfx/kami",
    ];

    public static readonly string[] Music =
        ["music/title", "music/spring", "music/summer", "music/autumn", "music/winter", "music/bgm2"];

    public GameClips()
    {
        Content = new ContentFolder(FindContent());
        Source = new SynthClipSource(Content, Log);
        Source.RenderAll();
    }

    public ContentFolder Content { get; }

    public MemoryLog Log { get; } = new();

    public SynthClipSource Source { get; }

    /// <summary>
    /// Static, so the rows can be listed without building an instance and rendering the clips.
    /// </summary>
    public static TheoryData<string> EffectIds => new(Effects);

    public static TheoryData<string> MusicIds => new(Music);

    public static TheoryData<string> AllIds => new(Effects.Concat(Music));

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // Requiring the audio subfolder makes the search pass over a nearer content folder
            // that has none.
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "audio"))) return candidate;
        }
        throw new DirectoryNotFoundException("no content/audio above the test's folder");
    }

    /// <summary>The level trim the clip's file asks for, in dB.</summary>
    public double LevelDb(string id) => ClipFileReader.Read(id, File.ReadAllText(Content.ClipPath(id))).LevelDb;
}
