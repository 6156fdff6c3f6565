using System.Collections.Concurrent;
using SeasonHouse.Loading;
using SeasonHouse.Scene;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>The house's scenes read and parsed once: the checker builds the game scene
/// thousands of times, and each build must still be a whole new scene from the same files.
/// What the content folder answers (which pictures and clips exist, the data files' texts) is
/// asked once too: the files do not change during a search.</summary>
internal sealed class SceneCache(ContentFolder content) : ISceneSource, IContentCatalog
{
    private readonly ConcurrentDictionary<string, IReadOnlyList<ObjectDeclaration>> parsed = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string?> texts = new(StringComparer.Ordinal);

    public ContentFolder Content => content;

    public IReadOnlyList<SceneObject> Build(string sceneName, Game game) =>
        new SceneBuilder(game, this).Build(parsed.GetOrAdd(sceneName, content.Declarations));

    public bool HasPicture(string id) => pictures.GetOrAdd(id, content.HasPicture);

    public bool HasClip(string id) => clips.GetOrAdd(id, content.HasClip);

    public string? ReadText(string id) => texts.GetOrAdd(id, content.ReadText);
}
