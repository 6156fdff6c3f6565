using System.Numerics;
using System.Text.Json;
using SeasonHouse.Binding;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Help;

/// <summary>
/// The notebook: every clue the player has seen, in the order found, each opening its picture
/// again, read-only; done locks' clues dimmed. Clues come from <see cref="file"/>, what was seen is
/// saved under keys of its own (<see cref="NotebookClue.KeyPrefix"/>; architecture.md, "Kept beside the save").
/// </summary>
public sealed class Notebook : Component, IReadsContent
{
    public const string ObjectName = "NotebookHolder";

    /// <summary>The page's grid: six columns of five rows fill the panel under its title.</summary>
    private const int Columns = 6;
    private const float CellWidth = 108, CellHeight = 94, TopRow = 159;
    private const float ThumbScale = 96f / 700;
    private const float ViewerScale = 0.84f;
    private const int LayerCount = 4;
    private static readonly Rgba Dim = new(0.42f, 0.42f, 0.42f, 1);

    public string file = "";
    public SceneObject? Panel_Go;
    public SceneObject? Empty_Go;
    public SceneObject? Viewer_Go;
    public SceneObject? Block_Go;

    private readonly List<NotebookClue> clues = [];
    // Views with a clue that counts once a picture shows there (the diary's pages).
    private readonly HashSet<string> pictureViews = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject?> objects = new(StringComparer.Ordinal);
    private readonly List<(SceneObject Place, Image[] Layers)> places = [];
    private Image[] viewer = [];
    private MoveManager? rooms;
    private string? checkedView;
    private Vector3 checkedAt;
    private string? openedIn;

    public IReadOnlyList<NotebookClue> Clues => clues;

    /// <summary>Whether the page (or a clue from it) is open.</summary>
    public bool Open => Panel_Go is { ActiveSelf: true };

    /// <summary>The clue open large, or null.</summary>
    public NotebookClue? Opened { get; private set; }

    public static Notebook? Of(Game game) => game.Find(ObjectName)?.GetComponent<Notebook>();

    private MoveManager? Rooms => rooms ??= Game.Find("MoveManager")?.GetComponent<MoveManager>();

    /// <summary>The clues seen so far, in the order they were found (a damaged order value counts as unseen).</summary>
    public List<NotebookClue> Seen() =>
        clues.Select((c, i) => (Clue: c, Order: Prefs.GetInt(c.Key), Index: i)).Where(x => x.Order > 0)
            .OrderBy(x => x.Order).ThenBy(x => x.Index).Select(x => x.Clue).ToList();

    /// <summary>Whether the lock or step the clue helps with is done.</summary>
    public bool IsSpent(NotebookClue clue) => clue.Spent.Length > 0 && clue.Spent.All(k => Prefs.GetInt(k) == 1);

    protected internal override void Awake()
    {
        if (Panel_Go != null)
        {
            for (var k = 0; k < clues.Count; k++)
            {
                var (column, row) = (k % Columns, k / Columns);
                var place = new SceneObject($"NotebookPlace{k + 1}") { Size = new Vector2(CellWidth - 8, CellHeight - 8) };
                place.SetLocalPosition((column - (Columns - 1) / 2f) * CellWidth, TopRow - row * CellHeight);
                place.AddComponent(new Image()).Picture = Game.Pictures.Get("art/ui/notebook_frame.svg");
                var entry = place.AddComponent(new NotebookEntry { place = k, notebook = this });
                place.AddComponent(new Button()).Bindings.Add(new ButtonBinding(entry, MethodCache.FindPublic(typeof(NotebookEntry), nameof(NotebookEntry.OpenClue))!));
                Panel_Go.AddChild(place);
                places.Add((place, Layers(place, $"NotebookPlace{k + 1}Picture", ThumbScale, Vector2.Zero)));
            }
        }
        if (Viewer_Go != null) viewer = Layers(Viewer_Go, "NotebookPicture", ViewerScale, new Vector2(0, -30));
        Close();
    }

    // A picture of a view, 700 × 600 at the given scale, with room for the layers over it.
    private Image[] Layers(SceneObject parent, string name, float scale, Vector2 at)
    {
        var holder = new SceneObject(name) { Size = new Vector2(700, 600), Scale = scale };
        holder.SetLocalPosition(at.X, at.Y);
        parent.AddChild(holder);
        var layers = new Image[LayerCount];
        for (var i = 0; i < LayerCount; i++)
        {
            var o = new SceneObject($"{name}Layer{i}") { Size = new Vector2(700, 600) };
            holder.AddChild(o);
            layers[i] = o.AddComponent(new Image());
        }
        return layers;
    }

    // It shows the game's state: the view on show changes only by taps and delayed calls.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        if (Rooms is not { } r) return;
        if (Open && r.wallNo != openedIn) Close();
        // Runs every frame, so it allocates nothing: a view is looked at again only once it changed
        // or while a picture it shows may make a clue of it.
        if (ReferenceEquals(r.wallNo, checkedView) && r.move.LocalPosition == checkedAt && !pictureViews.Contains(r.wallNo)) return;
        checkedView = r.wallNo;
        checkedAt = r.move.LocalPosition;
        if (!MoveManager.ViewCatalog.TryGetValue(r.wallNo, out var cell) || checkedAt.X != cell.X || checkedAt.Y != cell.Y) return;
        foreach (var clue in clues)
        {
            if (clue.View != r.wallNo || Prefs.GetInt(clue.Key) > 0 || !ShowsNow(clue)) continue;
            Prefs.SetInt(clue.Key, clues.Max(c => Math.Max(0, Prefs.GetInt(c.Key))) + 1);
        }
    }

    private bool ShowsNow(NotebookClue clue) =>
        clue.ShowsObject == null || Object(clue.ShowsObject)?.GetComponent<Image>()?.Picture?.Id == clue.ShowsPicture;

    // The scene's objects do not change: each is found once.
    private SceneObject? Object(string name)
    {
        if (!objects.TryGetValue(name, out var o)) objects[name] = o = Game.Find(name);
        return o;
    }

    /// <summary>Opens the page, or closes it if it is open (the notebook control and its key).</summary>
    public void OpenNotebook()
    {
        if (Open)
        {
            Close();
            return;
        }
        HintGuide.Of(Game)?.CloseHint();
        var seen = Seen();
        for (var k = 0; k < places.Count; k++)
        {
            places[k].Place.SetActive(k < seen.Count);
            if (k < seen.Count) Draw(seen[k], places[k].Layers, dim: true);
        }
        Empty_Go?.SetActive(seen.Count == 0);
        Panel_Go?.SetActive(true);
        Viewer_Go?.SetActive(false);
        Block_Go?.SetActive(true);
        openedIn = Rooms?.wallNo;
        Opened = null;
    }

    public void CloseNotebook() => Close();

    /// <summary>Opens the clue at a place of the page, large.</summary>
    public void OpenPlace(int place)
    {
        var seen = Seen();
        if (place >= seen.Count || Viewer_Go == null) return;
        Opened = seen[place];
        // Large, it is there to be read again: never dimmed.
        Draw(Opened, viewer, dim: false);
        Viewer_Go.SetActive(true);
    }

    /// <summary>Back from a clue to the page.</summary>
    public void CloseClue()
    {
        Opened = null;
        Viewer_Go?.SetActive(false);
    }

    public void Close()
    {
        Opened = null;
        Panel_Go?.SetActive(false);
        Viewer_Go?.SetActive(false);
        Block_Go?.SetActive(false);
    }

    // The view's picture, then each layer: an object of the view where it stands and as it shows
    // now (the "shows" object with its picture), or a picture over the whole view.
    private void Draw(NotebookClue clue, Image[] layers, bool dim)
    {
        var tint = dim && IsSpent(clue) ? Dim : Rgba.White;
        var parts = new List<(string Picture, Vector2 At, Vector2 Size)> { ($"art/views/{clue.View}.svg", Vector2.Zero, new Vector2(700, 600)) };
        foreach (var layer in clue.Layers.Append(clue.ShowsObject).OfType<string>())
        {
            if (layer.StartsWith("art/", StringComparison.Ordinal)) parts.Add((layer, Vector2.Zero, new Vector2(700, 600)));
            else if (Object(layer) is { ActiveSelf: true } o && o.GetComponent<Image>()?.Picture is { } p)
            {
                parts.Add((layer == clue.ShowsObject ? clue.ShowsPicture! : p.Id, new Vector2(o.LocalPosition.X, o.LocalPosition.Y), o.Size));
            }
        }
        for (var i = 0; i < layers.Length; i++)
        {
            var shown = i < parts.Count;
            layers[i].Owner.SetActive(shown);
            if (!shown) continue;
            layers[i].Picture = Game.Pictures.Get(parts[i].Picture);
            layers[i].Color = tint;
            layers[i].Owner.SetLocalPosition(parts[i].At.X, parts[i].At.Y);
            layers[i].Owner.Size = parts[i].Size;
        }
    }

    public void ReadContent(ContentReading reading)
    {
        if (file.Length == 0) return;
        using var doc = reading.Json(file);
        if (doc == null) return;
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("clues", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            reading.Error($"{file}: must be an object with a \"clues\" list");
            return;
        }
        var index = 0;
        foreach (var e in list.EnumerateArray())
        {
            index++;
            if (ReadClue(reading, e, $"{file}: clue {index}") is { } clue) clues.Add(clue);
        }
        pictureViews.UnionWith(clues.Where(c => c.ShowsObject != null).Select(c => c.View));
        foreach (var twice in clues.GroupBy(c => c.Id).Where(g => g.Count() > 1)) reading.Error($"{file}: clue '{twice.Key}' is there twice");
        if (clues.Count > Columns * 5) reading.Error($"{file}: {clues.Count} clues, but the page holds {Columns * 5}");
    }

    private static NotebookClue? ReadClue(ContentReading reading, JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            reading.Error($"{where} is not an object");
            return null;
        }
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name is not ("id" or "view" or "layers" or "shows" or "spent")) reading.Error($"{where}: unknown entry '{p.Name}'");
        }
        string Text(string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()!.Trim() : "";
        string[] Strings(string name)
        {
            if (!e.TryGetProperty(name, out var v)) return [];
            if (v.ValueKind == JsonValueKind.Array && v.EnumerateArray().All(x => x.ValueKind == JsonValueKind.String)) return v.EnumerateArray().Select(x => x.GetString()!).ToArray();
            reading.Error($"{where}: \"{name}\" must be a list of texts");
            return [];
        }
        var id = Text("id");
        if (id.Length == 0)
        {
            reading.Error($"{where}: no \"id\"");
            return null;
        }
        where = where[..where.LastIndexOf(':')] + $": clue '{id}'";
        var view = Text("view");
        if (!MoveManager.ViewCatalog.ContainsKey(view)) reading.Error($"{where}: no view '{view}'");
        var layers = Strings("layers");
        var shows = Strings("shows");
        if (shows.Length is not (0 or 2)) reading.Error($"{where}: \"shows\" is an object and the picture it shows");
        if (layers.Length + (shows.Length > 0 ? 1 : 0) >= LayerCount) reading.Error($"{where}: at most {LayerCount - 1} layers over the view");
        foreach (var layer in layers.Concat(shows.Take(1)))
        {
            if (!layer.StartsWith("art/", StringComparison.Ordinal)) reading.Find(layer, where);
        }
        foreach (var picture in layers.Concat(shows.Skip(1)).Where(l => l.StartsWith("art/", StringComparison.Ordinal)).Prepend($"art/views/{view}.svg"))
        {
            if (!reading.HasPicture(picture)) reading.Error($"{where}: no picture {picture}");
        }
        var spent = Strings("spent");
        if (spent.Any(k => !k.StartsWith("KEY_", StringComparison.Ordinal))) reading.Error($"{where}: \"spent\" names saved values (KEY_…)");
        return new NotebookClue(id, view, layers, shows.Length == 2 ? shows[0] : null, shows.Length == 2 ? shows[1] : null, spent);
    }
}
