using System.Text.Json.Nodes;

namespace SeasonHouse.Tools.HouseGen;

/// <summary>
/// Everything of the game scene outside the rooms, on the layout of docs/architecture.md:
/// the view frame with its panel, effect layers and fades, the arrow bar, the item bar, the
/// examination view, the music objects, the ending screens and the three managers.
/// </summary>
public static class Interface
{
    // Selection-frame positions of slots 1 … 10 in the item bar's units (y up).
    public static readonly (float X, float Y)[] SlotPositions =
        [(-143, -264), (-72, -264), (0, -264), (72, -264), (143, -264), (-143, -339), (-72, -339), (0, -339), (72, -339), (143, -339)];

    /// <summary>
    /// Managers.Rooms makes a MoveManager reference from each of these names, so an added layer
    /// gets both its object and its reference. Frame reads the digit in a numbered name by its
    /// place, so those names must keep their shape.
    /// </summary>
    public static readonly string[] EffectLayers =
    [
        "PMove_Go", "PHanabi1_Go", "PHanabi2_Go", "PHanabi3_Go", "PHanabi4_Go", "PHanabi5_Go", "PHanabiStill_Go", "PCandle1_Go", "PCandle2_Go",
        "PHuyuCandle1_Go", "PHuyuCandle2_Go", "PHuyuCandle3_Go", "PHuyuCandle4_Go", "PHuyuCandle5_Go", "PSakura_Go", "PYuki_Go", "PTuki_Go",
    ];

    // Use-display objects whose flags no operation sets, and items that are not in the house:
    // the item bar still hides or shows an object for each, so they wait here, never seen.
    public static readonly string[] Unplaced =
    [
        "Rakugaki_Go", "Totte_Go", "TotteHiki_Go", "Totte2_Go", "Totte2Hiki_Go", "Wine_Go", "WineHiki_Go", "Penti_Go", "PentiHiki_Go",
        "Fire2_Go", "Fire2Hiki_Go", "Yogore_Go", "YogoreHiki_Go", "Tama_Go", "TamaHiki_Go", "Tama3_Go", "Tama3Hiki_Go",
        "Panel3_Go", "Panel3Hiki_Go", "Nezi2_Go", "Nezi2Hiki_Go", "Item26_Ari", "Item27_Ari", "Item28_Ari", "Item29_Ari", "Item30_Ari",
    ];

    public static List<Obj> Frame()
    {
        var list = new List<Obj>
        {
            new Obj("Backdrop", null) { Picture = "art/ui/backdrop.svg" }.At(new Box(0, 0, 720, 1280)),
            // Under the banner strip (y 0–110): the house's own band, seen once the ad is taken
            // away as the front door opens, so the strip never stands empty.
            new Obj("BannerBand", null) { Picture = "art/ui/banner_band.svg" }.At(new Box(0, 585, 720, 110)),
            new Obj("ViewFrame", null) { Clip = true }.At(new Box(0, 220, 700, 600)),
            new Obj("move", "ViewFrame") { Pos = [-5600, 3116] },
            new Obj("Effects", "ViewFrame") { Pos = [0, -312] },
        };
        foreach (var layer in EffectLayers)
        {
            var picture = layer switch
            {
                "PMove_Go" => Effects.Nothing,
                "PCandle1_Go" => Effects.LanternFlame,
                "PCandle2_Go" => Effects.ShelfFlame,
                "PSakura_Go" => Effects.Sakura,
                "PYuki_Go" => Effects.Yuki,
                "PTuki_Go" => Effects.Tuki,
                "PHanabiStill_Go" => Effects.BurstsStill,
                _ when layer.StartsWith("PHanabi") => Effects.Burst(layer[7] - '0'),
                _ => Effects.WinterCandle(layer[11] - '0'),
            };
            var hidden = (layer.StartsWith("PHanabi") && layer != "PHanabiStill_Go") || layer is "PSakura_Go" or "PYuki_Go";
            list.Add(new Obj(layer, "Effects") { Picture = picture, Active = hidden ? false : null }.At(new Box(1000, 312, 700, 600)));
        }
        list.Add(new Obj("Fade_Go", "ViewFrame") { Picture = Effects.Fade(1, 0) }.At(Box.Cell));
        list.Add(new Obj("Fade2_Go", "ViewFrame") { Picture = Effects.Fade(2, 0) }.At(Box.Cell));

        list.Add(new Obj("ArrowBar", null) { Pos = [500, 50] });
        list.Add(new Obj("LeftRightBack", "ArrowBar") { Picture = "art/ui/arrowbar.svg" }.At(new Box(-3000, -170, 700, 80)));
        var back = new Obj("BackButton", "LeftRightBack") { Picture = "art/ui/back.svg" }.At(new Box(-260, 0, 160, 64));
        back.Components.Add(new JsonObject { ["type"] = "Button", ["taps"] = Json.Strings(["MoveManager.PushButtonBack"]), ["keys"] = Json.Strings(["Escape", "Backspace", "MouseRight"]) });
        list.Add(back);
        list.Add(new Obj("No_Back", "LeftRightBack") { Picture = "art/ui/noback.svg", BlocksTaps = true, Active = false }.At(new Box(-260, 0, 160, 64)));

        list.Add(new Obj("ItemBar", null) { Pos = [0, 288], Scale = 2 });
        list.Add(new Obj("ItemBarBack", "ItemBar") { Picture = "art/ui/itembar.svg" }.At(new Box(0, -301.5f, 350, 150)));
        for (var s = 1; s <= 10; s++)
        {
            var (x, y) = SlotPositions[s - 1];
            list.Add(new Obj($"Slot{s}", "ItemBar") { Picture = "art/ui/slot.svg" }.At(new Box(x, y, 64, 64)).Button($"ItemManager.PushItem{s}sentaku"));
            list.Add(new Obj($"Item{s}_Icon", $"Slot{s}") { Picture = Art.Empty }.At(new Box(0, 0, 56, 56)));
            // The cover darkens a used item but lets the tap through to the slot.
            list.Add(new Obj($"Item{s}_Kesi", $"Slot{s}") { Picture = "art/ui/cover.svg", Active = false }.At(new Box(0, 0, 64, 64)));
        }
        list.Add(new Obj("Item_Flame", "ItemBar") { Picture = "art/ui/frame.svg" }.At(new Box(300, -252, 70, 70)));

        list.Add(new Obj("ExamineButton", null) { Picture = "art/ui/examine.svg" }.At(new Box(75, -550, 230, 120)).Button("ItemManager.Push_About_Item"));
        // The menu control takes the free corner right of the examine control; the mute mark sits on it.
        list.Add(new Obj("MenuButton", null) { Picture = "art/ui/menu.svg" }.At(new Box(270, -548, 140, 100)).Button("PlayerControls.PushMenu"));
        list.Add(new Obj("MuteMark", "MenuButton") { Picture = "art/ui/mute.svg", Active = false }.At(new Box(-62, 42, 44, 44)));
        list.Add(new Obj("ExamineHolder", null) { Pos = [0, 140], Scale = 2 });
        list.Add(new Obj("Item_Panel", "ExamineHolder") { Picture = "art/ui/item_panel.svg", BlocksTaps = true }.At(new Box(-500, 0, 350, 300)));
        list.Add(new Obj("About_Item", "Item_Panel") { Picture = "art/examine/none.svg" }.At(new Box(0, -10, 220, 220)).Button("ItemManager.Push_About_Item_Change"));
        list.Add(new Obj("About_Item_Modori", "Item_Panel") { Picture = "art/ui/close.svg", Active = false }.At(new Box(145, 120, 48, 48)).Button("ItemManager.Push_About_Item_End").Keys("Escape"));

        list.Add(new Obj("Music", null));
        foreach (var (name, clip) in new[] { ("HaruBGM", "music/spring"), ("NatuBGM", "music/summer"), ("AkiBGM", "music/autumn"), ("HuyuBGM", "music/winter"), ("BGM2", "music/bgm2") })
        {
            list.Add(new Obj(name, "Music") { Music = clip, Active = false });
        }

        list.Add(new Obj("Unplaced", null) { Active = false });
        foreach (var name in Unplaced) list.Add(new Obj(name, "Unplaced"));
        return list;
    }

    public static List<Obj> Ending()
    {
        var list = new List<Obj>
        {
            // Title_Clear is moved to (500, 0) by the clear sequence, which puts it on the canvas.
            new Obj("Ending", null) { Pos = [-500, 0] },
            Fader("Clear_fadeout", "fadeout", 4f),
            new Obj("Title_Clear", "Ending") { Picture = "art/ui/clear.svg", BlocksTaps = true }.At(new Box(2000, 0, 720, 1280)),
            Fader("Clear_fadein", "fadein", 3f),
            new Obj("Congratulation", "Ending") { Picture = "art/ui/congratulation.svg", Active = false }.At(new Box(500, 160, 560, 300)),
            // The ending's numbers, under the congratulation: screen y 640–740.
            new Obj("ClearNumbers", "Congratulation") { Picture = "art/ui/clear_numbers.svg" }.At(new Box(0, -210, 600, 100)),
            new Obj("ClearTime", "ClearNumbers") { Text = new JsonObject { ["value"] = "", ["size"] = 26, ["maxSize"] = 28, ["color"] = "#f6d860" } }.At(new Box(0, 20, 570, 40)),
            new Obj("ClearHints", "ClearNumbers") { Text = new JsonObject { ["value"] = "", ["size"] = 22, ["maxSize"] = 24, ["color"] = "#f4ead2" } }.At(new Box(0, -22, 570, 36)),
            // Screen y 746–1032 at 0.68 of its size: under the numbers, above the four season pictures of the step.
            new Obj("OPENURL_Gamen", "Ending") { Picture = "art/ui/links.svg", BlocksTaps = true, Active = false, Scale = 0.68f }.At(new Box(500, -249, 600, 420)),
            new Obj("AAPush_Another", "OPENURL_Gamen") { Picture = "art/ui/button_title.svg" }.At(new Box(-140, 80, 260, 110)).Button("MoveManager.AAPush_Another"),
            new Obj("AAPush_Review", "OPENURL_Gamen") { Picture = "art/ui/button_store.svg" }.At(new Box(140, 80, 260, 110)).Button("MoveManager.AAPush_Review"),
            new Obj("AABgmOnOff", "OPENURL_Gamen") { Picture = "art/ui/button_music.svg" }.At(new Box(-140, -80, 260, 110)).Button("MoveManager.AABgmOnOff"),
            new Obj("PushButtonReview_0", "OPENURL_Gamen") { Picture = "art/ui/button_review.svg" }.At(new Box(140, -80, 260, 110))
                .Button("ReviewManager.PushButtonReview_0", "MoveManager.AAPush_Review"),
            // The play clock and the hints asked, kept beside the save and shown on the clear screen.
            new Obj("PlayRecord", null)
            {
                Components =
                {
                    new JsonObject
                    {
                        ["type"] = "PlayRecord", ["ClearFade_Go"] = "Clear_fadeout", ["Time_Go"] = "ClearTime", ["Hints_Go"] = "ClearHints",
                    },
                },
            },
        };
        return list;
    }

    /// <summary>
    /// The type names the component in the scene file, and seconds goes into its fadetime. The
    /// picture covers the whole canvas and blocks taps once it is active.
    /// </summary>
    private static Obj Fader(string name, string type, float seconds)
    {
        var o = new Obj(name, "Ending") { Picture = "art/ui/clear_fade.svg", BlocksTaps = true, Active = false }.At(new Box(500, 0, 720, 1280));
        o.Components.Add(new JsonObject { ["type"] = type, ["fadetime"] = seconds });
        return o;
    }
}
