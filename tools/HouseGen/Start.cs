namespace SeasonHouse.Tools.HouseGen;

/// <summary>The hall, the season board and the four doors.</summary>
public static class Start
{
    private const string Ink = Art.Ink;
    private static readonly string[] Seasons = ["spring", "summer", "autumn", "winter"];
    private static readonly string[] SeasonColours = ["#f7c6d5", "#1f3557", "#d9773a", "#cfe2f3"];
    private static readonly float[] DoorX = [-255, -85, 85, 255];

    public static IEnumerable<View> Views()
    {
        var hall = new View("SAISYO", "The hall: four doors, the season board, the front door");
        for (var i = 0; i < 4; i++) hall.Go($"AAAAE{i + 1}", $"{Seasons[i]}|door", new Box(DoorX[i], 60, 150, 240));
        for (var p = 2; p <= 4; p++)
        {
            var b = new Box(DoorX[p - 1], 90, 90, 110);
            var colour = SeasonColours[p - 1];
            hall.Prop($"Zeboe{p}Hiki_Go", b, Art.Add($"art/props/zeboe{p}_small.svg", b, s => SeasonPicture(s, b.W, b.H, p, colour)));
        }
        hall.Go("AAAATou", "season|board", new Box(-200, -215, 220, 110))
            .Spot("AApushButton_Door", "front door", new Box(200, -215, 220, 110), "MoveManager.AApushButton_Door", "AdMobBanner.PushdestroyButton");
        yield return hall;

        var board = new View("TOU", "The season board: a panel for each door")
            .Draw(s => s.Text(350, 110, "Fit a season's panel to wake its door.", 22, Ink));
        for (var i = 0; i < 4; i++)
        {
            var x = 350 + (i - 1.5f) * 150;
            var filled = i == 0;
            var season = Seasons[i];
            board.Draw(s =>
            {
                s.Rect(x - 65, 215, 130, 170, filled ? SeasonColours[0] : "#e9dfc9", "#7a5a3a", 8, 4);
                s.Text(x, 410, season, 18, Ink);
            });
        }
        for (var p = 2; p <= 4; p++)
        {
            var b = new Box((p - 2.5f) * 150, 0, 130, 170);
            var colour = SeasonColours[p - 1];
            board.Prop($"Zebopanel{p}_Go", b, Art.Add($"art/props/zebopanel{p}.svg", b, s => SeasonPicture(s, b.W, b.H, p, colour)));
        }
        board.Spot("ZeboPanel", "", new Box(0, 0, 620, 220), "ItemManager.ZeboPanel", "MoveManager.AAAAZebopanel");
        yield return board;

        for (var i = 0; i < 4; i++)
        {
            var season = i + 1;
            var door = new Box(0, -10, 300, 440);
            var taps = new[] { $"MoveManager.AAAAZebo{season}", "MoveManager.AAAFADE2_0" };
            var v = new View($"E{season}", $"The {Seasons[i]} door")
                .Draw(s => s.Rect(200, 90, 300, 440, "#e9dfc9", "#5a3d22", 6, 6));
            if (season == 1)
            {
                v.Draw(s => SeasonPicture(s, 300, 440, 1, SeasonColours[0], 200, 90)).Spot("AAAAZebo1", "enter spring", door, taps);
            }
            else
            {
                var colour = SeasonColours[i];
                v.Draw(s => s.Text(350, 310, "sealed|(its panel is missing)", 22, "#7a5a3a"))
                    .Prop($"Zeboe{season}_Go", door, Art.Add($"art/props/zeboe{season}.svg", door, s =>
                    {
                        SeasonPicture(s, door.W, door.H, season, colour);
                        s.Text(door.W / 2, door.H - 40, $"enter {Seasons[i]}", 24, season == 2 ? "#f4efe2" : Ink, bold: true);
                    }))
                    .Under($"Zeboe{season}_Go", w => w.Spot($"AAAAZebo{season}", "", new Box(0, 0, door.W, door.H), taps));
            }
            yield return v;
        }
    }

    public static void SeasonPicture(Svg s, float w, float h, int season, string colour, float x0 = 0, float y0 = 0)
    {
        s.Rect(x0 + 4, y0 + 4, w - 8, h - 8, colour, "#5a3d22", 6, 4);
        var cx = x0 + w / 2;
        var cy = y0 + h * 0.42f;
        var r = Math.Min(w, h) * 0.28f;
        switch (season)
        {
            case 1: Mark.Draw(s, "flower", cx, cy, r, "#fffaf0", "#d77a96"); break;
            case 2: Boards.Firework(s, cx, cy, r, "#f6d860"); break;
            case 3: Mark.Draw(s, "leaf", cx, cy, r, "#c0392b"); break;
            default: Mark.Draw(s, "star", cx, cy, r, "#ffffff", "#6f8fb0"); break;
        }
    }
}
