/*
 * Boots games from JSON scenes and fetches their components by object name; the text overload
 * registers its scene as "S" and passes it on.
 */
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Games built from fixture scenes given as JSON text.</summary>
internal static class TestGames
{
    public static Game Boot(string sceneJson, IPreferenceStorage? storage = null, ILog? log = null) =>
        Boot(new JsonSceneSource().Add("S", sceneJson), "S", storage, log);

    /// <summary>
    /// Without a storage each game gets its own empty one; pass one in to start from saved values.
    /// </summary>
    public static Game Boot(JsonSceneSource scenes, string first, IPreferenceStorage? storage = null, ILog? log = null)
    {
        var game = new Game(new GameServices { Storage = storage ?? new MemoryPreferenceStorage(), Scenes = scenes, Log = log ?? new MemoryLog() });
        game.Boot(first);
        return game;
    }

    /// <summary>
    /// A missing object and a missing component raise the same exception.
    /// </summary>
    public static T Component<T>(this Game game, string name) where T : class =>
        game.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{name}'");
}
