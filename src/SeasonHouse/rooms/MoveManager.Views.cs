namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>Moves the view panel to the view named by <see cref="wallNo"/>; an unknown
    /// name leaves the panel where it is.</summary>
    public void Display()
    {
        if (ViewCatalog.TryGetValue(wallNo, out var cell)) move.SetLocalPosition(cell.X, cell.Y);
    }

    /// <summary>One step back towards the room's main view; from a main view the season
    /// passage leads out to the start view. A pending puzzle code is dropped either way.</summary>
    public void PushButtonBack()
    {
        Board.buttonNo = 0;
        if (IsSeasonMainView(wallNo)) AAAFADE2_0();
        else if (BackTable.TryGetValue(wallNo, out var target)) wallNo = target;
        Display();
    }

    private static bool IsSeasonMainView(string view) =>
        view is SpringRoom or SummerRoom or AutumnRoom or WinterRoom;

    private void Show(string view)
    {
        wallNo = view;
        Display();
    }
}
