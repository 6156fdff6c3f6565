namespace SeasonHouse.Tools.DeadEnds;

/// <summary>What the search found: how far every state is from the clear screen, and the states
/// from which it cannot be reached, each with its shortest way from a new game.</summary>
internal sealed class DeadEndProof
{
    public DeadEndProof(Explorer explorer)
    {
        var states = explorer.States;
        var back = states.Select(_ => new List<int>()).ToArray();
        var forward = states.Select(_ => new List<(int To, string How)>()).ToArray();
        foreach (var s in states.Where(s => s.Explored))
        {
            void Link(int to, string how)
            {
                back[to].Add(s.Id);
                forward[s.Id].Add((to, how));
            }
            if (s.QuitTo >= 0 && s.QuitTo != s.Id) Link(s.QuitTo, "quit and continue");
            foreach (var (move, to, quits) in s.Edges)
            {
                Link(to, move.ToString());
                foreach (var q in quits) Link(q, $"{move}, quit before it ends, continue");
            }
        }
        StepsLeft = Distances(states.Count, states.Where(s => s.Ended).Select(s => s.Id), back);
        var from = new int[states.Count];
        var how = new string[states.Count];
        Array.Fill(from, -1);
        var depth = Distances(states.Count, [0], forward.Select(l => l.Select(e => e.To).ToList()).ToArray(), from);
        foreach (var s in states)
        {
            if (from[s.Id] >= 0) how[s.Id] = forward[from[s.Id]].First(e => e.To == s.Id).How;
        }
        // A state from which the search saw no way to the clear screen is a dead end for certain
        // once everything it leads to has been explored (always so in the full search).
        var open = Distances(states.Count, states.Where(s => !s.Explored).Select(s => s.Id), back);
        DeadEnds = states.Where(s => s.Explored && StepsLeft[s.Id] < 0 && open[s.Id] < 0).Select(s => s.Id).ToList();
        Undecided = states.Count(s => s.Explored && StepsLeft[s.Id] < 0 && open[s.Id] >= 0);
        HintFailures = HintChains(states, out var longestHints);
        LongestHintChain = longestHints;
        Unexplored = states.Count(s => !s.Explored);
        Reached = states.Count(s => depth[s.Id] >= 0);
        Paths = id =>
        {
            var path = new List<string>();
            for (var at = id; from[at] >= 0; at = from[at]) path.Add($"{how[at]}  → {states[at].View}");
            path.Reverse();
            return path;
        };
        LongestLeft = states.Where(s => s.Explored).Select(s => StepsLeft[s.Id]).DefaultIfEmpty(0).Max();
        FinishedWins = states.Count(s => s.Ended);
    }

    /// <summary>Moves to the clear screen from each state (−1: none found).</summary>
    public int[] StepsLeft { get; }

    public List<int> DeadEnds { get; }

    /// <summary>Explored states whose way on runs through states not explored (a partial search).</summary>
    public int Undecided { get; }

    /// <summary>States from which following the hint panel's answers does not reach the clear
    /// screen (it gives no step, or comes round again), with why.</summary>
    public List<(int Id, string Why)> HintFailures { get; }

    /// <summary>The most hints followed from any state to the clear screen.</summary>
    public int LongestHintChain { get; }

    // Every state's hint leads to one state: follow the chains, each state once.
    private static List<(int, string)> HintChains(List<State> states, out int longest)
    {
        var steps = new int[states.Count];
        Array.Fill(steps, -2);
        var failures = new List<(int, string)>();
        foreach (var s in states.Where(s => s.Ended)) steps[s.Id] = 0;
        foreach (var start in states.Where(s => s.Explored))
        {
            var chain = new List<int>();
            var at = start.Id;
            var onChain = new HashSet<int>();
            string? why = null;
            while (steps[at] == -2)
            {
                var s = states[at];
                if (!s.Explored)
                {
                    steps[at] = -3; // not explored: undecided
                    break;
                }
                if (s.HintTo < 0)
                {
                    why = $"in {s.View} the hint panel gives no step";
                    break;
                }
                if (!onChain.Add(at))
                {
                    why = $"hint '{s.Hint}' in {s.View} leads round in a circle";
                    break;
                }
                chain.Add(at);
                at = s.HintTo;
            }
            var end = why != null ? -1 : steps[at];
            if (why != null) failures.Add((start.Id, why));
            for (var i = chain.Count - 1; i >= 0; i--) steps[chain[i]] = end < 0 ? end : ++end;
        }
        longest = steps.DefaultIfEmpty(0).Max();
        return failures;
    }

    public int Unexplored { get; }

    public int Reached { get; }

    public int LongestLeft { get; }

    public int FinishedWins { get; }

    public Func<int, List<string>> Paths { get; }

    private static int[] Distances(int count, IEnumerable<int> starts, List<int>[] next, int[]? from = null)
    {
        var d = new int[count];
        Array.Fill(d, -1);
        var q = new Queue<int>();
        foreach (var s in starts)
        {
            d[s] = 0;
            q.Enqueue(s);
        }
        while (q.Count > 0)
        {
            var v = q.Dequeue();
            foreach (var w in next[v])
            {
                if (d[w] >= 0) continue;
                d[w] = d[v] + 1;
                if (from != null) from[w] = v;
                q.Enqueue(w);
            }
        }
        return d;
    }
}
