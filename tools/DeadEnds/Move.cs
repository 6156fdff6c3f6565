namespace SeasonHouse.Tools.DeadEnds;

/// <summary>One player action: a tap on a control (by its path), a board's solving sequence
/// played as one step, or doing what the hint panel's answer says (<see cref="Hint"/>).</summary>
public readonly record struct Move(string Control, string[]? Lines = null, bool Hint = false)
{
    /// <summary>Not a single tap: a sequence, or a hint followed.</summary>
    public bool IsSolve => Lines != null || Hint;

    public override string ToString() => Hint ? $"follow the hint ({Control})" : Lines != null ? $"solve {Control}" : $"tap {Control}";

    /// <summary>The move as script lines (what the headless executable would play).</summary>
    public IEnumerable<string> Script => Lines ?? [$"tap {Control}"];
}
