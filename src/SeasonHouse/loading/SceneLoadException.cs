namespace SeasonHouse.Loading;

/// <summary>A scene that cannot be built: its message names the file, the object and what is wrong.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message) : base(message) { }
}
