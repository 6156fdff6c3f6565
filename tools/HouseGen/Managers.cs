/*
 * Builds the JSON that wires the game's managers: component fields filled with object names,
 * picture lists and clip ids, all as plain strings. Objects takes the large field sets from Rooms,
 * Inventory and Puzzles, and Manager wraps each one in a scene object with an audio source beside
 * it. The names must match objects declared in Interface, Help or the view tables; Program.cs
 * gathers the names of the whole scene and stops on a reference that has no object or a picture
 * that has no file. Lists keep their order in the JSON, so moving an entry changes its index.
 */
using System.Text.Json.Nodes;

namespace SeasonHouse.Tools.HouseGen;

/// <summary>The three managers and the review controller, with every reference, sprite set and clip.</summary>
public static class Managers
{
    /// <summary>
    /// Each call builds fresh objects. Buttons elsewhere address these by name in their taps, such
    /// as MoveManager.PushButtonBack, and the name check in Program.cs skips taps, so a rename here
    /// has to be carried to those strings by hand.
    /// </summary>
    public static List<Obj> Objects() =>
    [
        Manager("MoveManager", Rooms()),
        Manager("ItemManager", Inventory()),
        Manager("ButtonPassManager", Puzzles()),
        new Obj("ReviewManager", null) { Components = { new JsonObject { ["type"] = "ReviewManager" } } },
        // The ad units come from the settings; the object survives every later scene load.
        new Obj("AdMobBanner", null) { Components = { new JsonObject { ["type"] = "AdMobBanner" } } },
        // Keys, the gamepad and the menu; what it builds is drawn in the layer, the scene's last object.
        new Obj("PlayerControls", null)
        {
            Components =
            {
                new JsonObject
                {
                    // ControlsLayer is declared in the last scene file, long after this object;
                    // the name check accepts that because it runs once all files are gathered. The
                    // slots expand to Slot1 … Slot10, the names Interface.Frame gives the item
                    // bar.
                    ["type"] = "PlayerControls", ["layer"] = "ControlsLayer", ["slots"] = Range("Slot{0}", 1, 10),
                    ["examine"] = "ExamineButton", ["muteMark"] = "MuteMark", ["quitToTitle"] = true,
                    ["controlsLine"] = true,
                },
            },
        },
    ];

    /// <summary>
    /// Adds the type to the object passed in and then attaches that same object, without copying
    /// it. A JSON node can have only one parent, so each call needs a field set of its own; passing
    /// one that is already attached would throw.
    /// </summary>
    private static Obj Manager(string name, JsonObject fields)
    {
        fields["type"] = name;
        var o = new Obj(name, null);
        o.Components.Add(fields);
        o.Components.Add(new JsonObject { ["type"] = "AudioSource" });
        return o;
    }

    private static JsonArray Names(IEnumerable<string> names) => Json.Strings(names);

    /// <summary>
    /// Both ends are included: Range("Sake{0}", 1, 4) asks for 4 - 1 + 1 = 4 numbers and gives
    /// Sake1 … Sake4. Element 0 therefore holds the name ending in 1.
    /// </summary>
    private static JsonArray Range(string format, int from, int to) => Names(Enumerable.Range(from, to - from + 1).Select(i => string.Format(format, i)));

    /// <summary>
    /// Fields of the MoveManager component. Single objects come first, then lists of objects and
    /// pictures, then the clips.
    /// </summary>
    private static JsonObject Rooms()
    {
        var f = new JsonObject();
        foreach (var n in new[] { "move", "LeftRightBack", "Clear_fadeout", "Clear_fadein", "Title_Clear", "OPENURL_Gamen", "Congratulation",
                     "HaruBGM", "NatuBGM", "AkiBGM", "HuyuBGM", "BGM2", "DoorMove_Go", "Book1_Go", "No_Back", "Fade_Go", "Fade2_Go",
                     "Hosi1_Go", "Hosi2_Go", "Huyudenki_Go", "Huyudenkisw_Go",
                     "Zeboe2_Go", "Zeboe2Hiki_Go", "Zeboe3_Go", "Zeboe3Hiki_Go", "Zeboe4_Go", "Zeboe4Hiki_Go" })
        {
            // Field and object share one name here, so each entry is also a demand that the scene
            // has an object called exactly that.
            f[n] = n;
        }
        // Interface.Frame makes its layer objects from this same array, so a layer added there
        // gets both its object and its field.
        foreach (var layer in Interface.EffectLayers) f[layer] = layer;
        f["Sisiodosi_Go"] = Names(["Sisiodosi1", "Sisiodosi2", "Sisiodosi3"]);
        // The second argument of Enumerable.Range is a count, not a last number: (0, 6) gives
        // pictures 0 … 5.
        f["DoorMove_Sp"] = Names(Enumerable.Range(0, 6).Select(Effects.Shoji));
        // Fourteen steps, 0 … 13. Interface.Frame starts Fade_Go and Fade2_Go on step 0 of their
        // own sets, so element 0 here is the picture they already show.
        f["Fade_Sp"] = Names(Enumerable.Range(0, 14).Select(i => Effects.Fade(1, i)));
        f["Fade2_Sp"] = Names(Enumerable.Range(0, 14).Select(i => Effects.Fade(2, i)));
        f["Book1_Sp"] = Names(Enumerable.Range(0, 10).Select(Boards.Book));
        f["Huyudenki_Sp"] = Names(Enumerable.Range(0, 6).Select(Effects.Lamp));
        // Clip ids contain a slash, which keeps the name check from taking them for objects.
        foreach (var (field, clip) in new[]
                 {
                     ("unlock", "sfx/unlock"), ("open", "sfx/open"), ("lastunlock", "sfx/lastunlock"), ("clearsong", "sfx/clearsong"),
                     ("book_Oto", "sfx/book"), ("Gi_Oto", "sfx/gi"), ("Hanabi1_Oto", "sfx/hanabi1"), ("Hanabi2_Oto", "sfx/hanabi2"),
                     ("Water_Oto", "sfx/water"), ("Sisiodosi_Oto", "sfx/sisiodosi"), ("Husuma_Oto", "sfx/husuma"),
                 })
        {
            f[field] = clip;
        }
        return f;
    }

    /// <summary>
    /// Each name becomes a field of ItemManager that points to the object of the same name. An
    /// entry needs an object placed by a view or, when the house has no place for it, an entry in
    /// Interface.Unplaced; with neither, Program.cs stops.
    /// </summary>
    public static readonly string[] UseDisplays =
    [
        "Rakugaki_Go", "Totte_Go", "TotteHiki_Go", "Totte2_Go", "Totte2Hiki_Go", "Wine_Go", "WineHiki_Go", "Penti_Go", "PentiHiki_Go",
        "Fire_Go", "FireHiki_Go", "Fire2_Go", "Fire2Hiki_Go", "Yogore_Go", "YogoreHiki_Go", "Tama_Go", "TamaHiki_Go", "Tama2_Go", "Tama2Hiki_Go",
        "Tama3_Go", "Tama3Hiki_Go", "Panel1_Go", "Panel1Hiki_Go", "Panel2_Go", "Panel2Hiki_Go", "Panel3_Go", "Panel3Hiki_Go",
        "Panel2_1_Go", "Panel2_1Hiki_Go", "Panel2_2_Go", "Panel2_2Hiki_Go", "Panel2_3_Go", "Panel2_3Hiki_Go", "Panel2_4_Go",
        "Panel2_5_Go", "Panel2_5Hiki_Go", "Nezi_Go", "NeziHiki_Go", "Nezi2_Go", "Nezi2Hiki_Go", "Tuti_Go", "TutiHiki_Go", "Isu_Go",
        "Magatama1_Go", "Magatama2_Go", "PlantHiki_Go", "Zebopanel2_Go", "Zebopanel3_Go", "Zebopanel4_Go", "AkaRousoku1_Go", "AkaRousoku2_Go",
    ];

    /// <summary>
    /// Fields of the ItemManager component. Item1_Ari … Item30_Ari are all filled although item
    /// pictures end at 25; the objects for 26 … 30 are the hidden ones in Interface.Unplaced.
    /// </summary>
    private static JsonObject Inventory()
    {
        var f = new JsonObject();
        foreach (var n in UseDisplays) f[n] = n;
        f["Plant_Go"] = Names(["Plant1", "Plant2", "Plant3", "Plant4"]);
        for (var i = 1; i <= 30; i++) f[$"Item{i}_Ari"] = $"Item{i}_Ari";
        foreach (var n in new[] { "Item13_Ari2", "Item16_Ari2", "Item25_Ari2", "Item_Flame", "Item_Panel", "About_Item", "About_Item_Modori" }) f[n] = n;
        for (var s = 1; s <= 10; s++) f[$"Item{s}_Icon"] = $"Item{s}_Icon";
        f["Item_Kesi"] = Range("Item{0}_Kesi", 1, 10);
        for (var s = 1; s <= 10; s++)
        {
            // Slot s lists an empty picture, then items s, s + 10 and s + 20. Slot 5 gets items 5,
            // 15 and 25; slot 6 would reach 26, past the last item, so an empty picture fills
            // index 3. That filler keeps the additions below at index 4 in both cases: slot 4 has
            // item 24 before its extra picture, slot 6 has the filler.
            var set = new List<string> { Art.Empty, Art.Icon(s), Art.Icon(s + 10), s + 20 <= 25 ? Art.Icon(s + 20) : Art.Empty };
            if (s == 4) set.Add("art/items/item14_open.svg");
            if (s == 6) set.Add("art/items/item06_water.svg");
            if (s == 8) set.Add("art/items/item08_open.svg");
            f[$"item{s}"] = Names(set);
        }
        foreach (var (field, clip) in new[]
                 {
                     ("ItemGet", "sfx/itemget"), ("unlock", "sfx/unlock"), ("push1", "sfx/push1"), ("fire_Oto", "sfx/fire"),
                     ("water_Oto", "sfx/water"), ("tuti_Oto", "sfx/tuti"), ("Kusa_Oto", "sfx/kusa"), ("Kami_Oto", "sfx/kami"),
                 })
        {
            f[field] = clip;
        }
        // Elements 1 … 25 are the items; 35 … 39 the changed items; the rest are never shown.
        f["about_Item"] = Names(Enumerable.Range(0, 40).Select(e => e is >= 1 and <= 25 or >= 35 ? Art.Examine(e) : "art/examine/none.svg"));
        return f;
    }

    /// <summary>
    /// Fields of the ButtonPassManager component. Where a puzzle has both, its _Go list holds the
    /// objects and its _Sp list the pictures, and the two lengths are independent: Change2 has four
    /// objects and nine pictures. Mind the two helpers: Range takes the last number,
    /// Enumerable.Range takes a count.
    /// </summary>
    private static JsonObject Puzzles()
    {
        var f = new JsonObject
        {
            ["Button1_Go"] = "Button1_Go",
            ["Button1Dots_Go"] = "Button1Dots_Go",
            ["Button1Dots_Sp"] = Names(Enumerable.Range(0, 6).Select(Boards.BurstCount)),
            ["Change1_Go"] = Range("APush_Change1_{0}", 1, 3),
            ["Change2_Go"] = Range("APush_Change2_{0}", 1, 4),
            ["Change3_Go"] = Range("APush_Change3_{0}", 1, 4),
            ["Change4_Go"] = Range("APush_Change4_{0}", 1, 4),
            ["Change5_Go"] = Range("APush_Change5_{0}", 1, 3),
            ["Change6_Go"] = Range("APush_Change6_{0}", 1, 4),
            ["Change7_Go"] = Range("AAPush_Change7_{0}", 1, 4),
            ["Change8_Go"] = Range("AAPush_Change8_{0}", 1, 3),
            ["Iroiro1_Go"] = Range("APush_Iroiro1_{0}", 1, 6),
            ["Iroiro2_Go"] = Range("AAPush_Iroiro2_{0}", 1, 4),
            ["Tentou1_Go"] = Range("Sake{0}", 1, 4),
            ["Tentou2_Go"] = Range("WinterCandle{0}", 1, 5),
            ["Tika1_Go"] = Range("Tika1Light{0}", 1, 4),
            ["Tika2_Go"] = Range("Tika2Light{0}", 1, 3),
            ["Tika3_Go"] = Range("Tika3Light{0}", 1, 2),
            ["Omoteura_Go"] = Range("Omoteura{0}", 1, 6),
            ["Button1_Sp"] = Names(Enumerable.Range(0, 3).Select(Boards.Firework)),
            ["Change1_Sp"] = Names(Enumerable.Range(0, 4).Select(Boards.Lantern)),
            ["Change2_Sp"] = Names(Enumerable.Range(0, 9).Select(Boards.KanaTile)),
            ["Change3_Sp"] = Names(Enumerable.Range(0, 4).Select(Boards.Skewer)),
            ["Change4_Sp"] = Names(Enumerable.Range(0, 10).Select(Boards.Digit)),
            ["Change5_Sp"] = Names(Enumerable.Range(0, 6).Select(Boards.Summer)),
            ["Change6_Sp"] = Names(Enumerable.Range(0, 5).Select(Boards.Autumn)),
            ["Change7_Sp"] = Names(Enumerable.Range(0, 3).Select(Boards.Snowman)),
            ["Change8_Sp"] = Names(Enumerable.Range(0, 10).Select(Boards.Stripe)),
            ["push1"] = "sfx/push1",
            ["push2"] = "sfx/push2",
            ["Water_Oto"] = "sfx/water",
            ["fire_Oto"] = "sfx/fire",
        };
        // These puzzles have a picture list for each object rather than a shared one. The index k
        // counts from 0 and the field from 1, so FlavourSets[0] fills Iroiro1_1_Sp; the six rounds
        // match the six Iroiro1_Go objects, and the four below match Iroiro2_Go.
        for (var k = 0; k < 6; k++) f[$"Iroiro1_{k + 1}_Sp"] = Names(Boards.FlavourSets[k].Select(Boards.Flavour));
        for (var k = 0; k < 4; k++) f[$"Iroiro2_{k + 1}_Sp"] = Names(Boards.LeafSets[k].Select(Boards.Leaf));
        return f;
    }
}
