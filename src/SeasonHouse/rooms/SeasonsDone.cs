using SeasonHouse.Saving;

namespace SeasonHouse.Rooms;

/// <summary>
/// How many of the four seasons the player has finished, from the saved values: a season is done
/// once its reward has done its work (the next season's picture is out; for winter, the
/// front-door key found). The side-by-side column shows them (art/ui/column_N.svg).
/// </summary>
public static class SeasonsDone
{
    public static readonly string[] Keys = ["KEY_ZEBO2", "KEY_ZEBO3", "KEY_ZEBO4", "KEY_HAVEITEM24"];

    public static int Count(Preferences prefs) => Keys.TakeWhile(k => prefs.GetInt(k) == 1).Count();
}
