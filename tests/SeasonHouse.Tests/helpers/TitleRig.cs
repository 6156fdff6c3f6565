using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Helpers;

/// <summary>A headless game on the real title scene, with what it plays, opens and stores in view.</summary>
public sealed class TitleRig
{
    public TitleRig(Dictionary<string, int>? store = null, IAdKit? ads = null, GameSettings? settings = null, TitleContent? scenes = null)
    {
        foreach (var (k, v) in store ?? new()) Storage.Values[k] = v;
        Game = new Game(new GameServices
        {
            Storage = Storage,
            Scenes = scenes ?? new TitleContent().Add("GameScene", TitleContent.EmptyGameScene),
            Audio = Audio,
            Browser = Browser,
            Ads = ads,
            Settings = settings ?? new GameSettings(),
        });
    }

    public MemoryPreferenceStorage Storage { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public Game Game { get; }

    public static TitleRig Booted(Dictionary<string, int>? store = null, IAdKit? ads = null, GameSettings? settings = null)
    {
        var rig = new TitleRig(store, ads, settings);
        rig.Game.Boot("TitleScene");
        return rig;
    }

    /// <summary>Runs past the loading screen and the fade-in: the title waits for the player.</summary>
    public TitleRig AtTitle()
    {
        Run(8);
        return this;
    }

    public void Run(double seconds)
    {
        for (var i = (int)Math.Round(seconds * 60); i > 0; i--) Game.Step();
    }

    /// <summary>Taps the centre of the named object as the player would, through the hit test.</summary>
    public void Tap(string name)
    {
        var o = Game.Find(name) ?? throw new ArgumentException($"no object {name}");
        var p = Canvas.ToScreen(o.WorldRect.Centre);
        Game.TapScreen(p.X, p.Y);
        Game.Step();
    }

    public bool Shown(string name) => Game.Find(name)!.ActiveInHierarchy;

    public T Component<T>(string name) where T : class => Game.Find(name)!.GetComponent<T>()!;

    public bool InGameScene => Game.SceneName == "GameScene";
}
