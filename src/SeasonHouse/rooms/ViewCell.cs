namespace SeasonHouse.Rooms;

/// <summary>
/// Where a view lies on the view panel, and the main view of the room it belongs to
/// ("NIWA", "NATU", "AKIHEYA", "HUYU", or "SAISYO" for the start view and its neighbours).
/// </summary>
public readonly record struct ViewCell(int Row, int Column, string MainView)
{
    /// <summary>Panel x that brings this cell into the view frame: cells lie 700 apart.</summary>
    public float X => -700f * Column;

    /// <summary>Panel y: row 0 sits at 0, rows 1 to 6 at 116 + 600 per row.</summary>
    public float Y => Row == 0 ? 0f : 116f + 600f * Row;
}
