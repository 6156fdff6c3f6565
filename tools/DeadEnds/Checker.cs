/*
 * Puts the dead-end search together and turns its results into text. Run takes the solving
 * sequences of the boards from the walkthrough, gives them to an Explorer with the shared scenes,
 * lets it search, and then builds a DeadEndProof on what was found. Report reads both objects and
 * prints the counts first, followed by examples with the moves that lead to them. The order
 * matters: the proof is made from the explorer's finished results, and the report needs both.
 */
using System.Text;
using SeasonHouse.Loading;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>Runs the search on the house and writes its report.</summary>
internal static class Checker
{
    /// <summary>
    /// The text is both the tool's help and the argument for why the search may leave things out.
    /// It is a plain constant that nothing ties to the search, so a change to what counts as a
    /// state, which moves are played or which options exist has to be carried over here by hand.
    /// </summary>
    public const string Help = """
        DeadEnds: proves that the house has no dead end, on the real game in memory.

            dotnet run -c Release --project tools/DeadEnds [-- --workers N] [--limit N] [--minutes M] [--chart FILE]

        From a new game it plays every move a player has: a tap on any control that a tap would
        reach, in any order (Back and the item slots are controls too), a board's solving
        sequence, and a quit and Continue after any frame (every store written at the end of a
        frame is continued from). For every state reached it proves that the clear screen can
        still be reached, and prints the states, transitions, wall time, the largest number of
        moves left from any state, and each dead end with its shortest way from a new game.
        It also proves that following the hint panel's answers (content/hints/) from every
        state reaches the clear screen, and lists every control whose tap changed nothing
        somewhere but has neither a caption line nor a reason (content/captions/), and every
        move whose only sign was a sound: with the sound counted as nothing, a tap on the view
        changed nothing drawn over the view and its caption line (a tap elsewhere, nothing
        drawn at all).
        --workers N searches with N games at once; --limit N stops after N states (a partial
        search: a state counts as a dead end only when everything it leads to was explored);
        --minutes M stops taking new states after M minutes (a partial search, as --limit);
        --chart FILE writes the picture of what each step of progress needs (docs/progress.svg).
        --follow-hints plays a new game by the hints' answers alone and lists the hints.
        Exit code 1 if a dead end is found or the hints' answers do not finish the house.

        A state is where the game stands once a move has finished: the saved store and every
        flag and field of the rooms and the item bar (the view, the season, the selected slot,
        the blocking flags, the door). Left out:
        - an item's close-up (the examination view). No state has one open: a move that leaves
          one open (Examine, or a pickup that shows its item) goes on, as part of the same move,
          to tap the close-up's picture 0, 1, 2 … times, as long as each tap shows something
          new (only item 8, twice, and item 14, once, change), and then to close it; each of
          those is a move of its own, and every store written on the way is a quit the search
          takes. Nothing else done with a close-up open can hide a dead end: the close-up covers
          the view, so only its picture, its close, Back, the slots and Examine reach anything
          of the game. Back there moves the rooms, which the close-up neither reads nor
          changes; a slot there selects as it does with the close-up shut; Examine there shows
          the selected item as closing and examining does. So whatever a player does in a
          close-up reaches a state the search has by the same taps with the close moved
          earlier. And a close-up can always be closed (the search stops with an error if one
          cannot), so a state with one open reaches, by one tap, a state the search proves.
          The hints' answers are followed from those states too: the hint follower closes a
          close-up before anything else.
        - board pieces and the result code. No board writes a saved value or a field of the
          rooms or the item bar; a lock opens from its code and the rooms' flags, whatever
          way the pieces got there; the code is cleared when the view changes; pieces are not
          saved, so a quit sets every board back. A board is explored
          as its solving sequence (the walkthrough's), offered as one move in its view; single
          taps on pieces are not played. A piece configuration can therefore hide no state of
          progress: whatever a player did to the pieces, Continue from the same store is a
          state the search has.
        - animations and timers that loop for ever (the fireworks, the winter lamp): they change
          pictures only. Every other delayed call is waited out after each move, and every store
          written meanwhile is a quit-and-continue the search takes.
        - the time and the order of earlier moves: the game reads neither but through the fields.
        - the help (hint panel, caption strip, notebook) and the menu (sound, controls page,
          quit to the title): they change nothing of the game, and a quit to the title is a
          quit, which the search takes after every frame. The values the notebook and the play
          record keep beside the house's (NOTEBOOK_…, PLAY_…: the clues seen, the play time,
          the hints opened) are left out of the store: nothing of the house reads them.
        - the title screen: Continue builds the game scene on the saved store, which the search
          does directly; New game is that with an empty store and the title's own key.

        Nothing is left out by how the moves are played, only by the state: every move is
        played from its state, except a state's taps on the item slots, which are played one
        after the other (a slot tap selects the slot if it shows an item and does nothing
        otherwise, whatever was selected before). Each of those taps is checked, by the state
        it reaches, to have changed the selection only, and the search stops with an error if
        one did more.
        """;

    /// <summary>
    /// By default the search has no bound on states or time and uses one worker. A limit or a
    /// budget makes it partial, and then some states may stay undecided. The explorer and the proof
    /// are returned with the report, so a caller can judge the result without reading the text.
    /// </summary>
    public static (Explorer Explorer, DeadEndProof Proof, string Report) Run(ContentFolder content, int limit = int.MaxValue, TextWriter? progress = null, int workers = 1, TimeSpan? budget = null)
    {
        // One cache serves the walkthrough, the warm-up and the search.
        var scenes = new SceneCache(content);
        // The script is found relative to the content folder, one level up and then into the
        // tests. The content must therefore lie in the source tree; with a copy elsewhere the read
        // throws.
        var walkthrough = File.ReadAllLines(Path.Combine(content.Root, "..", "tests", "SeasonHouse.Tests", "house", "walkthrough.script"));
        // The walkthrough is played through here on a game of its own, and it throws at the first
        // line that does not finish. A broken walkthrough thus stops the check before any search
        // begins.
        var explorer = new Explorer(scenes, Boards.FromWalkthrough(scenes, walkthrough)) { Progress = progress };
        // Parse the scenes once before the workers share them.
        new HousePlay(scenes, new SortedDictionary<string, int>());
        // Returns when the search is over or has met its limit or budget; only then does the
        // explorer hold what the proof reads.
        explorer.Run(limit, workers, budget);
        var proof = new DeadEndProof(explorer);
        return (explorer, proof, Report(explorer, proof, workers));
    }

    /// <summary>
    /// Only reads from its arguments and decides nothing: the exit code and the verdict are left to
    /// the caller.
    /// </summary>
    public static string Report(Explorer e, DeadEndProof p, int workers)
    {
        var b = new StringBuilder();
        // Found and explored differ in a partial search: a state is found when a move reaches it,
        // but explored only once its own moves have been played.
        b.AppendLine($"states explored: {e.Explored} ({e.States.Count} found, {p.Unexplored} not explored)");
        b.AppendLine($"transitions: {e.Transitions} (continues to reach a state: {e.Replays}, walks: {e.Walks}, stores continued from: {e.Boots})");
        // The worker count is passed in only for this line, as a wall time means little without
        // it. The time is written with one decimal in the current culture's style.
        b.AppendLine($"wall time: {e.Elapsed.TotalSeconds:0.0} s ({workers} workers)");
        b.AppendLine($"states at the clear screen: {p.FinishedWins}");
        b.AppendLine($"largest number of moves left from any state: {p.LongestLeft}");
        // The part about undecided states appears only when there are some. It matters for reading
        // the count: zero dead ends with undecided states left is not yet a proof for the whole
        // house.
        b.AppendLine($"dead ends: {p.DeadEnds.Count}{(p.Undecided > 0 ? $" ({p.Undecided} states undecided: their way on is not explored)" : "")}");
        b.AppendLine($"states where following the hints' answers does not finish: {p.HintFailures.Count}; most hints followed to the clear screen: {p.LongestHintChain}");
        // At most ten failures are written out, each with its reason and the moves that lead to
        // it. The line above gives the full count, so a cut list can be noticed.
        foreach (var (id, why) in p.HintFailures.Take(10))
        {
            b.AppendLine($"- {why}");
            foreach (var step in p.Paths(id)) b.AppendLine($"    {step}");
        }
        // Up to twenty dead ends, each with the view and the store it is stuck in, then the way
        // there. The id found by the proof is the key into the explorer's states.
        foreach (var id in p.DeadEnds.Take(20))
        {
            var s = e.States[id];
            b.AppendLine($"- in {s.View} with {s.Store}");
            foreach (var step in p.Paths(id)) b.AppendLine($"    {step}");
        }
        // Read once into a local, so the count and the list below come from the same result.
        var unvoiced = e.Unvoiced;
        b.AppendLine($"controls that a tap left silent somewhere: {e.Silent.Count}; with neither a caption line nor a reason listed: {unvoiced.Count}");
        // Each name is looked up among the silent controls to tell in which view the tap was
        // silent. The lookup relies on the unvoiced names being a part of the silent ones.
        foreach (var name in unvoiced) b.AppendLine($"- {name} (in {e.Silent[name].View})");
        // Sorted by ordinal comparison, so the list does not depend on the order in which the
        // search came upon the names or on the machine's culture.
        foreach (var name in e.Mute.Order(StringComparer.Ordinal)) b.AppendLine($"- {name} has a caption line, but a tap on it that did something looked silent to the caption strip");
        b.AppendLine($"moves told by a sound alone (nothing seen changed): {e.SoundOnly.Count}");
        // Inside the ordering, p is one entry of the collection and not the proof. Each entry
        // keeps one view and one state id as its example, and the id leads to the store with which
        // the move can be tried again.
        foreach (var (name, (view, id)) in e.SoundOnly.OrderBy(p => p.Key, StringComparer.Ordinal)) b.AppendLine($"- {name} in {view} (state {id}, with {e.States[id].Store})");
        return b.ToString();
    }
}
