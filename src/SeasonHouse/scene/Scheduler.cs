using System.Reflection;
using SeasonHouse.Binding;

namespace SeasonHouse.Scene;

/// <summary>
/// Delayed calls of a component's own methods by name: never cancelled, run on the first frame at
/// or after their due time, in scheduling order among equals, dropped with their scene.
/// </summary>
public sealed class Scheduler
{
    // Frame times add up 1/60 steps; a due time this close counts as reached.
    private const double Epsilon = 1e-6;

    private readonly Game game;
    private readonly List<Pending> pending = new();
    private readonly List<Pending> due = new();
    private long sequence;

    internal Scheduler(Game game) => this.game = game;

    public int PendingCount => pending.Count;

    /// <summary>The names of the methods waiting to be called.</summary>
    internal IEnumerable<string> PendingMethods => pending.Select(p => p.Method.Name);

    /// <summary>The due time of the first delayed call (infinity when none waits).</summary>
    public double NextDue
    {
        get
        {
            var next = double.PositiveInfinity;
            for (var i = 0; i < pending.Count; i++) next = Math.Min(next, pending[i].Due - Epsilon);
            return next;
        }
    }

    /// <summary>How many calls were ever scheduled.</summary>
    public long Scheduled => sequence;

    public void Schedule(Component target, string method, float seconds)
    {
        var m = MethodCache.Find(target.GetType(), method)
            ?? throw new ArgumentException($"{target.GetType().Name} has no method '{method}' to call later");
        pending.Add(new Pending(game.Time + seconds, sequence++, target, m));
    }

    /// <summary>Whether a call of <paramref name="method"/> on <paramref name="target"/> is still waiting.</summary>
    public bool IsPending(Component target, string method) =>
        pending.Exists(p => ReferenceEquals(p.Target, target) && p.Method.Name == method);

    internal void RunDue(double now)
    {
        // Split in place: a lambda capturing the time would allocate on every frame.
        due.Clear();
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due <= now + Epsilon) due.Add(pending[i]);
            else pending[kept++] = pending[i];
        }
        if (due.Count == 0) return;
        pending.RemoveRange(kept, pending.Count - kept);
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var p in due)
        {
            if (p.Target.Owner.Game == null) continue; // its scene ended earlier this frame
            p.Method.Invoke(p.Target, null);
        }
    }

    /// <summary>Drops the calls of every component for which <paramref name="ended"/> says its scene ended.</summary>
    internal void DropWhere(Func<Component, bool> ended) => pending.RemoveAll(p => ended(p.Target));

    private readonly record struct Pending(double Due, long Sequence, Component Target, MethodInfo Method);
}
