using SeasonHouse.Platform;

namespace SeasonHouse.Tests.Title;

/// <summary>
/// Scenes for title tests: the real scene files of content/ with their pictures checked
/// against the real folder, clips checked against the game's list of clip ids (the sound
/// files are made elsewhere), and small fixture scenes given as JSON.
/// </summary>
public sealed class TitleContent : ISceneSource, IContentCatalog
{
    public static readonly ContentFolder Folder = ContentFolder.Locate();

    private static readonly HashSet<string> ClipIds =
    [
        "sfx/game", "sfx/push1", "sfx/push2", "sfx/song1", "sfx/unlock", "sfx/open", "sfx/lastunlock",
        "sfx/clearsong", "sfx/book", "sfx/gi", "sfx/hanabi1", "sfx/hanabi2", "sfx/water", "sfx/sisiodosi",
        "sfx/husuma", "sfx/itemget", "sfx/fire", "sfx/tuti", "sfx/kusa", "sfx/kami",
        "music/title", "music/spring", "music/summer", "music/autumn", "music/winter", "music/bgm2",
    ];

    private readonly Dictionary<string, string> fixtures = new(StringComparer.Ordinal);

    /// <summary>The smallest game scene: a root "Landed" to show the load happened.</summary>
    public const string EmptyGameScene = """{ "objects": [ { "name": "Landed" } ] }""";

    public TitleContent Add(string sceneName, string json)
    {
        fixtures[sceneName] = json;
        return this;
    }

    public bool HasPicture(string id) => Folder.HasPicture(id);

    public bool HasClip(string id) => ClipIds.Contains(id);

    public IReadOnlyList<SceneObject> Build(string sceneName, Game game)
    {
        var file = $"scenes/{sceneName}.json";
        var text = fixtures.TryGetValue(sceneName, out var json) ? json : File.ReadAllText(Path.Combine(Folder.Root, file));
        return new SceneBuilder(game, this).Build(SceneFileReader.Read(file, text));
    }
}
