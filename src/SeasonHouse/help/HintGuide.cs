using System.Text.Json;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Help;

/// <summary>
/// The hint panel: of the steps in <see cref="file"/> not done whose needs are done, it shows the
/// one nearest the player's view along the house's ways, the first step of a shortest path to
/// the front door; nudge first, pointer and answer on request. It changes nothing of the game.
/// </summary>
public sealed class HintGuide : Component, IReadsContent, IShowsWords
{
    public const string ObjectName = "HintHolder";

    public string file = "";
    public int lineLength = 41;
    public SceneObject? Panel_Go;
    public SceneObject? Title_Go;
    public SceneObject? Text_Go;
    public SceneObject? Block_Go;
    /// <summary>The line naming the keys that close the panel, on the device in hand.</summary>
    public SceneObject? Keys_Go;

    private readonly List<HintStep> steps = [];
    private readonly HashSet<int> counted = [];
    private ViewWays? ways;
    private MoveManager? rooms;
    private string? openedIn;

    public IReadOnlyList<HintStep> Steps => steps;

    /// <summary>The level on show, 1 to 3, or 0 while the panel is closed.</summary>
    public int Level { get; private set; }

    /// <summary>The step on show while the panel is open.</summary>
    public HintStep? Shown { get; private set; }

    public ViewWays Ways => ways ??= new ViewWays(Game);

    public static HintGuide? Of(Game game) => game.Find(ObjectName)?.GetComponent<HintGuide>();

    protected internal override void Awake() => CloseHint();

    // A hint is about where the player stood: moving on (a fade, a passage) closes it.
    // It closes the panel once the view changed, which only a tap or a delayed call does.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        if (Level > 0 && Rooms?.wallNo != openedIn) CloseHint();
    }

    private MoveManager? Rooms => rooms ??= Game.Find("MoveManager")?.GetComponent<MoveManager>();

    /// <summary>Whether every saved value the step waits for is 1.</summary>
    public bool IsDone(HintStep step) => step.Done.Length > 0 && step.Done.All(k => Game.Prefs.GetInt(k) == 1);

    /// <summary>The step to do next from where the game stands, or null once the house is done.</summary>
    public HintStep? Current()
    {
        var here = Rooms?.wallNo ?? "SAISYO";
        var done = steps.Where(IsDone).Select(s => s.Id).ToHashSet(StringComparer.Ordinal);
        HintStep? best = null;
        var bestDistance = int.MaxValue;
        foreach (var s in steps)
        {
            if (done.Contains(s.Id) || !s.Needs.All(done.Contains)) continue;
            var d = s.View == here ? 0 : Ways.Distance(here, s.View);
            if (best != null && d >= bestDistance) continue;
            best = s;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>Opens the panel on the nudge, or closes it if it is open (the hint control and its key).</summary>
    public void OpenHint()
    {
        if (Level > 0) CloseHint();
        else ShowLevel(1);
    }

    public void HintNudge() => ShowLevel(1);

    public void HintPointer() => ShowLevel(2);

    public void HintAnswer() => ShowLevel(3);

    public void CloseHint()
    {
        Level = 0;
        Shown = null;
        counted.Clear();
        Panel_Go?.SetActive(false);
        Block_Go?.SetActive(false);
    }

    // Each level counts once for each time the panel is opened (the clear screen tells the counts).
    private void ShowLevel(int level)
    {
        Notebook.Of(Game)?.Close();
        if (counted.Add(level)) Tally.PlayRecord.CountHint(Game, level);
        Shown = Current();
        Level = level;
        Write();
        Panel_Go?.SetActive(true);
        Block_Go?.SetActive(true);
        openedIn = Rooms?.wallNo;
    }

    public void LanguageChanged()
    {
        if (Level > 0) Write();
    }

    private void Write()
    {
        var words = Game.Translation;
        SetText(Title_Go, words.Text(Shown == null ? GameText.NothingLeft : GameText.HintTitles[Level - 1]));
        SetText(Text_Go, Wrap(words.Marked(Shown == null ? GameText.DoorOpen : Shown.Word(Level)), Columns));
        SetText(Keys_Go, Controls.ControlsPage.Format(words.Text(GameText.HintKeys), ("hint", Controls.Prompts.Key(Game, "hint")), ("back", Controls.Prompts.Back(Game))));
    }

    /// <summary>The columns of a line of the text at the size it is drawn: fewer as the text grows, the panel's width staying.</summary>
    public int Columns => Text_Go?.GetComponent<Label>() is { } label ? (int)(lineLength * label.Size / label.FontSize) : lineLength;

    private static void SetText(SceneObject? o, string text)
    {
        if (o?.GetComponent<Label>() is { } label) label.Text = text;
    }

    /// <summary>Breaks a text into lines of at most <paramref name="width"/> columns (<see cref="LineBreaks"/>).</summary>
    public static string Wrap(string text, int width) => LineBreaks.Wrap(text, width);

    /// <summary>The words of a hints file as the string tables know them; faults are the scene load's to report.</summary>
    public static IEnumerable<Word> WordsIn(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("steps", out var list) || list.ValueKind != JsonValueKind.Array) yield break;
        foreach (var e in list.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.String) continue;
            for (var level = 1; level <= HintStep.Levels.Length; level++)
            {
                if (e.TryGetProperty(HintStep.Levels[level - 1], out var t) && t.ValueKind == JsonValueKind.String)
                {
                    yield return HintStep.WordOf(id.GetString()!.Trim(), level, t.GetString()!.Trim());
                }
            }
        }
    }

    /// <summary>Each step's answer with its view and the name key of its thing (empty when the
    /// file gives none), for the check that an answer says where.</summary>
    public static IEnumerable<(Word Answer, string View, string Target)> AnswersIn(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("steps", out var list) || list.ValueKind != JsonValueKind.Array) yield break;
        foreach (var e in list.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object || Field(e, "id") is not { Length: > 0 } id || Field(e, "answer") is not { Length: > 0 } answer) continue;
            yield return (HintStep.WordOf(id, 3, answer), Field(e, "view") ?? "", Field(e, "target") ?? "");
        }
    }

    private static string? Field(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()!.Trim() : null;

    public void ReadContent(ContentReading reading)
    {
        if (file.Length == 0) return;
        using var doc = reading.Json(file);
        if (doc == null) return;
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("steps", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            reading.Error($"{file}: must be an object with a \"steps\" list");
            return;
        }
        var index = 0;
        foreach (var e in list.EnumerateArray())
        {
            index++;
            if (ReadStep(reading, e, index) is { } step) steps.Add(step);
        }
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in steps)
        {
            if (!ids.Add(s.Id)) reading.Error($"{file}: step '{s.Id}' is there twice");
        }
        foreach (var s in steps)
        {
            foreach (var n in s.Needs.Where(n => !ids.Contains(n))) reading.Error($"{file}: step '{s.Id}' needs '{n}', which is no step");
        }
        if (steps.Count(s => s.Done.Length == 0) != 1) reading.Error($"{file}: exactly one step (the last) must have an empty \"done\"");
    }

    private HintStep? ReadStep(ContentReading reading, JsonElement e, int index)
    {
        var where = $"{file}: step {index}";
        if (e.ValueKind != JsonValueKind.Object)
        {
            reading.Error($"{where} is not an object");
            return null;
        }
        string Text(string name)
        {
            var t = e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()!.Trim() : "";
            if (t.Length == 0) reading.Error($"{where}: no \"{name}\" text");
            return t;
        }
        string[] Strings(string name)
        {
            if (!e.TryGetProperty(name, out var v)) return [];
            if (v.ValueKind == JsonValueKind.Array && v.EnumerateArray().All(x => x.ValueKind == JsonValueKind.String)) return v.EnumerateArray().Select(x => x.GetString()!).ToArray();
            reading.Error($"{where}: \"{name}\" must be a list of texts");
            return [];
        }
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name is not ("id" or "done" or "needs" or "view" or "target" or "nudge" or "pointer" or "answer" or "play")) reading.Error($"{where}: unknown entry '{p.Name}'");
        }
        var id = Text("id");
        where = $"{file}: step '{id}'";
        var step = new HintStep(id, Strings("done"), Strings("needs"), Text("view"), Text("nudge"), Text("pointer"), Text("answer"), Strings("play"), e.TryGetProperty("target", out var target) && target.ValueKind == JsonValueKind.String ? target.GetString()!.Trim() : "");
        if (step.View.Length > 0 && !MoveManager.ViewCatalog.ContainsKey(step.View)) reading.Error($"{where}: no view '{step.View}'");
        if (step.Done.Any(k => !k.StartsWith("KEY_", StringComparison.Ordinal))) reading.Error($"{where}: \"done\" names saved values (KEY_…)");
        if (step.Play.Length == 0) reading.Error($"{where}: no \"play\" (the answer as moves)");
        foreach (var line in step.Play)
        {
            if (line.StartsWith("wait ", StringComparison.Ordinal) && float.TryParse(line[5..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var w) && w >= 0) continue;
            if (line.StartsWith("tap ", StringComparison.Ordinal) && reading.Find(line[4..], file) is { } o)
            {
                if (o.GetComponent<Button>() == null) reading.Error($"{where}: '{line[4..]}' is not a control");
                continue;
            }
            if (!line.StartsWith("tap ", StringComparison.Ordinal)) reading.Error($"{where}: '{line}' is neither \"tap NAME\" nor \"wait SECONDS\"");
        }
        return step;
    }
}
