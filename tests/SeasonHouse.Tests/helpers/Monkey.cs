using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// A random player with a fixed seed: it continues a saved game, then taps the centre of a
/// control on screen that a tap there would reach, or presses Back, and lets a random while
/// pass, until the time is up. After every frame it checks that every saved flag is 0 or 1
/// and that the view is one of the house's views.
/// </summary>
internal sealed class Monkey
{
    private readonly Random random;
    private readonly Game game;
    private MoveManager? rooms;

    public Monkey(IReadOnlyDictionary<string, int> save, int seed)
    {
        random = new Random(seed);
        var storage = new MemoryPreferenceStorage();
        foreach (var (k, v) in save) storage.Values[k] = v;
        game = new Game(new GameServices { Storage = storage, Scenes = HouseRig.Content });
        game.Boot(SeasonHouse.Automation.HeadlessRun.FirstScene);
        Run(8 * 60);
        Tap(game.Find("ContinueButton")!);
        Run(6 * 60);
    }

    public int Taps { get; private set; }
    public int Backs { get; private set; }
    public HashSet<string> ViewsSeen { get; } = new(StringComparer.Ordinal);

    public double SimulatedSeconds => game.Time;

    /// <summary>The store as the last frame saved it.</summary>
    public Dictionary<string, int> Saved => new(game.Prefs.Values, StringComparer.Ordinal);

    public long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void PlayFor(double seconds)
    {
        var end = game.Time + seconds;
        while (game.Time < end)
        {
            if (random.Next(5) == 0)
            {
                game.PressKey("Escape");
                Backs++;
            }
            else if (Controls() is { Count: > 0 } controls)
            {
                Tap(controls[random.Next(controls.Count)]);
                Taps++;
            }
            // Mostly quick taps, now and then a long look for the timed things of the house.
            Run(random.Next(10) == 0 ? random.Next(60, 12 * 60) : random.Next(1, 45));
        }
    }

    private void Tap(SceneObject o) => game.Tap(HitTesting.VisibleRect(o).Centre);

    // Controls on screen that a tap at their centre would reach.
    private List<SceneObject> Controls()
    {
        var list = new List<SceneObject>();
        foreach (var o in SceneWalk.Active(game.Overlays.Concat(game.Roots)))
        {
            if (o.GetComponent<Button>() is not { } b) continue;
            var visible = HitTesting.VisibleRect(o);
            if (!visible.IsEmpty && game.HitTest(visible.Centre).Button == b) list.Add(o);
        }
        return list;
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            Check();
        }
    }

    private void Check()
    {
        foreach (var (key, value) in game.Prefs.Values)
        {
            if (value is not (0 or 1) && !SeasonHouse.Tally.PlayRecord.IsOwnKey(key)) throw new InvalidOperationException($"at {game.Time:0.00} s: {key} = {value}");
        }
        if (game.SceneName != "GameScene") return;
        if (rooms?.Owner.Game != game) rooms = game.Find("MoveManager")?.GetComponent<MoveManager>();
        if (rooms == null) return;
        if (!MoveManager.ViewCatalog.ContainsKey(rooms.wallNo)) throw new InvalidOperationException($"at {game.Time:0.00} s: wallNo '{rooms.wallNo}' is no view of the house");
        ViewsSeen.Add(rooms.wallNo);
    }
}
