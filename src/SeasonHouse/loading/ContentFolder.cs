using SeasonHouse.Files;
using SeasonHouse.Scene;

namespace SeasonHouse.Loading;

/// <summary>
/// The game's content on disk: scenes under scenes/, pictures (SVG) under art/, sounds under
/// audio/. Picture ids are paths under the folder ("art/views/NIWA.svg"); clip ids are paths
/// under audio/ without the ending ("sfx/unlock" for audio/sfx/unlock.json).
/// </summary>
public sealed class ContentFolder : IContentCatalog, ISceneSource
{
    public ContentFolder(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The content folder beside the program, or in a folder above it (a source checkout).</summary>
    public static ContentFolder Locate()
    {
        var env = Environment.GetEnvironmentVariable("SEASON_HOUSE_CONTENT");
        if (!string.IsNullOrEmpty(env)) return new ContentFolder(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "scenes"))) return new ContentFolder(candidate);
            }
        }
        throw new DirectoryNotFoundException("cannot find the game's content folder (content/scenes); set SEASON_HOUSE_CONTENT");
    }

    public string PicturePath(string id) => Path.Combine(Root, id);

    public string ClipPath(string id) => Path.Combine(Root, "audio", id + ".json");

    // Asked for every picture of a scene each time it is built; the content does not change while the game runs.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> pictureFiles = new(StringComparer.Ordinal);

    public bool HasPicture(string id) =>
        IsSafeId(id) && id.EndsWith(".svg", StringComparison.Ordinal) && pictureFiles.GetOrAdd(id, i => File.Exists(PicturePath(i)));

    public bool HasClip(string id) => IsSafeId(id) && File.Exists(ClipPath(id));

    public string? ReadText(string id)
    {
        if (!IsSafeId(id)) return null;
        try
        {
            return File.ReadAllText(Path.Combine(Root, id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A scene is scenes/NAME.json, or a folder scenes/NAME/ whose files are read in name order.</summary>
    public IReadOnlyList<SceneObject> Build(string sceneName, Game game) => new SceneBuilder(game, this).Build(Declarations(sceneName));

    /// <summary>The names of every scene the content has, in name order.</summary>
    public IEnumerable<string> SceneNames()
    {
        var folder = Path.Combine(Root, "scenes");
        return Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension)
            .Concat(Directory.GetDirectories(folder).Select(Path.GetFileName))
            .Select(n => n!).Distinct().Order(StringComparer.Ordinal);
    }

    // Each scene's files are read and parsed once (a warm-up on another thread may be first):
    // the content does not change while the game runs, and building the house again skips it.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<IReadOnlyList<ObjectDeclaration>>> parsed = new(StringComparer.Ordinal);

    /// <summary>The objects the scene's files declare, read and parsed but not built.</summary>
    internal IReadOnlyList<ObjectDeclaration> Declarations(string sceneName)
    {
        var once = parsed.GetOrAdd(sceneName, n => new Lazy<IReadOnlyList<ObjectDeclaration>>(() => Read(n)));
        try
        {
            return once.Value;
        }
        catch (SceneLoadException)
        {
            // A fault is reported again at the next load, as the files say then.
            parsed.TryRemove(new KeyValuePair<string, Lazy<IReadOnlyList<ObjectDeclaration>>>(sceneName, once));
            throw;
        }
    }

    private IReadOnlyList<ObjectDeclaration> Read(string sceneName)
    {
        if (!IsSafeId(sceneName) || sceneName.Contains('/')) throw new SceneLoadException($"'{sceneName}' is not a scene name");
        var single = Path.Combine(Root, "scenes", sceneName + ".json");
        var folder = Path.Combine(Root, "scenes", sceneName);
        string[] files = File.Exists(single) ? [single]
            : Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray()
            : throw new SceneLoadException($"scenes/{sceneName}.json: no such scene");
        var declarations = new List<ObjectDeclaration>();
        foreach (var f in files)
        {
            var shown = Path.GetRelativePath(Root, f);
            string text;
            try
            {
                text = RegularFile.ReadAllText(f, RegularFile.ContentFileLimit);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SceneLoadException($"{shown}: cannot be read ({e.Message})");
            }
            declarations.AddRange(SceneFileReader.Read(shown, text));
        }
        return declarations;
    }

    /// <summary>Ids come from content files; they are kept inside the content folder.</summary>
    internal static bool IsSafeId(string id) =>
        id.Length > 0 && !id.StartsWith('/') && !id.Contains('\\') && !id.Split('/').Any(s => s is "" or "." or "..");
}
