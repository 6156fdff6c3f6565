using SeasonHouse.Loading;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Scenes for title tests: the real scene files of content/, loaded as the game loads
/// them, and small fixture scenes given as JSON (checked against the same content).</summary>
public sealed class TitleContent : ISceneSource
{
    public static readonly ContentFolder Folder = ContentFolder.Locate();

    /// <summary>The smallest game scene: a root "Landed" to show the load happened.</summary>
    public const string EmptyGameScene = """{ "objects": [ { "name": "Landed" } ] }""";

    private readonly Dictionary<string, string> fixtures = new(StringComparer.Ordinal);

    public TitleContent Add(string sceneName, string json)
    {
        fixtures[sceneName] = json;
        return this;
    }

    public IReadOnlyList<SceneObject> Build(string sceneName, Game game) =>
        fixtures.TryGetValue(sceneName, out var json)
            ? new SceneBuilder(game, Folder).Build(SceneFileReader.Read($"scenes/{sceneName}.json", json))
            : Folder.Build(sceneName, game);
}
