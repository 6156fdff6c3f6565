using SeasonHouse.Scene;

namespace SeasonHouse.Loading;

/// <summary>Builds scenes by name (from the content folder, or from a test fixture).</summary>
public interface ISceneSource
{
    /// <summary>Builds every object of the scene, or throws <see cref="SceneLoadException"/>
    /// naming the file and the object at fault; on error nothing is built.</summary>
    IReadOnlyList<SceneObject> Build(string sceneName, Game game);
}
