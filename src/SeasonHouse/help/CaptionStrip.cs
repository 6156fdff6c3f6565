using System.Numerics;
using System.Text.Json;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Help;

/// <summary>
/// A short line beside the view for a few seconds, so that a tap which does nothing still gets a
/// word; the lines come from <see cref="file"/> (architecture.md, "Data files read by components"),
/// and code shows one with <see cref="Say"/>. The strip takes no taps and changes nothing.
/// </summary>
public sealed class CaptionStrip : Component, IReadsContent, IShowsWords
{
    public const string KeyPrefix = "caption.";

    public const string ObjectName = "CaptionStrip";

    public string file = "";
    public float seconds = 2f;
    public SceneObject? Caption_Go;
    public SceneObject? CaptionText_Go;

    private readonly Dictionary<string, Word> lines = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Word> doneLines = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> silent = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<EmptyPlace>> empty = new(StringComparer.Ordinal);
    private MoveManager? rooms;
    private double hideAt;
    private Word? shownWord;
    private (string Name, string Value)[] shownFill = [];
    private string shownText = "";
    private (Vector2 Strip, Vector2 Text, Vector3 At) designed;

    /// <summary>Spots with a line for a tap that changes nothing.</summary>
    public IReadOnlyDictionary<string, Word> Lines => lines;

    /// <summary>How many lines the strip has shown since the scene was built.</summary>
    public int LinesShown { get; private set; }

    /// <summary>Spots with a line for a tap that changed something.</summary>
    public IReadOnlyDictionary<string, Word> DoneLines => doneLines;

    /// <summary>Spots left silent on purpose, with the reason.</summary>
    public IReadOnlyDictionary<string, string> Silent => silent;

    /// <summary>Places of a view's picture that invite a tap where no control lies, with their lines.</summary>
    public IReadOnlyDictionary<string, List<EmptyPlace>> Empty => empty;

    /// <summary>The line on show (as one text, before it is broken into the strip's lines), or null.</summary>
    public string? Showing => Caption_Go is { ActiveSelf: true } && shownWord != null ? shownText : null;

    /// <summary>The word on show, or null.</summary>
    public Word? ShowingWord => Caption_Go is { ActiveSelf: true } ? shownWord : null;

    /// <summary>The strip of the loaded scene, if it has one.</summary>
    public static CaptionStrip? Of(Game game) => game.Find(ObjectName)?.GetComponent<CaptionStrip>();

    /// <summary>Shows <paramref name="word"/> in the strip of the loaded scene, if there is one.</summary>
    public static void Say(Game game, Word word) => Of(game)?.Show(word);

    public void Show(Word word) => Show(word, seconds);

    /// <summary>Shows <paramref name="word"/> for <paramref name="forSeconds"/> of game time, its
    /// {name} places filled from <paramref name="fill"/>.</summary>
    public void Show(Word word, float forSeconds, params (string Name, string Value)[] fill)
    {
        if (Caption_Go == null || CaptionText_Go?.GetComponent<Label>() is not { } label) return;
        shownWord = word;
        LinesShown++;
        shownFill = fill;
        Write(label);
        Caption_Go.SetActive(true);
        hideAt = Game.Time + forSeconds;
    }

    // The line on show stays for the time it had left, in the new language or text size.
    public void LanguageChanged()
    {
        if (shownWord != null && CaptionText_Go?.GetComponent<Label>() is { } label) Write(label);
    }

    public void Hide() => Caption_Go?.SetActive(false);

    protected internal override void Awake()
    {
        if (Caption_Go != null && CaptionText_Go != null) designed = (Caption_Go.Size, CaptionText_Go.Size, Caption_Go.LocalPosition);
        Hide();
    }

    // Broken into lines that fit the strip's width at the text's size; a strip of more lines
    // than it was drawn for grows downward from its top, over the item bar, while it shows.
    private void Write(Label label)
    {
        var text = Controls.ControlsPage.Format(Game.Translation.Marked(shownWord!), shownFill);
        shownText = LineBreaks.Unmarked(text);
        label.Text = LineBreaks.Fit(text, designed.Text.X, label.FontSize);
        var lines = label.Text.Split('\n').Length;
        var textHeight = MathF.Max(designed.Text.Y, lines * label.FontSize * 1.5f);
        var grow = textHeight - designed.Text.Y;
        Caption_Go!.Size = designed.Strip with { Y = designed.Strip.Y + grow };
        CaptionText_Go!.Size = designed.Text with { Y = textHeight };
        Caption_Go.SetLocalPosition(designed.At.X, designed.At.Y - grow / 2, designed.At.Z);
    }

    // A line on show goes at its time; taps come only with input.
    protected internal override double StillUntil => Caption_Go is { ActiveSelf: true } ? hideAt : double.PositiveInfinity;

    protected internal override void Update()
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var taps = Game.TapsThisFrame;
        for (var i = 0; i < taps.Count; i++)
        {
            if ((taps[i].Changed ? doneLines : lines).TryGetValue(taps[i].Button.Owner.Name, out var line)) Show(line);
        }
        var missed = Game.EmptyTapsThisFrame;
        for (var i = 0; i < missed.Count; i++)
        {
            if (EmptyLine(missed[i]) is { } line) Show(line);
        }
        if (Caption_Go is { ActiveSelf: true } && Game.Time >= hideAt) Hide();
    }

    // The line of the place of the shown view under an empty tap, if the tap lies on the view.
    private Word? EmptyLine(Vector2 point)
    {
        rooms ??= Game.Find("MoveManager")?.GetComponent<MoveManager>();
        if (rooms == null || !empty.TryGetValue(rooms.wallNo, out var places)) return null;
        if (Game.Find("move/" + rooms.wallNo) is not { ActiveInHierarchy: true } cell) return null;
        var shown = HitTesting.VisibleRect(cell);
        if (!shown.Contains(point)) return null;
        var whole = cell.WorldRect;
        var x = (point.X - whole.Left) * EmptyPlace.Width / whole.Width;
        var y = (whole.Top - point.Y) * EmptyPlace.Height / whole.Height;
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i].Holds(x, y)) return places[i].Line is { } line ? EmptyWord(rooms.wallNo, i, line) : null;
        }
        return null;
    }

    private static string DoneKey(string spot) => $"{KeyPrefix}done.{spot}";

    public static Word EmptyWord(string view, int index, string english) => new($"{KeyPrefix}empty.{view}.{index + 1}", english);

    /// <summary>The words of a captions file as the string tables know them (a line under a path
    /// ending is keyed by the object's name); faults are the scene load's to report.</summary>
    public static IEnumerable<Word> WordsIn(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) yield break;
        if (root.TryGetProperty("lines", out var list) && list.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in list.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) yield return new Word(KeyPrefix + p.Name[(p.Name.LastIndexOf('/') + 1)..], p.Value.GetString()!.Trim());
            }
        }
        if (root.TryGetProperty("done", out var done) && done.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in done.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) yield return new Word(DoneKey(p.Name[(p.Name.LastIndexOf('/') + 1)..]), p.Value.GetString()!.Trim());
            }
        }
        if (!root.TryGetProperty("empty", out var views) || views.ValueKind != JsonValueKind.Object) yield break;
        foreach (var view in views.EnumerateObject())
        {
            if (view.Value.ValueKind != JsonValueKind.Array) continue;
            var i = 0;
            foreach (var place in view.Value.EnumerateArray())
            {
                if (EmptyPlace.Read(place, out _) is { Line: { } line }) yield return EmptyWord(view.Name, i, line);
                i++;
            }
        }
    }

    public void ReadContent(ContentReading reading)
    {
        if (file.Length == 0) return;
        using var doc = reading.Json(file);
        if (doc == null) return;
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            reading.Error($"{file}: must be an object with \"lines\" and \"silent\"");
            return;
        }
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Name is not ("lines" or "done" or "silent" or "empty")) reading.Error($"{file}: unknown entry '{p.Name}'");
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        Read(reading, doc.RootElement, "lines", texts);
        foreach (var (spot, text) in texts) lines[spot] = new Word(KeyPrefix + spot, text);
        texts.Clear();
        Read(reading, doc.RootElement, "done", texts);
        foreach (var (spot, text) in texts) doneLines[spot] = new Word(DoneKey(spot), text);
        Read(reading, doc.RootElement, "silent", silent);
        ReadEmpty(reading, doc.RootElement);
        foreach (var spot in lines.Keys.Where(silent.ContainsKey)) reading.Error($"{file}: '{spot}' has a line and is listed as silent");
    }

    private void Read(ContentReading reading, JsonElement root, string name, Dictionary<string, string> into)
    {
        if (!root.TryGetProperty(name, out var list)) return;
        if (list.ValueKind != JsonValueKind.Object)
        {
            reading.Error($"{file}: \"{name}\" must be an object of spot names and texts");
            return;
        }
        foreach (var p in list.EnumerateObject())
        {
            var text = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()!.Trim() : "";
            if (text.Length == 0)
            {
                reading.Error($"{file}: {name} '{p.Name}' has no text");
                continue;
            }
            if (reading.Find(p.Name, file) is not { } spot) continue;
            if (spot.GetComponent<Button>() == null)
            {
                reading.Error($"{file}: {name} '{p.Name}' is not a control");
                continue;
            }
            into[spot.Name] = text;
        }
    }

    private void ReadEmpty(ContentReading reading, JsonElement root)
    {
        if (!root.TryGetProperty("empty", out var views)) return;
        if (views.ValueKind != JsonValueKind.Object)
        {
            reading.Error($"{file}: \"empty\" must be an object of view names and lists of places");
            return;
        }
        foreach (var view in views.EnumerateObject())
        {
            if (!MoveManager.ViewCatalog.ContainsKey(view.Name))
            {
                reading.Error($"{file}: empty '{view.Name}' is not a view");
                continue;
            }
            if (view.Value.ValueKind != JsonValueKind.Array)
            {
                reading.Error($"{file}: empty '{view.Name}' must be a list of places");
                continue;
            }
            var places = new List<EmptyPlace>();
            foreach (var place in view.Value.EnumerateArray())
            {
                if (EmptyPlace.Read(place, out var why) is { } p) places.Add(p);
                else reading.Error($"{file}: empty '{view.Name}': {why}");
            }
            empty[view.Name] = places;
        }
    }
}
