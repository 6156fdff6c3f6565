using System.Numerics;
using SeasonHouse.Loading;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Services;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Scene;

/// <summary>
/// The running game: the loaded scene, its clock, its input and its services. The order of one
/// frame (<see cref="Step"/>) is architecture.md's "One frame".
/// </summary>
public sealed class Game
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> overlays = new();
    private readonly Stack<SceneObject> stack = new();
    private readonly Queue<Input> inputs = new();
    private readonly List<TapRecord> taps = new();
    private readonly List<Vector2> emptyTaps = new();
    private readonly List<Component> walk = new();
    // The walk holds while no object became active or inactive, joined or left the game, or
    // gained a component: most frames change none of that.
    private long structure;
    private long walked = -1;
    private bool quiet;
    private (long, long, long, long) afterStep;
    private PlayerSettings? stepSettings;
    private string? pendingScene;

    public Game(GameServices services)
    {
        Services = services;
        Log = services.Log;
        Prefs = new Preferences(services.Storage, services.Log);
        Scheduler = new Scheduler(this);
        Translation = new Translation(this, services.Strings, services.Language, services.LocaleLanguage);
    }

    public GameServices Services { get; }
    public Preferences Prefs { get; }
    public Scheduler Scheduler { get; }
    public ILog Log { get; }
    public IAudioOutput Audio => Services.Audio;
    public IBrowser Browser => Services.Browser;
    public IAdKit? Ads => Services.Ads;
    public GameSettings Settings => Services.Settings;
    public IPlayerHost Player => Services.Player;
    public PictureLibrary Pictures { get; } = new();
    public ClipLibrary Clips { get; } = new();

    /// <summary>The language the game speaks and its texts.</summary>
    public Translation Translation { get; }

    /// <summary>What the player's text size multiplies every text's size by (<see cref="TextScale"/>).</summary>
    public float TextFactor => TextScale.Factor(Player.Settings.TextSize);

    /// <summary>The player's text size changed: every text is written and laid out again at once.</summary>
    public void TextSizeChanged() => Translation.WriteAgain();

    /// <summary>What the player last played with: a gamepad button, or a key or a tap.</summary>
    public PlayerDevice LastDevice { get; private set; }

    /// <summary>Seconds since the game began, advanced once per frame.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>While true the game's clock stands still: frames still pass, taps and keys are
    /// still delivered and components still update, but with no time passing, so delayed
    /// calls, fades and animations wait exactly where they were.</summary>
    public bool Paused { get; set; }

    public string? SceneName { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Objects drawn over every scene and tapped first (the ad kit's banner and
    /// interstitial). They are not part of any scene and survive every load.</summary>
    public IReadOnlyList<SceneObject> Overlays => overlays;

    public void AddOverlay(SceneObject root)
    {
        Attach(root);
        overlays.Add(root);
        StructureChanged();
        MarkChanged();
    }

    public void RemoveOverlay(SceneObject root)
    {
        if (!overlays.Remove(root)) return;
        foreach (var o in SceneWalk.All([root])) o.Game = null;
        Scheduler.DropWhere(c => c.Owner.Game == null);
        StructureChanged();
        MarkChanged();
    }

    /// <summary>Grows whenever something drawn may have changed, so hosts can skip still frames.</summary>
    public long Revision { get; private set; }

    internal void MarkChanged() => Revision++;

    /// <summary>An object became active or inactive, joined the game or gained a component.</summary>
    internal void StructureChanged() => structure++;

    /// <summary>Clips played on audio sources since the game began.</summary>
    public long SoundsPlayed { get; internal set; }

    /// <summary>The controls tapped (or pressed by key) in this frame, in order, each with
    /// whether its handlers did anything at all: changed what is drawn, a saved value, a
    /// delayed call or a sound. A tap whose handlers all said no changes none of these.</summary>
    public IReadOnlyList<TapRecord> TapsThisFrame => taps;

    /// <summary>The points of this frame's taps that reached no tap target at all (no control,
    /// nothing that swallows taps), in scene coordinates.</summary>
    public IReadOnlyList<Vector2> EmptyTapsThisFrame => emptyTaps;

    /// <summary>Asks for a scene; it is built at the start of the next frame, never mid-handler.</summary>
    public void LoadScene(string name) => pendingScene = name;

    public bool LoadPending => pendingScene != null;

    /// <summary>Builds the first scene now (its creation events run; it starts on the next frame).</summary>
    public void Boot(string sceneName)
    {
        pendingScene = sceneName;
        PerformLoad();
    }

    /// <summary>Queues a tap at a point in scene coordinates (canvas centre origin, y up).</summary>
    public void Tap(Vector2 point) => inputs.Enqueue(new Input(point, null));

    /// <summary>Queues a tap at top-left, y-down canvas pixels.</summary>
    public void TapScreen(float x, float y) => Tap(Canvas.FromScreen(x, y));

    public void PressKey(string key) => inputs.Enqueue(new Input(default, key));

    public void Step(double seconds = 1.0 / 60)
    {
        var before = Activity();
        var player = Player.Settings;
        var delivering = inputs.Count > 0 || pendingScene != null;
        if (pendingScene != null) PerformLoad();
        Frame++;
        taps.Clear();
        emptyTaps.Clear();
        if (!Paused) Time += seconds;
        DeltaTime = Paused ? 0f : (float)seconds;
        RunStarts();
        while (inputs.Count > 0) Deliver(inputs.Dequeue());
        Scheduler.RunDue(Time);
        RunUpdates();
        Prefs.EndOfFrame(Time);
        afterStep = Activity();
        stepSettings = Player.Settings;
        quiet = !delivering && afterStep == before && ReferenceEquals(stepSettings, player);
    }

    /// <summary>The game time of the first frame that may change anything if no tap or key comes:
    /// <see cref="Time"/> after a frame that changed something (drawn, saved, scheduled, heard or a
    /// player setting), after a change since that frame, or while a load, a tap, a start or a save
    /// waits; otherwise the earliest of the next delayed call and what each updating component
    /// says (<see cref="Component.StillUntil"/>). The frames before it change nothing but the clock.</summary>
    public double StillUntil()
    {
        if (!quiet || pendingScene != null || inputs.Count > 0 || Prefs.HasUnsavedChanges) return Time;
        if (Activity() != afterStep || !ReferenceEquals(Player.Settings, stepSettings)) return Time;
        var until = Scheduler.NextDue;
        CollectActive();
        foreach (var c in walk)
        {
            if (!c.Owner.ActiveInHierarchy || c.Owner.Game != this) continue;
            if (!c.Started) return Time;
            if (c.Updates) until = Math.Min(until, c.StillUntil);
        }
        return Math.Max(until, Time);
    }

    /// <summary>The first object, in hierarchy order, whose name or path ending matches.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        foreach (var o in SceneWalk.All(roots))
        {
            if (SceneWalk.Matches(o, nameOrPath)) return o;
        }
        return null;
    }

    /// <summary>What a tap at <paramref name="point"/> would reach now.</summary>
    public HitResult HitTest(Vector2 point)
    {
        var r = HitTesting.Test(overlays, point);
        return r.Target != null ? r : HitTesting.Test(roots, point);
    }

    /// <summary>The clip of the first music object shown now, in hierarchy order (hosts ask once a
    /// frame, so the walk allocates nothing).</summary>
    public AudioClip? CurrentMusic()
    {
        stack.Clear();
        PushActive(roots);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.GetComponent<Music>()?.Clip is { } clip) return clip;
            PushActive(o.Children);
        }
        return null;
    }

    /// <summary>Presses the topmost control that lists <paramref name="key"/>, if a tap at its
    /// centre would reach it; returns whether one did.</summary>
    public bool PressBoundKey(string key)
    {
        if (HitTesting.FindKeyTarget(this, key) is not { } b) return false;
        Press(b);
        return true;
    }

    private void Deliver(Input input)
    {
        var router = InputRouter();
        var device = input.Key != null && Controls.KeyBindings.IsPad(input.Key) ? PlayerDevice.Gamepad : PlayerDevice.KeyboardAndMouse;
        if (device != LastDevice)
        {
            LastDevice = device;
            Translation.WriteAgain();
        }
        if (input.Key != null)
        {
            if (router?.TakeKey(input.Key) != true) PressBoundKey(input.Key);
            return;
        }
        router?.Tapped();
        var hit = HitTest(input.Point);
        if (hit.Button is { } b) Press(b);
        else if (hit.Target == null) emptyTaps.Add(input.Point);
    }

    /// <summary>Presses a control as a tap would, and notes whether its handlers did anything.</summary>
    internal void Press(Button b)
    {
        var before = Activity();
        b.Press();
        taps.Add(new TapRecord(b, Activity() != before));
    }

    private (long, long, long, long) Activity() => (Revision, Prefs.Changes, Scheduler.Scheduled, SoundsPlayed);

    // The scene's first active router, found when input arrives (a handful of times a second at most).
    private IInputRouter? InputRouter()
    {
        foreach (var o in SceneWalk.Active(roots))
        {
            if (o.GetComponent<IInputRouter>() is { } r) return r;
        }
        return null;
    }

    private void RunStarts()
    {
        CollectActive();
        foreach (var c in walk)
        {
            if (c.Started || c.Owner.Game != this) continue;
            c.Started = true;
            c.Start();
        }
    }

    private void RunUpdates()
    {
        CollectActive();
        foreach (var c in walk)
        {
            if (!c.Owner.ActiveInHierarchy || c.Owner.Game != this) continue;
            if (!c.Started)
            {
                c.Started = true;
                c.Start();
            }
            c.Update();
        }
    }

    // Gathers the components of every active object that have yet to start or that update
    // (the rest would do nothing here), roots before overlays, in hierarchy order, without
    // allocating: this runs twice a frame.
    private void CollectActive()
    {
        if (walked == structure) return;
        walked = structure;
        walk.Clear();
        stack.Clear();
        PushActive(overlays);
        PushActive(roots);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            for (var i = 0; i < o.Components.Count; i++)
            {
                var c = o.Components[i];
                if (!c.Started || c.Updates) walk.Add(c);
            }
            PushActive(o.Children);
        }
    }

    private void PushActive(IReadOnlyList<SceneObject> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].ActiveSelf) stack.Push(list[i]);
        }
    }

    private void PerformLoad()
    {
        var name = pendingScene!;
        pendingScene = null;
        var built = Services.Scenes.Build(name, this);
        var survivors = roots.Where(r => r.SurvivesLoads).ToList();
        foreach (var r in roots.Where(r => !r.SurvivesLoads))
        {
            foreach (var o in SceneWalk.All([r])) o.Game = null;
        }
        Scheduler.DropWhere(c => c.Owner.Game == null);
        roots.Clear();
        roots.AddRange(survivors);
        SceneName = name;
        foreach (var r in built)
        {
            Attach(r);
            roots.Add(r);
        }
        StructureChanged();
        MarkChanged();
        var created = new List<Component>();
        foreach (var o in SceneWalk.All(built)) created.AddRange(o.Components);
        foreach (var c in created) c.Awake();
    }

    internal void Adopt(SceneObject child)
    {
        Attach(child);
        StructureChanged();
        MarkChanged();
    }

    private void Attach(SceneObject root)
    {
        foreach (var o in SceneWalk.All([root]))
        {
            o.Game = this;
            foreach (var c in o.Components) c.Bind(this);
        }
    }

    private readonly record struct Input(Vector2 Point, string? Key);
}
