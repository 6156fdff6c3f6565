namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Entries with a size, kept under a budget: when a new entry pushes the total over it, the
/// least recently used entries go first (handed to <c>evict</c>), except those used in the
/// current frame, which are still on screen.
/// </summary>
public sealed class LruBudget<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<Entry>> byKey = new();
    private readonly LinkedList<Entry> order = new();
    private readonly Action<TValue> evict;
    private long frame;

    public LruBudget(long budget, Action<TValue> evict)
    {
        Budget = budget;
        this.evict = evict;
    }

    /// <summary>May change at any time; a smaller budget is met as entries are added.</summary>
    public long Budget { get; set; }

    public long Total { get; private set; }

    public int Count => byKey.Count;

    /// <summary>Marks the start of a drawn frame: entries used before it may go.</summary>
    public void NextFrame() => frame++;

    public bool TryGet(TKey key, out TValue value)
    {
        if (byKey.TryGetValue(key, out var node))
        {
            order.Remove(node);
            order.AddFirst(node);
            node.Value.Frame = frame;
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value, long size)
    {
        Remove(key);
        var node = order.AddFirst(new Entry(key, value, size) { Frame = frame });
        byKey.Add(key, node);
        Total += size;
        while (Total > Budget && order.Last is { } last && last.Value.Frame != frame) Drop(last);
    }

    public void Remove(TKey key)
    {
        if (byKey.TryGetValue(key, out var node)) Drop(node);
    }

    /// <summary>Hands every entry to <c>evict</c> (at shutdown, on the thread that owns them).</summary>
    public void Clear()
    {
        while (order.Last is { } last) Drop(last);
    }

    private void Drop(LinkedListNode<Entry> node)
    {
        order.Remove(node);
        byKey.Remove(node.Value.Key);
        Total -= node.Value.Size;
        evict(node.Value.Value);
    }

    private sealed class Entry(TKey key, TValue value, long size)
    {
        public TKey Key { get; } = key;
        public TValue Value { get; } = value;
        public long Size { get; } = size;
        public long Frame { get; set; }
    }
}
