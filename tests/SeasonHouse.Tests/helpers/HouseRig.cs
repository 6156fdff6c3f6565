/*
 * Joins the real content, an in-memory store and a recording audio into one Game. The constructor
 * starts nothing: the caller boots a scene and steps, or InGame does both.
 */
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Helpers;

/// <summary>A headless game on the real content, started straight in the game scene.</summary>
public sealed class HouseRig
{
    public static readonly ContentFolder Content = ContentFolder.Locate();

    /// <summary>
    /// Pass a store to preset saved values before the game is built.
    /// </summary>
    public HouseRig(MemoryPreferenceStorage? storage = null)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        Game = new Game(new GameServices { Storage = Storage, Scenes = Content, Audio = Audio });
    }

    public MemoryPreferenceStorage Storage { get; }
    public RecordingAudio Audio { get; } = new();
    public Game Game { get; }

    public static HouseRig InGame()
    {
        var rig = new HouseRig();
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        return rig;
    }

    /// <summary>
    /// Throws on an unknown name, so a typo fails here.
    /// </summary>
    public SceneObject Find(string name) => Game.Find(name) ?? throw new ArgumentException($"no object {name}");

    public T Component<T>(string name) where T : class => Find(name).GetComponent<T>()!;
}
