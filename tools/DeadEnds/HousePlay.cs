using System.Reflection;
using System.Text;
using SeasonHouse.Inventory;
using SeasonHouse.Loading;
using SeasonHouse.Puzzles;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>
/// The real game in memory, continued from a save: Continue builds the game scene on the saved
/// store, which is what this does (the title in front of it changes nothing but the time). It
/// plays moves a frame at a time, records every store written at the end of a frame, and says
/// where the game stands (<see cref="Key"/>).
/// </summary>
internal sealed class HousePlay
{
    /// <summary>After a move, frames run until nothing is under way; no sequence of the house is longer.</summary>
    public const int SettleFrames = 20 * 60;

    // The fireworks and the winter lamp loop for ever once they run.
    private static readonly string[] Loops = ["HANABI_", "HANABIKIE_", "HUYUDENKI_1", "HUYUDENKI_2", "HUYUDENKI_3", "HUYUDENKI_4", "HUYUDENKI_5", "HUYUDENKI_6"];

    private static readonly FieldInfo[] RoomFields = Fields(typeof(MoveManager));
    private static readonly FieldInfo[] ItemFields = Fields(typeof(ItemManager));

    private readonly Game game;
    private readonly MoveManager rooms;
    private readonly ItemManager items;
    private readonly SceneObject clearFade;
    private readonly SceneObject panel;
    private readonly SceneObject examined;
    private long changes;
    private int framesSinceTap;

    /// <summary>When set, every move played is written here as script lines ("tap NAME", "frames N").</summary>
    public List<string>? Script { get; set; }

    public HousePlay(ISceneSource scenes, IReadOnlyDictionary<string, int> store)
    {
        var storage = new MemoryPreferenceStorage();
        foreach (var (k, v) in store) storage.Values[k] = v;
        game = new Game(new GameServices { Storage = storage, Scenes = scenes });
        game.Boot("GameScene");
        rooms = game.Find("MoveManager")!.GetComponent<MoveManager>()!;
        items = game.Find("ItemManager")!.GetComponent<ItemManager>()!;
        clearFade = game.Find("Clear_fadeout")!;
        panel = game.Find("Item_Panel")!;
        examined = game.Find("About_Item")!;
        changes = game.Prefs.Changes;
        var written = new List<SortedDictionary<string, int>>();
        Frame(written);
        Settle(written);
    }

    public Game Game => game;

    /// <summary>An item's close-up is open.</summary>
    public bool Examining => GameShown(panel);

    /// <summary>The clear screen is under way: the front door opened and the game is won.</summary>
    public bool Ended => clearFade.ActiveSelf;

    public string View => rooms.wallNo;

    public SortedDictionary<string, int> Store => Saved(game);

    /// <summary>What counts for progress, in one string: the saved store (zeros left out, as a
    /// missing value reads as 0), every flag and field of the rooms and the item bar (the view,
    /// the season, the selected slot, the blocking flags, the door), and the close-up with its
    /// picture while one is open (between the taps of a move only: the search takes no state
    /// with a close-up open). Board pieces, the result code, animations and timers are left out.</summary>
    public string Key()
    {
        var b = new StringBuilder(StoreText(Store)).Append('|');
        Append(b, rooms, RoomFields);
        Append(b, items, ItemFields);
        if (Examining) b.Append("|examine ").Append(examined.GetComponent<Image>()?.Picture?.Id);
        return b.ToString();
    }

    /// <summary>Every control a tap would reach now, by path, except board pieces (a board's
    /// solving sequence is one move), the help and the menu, which change nothing of the game
    /// (the menu's quit to the title is a quit, which the search takes after every frame).</summary>
    public List<SceneObject> Controls()
    {
        var list = new List<SceneObject>();
        foreach (var o in SceneWalk.Active(game.Roots))
        {
            if (o.GetComponent<Button>() is not { } b || IsPiece(b) || IsHelp(o)) continue;
            var visible = HitTesting.VisibleRect(o);
            if (!visible.IsEmpty && ReferenceEquals(game.HitTest(visible.Centre).Button, b)) list.Add(o);
        }
        return list;
    }

    public static bool IsPiece(Button b) => b.Bindings.Count > 0 && b.Bindings[0].Target is ButtonPassManager;

    public static bool IsHelp(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p.Name is "HintHolder" or "NotebookHolder" or "CaptionStrip" or "MenuButton" or "ControlsLayer") return true;
        }
        return false;
    }

    /// <summary>Plays a move and lets it finish; returns the stores written at the end of its
    /// frames, in order (a quit after any of those frames continues from that store). Whether
    /// the move's taps did anything at all is in <paramref name="anyChange"/>.</summary>
    public List<SortedDictionary<string, int>> Play(Move move, out bool anyChange)
    {
        var written = Play(move.Lines ?? [$"tap {move.Control}"], out anyChange);
        var told = SoundOnly;
        // Each tap on a close-up is let finish before the next, as the search played it.
        foreach (var line in move.LookLines) written.AddRange(Play([line], out _));
        SoundOnly = told;
        return written;
    }

    /// <summary>Plays script lines ("tap NAME", "wait S") as <see cref="Play(Move, out bool)"/> does.</summary>
    public List<SortedDictionary<string, int>> Play(IEnumerable<string> lines, out bool anyChange)
    {
        var written = new List<SortedDictionary<string, int>>();
        anyChange = false;
        SoundOnly = null;
        foreach (var line in lines)
        {
            if (line.StartsWith("wait ", StringComparison.Ordinal))
            {
                var frames = (int)Math.Ceiling(double.Parse(line[5..], System.Globalization.CultureInfo.InvariantCulture) * 60 - 1e-6);
                for (var i = 0; i < frames; i++) Frame(written);
                continue;
            }
            var name = line[4..];
            if (Reachable(name) is not { } o) continue;
            Told();
            var onView = ViewPart.Contains(HitTesting.VisibleRect(o).Centre);
            watch = new Watch(o.Name, onView, Seen(onView), game.SoundsPlayed, LinesSaid, game.Revision);
            FlushFrames();
            Script?.Add($"tap {o.Path}");
            game.Tap(HitTesting.VisibleRect(o).Centre);
            Frame(written);
            framesSinceTap = 0;
            anyChange |= game.TapsThisFrame.Any(t => t.Changed);
        }
        Settle(written);
        Told();
        return written;
    }

    /// <summary>After <see cref="Play(IEnumerable{string}, out bool)"/>: the first of its taps whose
    /// only sign was a sound, or null. A tap's signs are looked for on every frame until the next
    /// tap (or the move's end once it settled), so that a light that flashes for a moment counts:
    /// a caption line shown, or what is drawn changed (over the view for a tap on the view,
    /// anywhere for another), while a sound played.</summary>
    public string? SoundOnly { get; private set; }

    /// <summary>A tap whose signs are looked for: what was seen before it, and whether anything has
    /// changed since (looked at only on frames that may have changed something drawn).</summary>
    private sealed record Watch(string Control, bool OnView, int Seen, long Sounds, int Said, long Revision)
    {
        public long Revision { get; set; } = Revision;
        public bool Signed { get; set; }
    }

    private Watch? watch;

    private void Look()
    {
        if (watch is not { Signed: false } w || game.Revision == w.Revision) return;
        w.Revision = game.Revision;
        w.Signed = Seen(w.OnView) != w.Seen;
    }

    private void Told()
    {
        if (watch is not { } w) return;
        watch = null;
        Look();
        if (SoundOnly == null && !w.Signed && game.SoundsPlayed != w.Sounds && LinesSaid == w.Said && !Examining) SoundOnly = w.Control;
    }

    /// <summary>Whether a tap at the control's centre would reach it now.</summary>
    public bool Reaches(string name) => Reachable(name) != null;

    private SceneObject? Reachable(string name)
    {
        var o = game.Find(name);
        if (o == null || !o.ActiveInHierarchy || o.GetComponent<Button>() is not { } b) return null;
        var visible = HitTesting.VisibleRect(o);
        return !visible.IsEmpty && ReferenceEquals(game.HitTest(visible.Centre).Button, b) ? o : null;
    }

    private void Settle(List<SortedDictionary<string, int>> written)
    {
        for (var i = 0; i < SettleFrames && Busy(); i++) Frame(written);
    }

    private bool Busy() =>
        game.LoadPending || rooms.NoBack_In == 1 || rooms.NoBack2_In == 1
        || game.Scheduler.PendingMethods.Any(m => !Loops.Any(l => m.StartsWith(l, StringComparison.Ordinal)));

    /// <summary>Writes the frames run since the last tap to <see cref="Script"/>.</summary>
    public void FlushFrames()
    {
        if (framesSinceTap > 0) Script?.Add($"frames {framesSinceTap}");
        framesSinceTap = 0;
    }

    private void Frame(List<SortedDictionary<string, int>> written)
    {
        game.Step();
        Look();
        framesSinceTap++;
        if (game.Prefs.Changes == changes) return;
        changes = game.Prefs.Changes;
        var store = Store;
        if (written.Count == 0 || StoreText(written[^1]) != StoreText(store)) written.Add(store);
    }

    public static SortedDictionary<string, int> Saved(Game game)
    {
        var s = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (k, v) in game.Prefs.Values)
        {
            // The notebook and the play record are kept beside the house's values; the house reads none of them.
            if (v != 0 && !SeasonHouse.Tally.PlayRecord.IsOwnKey(k)) s[k] = v;
        }
        return s;
    }

    public static string StoreText(SortedDictionary<string, int> store) => string.Join(",", store.Select(p => p.Value == 1 ? p.Key : $"{p.Key}={p.Value}"));

    // The view frame with the arrow bar and its caption line, in scene units (y up).
    private static readonly Rect ViewPart = new(Canvas.FromScreen(0, 800).X, Canvas.FromScreen(0, 800).Y, Canvas.FromScreen(720, 110).X, Canvas.FromScreen(720, 110).Y);

    /// <summary>What the player sees: every picture and text drawn on the canvas, where and how
    /// tinted (with <paramref name="viewOnly"/>, only those over the view frame, the arrow bar and
    /// its caption line), and the sounds played so far. A move whose taps on the view changed
    /// nothing of the view but played a sound was told by that sound alone.</summary>
    public int Seen(bool viewOnly)
    {
        // A hash, not a text: it is taken twice for every tap the search plays. Two different
        // screens that hashed alike would show as a sound alone, a fault in plain sight.
        var h = new HashCode();
        foreach (var o in SceneWalk.Active(Drawn()))
        {
            var image = o.GetComponent<Image>() is { Picture: { } p, Color: var c } && c.DrawnAlpha > 0 ? (p, c) : default;
            var text = o.GetComponent<Label>() is { Text.Length: > 0 } l ? l.Text : null;
            if (image.p == null && text == null) continue;
            var at = HitTesting.VisibleRect(o);
            if (at.IsEmpty || (viewOnly && at.Intersect(ViewPart).IsEmpty)) continue;
            h.Add(o);
            h.Add(image.p);
            h.Add(image.c);
            h.Add(text);
            h.Add(at);
        }
        return h.ToHashCode();
    }

    // What may be drawn, walked cheaply: every root but the help (the caption strip's line is
    // kept) and the view frame, whose panel of 115 views shows only the one in the frame.
    private IEnumerable<SceneObject> Drawn()
    {
        foreach (var r in game.Roots)
        {
            if (r.Name == "ViewFrame")
            {
                foreach (var c in r.Children)
                {
                    if (!ReferenceEquals(c, rooms.move)) yield return c;
                }
                foreach (var cell in rooms.move.Children)
                {
                    if (cell.Name == rooms.wallNo || cell.LocalPosition.X == -rooms.move.LocalPosition.X && cell.LocalPosition.Y == -rooms.move.LocalPosition.Y) yield return cell;
                }
            }
            else if (r.Name == SeasonHouse.Help.CaptionStrip.ObjectName || !IsHelp(r)) yield return r;
        }
    }

    /// <summary>Lines the caption strip has shown so far (each one a sign, however short).</summary>
    public int LinesSaid => SeasonHouse.Help.CaptionStrip.Of(game)?.LinesShown ?? 0;

    private static bool GameShown(SceneObject o) => o.ActiveInHierarchy && !HitTesting.VisibleRect(o).IsEmpty;

    private static FieldInfo[] Fields(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(int) || f.FieldType == typeof(int[]) || f.FieldType == typeof(string))
            .OrderBy(f => f.Name, StringComparer.Ordinal).ToArray();

    private static void Append(StringBuilder b, object owner, FieldInfo[] fields)
    {
        foreach (var f in fields)
        {
            var v = f.GetValue(owner);
            var text = v is int[] a ? string.Join(".", a) : v?.ToString() ?? "";
            if (text is "0" or "") continue;
            b.Append(f.Name).Append('=').Append(text).Append(';');
        }
    }
}
