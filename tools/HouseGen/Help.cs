using System.Text.Json.Nodes;

namespace SeasonHouse.Tools.HouseGen;

/// <summary>
/// The player's help over the house: the caption strip right of Back in the arrow bar (a line
/// for a tap that does nothing; its lines are content/captions/house.json, read at load), and
/// the hint control left of Examine with its panel over the view and the arrow bar (three
/// levels of hint for the step at hand; the steps are content/hints/house.json).
/// </summary>
public static class Help
{
    public static List<Obj> Objects()
    {
        var strip = new Obj("CaptionStrip", null);
        strip.Components.Add(new JsonObject
        {
            ["type"] = "CaptionStrip",
            ["file"] = "captions/house.json",
            ["Caption_Go"] = "Caption",
            ["CaptionText_Go"] = "CaptionText",
        });
        var guide = new Obj("HintHolder", null);
        guide.Components.Add(new JsonObject
        {
            ["type"] = "HintGuide",
            ["file"] = "hints/house.json",
            ["Panel_Go"] = "HintPanel",
            ["Title_Go"] = "HintTitle",
            ["Text_Go"] = "HintText",
            ["Block_Go"] = "HintBlock",
            ["Keys_Go"] = "HintKeys",
        });
        var hint = new Obj("HintButton", "HintHolder") { Picture = "art/ui/hint.svg" }.At(new Box(-270, -550, 140, 120)).Button("HintHolder.OpenHint");
        hint.Components[^1]["keys"] = Json.Strings(["H"]);
        var close = new Obj("HintClose", "HintPanel") { Picture = "art/ui/close.svg" }.At(new Box(304, 254, 48, 48)).Button("HintHolder.CloseHint");
        close.Components[^1]["keys"] = Json.Strings(["Escape", "Backspace"]);
        var notebook = new Obj("NotebookHolder", null);
        notebook.Components.Add(new JsonObject
        {
            ["type"] = "Notebook",
            ["file"] = "notebook/house.json",
            ["Panel_Go"] = "NotebookPanel",
            ["Empty_Go"] = "NotebookEmpty",
            ["Viewer_Go"] = "NotebookViewer",
            ["Block_Go"] = "NotebookBlock",
        });
        var door = new Obj("DoorCue", null);
        door.Components.Add(new JsonObject
        {
            ["type"] = "DoorCue",
            ["Unlocked_Go"] = "DoorUnlocked",
            ["line"] = new JsonObject { ["key"] = "door.unlocked", ["value"] = "Unlocked! Tap the door again to leave." },
        });
        var lights = Boards.FlashBoards.SelectMany(b => b.Marks.Select((_, k) => b.LightName(k))).ToArray();
        var marks = Boards.FlashBoards.SelectMany(b => b.Marks.Select((_, k) => b.Mark(k))).ToArray();
        var presses = new Obj("PressMarks", null);
        presses.Components.Add(new JsonObject
        {
            ["type"] = "PressMarks",
            ["Lights_Go"] = Json.Strings(lights),
            ["Marks_Go"] = Json.Strings(marks),
            ["Pictures_Sp"] = Json.Strings(Boards.PressMarks),
        });
        return
        [
            strip,
            presses,
            guide,
            notebook,
            door,
            // Screen x 20–160, y 1130–1250: left of Examine (the menu control has the right corner).
            hint,
            // Screen x 12–708, y 122–718: over the view only, so that it stays whole when the
            // window shows the view beside the controls.
            new Obj("HintPanel", "HintHolder") { Picture = "art/ui/hint_panel.svg", BlocksTaps = true, Active = false }.At(new Box(0, 220, 696, 596)),
            new Obj("HintTitle", "HintPanel") { Text = new JsonObject { ["value"] = "", ["size"] = 28, ["maxSize"] = 32, ["color"] = "#f6c84a" } }.At(new Box(-20, 250, 560, 56)),
            close,
            new Obj("HintText", "HintPanel") { Text = new JsonObject { ["value"] = "", ["size"] = 27, ["maxSize"] = 33, ["color"] = "#f4ead2", ["align"] = "left" } }.At(new Box(0, 12, 620, 370)),
            // The keys that reach the panel's buttons, for the device in hand.
            new Obj("HintKeys", "HintPanel") { Text = new JsonObject { ["value"] = "", ["size"] = 22, ["maxSize"] = 26, ["color"] = "#c9b89a" } }.At(new Box(0, -186, 620, 34)),
            // Back is shut while the panel is open, so Escape closes the panel.
            new Obj("HintBlock", "HintHolder") { Picture = "art/ui/noback.svg", BlocksTaps = true, Active = false }.At(new Box(-260, -120, 160, 64)),
            Level("HintNudge", -215, "nudge", "Nudge"),
            // Screen x 170–310, y 1130–1250: between Hint and Examine.
            new Obj("NotebookButton", "NotebookHolder") { Picture = "art/ui/notebook.svg" }.At(new Box(-120, -550, 140, 120)).Button("NotebookHolder.OpenNotebook").Keys("N"),
            // The page of clues seen, over the view as the hint panel is; its pictures are built from the notebook's file.
            new Obj("NotebookPanel", "NotebookHolder") { Picture = "art/ui/hint_panel.svg", BlocksTaps = true, Active = false }.At(new Box(0, 220, 696, 596)),
            new Obj("NotebookTitle", "NotebookPanel")
            {
                Text = new JsonObject { ["key"] = "notebook.title", ["value"] = "Notebook: clues seen", ["size"] = 28, ["maxSize"] = 32, ["color"] = "#f6c84a" },
            }.At(new Box(-20, 250, 560, 56)),
            new Obj("NotebookClose", "NotebookPanel") { Picture = "art/ui/close.svg" }.At(new Box(304, 254, 48, 48)).Button("NotebookHolder.CloseNotebook").Keys("Escape", "Backspace"),
            new Obj("NotebookEmpty", "NotebookPanel")
            {
                Text = new JsonObject { ["key"] = "notebook.empty", ["value"] = "Nothing yet.\nEvery clue you look at closely\nis kept here to see again.", ["size"] = 26, ["maxSize"] = 30, ["color"] = "#f4ead2" },
            }.At(new Box(0, 0, 620, 160)),
            // One clue again, large and read-only, over the page.
            new Obj("NotebookViewer", "NotebookHolder") { Picture = "art/ui/hint_panel.svg", BlocksTaps = true, Active = false }.At(new Box(0, 220, 696, 596)),
            new Obj("NotebookViewerClose", "NotebookViewer") { Picture = "art/ui/close.svg" }.At(new Box(304, 254, 48, 48)).Button("NotebookHolder.CloseClue").Keys("Escape", "Backspace"),
            new Obj("NotebookBlock", "NotebookHolder") { Picture = "art/ui/noback.svg", BlocksTaps = true, Active = false }.At(new Box(-260, -120, 160, 64)),
            Level("HintPointer", 0, "pointer", "Pointer"),
            Level("HintAnswer", 215, "answer", "Answer"),
            // Screen x 196–704, y 726–794: the free part of the arrow bar, so it covers no control.
            new Obj("Caption", "CaptionStrip") { Picture = "art/ui/caption.svg", Active = false }.At(new Box(90, -120, 508, 68)),
            new Obj("CaptionText", "Caption")
            {
                Text = new JsonObject { ["value"] = "", ["size"] = 34, ["color"] = "#f4ead2" },
            }.At(new Box(0, 0, 480, 60)),
        ];
    }

    private static Obj Level(string name, float x, string level, string label) =>
        new Obj(name, "HintPanel")
        {
            Picture = "art/ui/hint_level.svg",
            Text = new JsonObject { ["key"] = $"hint.level.{level}", ["value"] = label, ["size"] = 26, ["color"] = "#3b2a1a" },
        }.At(new Box(x, -240, 190, 70)).Button($"HintHolder.{name}");
}
