/*
 * Checks the catalogue of views, the panel position of each view and the way Back leads out of it.
 * The panel is one large sheet moved so that the cell of the current view is in sight: Display
 * looks up wallNo in ViewCatalog and sets the position. BackTable gives the next view up, and main
 * views have no row in it. The tests compare the tables with each other and with fixed positions.
 */
using System.Numerics;
using SeasonHouse.Rooms;

namespace SeasonHouse.Tests.Rooms;

public class ViewTests
{
    private static readonly string[] MainViews = ["NIWA", "NATU", "AKIHEYA", "HUYU", "SAISYO"];

    [Fact]
    public void Every_view_has_its_own_grid_cell_and_the_panel_follows_the_grid_rule()
    {
        var scene = new RoomsScene();
        var catalog = MoveManager.ViewCatalog;
        Assert.Equal(115, catalog.Count);
        // Pairs that occur twice would shrink the distinct count, so equal counts mean that no two
        // views share a cell.
        Assert.Equal(catalog.Count, catalog.Values.Select(c => (c.Row, c.Column)).Distinct().Count());
        foreach (var row in catalog.Values.GroupBy(c => c.Row))
        {
            Assert.InRange(row.Key, 0, 6);
            // Packed row by row: the columns of a row run 1, 2, 3, ... without gaps.
            Assert.Equal(Enumerable.Range(1, row.Count()), row.Select(c => c.Column).Order());
        }
        foreach (var (view, cell) in catalog)
        {
            Assert.Contains(cell.MainView, MainViews);
            scene.Rooms.wallNo = view;
            scene.Rooms.Display();
            // Row 0 lies at y = 0 and the others at 116 + 600 * row. SAISYO in row 5, column 8 is
            // at x = -700 * 8 = -5600 and y = 116 + 3000 = 3116.
            Assert.Equal(new Vector3(-700 * cell.Column, cell.Row == 0 ? 0 : 116 + 600 * cell.Row, 0), scene.Panel);
        }
    }

    /// <summary>
    /// Written-out numbers that do not depend on the catalogue, so a changed cell is noticed.
    /// Running Display twice shows that the position is set and not added to.
    /// </summary>
    [Theory]
    [InlineData("SAISYO", -5600, 3116)]
    [InlineData("NIWA", -700, 0)]
    [InlineData("DESK1", -9800, 0)]
    [InlineData("AKARIPASS", -700, 716)]
    [InlineData("DARUMA", -14000, 1316)]
    [InlineData("KAKEZIKUUP", -11900, 1916)]
    [InlineData("HUYU", -3500, 2516)]
    [InlineData("SEKIBANUP", -10500, 3116)]
    [InlineData("DARUMAAOOPEN", -10500, 3716)]
    public void Display_shows_a_view_at_its_panel_position_however_often_it_runs(string view, float x, float y)
    {
        var scene = new RoomsScene();
        scene.Rooms.wallNo = view;
        scene.Rooms.Display();
        scene.Rooms.Display();
        Assert.Equal(new Vector3(x, y, 0), scene.Panel);
    }

    /// <summary>
    /// Lookup is case-sensitive, so saisyo is as unknown as an empty name.
    /// </summary>
    [Theory]
    [InlineData("saisyo")]
    [InlineData("")]
    [InlineData("NOWHERE")]
    public void A_name_outside_the_catalogue_leaves_the_panel_where_it_is(string name)
    {
        var scene = new RoomsScene();
        // Moves the panel away from the start cell first, so that a fall back to SAISYO would be
        // seen.
        scene.Press("AKaruta");
        scene.Rooms.wallNo = name;
        scene.Rooms.Display();
        Assert.Equal(RoomsScene.CellOf("KARUTA"), scene.Panel);
    }

    [Fact]
    public void Repeated_Back_reaches_the_rooms_main_view_within_three_steps_without_a_cycle()
    {
        foreach (var (view, cell) in MoveManager.ViewCatalog)
        {
            if (MainViews.Contains(view))
            {
                Assert.False(MoveManager.BackTable.ContainsKey(view), $"{view} has a Back row");
                continue;
            }
            // Follows Back until a view has no row or the next one was already visited, which
            // keeps a cycle from looping for ever.
            var seen = new List<string> { view };
            while (MoveManager.BackTable.TryGetValue(seen[^1], out var next) && !seen.Contains(next)) seen.Add(next);
            // The list includes the starting view, so 4 entries are three steps. A cycle would
            // stop on a view other than the main one and fail.
            Assert.True(seen[^1] == cell.MainView && seen.Count <= 4, $"Back from {view}: {string.Join(" > ", seen)}");
        }
        Assert.All(MoveManager.BackTable.Keys, v => Assert.True(MoveManager.ViewCatalog.ContainsKey(v), v));
    }

    /// <summary>
    /// No frame is stepped, so these steps happen without a fade, and NoBack_In stays 0. SAISYO
    /// stays where it is, but the code is dropped there too.
    /// </summary>
    [Theory]
    [InlineData("HONOPEN", "HON2")]
    [InlineData("MARUKAGI", "MARUOPEN")]
    [InlineData("SISIODOSI", "IKEUP")]
    [InlineData("YUKIDARUMAPASSUP", "YUKIDARUMAPASS")]
    [InlineData("E3", "SAISYO")]
    [InlineData("SAISYO", "SAISYO")]
    public void Back_steps_up_at_once_and_drops_the_pending_puzzle_code(string from, string to)
    {
        var scene = new RoomsScene();
        scene.Rooms.wallNo = from;
        scene.Board.buttonNo = 5;
        scene.Press("PushButtonBack");
        Assert.Equal(to, scene.Rooms.wallNo);
        Assert.Equal(RoomsScene.CellOf(to), scene.Panel);
        Assert.Equal(0, scene.Board.buttonNo);
        Assert.Equal(0, scene.Rooms.NoBack_In);
    }
}
