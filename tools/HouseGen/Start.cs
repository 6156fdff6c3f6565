/*
 * Builds the hall, the season board and a close-up of each door as a lazy sequence of views. A
 * door is numbered 1 to 4 in the element names but 0 to 3 in the Seasons and DoorX arrays, which
 * must stay in the same order.
 */
namespace SeasonHouse.Tools.HouseGen;

/// <summary>The hall, the season board and the four doors.</summary>
public static class Start
{
    private static readonly string[] Seasons = ["spring", "summer", "autumn", "winter"];
    private static readonly float[] DoorX = [-255, -85, 85, 255];

    public static IEnumerable<View> Views()
    {
        var hall = new View("SAISYO", "The hall: four doors, the season board, the front door");
        for (var i = 0; i < 4; i++) hall.Go($"AAAAE{i + 1}", $"{Seasons[i]}|door", new Box(DoorX[i], 60, 150, 240));
        // Spring has no such prop, so p starts at 2; p - 1 turns the door number into its index,
        // and p = 2 lands on the summer door at x = -85.
        for (var p = 2; p <= 4; p++) hall.Prop($"Zeboe{p}Hiki_Go", new Box(DoorX[p - 1], 90, 90, 110), $"art/props/zeboe{p}_small.svg");
        hall.Go("AAAATou", "season|board", new Box(-200, -215, 220, 110))
            .State("TouCards", new Box(-200, -215, 220, 110), "KEY_ZEBO2", "KEY_ZEBO3", "KEY_ZEBO4")
            .Spot("AApushButton_Door", "front door", new Box(200, -215, 220, 110), "MoveManager.AApushButton_Door", "AdMobBanner.PushdestroyButton")
            // The key standing turned in the lock and light at the lattice, once the door is unlocked.
            .Prop("DoorUnlocked", new Box(200, -215, 220, 110), "art/props/door_unlocked.svg");
        yield return hall;

        var board = new View("TOU", "The season board: a panel for each door");
        // Spaced as four places, of which the first, at -225, stays free: p = 2, 3, 4 give -75, 75
        // and 225.
        for (var p = 2; p <= 4; p++) board.Prop($"Zebopanel{p}_Go", new Box((p - 2.5f) * 150, 0, 130, 170), $"art/props/zebopanel{p}.svg");
        board.Spot("ZeboPanel", "", new Box(0, 0, 620, 220), "ItemManager.ZeboPanel", "MoveManager.AAAAZebopanel");
        yield return board;

        for (var i = 0; i < 4; i++)
        {
            var season = i + 1;
            var door = new Box(0, -10, 300, 440);
            var taps = new[] { $"MoveManager.AAAAZebo{season}", "MoveManager.AAAFADE2_0" };
            var v = new View($"E{season}", $"The {Seasons[i]} door");
            if (season == 1)
            {
                v.Spot("AAAAZebo1", "enter spring", door, taps);
            }
            else
            {
                // The tap spot is a child of a prop hidden at load, so this door cannot be entered
                // until the prop is shown, whereas spring's spot lies directly on its view.
                v.Prop($"Zeboe{season}_Go", door, $"art/props/zeboe{season}.svg")
                    .Under($"Zeboe{season}_Go", w => w.Spot($"AAAAZebo{season}", "", new Box(0, 0, door.W, door.H), taps));
            }
            yield return v;
        }
    }
}
