namespace SeasonHouse.Tests.Helpers;

/// <summary>The long forms of the kill test and the soak run only when
/// SEASON_HOUSE_FULL_PROOF=1; CI runs the short forms.</summary>
internal static class Proof
{
    public static bool Full => Environment.GetEnvironmentVariable("SEASON_HOUSE_FULL_PROOF") == "1";
}
