using System.Text.Json.Nodes;

namespace SeasonHouse.Tools.HouseGen;

/// <summary>
/// The player's help over the house: the caption strip right of Back in the arrow bar (a line
/// for a tap that does nothing; its lines are content/captions/house.json, read at load).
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
        return
        [
            strip,
            // Screen x 196–704, y 726–794: the free part of the arrow bar, so it covers no control.
            new Obj("Caption", "CaptionStrip") { Picture = "art/ui/caption.svg", Active = false }.At(new Box(90, -120, 508, 68)),
            new Obj("CaptionText", "Caption")
            {
                Text = new JsonObject { ["value"] = "", ["size"] = 22, ["color"] = "#f4ead2" },
            }.At(new Box(0, 0, 480, 60)),
        ];
    }
}
