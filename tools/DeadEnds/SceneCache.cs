using SeasonHouse.Platform;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>The house's scenes read and parsed once: the checker builds the game scene
/// thousands of times, and each build must still be a whole new scene from the same files.</summary>
internal sealed class SceneCache(ContentFolder content) : ISceneSource
{
    private readonly Dictionary<string, IReadOnlyList<ObjectDeclaration>> parsed = new(StringComparer.Ordinal);

    public ContentFolder Content => content;

    public IReadOnlyList<SceneObject> Build(string sceneName, Game game)
    {
        if (!parsed.TryGetValue(sceneName, out var declarations)) parsed[sceneName] = declarations = content.Declarations(sceneName);
        return new SceneBuilder(game, content).Build(declarations);
    }
}
