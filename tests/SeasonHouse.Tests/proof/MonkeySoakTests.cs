using Xunit.Abstractions;

namespace SeasonHouse.Tests.Proof;

[Trait("Category", "Proof")]
public sealed class MonkeySoakTests
{
    private readonly ITestOutputHelper report;

    public MonkeySoakTests(ITestOutputHelper report) => this.report = report;

    // Six random players side by side, each from its own save along the walkthrough (the hall
    // at the start, in the rooms, at the end): five simulated minutes each, an hour with
    // SEASON_HOUSE_FULL_PROOF=1. The managed memory of all six, after their first simulated
    // minute and at the end, is reported, not asserted.
    [Fact]
    public void A_random_player_tapping_what_is_on_screen_and_pressing_Back_breaks_nothing()
    {
        var minutes = Helpers.Proof.Full ? 60 : 5;
        var reference = ReferenceRun.Walkthrough;
        var halls = reference.ResumePoints.Select(p => reference.StoreAt(reference.LineEnds[p]))
            .DistinctBy(s => string.Join(",", s.OrderBy(p => p.Key, StringComparer.Ordinal))).ToList();
        var saves = Enumerable.Range(0, 5).Select(i => halls[i * (halls.Count - 1) / 4]).Append(reference.FinalStore).ToList();
        var monkeys = saves.Select((s, i) => new Monkey(s, seed: 7100 + i)).ToList();

        Parallel.ForEach(monkeys, m => m.PlayFor(60));
        var start = monkeys[0].ManagedBytes();
        Parallel.ForEach(monkeys, m => m.PlayFor((minutes - 1) * 60));
        var end = monkeys[0].ManagedBytes();

        foreach (var (m, i) in monkeys.Select((m, i) => (m, i)))
        {
            report.WriteLine($"save {i + 1} ({saves[i].Count(p => p.Value == 1)} flags set): {m.SimulatedSeconds / 60:0} min simulated, {m.Taps} taps, {m.Backs} Backs, {m.ViewsSeen.Count} views");
        }
        report.WriteLine($"managed memory of the six games: {start / 1048576.0:0.0} MB after the first minute, {end / 1048576.0:0.0} MB after {minutes} minutes");
    }
}
