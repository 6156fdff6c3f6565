using SeasonHouse.Inventory;
using SeasonHouse.Puzzles;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.House;

/// <summary>The winter desk shows the board's candles as they burn: one lit on the board burns on
/// the desk, and all go out on the desk when the board puts them out.</summary>
public class ShownLikeTests
{
    private static string?[] DeskFlames(HouseRig rig) =>
        Enumerable.Range(1, 5).Select(k => rig.Component<Image>($"WinterCandleFar{k}").Picture?.Id).ToArray();

    [Fact]
    public void A_candle_lit_on_the_board_burns_on_the_desk_until_the_board_puts_it_out()
    {
        var rig = HouseRig.InGame();
        const string flame = "art/props/candle_flame_far.svg";
        Assert.DoesNotContain(flame, DeskFlames(rig));

        rig.Component<ItemManager>("ItemManager").item_Flame_Set = 7;
        var board = rig.Component<ButtonPassManager>("ButtonPassManager");
        board.AAPush_Tentou2_5();
        board.AAPush_Tentou2_1();
        rig.Game.Step();
        Assert.Equal([true, false, false, false, true], DeskFlames(rig).Select(p => p == flame).ToArray());

        board.AAPush_Tentou2_2(); // out of turn, so the board goes on; the fifth candle puts all out
        board.AAPush_Tentou2_3();
        board.AAPush_Tentou2_4();
        rig.Game.Step();
        for (var i = 0; i < 20; i++) rig.Game.Step();
        Assert.DoesNotContain(flame, DeskFlames(rig));
    }
}
