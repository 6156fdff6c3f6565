using System.Diagnostics;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>
/// The search. A state is where the game stands after a move has finished (<see cref="HousePlay.Key"/>).
/// From every state it plays every move the screen offers, and it adds, for every store written
/// at the end of any frame on the way, the quit-and-continue into that store. A worker reaches
/// a state by the moves found so far between states of one store (Back, spots, slots), checked
/// to arrive where they arrived before, or else by continuing from the store its way began at
/// and replaying the moves since (building the game scene anew is what a search costs most, so
/// a state's slot taps are played one after the other rather than each from the state). States
/// are taken in order of that replay's length; several workers, each with its own game, search
/// at once.
/// </summary>
internal sealed class Explorer
{
    private readonly SceneCache scenes;
    private readonly Dictionary<string, string[]> boards;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> byKey = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> bootOf = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, State> states = new();
    private PriorityQueue<int, int>[] queues = [new()];
    private readonly object gate = new();
    private readonly HashSet<string> lines = new(StringComparer.Ordinal);
    private int pending;
    private int explored;
    private int limit = int.MaxValue;
    private TimeSpan deadline = TimeSpan.MaxValue;
    private Stopwatch clock = new();
    private long transitions, replays, walks, boots;

    public Explorer(SceneCache scenes, Dictionary<string, string[]> boards)
    {
        this.scenes = scenes;
        this.boards = boards;
    }

    /// <summary>Every state found, by id (complete once the search has ended).</summary>
    public List<State> States { get; private set; } = [];

    public long Transitions => transitions;

    public long Replays => replays;

    public long Walks => walks;

    public long Boots => boots;

    /// <summary>Controls whose tap changed nothing at all, with a view and state where that happened.</summary>
    public Dictionary<string, (string View, int Id)> Silent { get; } = new(StringComparer.Ordinal);

    /// <summary>Controls with a caption line or a reason for silence in the captions file.</summary>
    public HashSet<string> Captioned { get; } = new(StringComparer.Ordinal);

    /// <summary>Captioned controls whose tap changed the game's state while the caption strip
    /// saw no change (the strip would show its line although something happened).</summary>
    public HashSet<string> Mute { get; } = new(StringComparer.Ordinal);

    /// <summary>Moves whose only sign was a sound: with the sound counted as nothing, a tap on the
    /// view changed nothing drawn over the view (a tap elsewhere nothing drawn at all), though it
    /// played one. Each with a view and state where that happened.</summary>
    public Dictionary<string, (string View, int Id)> SoundOnly { get; } = new(StringComparer.Ordinal);

    /// <summary>Silent controls with neither a caption line nor a reason for silence.</summary>
    public List<string> Unvoiced => Silent.Keys.Where(k => !Captioned.Contains(k)).Order(StringComparer.Ordinal).ToList();


    public TimeSpan Elapsed { get; private set; }

    /// <summary>Where to report progress during a long search, if anywhere.</summary>
    public TextWriter? Progress { get; set; }

    public int Explored => states.Values.Count(v => v.Explored);

    /// <summary>Explores from a new game; stops after <paramref name="stateLimit"/> states (a
    /// partial search, leaving the states still queued unexplored).</summary>
    public void Run(int stateLimit = int.MaxValue, int workers = 1, TimeSpan? budget = null)
    {
        var clock = Stopwatch.StartNew();
        limit = stateLimit;
        deadline = budget ?? TimeSpan.MaxValue;
        this.clock = clock;
        queues = Enumerable.Range(0, workers).Select(_ => new PriorityQueue<int, int>()).ToArray();
        Boot(new SortedDictionary<string, int>(StringComparer.Ordinal) { ["KEY_DATE2"] = 1 });
        var threads = Enumerable.Range(0, workers).Select(w => new Thread(() => new Worker(this, w).Work(clock), 64 * 1024 * 1024)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        States = states.Values.OrderBy(v => v.Id).ToList();
        Elapsed = clock.Elapsed;
    }

    private int Boot(SortedDictionary<string, int> store)
    {
        var text = HousePlay.StoreText(store);
        if (bootOf.TryGetValue(text, out var seen)) return seen;
        var play = new HousePlay(scenes, store);
        Interlocked.Increment(ref boots);
        var key = play.Key();
        lock (gate)
        {
            if (bootOf.TryGetValue(text, out var known)) return known;
            var id = AddLocked(key, play, store, -1, default);
            bootOf[text] = id;
            return id;
        }
    }

    private int Add(HousePlay play, SortedDictionary<string, int> bootStore, int parent, Move move)
    {
        if (play.Examining) throw new InvalidOperationException($"{move} in {play.View} was taken as a state with a close-up open");
        var key = play.Key();
        lock (gate) return AddLocked(key, play, bootStore, parent, move);
    }

    private int AddLocked(string key, HousePlay play, SortedDictionary<string, int> bootStore, int parent, Move move)
    {
        if (byKey.TryGetValue(key, out var known)) return known;
        var s = new State(states.Count, key, HousePlay.StoreText(play.Store), play.View, play.Ended, bootStore, parent, move,
            parent < 0 ? 0 : states[parent].RecipeLength + 1);
        states[s.Id] = s;
        byKey[key] = s.Id;
        Interlocked.Increment(ref pending);
        var q = queues[Owner(s.Store)];
        lock (q) q.Enqueue(s.Id, s.RecipeLength);
        return s.Id;
    }

    // The worker that searches a store: the moves within one store are walked by one game.
    private int Owner(string store)
    {
        var h = 2166136261u;
        foreach (var c in store) h = (h ^ c) * 16777619u;
        return (int)(h % (uint)queues.Length);
    }

    private int Known(string key) => byKey.GetValueOrDefault(key, -1);

    private State StateAt(int id) => states[id];

    private bool HasEdges(int id) => states[id].Edges.Count > 0;

    private HousePlay Restore(State s)
    {
        Interlocked.Increment(ref replays);
        var moves = new List<Move>();
        var at = s;
        while (at.RecipeParent >= 0)
        {
            moves.Add(at.RecipeMove);
            at = StateAt(at.RecipeParent);
        }
        var play = new HousePlay(scenes, at.BootStore);
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            if (!moves[i].Hint) play.Play(moves[i], out _);
            else
            {
                HintFollower.FollowOne(play, []);
                play.Play(moves[i].LookLines, out _);
            }
        }
        return play;
    }

    // The way between two states of one store along moves found so far, or null.
    private List<(Move Move, string Key)>? Walk(int from, int to)
    {
        var prev = new Dictionary<int, (int From, Move Move)> { [from] = (-1, default) };
        var q = new Queue<int>([from]);
        while (q.Count > 0)
        {
            var v = q.Dequeue();
            if (v == to)
            {
                var path = new List<(Move, string)>();
                for (var at = to; at != from; at = prev[at].From) path.Add((prev[at].Move, states[at].Key));
                path.Reverse();
                return path.Count <= 12 ? path : null;
            }
            foreach (var (move, next, quits) in states[v].Edges)
            {
                if (move.IsSolve || quits.Count > 0 || next == v || prev.ContainsKey(next)) continue;
                prev[next] = (v, move);
                q.Enqueue(next);
            }
        }
        return null;
    }

    private bool Take(int worker, out State s)
    {
        var q = queues[worker];
        while (true)
        {
            lock (q)
            {
                if (q.TryDequeue(out var id, out _))
                {
                    s = states[id];
                    if (clock.Elapsed < deadline && Interlocked.Increment(ref explored) <= limit) return true;
                    Interlocked.Decrement(ref pending);
                    continue;
                }
            }
            if (Volatile.Read(ref pending) == 0)
            {
                s = null!;
                return false;
            }
            Thread.Sleep(1);
        }
    }

    private void Done(State s, List<(Move, int, List<int>)> edges, TimeSpan at)
    {
        s.Edges.AddRange(edges);
        Interlocked.Increment(ref transitions);
        Interlocked.Add(ref transitions, edges.Count - 1);
        var n = Volatile.Read(ref explored);
        if (Progress != null && n % 10000 == 0) lock (gate) Progress.WriteLine($"{at.TotalSeconds:0} s: {n} explored, {states.Count} found, {bootOf.Count} stores, {transitions} transitions");
        Interlocked.Decrement(ref pending);
    }

    /// <summary>One searcher with its own game.</summary>
    private sealed class Worker(Explorer x, int index)
    {
        // No close-up changes more than twice (item 8: two taps, item 14: one).
        private const int MaxLooks = 4;

        private HousePlay? live;
        private int liveAt = -1;

        public void Work(Stopwatch clock)
        {
            while (x.Take(index, out var s)) x.Done(s, Explore(s), clock.Elapsed);
        }

        private List<(Move, int, List<int>)> Explore(State s)
        {
            var edges = new List<(Move, int, List<int>)>();
            s.QuitTo = x.Boot(ParseStore(s.Store));
            s.Explored = true;
            if (s.Ended) return edges;
            var play = Reach(s);
            var moves = play.Controls().Select(o => new Move(o.Path)).ToList();
            if (x.boards.TryGetValue(play.View, out var lines)) moves.Add(new Move(play.View, lines));
            // The slots come after the other moves that keep the store, and moves that may change
            // the store last: after one the game has to be set up again.
            moves = moves.OrderBy(m => m.IsSolve || m.Control.EndsWith("Get", StringComparison.Ordinal) || m.Control.Contains("_ari", StringComparison.Ordinal) ? 2 : IsSlot(m) ? 1 : 0).ToList();
            // The state the live game stands in after this state's last slot tap, if that tap only selected.
            var chain = -1;
            foreach (var move in moves)
            {
                // A tap on a slot selects it if it shows an item and does nothing otherwise,
                // whatever was selected before (the key is checked to say so): the slots are
                // tapped one after the other, each as if from this state.
                var chained = IsSlot(move) && chain >= 0 && liveAt == chain;
                play = chained ? live! : Reach(s);
                var before = chained ? play.Key() : s.Key;
                var written = play.Play(move, out var changed);
                var soundOnly = play.SoundOnly;
                if (play.Examining)
                {
                    if (chained) throw new InvalidOperationException($"in {s.View} (state {s.Id}) {move} opened a close-up");
                    Looks(s, move, play, written, edges);
                    chain = -1;
                    continue;
                }
                var quits = written.Select(x.Boot).ToList();
                int to;
                if (!chained) to = x.Add(play, s.BootStore, s.Id, move);
                else if (written.Count > 0 || Unselected(play.Key()) != Unselected(before)) throw new InvalidOperationException($"in {s.View} (state {s.Id}) {move} did more than select its slot");
                else to = play.Key() == before ? s.Id : x.Add(play, s.BootStore, s.Id, move);
                edges.Add((move, to, quits));
                // A solving sequence that did not solve may leave pieces moved: start afresh.
                liveAt = move.IsSolve && to == s.Id ? -1 : chained && to == s.Id ? chain : to;
                chain = IsSlot(move) && written.Count == 0 ? liveAt : -1;
                var name = move.IsSolve ? move.ToString() : move.Control[(move.Control.LastIndexOf('/') + 1)..];
                lock (x.gate)
                {
                    if (x.Captioned.Count == 0 && SeasonHouse.Help.CaptionStrip.Of(play.Game) is { } strip)
                    {
                        x.Captioned.UnionWith(strip.Lines.Keys);
                        x.Captioned.UnionWith(strip.Silent.Keys);
                        x.lines.UnionWith(strip.Lines.Keys);
                    }
                    if (!move.IsSolve && to == s.Id && written.Count == 0 && !changed) x.Silent.TryAdd(name, (s.View, s.Id));
                    if (!move.IsSolve && !changed && to != s.Id && x.lines.Contains(name)) x.Mute.Add(name);
                    if (soundOnly != null) x.SoundOnly.TryAdd(move.IsSolve ? $"{name}: {soundOnly}" : name, (s.View, s.Id));
                }
            }
            // What the hint panel's answer says, done: one more move, whose end the proof follows
            // (last, as it walks away from here).
            play = Reach(s);
            var hintWritten = new List<SortedDictionary<string, int>>();
            var hint = HintFollower.FollowOne(play, hintWritten);
            if (hint != null)
            {
                var move = new Move(hint.Id, Hint: true, Look: play.Examining ? 0 : -1);
                hintWritten.AddRange(play.Play(move.LookLines, out _));
                var hintQuits = hintWritten.Select(x.Boot).ToList();
                s.HintTo = x.Add(play, s.BootStore, s.Id, move);
                s.Hint = hint.Id;
                edges.Add((move, s.HintTo, hintQuits));
            }
            liveAt = s.HintTo;
            return edges;
        }

        // A move that left an item's close-up open: each number of taps on its picture that
        // shows something new, then its close, is one move of its own (no state of the search
        // has a close-up open).
        private void Looks(State s, Move move, HousePlay play, List<SortedDictionary<string, int>> written, List<(Move, int, List<int>)> edges)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (var look = 0; look <= MaxLooks; look++)
            {
                if (look > 0)
                {
                    play = Reach(s);
                    written = play.Play(move, out _);
                    for (var i = 0; i < look; i++) written.AddRange(play.Play([$"tap {Move.Picture}"], out _));
                }
                if (!play.Examining || !seen.Add(play.Key()))
                {
                    // A close-up seen before closes as it did then; the live game is then where that led.
                    if (play.Examining)
                    {
                        play.Play([$"tap {Move.Close}"], out _);
                        liveAt = play.Examining ? -1 : x.Known(play.Key());
                    }
                    break;
                }
                written.AddRange(play.Play([$"tap {Move.Close}"], out _));
                if (play.Examining) throw new InvalidOperationException($"after {move} in {s.View} (state {s.Id}) the close-up does not close");
                var looked = move with { Look = look };
                var to = x.Add(play, s.BootStore, s.Id, looked);
                edges.Add((looked, to, written.Select(x.Boot).ToList()));
                liveAt = to;
            }
        }

        private static bool IsSlot(Move m) =>
            !m.IsSolve && m.Control[(m.Control.LastIndexOf('/') + 1)..] is var name && name.StartsWith("Slot", StringComparison.Ordinal) && int.TryParse(name[4..], out _);

        private static string Unselected(string key) => System.Text.RegularExpressions.Regex.Replace(key, "item_Flame_Set=[0-9]+;", "");

        /// <summary>The live game brought to <paramref name="s"/>.</summary>
        private HousePlay Reach(State s)
        {
            if (live != null && liveAt == s.Id) return live;
            // Fresh from a move into a state not explored yet: closing the examination, the slot
            // that was selected, or Back mostly lead where it came from.
            if (live != null && liveAt >= 0 && !x.HasEdges(liveAt))
            {
                foreach (var undo in new[] { "About_Item_Modori", "Slot" + s.Selected, "BackButton" })
                {
                    if (!live.Reaches(undo)) continue;
                    live.Play(new Move(undo), out _);
                    liveAt = x.Known(live.Key());
                    if (liveAt == s.Id) return live;
                    if (liveAt < 0 || x.HasEdges(liveAt)) break;
                }
            }
            if (live != null && liveAt >= 0 && x.StateAt(liveAt).Store == s.Store && x.Walk(liveAt, s.Id) is { } walk)
            {
                var ok = true;
                foreach (var (move, key) in walk)
                {
                    live.Play(move, out _);
                    if (live.Key() != key)
                    {
                        ok = false;
                        break;
                    }
                }
                if (ok)
                {
                    Interlocked.Increment(ref x.walks);
                    liveAt = s.Id;
                    return live;
                }
            }
            live = x.Restore(s);
            liveAt = live.Key() == s.Key ? s.Id : -1;
            if (liveAt < 0)
            {
                var way = new List<string>();
                for (var at = s; at.RecipeParent >= 0; at = x.StateAt(at.RecipeParent)) way.Add($"{at.RecipeMove} → {at.View}");
                way.Reverse();
                throw new InvalidOperationException($"replaying the way to state {s.Id} in {s.View} did not arrive there: {string.Join("; ", way)}\nexpected {s.Key}\nreached  {live.Key()}");
            }
            return live;
        }
    }

    public static SortedDictionary<string, int> ParseStore(string store)
    {
        var d = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (store.Length == 0) return d;
        foreach (var part in store.Split(','))
        {
            var eq = part.IndexOf('=');
            if (eq < 0) d[part] = 1;
            else d[part[..eq]] = int.Parse(part[(eq + 1)..]);
        }
        return d;
    }
}

/// <summary>One state of the search, with the way to replay it and the moves out of it.</summary>
internal sealed class State(int id, string key, string store, string view, bool ended, SortedDictionary<string, int> bootStore, int recipeParent, Move recipeMove, int recipeLength)
{
    public int Id { get; } = id;
    public string Key { get; } = key;
    public string Store { get; } = store;
    public string View { get; } = view;
    public bool Ended { get; } = ended;
    public SortedDictionary<string, int> BootStore { get; } = bootStore;
    public int RecipeParent { get; } = recipeParent;
    public Move RecipeMove { get; } = recipeMove;
    public int RecipeLength { get; } = recipeLength;
    public bool Explored { get; set; }

    /// <summary>The selected slot (0 for none).</summary>
    public int Selected => int.TryParse(System.Text.RegularExpressions.Regex.Match(Key, "item_Flame_Set=([0-9]+)").Groups[1].Value, out var n) ? n : 0;

    /// <summary>The state Continue gives after a quit here.</summary>
    public int QuitTo { get; set; } = -1;

    /// <summary>The hint the panel gives here, and the state its answer leads to (−1: none).</summary>
    public string? Hint { get; set; }

    public int HintTo { get; set; } = -1;

    public List<(Move Move, int To, List<int> Quits)> Edges { get; } = [];
}
