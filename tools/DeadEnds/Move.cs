namespace SeasonHouse.Tools.DeadEnds;

/// <summary>One player action: a tap on a control (by its path), a board's solving sequence
/// played as one step, or doing what the hint panel's answer says (<see cref="Hint"/>). When the
/// action leaves an item's close-up open, <see cref="Look"/> (0 or more) is how often the
/// close-up's picture is tapped before it is closed, as part of the same move.</summary>
public readonly record struct Move(string Control, string[]? Lines = null, bool Hint = false, int Look = -1)
{
    public const string Picture = "About_Item";
    public const string Close = "About_Item_Modori";

    /// <summary>Not a single tap: a sequence, or a hint followed.</summary>
    public bool IsSolve => Lines != null || Hint;

    public override string ToString() =>
        (Hint ? $"follow the hint ({Control})" : Lines != null ? $"solve {Control}" : $"tap {Control}")
        + (Look < 0 ? "" : Look == 0 ? ", close the close-up" : $", tap the close-up's picture {Look}×, close it");

    /// <summary>The taps on the close-up that end the move, as script lines.</summary>
    public IEnumerable<string> LookLines => Look < 0 ? [] : [.. Enumerable.Repeat($"tap {Picture}", Look), $"tap {Close}"];
}
