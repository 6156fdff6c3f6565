namespace SeasonHouse.Puzzles;

/// <summary>
/// What one press of a sequence board does to the shared code: the first step whose
/// <c>From</c> is the code gives the new value; any other code becomes the fallback, or
/// stays as it was for a board that has none.
/// </summary>
internal sealed class StepRule
{
    private readonly int? otherwise;
    private readonly (int From, int To)[] steps;

    private StepRule(int? otherwise, (int From, int To)[] steps)
    {
        this.otherwise = otherwise;
        this.steps = steps;
    }

    /// <summary>The listed steps, and <paramref name="otherwise"/> for every other code.</summary>
    public static StepRule Else(int otherwise, params (int From, int To)[] steps) => new(otherwise, steps);

    /// <summary>The listed steps; every other code is kept.</summary>
    public static StepRule Keep(params (int From, int To)[] steps) => new(null, steps);

    public int Next(int code)
    {
        foreach (var (from, to) in steps)
        {
            if (code == from) return to;
        }
        return otherwise ?? code;
    }
}
