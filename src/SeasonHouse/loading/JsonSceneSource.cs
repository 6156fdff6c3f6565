using SeasonHouse.Scene;

namespace SeasonHouse.Loading;

/// <summary>Scenes given as JSON text in memory, with every picture and clip id accepted
/// unless listed as missing: small fixture scenes for tests.</summary>
public sealed class JsonSceneSource : ISceneSource, IContentCatalog
{
    private readonly Dictionary<string, string> scenes = new(StringComparer.Ordinal);

    public HashSet<string> MissingPictures { get; } = new();
    public HashSet<string> MissingClips { get; } = new();

    /// <summary>Data files by id, for components that read content.</summary>
    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    public JsonSceneSource Add(string sceneName, string json)
    {
        scenes[sceneName] = json;
        return this;
    }

    public bool HasPicture(string id) => !MissingPictures.Contains(id);

    public bool HasClip(string id) => !MissingClips.Contains(id);

    public string? ReadText(string id) => Texts.GetValueOrDefault(id);

    public IReadOnlyList<SceneObject> Build(string sceneName, Game game)
    {
        if (!scenes.TryGetValue(sceneName, out var json)) throw new SceneLoadException($"scenes/{sceneName}.json: no such scene");
        return new SceneBuilder(game, this).Build(SceneFileReader.Read($"scenes/{sceneName}.json", json));
    }
}
