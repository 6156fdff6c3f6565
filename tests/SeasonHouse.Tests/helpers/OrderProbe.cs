/*
 * Records the order in which the engine calls a component, as "kind:owner" entries in the EventLog
 * on the object named "Log", which the scene must contain. The public fields choose what Start and
 * Tap set off besides logging.
 */
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>Writes every lifecycle event, tap and delayed call into the scene's EventLog.</summary>
public sealed class OrderProbe : Component
{
    /// <summary>
    /// Negative means no delayed call; 0 still schedules one.
    /// </summary>
    public float delayAtStart = -1;
    public float delayOnTap = -1;
    public SceneObject? showOnTap;
    public string? loadOnTap;

    private List<string> Events => FindObject("Log")!.GetComponent<EventLog>()!.events;

    protected internal override void Awake() => Events.Add("awake:" + Owner.Name);

    protected internal override void Start()
    {
        Events.Add("start:" + Owner.Name);
        if (delayAtStart >= 0) Invoke(nameof(Later), delayAtStart);
    }

    protected internal override void Update() => Events.Add("update:" + Owner.Name);

    public void Tap()
    {
        // Logged first, so that entries caused by the steps below come after it.
        Events.Add("tap:" + Owner.Name);
        Prefs.SetInt("taps", Prefs.GetInt("taps") + 1);
        if (delayOnTap >= 0) Invoke(nameof(Later), delayOnTap);
        showOnTap?.SetActive(true);
        if (loadOnTap != null) Game.LoadScene(loadOnTap);
    }

    private void Later() => Events.Add("later:" + Owner.Name);
}
