using System.Collections.Concurrent;
using System.Reflection;
using SeasonHouse.Saving;

namespace SeasonHouse.Scene;

/// <summary>
/// A piece of behaviour on a scene object: <see cref="Awake"/> once as it is built, <see cref="Start"/>
/// on its first active frame, <see cref="Update"/> every active frame; public fields come from the scene file.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private Game? game;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Game Game => game ?? throw new InvalidOperationException($"{GetType().Name} belongs to no game");

    private static readonly ConcurrentDictionary<Type, bool> Updating = new();

    internal bool Started { get; set; }

    /// <summary>Whether this kind of component has an <see cref="Update"/> of its own.</summary>
    internal bool Updates => Updating.GetOrAdd(GetType(), static t =>
        t.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component));

    internal void Attach(SceneObject o) => owner = o;

    internal void Bind(Game g) => game = g;

    protected internal virtual void Awake() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    /// <summary>When <see cref="Update"/> may change anything again once a frame changed nothing:
    /// 0 (any frame: driven by the clock), infinity (never: it only shows the game's state); hosts
    /// sleep through the frames between (<see cref="Game.StillUntil"/>).</summary>
    protected internal virtual double StillUntil => 0;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Runs this component's own method <paramref name="method"/> once after <paramref name="seconds"/>.</summary>
    protected void Invoke(string method, float seconds) => Game.Scheduler.Schedule(this, method, seconds);

    /// <summary>The first object with this name (or path ending) in the loaded scenes.</summary>
    protected SceneObject? FindObject(string name) => Game.Find(name);

    /// <summary>Keeps this component's object when another scene is loaded (only a root object can survive).</summary>
    protected void SurviveLoads() => Owner.SurvivesLoads = true;

    protected Preferences Prefs => Game.Prefs;

    /// <summary>Seconds since the previous frame.</summary>
    protected float DeltaTime => Game.DeltaTime;
}
