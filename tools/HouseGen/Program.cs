/*
 * Gathers the season view tables, matches them against Catalogue.Views and turns them, with the
 * objects of Managers, Interface and Help, into lists of Obj keyed by file name. Mismatched views
 * and repeated names stop the run before the old scene is touched. Only then are the files
 * replaced, and the picture and reference checks follow, so a failure there leaves the new scene
 * on disk.
 */
using System.Text;
using System.Text.Json.Nodes;
using SeasonHouse.Tools.HouseGen;

// Writes the game scene (content/scenes/GameScene/*.json) from the tables of this tool, then
// checks that every picture it names is drawn (tools/art writes them under content/art/).
// Run from anywhere in the repository: dotnet run --project tools/HouseGen
var root = FindRoot(Directory.GetCurrentDirectory()) ?? FindRoot(AppContext.BaseDirectory)
    ?? throw new DirectoryNotFoundException("run inside the repository (SeasonHouse.slnx not found)");
var content = Path.Combine(root, "content");

var views = Start.Views().Concat(Spring.Views()).Concat(Summer.Views()).Concat(Autumn.Views()).Concat(Winter.Views()).ToList();
// Throws if two views share a name, before the comparison with the catalogue.
var byName = views.ToDictionary(v => v.Name);
var missing = Catalogue.Views.Select(c => c.Name).Where(n => !byName.ContainsKey(n)).ToList();
var extra = views.Select(v => v.Name).Except(Catalogue.Views.Select(c => c.Name)).ToList();
if (missing.Count > 0 || extra.Count > 0) throw new InvalidOperationException($"views missing: {string.Join(", ", missing)}; not in the catalogue: {string.Join(", ", extra)}");

// Ordinal sorting makes the number prefixes decide the order of files and of the objects in them
// all. Rooms take 10 … 50, after the frame that declares their parent, move.
var files = new SortedDictionary<string, List<Obj>>(StringComparer.Ordinal)
{
    // Managers first: a control's taps are resolved against the components built before it.
    ["00_managers.json"] = Managers.Objects(),
    ["01_frame.json"] = Interface.Frame(),
    ["80_help.json"] = Help.Objects(),
    ["90_ending.json"] = Interface.Ending(),
    ["99_controls.json"] = [new Obj("ControlsLayer", null)],
};
foreach (var (name, row, column, room) in Catalogue.Views)
{
    var v = byName[name];
    // Any room not named here lands in the winter file, so a new room needs its own arm.
    var file = room switch { "start" => "10_start.json", "spring" => "20_spring.json", "summer" => "30_summer.json", "autumn" => "40_autumn.json", _ => "50_winter.json" };
    if (!files.TryGetValue(file, out var list)) files[file] = list = new List<Obj>();
    var (x, y) = Catalogue.CellPosition(row, column);
    list.Add(new Obj(name, "move") { Picture = $"art/views/{name}.svg" }.At(new Box(x, y, 700, 600)));
    foreach (var e in v.Elements)
    {
        // An active element gets null rather than true, and ToJson leaves null out, so only
        // inactive ones are marked.
        var o = new Obj(e.Name, e.Parent ?? name) { Picture = e.Picture, Active = e.Active ? null : false }.At(e.Box);
        if (e.Taps.Length > 0) o.Button(e.Taps);
        if (e.StateKeys is { } keys)
        {
            // One picture more than there are keys: two keys give the empty picture, then states 1
            // and 2. StatePictures, when given, replaces the whole list, including the first
            // picture.
            var steps = e.StatePictures ?? Enumerable.Range(0, keys.Length + 1).Select(k => k == 0 ? Art.Empty : Art.State(name, e.Name, k));
            o.Components.Add(new JsonObject { ["type"] = "StatePicture", ["Keys"] = Json.Strings(keys), ["Pictures_Sp"] = Json.Strings(steps) });
        }
        if (e.ShownWith is { } of)
            o.Components.Add(new JsonObject { ["type"] = "ShownLike", ["Of_Go"] = of, ["Pictures_Sp"] = Json.Strings([Art.Empty, e.ShownPicture!]) });
        list.Add(o);
    }
}

var all = files.Values.SelectMany(l => l).ToList();
// Names must be unique across all files, since parents and component fields refer to objects by
// name alone.
var duplicates = all.GroupBy(o => o.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
if (duplicates.Count > 0) throw new InvalidOperationException($"names used twice: {string.Join(", ", duplicates)}");
var scene = Path.Combine(content, "scenes", "GameScene");
Directory.CreateDirectory(scene);
// Clears every JSON file first, so one that is no longer produced cannot leave its objects in the
// scene.
foreach (var old in Directory.GetFiles(scene, "*.json")) File.Delete(old);
foreach (var (file, list) in files)
{
    var text = new StringBuilder("{ \"objects\": [\n");
    for (var i = 0; i < list.Count; i++) text.Append("  ").Append(list[i].ToJson().ToJsonString()).Append(i + 1 < list.Count ? ",\n" : "\n");
    text.Append("] }\n");
    File.WriteAllText(Path.Combine(scene, file), text.ToString());
}
var names = all.Select(o => o.Name).ToHashSet();
var pictures = new SortedSet<string>(StringComparer.Ordinal);
// The id is a path relative to content. The set keeps one entry for each picture, so the closing
// count is of distinct pictures.
void Picture(string where, string id)
{
    // The scene is written first: tools/art reads it to draw the states of its things.
    if (!File.Exists(Path.Combine(content, id))) throw new FileNotFoundException($"{where}: no picture {id} (content/{id} is missing; run tools/art/gen.py, then this tool again)");
    pictures.Add(id);
}
foreach (var o in all)
{
    if (o.Picture != null) Picture(o.Name, o.Picture);
    foreach (var c in o.Components)
    {
        foreach (var (key, value) in c)
        {
            foreach (var s in Strings(value))
            {
                if (s.StartsWith("art/", StringComparison.Ordinal)) Picture($"{o.Name}.{key}", s);
                if (key == "Keys" && !s.StartsWith("KEY_", StringComparison.Ordinal)) throw new InvalidOperationException($"{o.Name}.Keys: {s} is not a saved key");
                // Apart from the listed keys, a string without a slash must name an object: Slot3
                // under slots is looked up, captions/house.json under file is not. Case matters,
                // as keys holds input keys and Keys saved ones. A new field holding plain text
                // needs its key added here.
                if (key is not ("type" or "taps" or "keys" or "Keys" or "controlsLine") && !s.Contains('/') && !names.Contains(s)) throw new InvalidOperationException($"{o.Name}.{key}: no object {s}");
            }
        }
    }
}

Console.WriteLine($"{all.Count} objects in {files.Count} files, {pictures.Count} pictures");

// Climbs from the start folder to the drive's root and returns null if no folder on the way holds
// the solution file, which lets the caller try its second starting point.
static string? FindRoot(string start)
{
    for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
    {
        if (File.Exists(Path.Combine(d.FullName, "SeasonHouse.slnx"))) return d.FullName;
    }
    return null;
}

// Flattens nested arrays. Numbers, booleans, nulls and objects give nothing, so wording inside a
// nested object, such as the line of DoorCue, is not checked as a name.
static IEnumerable<string> Strings(JsonNode? node) => node switch
{
    JsonValue v when v.TryGetValue<string>(out var s) => [s],
    JsonArray a => a.SelectMany(Strings),
    _ => [],
};
