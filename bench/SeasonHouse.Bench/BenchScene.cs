using System.Text;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>Scenes for the frame benchmarks, shaped like the game scene: a clipping view frame
/// holding cells in a grid, each cell with pictures, spots (buttons) and a few animated objects.</summary>
internal static class BenchScene
{
    /// <summary>A scene of <paramref name="cells"/> × 20 objects, plus the frame (2,000 objects for 100 cells).</summary>
    public static JsonSceneSource Views(int cells)
    {
        var json = new StringBuilder("""{ "objects": [ { "name": "Tally", "components": [ { "type": "BenchTally" } ] }, { "name": "ViewFrame", "pos": [0, 220], "size": [700, 600], "clip": true }, { "name": "move", "parent": "ViewFrame" }""");
        for (var c = 0; c < cells; c++)
        {
            var cell = $"Cell{c}";
            json.Append($$""", { "name": "{{cell}}", "parent": "move", "pos": [{{700 * (c % 10)}}, {{-600 * (c / 10)}}], "size": [700, 600], "picture": "art/views/{{cell}}.svg" }""");
            for (var i = 0; i < 17; i++)
            {
                var button = i % 4 == 0 ? """, "components": [ { "type": "Button", "taps": ["Tally.Hit"] } ]""" : "";
                json.Append($$""", { "name": "Spot{{i}}", "parent": "{{cell}}", "pos": [{{i * 30 - 250}}, {{i * 20 - 150}}], "size": [80, 80], "picture": "art/spots/s{{i}}.svg"{{button}} }""");
            }
            json.Append($$""", { "name": "Anim0", "parent": "{{cell}}", "size": [50, 50], "components": [ { "type": "BenchBlink" } ] }""");
            json.Append($$""", { "name": "Anim1", "parent": "{{cell}}", "active": false, "size": [50, 50], "components": [ { "type": "BenchBlink" } ] }""");
        }
        json.Append("] }");
        return new JsonSceneSource().Add("Views", json.ToString());
    }

    public static Game Boot(JsonSceneSource scenes, IPreferenceStorage storage)
    {
        var game = new Game(new GameServices { Storage = storage, Scenes = scenes });
        game.Boot("Views");
        game.Step();
        return game;
    }
}
