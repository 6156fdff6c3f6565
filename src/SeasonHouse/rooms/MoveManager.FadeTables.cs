using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>What a chain's middle step does in <see cref="View"/> when <see cref="When"/>
    /// holds: change to <see cref="NewView"/>, then schedule <see cref="Then"/> after 1 s,
    /// or end the season.</summary>
    private readonly record struct MiddleStep(
        string View,
        string NewView,
        Func<MoveManager, bool>? When = null,
        string? Then = null,
        bool EndsSeason = false);

    private sealed record FadeChain(
        string[] Steps,
        Func<MoveManager, SceneObject> Overlay,
        Func<MoveManager, Picture[]> Frames,
        MiddleStep[] Middle);

    // A season panel placed in the tower whose picture has not been brought out yet.
    private static bool Picture2Pending(MoveManager m) => m.Items.zebo2_In == 1 && m.zeboe2_in == 0;
    private static bool Picture3Pending(MoveManager m) => m.Items.zebo3_In == 1 && m.zeboe3_in == 0;
    private static bool Picture4Pending(MoveManager m) => m.Items.zebo4_In == 1 && m.zeboe4_in == 0;

    // Rows are tried in order; the first that matches the current view wins.
    private static readonly MiddleStep[] Chain1Middle =
    [
        new("PLANT", "KARENDAUP"),
        new("HUYUHEKOMIOPEN", WinterRoom),
        new("TOU", "E2", Picture2Pending, nameof(ZEBO2)),
        new("TOU", "E3", Picture3Pending, nameof(ZEBO3)),
        new("TOU", "E4", Picture4Pending, nameof(ZEBO4)),
    ];

    // The season passages: in from an entrance view, out from a main view.
    private static readonly MiddleStep[] Chain2Middle =
    [
        new("E1", SpringRoom),
        new("E2", SummerRoom),
        new("E3", AutumnRoom),
        new("E4", WinterRoom),
        new(SpringRoom, StartRoom, EndsSeason: true),
        new(SummerRoom, StartRoom, EndsSeason: true),
        new(AutumnRoom, StartRoom, EndsSeason: true),
        new(WinterRoom, StartRoom, EndsSeason: true),
    ];

    // Declared after the middle tables: static fields of one file start up in this order.
    private static readonly FadeChain Chain1 = new(StepNames("FADE_"), m => m.Fade_Go, m => m.Fade_Sp, Chain1Middle);
    private static readonly FadeChain Chain2 = new(StepNames("FADE2_"), m => m.Fade2_Go, m => m.Fade2_Sp, Chain2Middle);

    private static string[] StepNames(string prefix) => Enumerable.Range(0, LastFadeStep + 1).Select(k => prefix + k).ToArray();
}
