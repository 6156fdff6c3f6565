using SeasonHouse.Words;

namespace SeasonHouse.Tests.Words;

public class LineBreaksTests
{
    [Theory]
    // English breaks at spaces only, and a word longer than the line stands alone.
    [InlineData("Take the soil from the dango lock.", 12, "Take the\nsoil from\nthe dango\nlock.")]
    [InlineData("a verylongword b", 5, "a\nverylongword\nb")]
    // Japanese breaks between wide characters, two columns each.
    [InlineData("鉢に水をやる", 6, "鉢に水\nをやる")]
    // Never before a closing mark, nor after an opening one: they go with their neighbour.
    [InlineData("水をやる。鉢を見る", 8, "水をや\nる。鉢を\n見る")]
    [InlineData("札の「かしら」", 6, "札の\n「かし\nら」")]
    // Latin inside Japanese stays whole, and spaces between kana are kept.
    [InlineData("かなを あ、え に合わせる", 10, "かなを\nあ、え に\n合わせる")]
    [InlineData("Eキーで調べる", 7, "Eキーで\n調べる")]
    public void Lines_break_where_the_language_allows(string text, int columns, string expected)
    {
        Assert.Equal(expected, LineBreaks.Wrap(text, columns));
    }

    [Theory]
    // A short last line shares the last two lines evenly, the upper one longer on a tie.
    [InlineData("庭の小道に並ぶ行灯には、それぞれしるしがある。", 41, "庭の小道に並ぶ行灯には、\nそれぞれしるしがある。")]
    [InlineData("あいうえおかきくけこさ。", 20, "あいうえおか\nきくけこさ。")]
    [InlineData("あいうえおかきくけこさしす「せそ」。", 26, "あいうえおかきくけ\nこさしす「せそ」。")]
    // Of three lines only the last two; Latin and spaces inside Japanese count as they stand.
    [InlineData("あいうえおかきくけこさしすせそたちつてとな。", 20, "あいうえおかきくけこ\nさしすせそた\nちつてとな。")]
    [InlineData("Eキーで調べるとわかる。", 18, "Eキーで調べ\nるとわかる。")]
    // A last line of half the columns or more stays, and English keeps its short last lines.
    [InlineData("あいうえおかきくけこさしすせそ", 20, "あいうえおかきくけこ\nさしすせそ")]
    [InlineData("Take the soil from the dango lock.", 30, "Take the soil from the dango\nlock.")]
    public void A_short_last_line_of_Japanese_is_balanced_with_the_one_above_it(string text, int columns, string expected)
    {
        Assert.Equal(expected, LineBreaks.Wrap(text, columns));
    }

    [Fact]
    public void No_line_of_a_Japanese_hint_is_wider_than_its_columns_but_for_a_closing_mark_it_keeps()
    {
        const string hint = "とっくり（スロット2）を選び、左から数えて3番目、1番目、4番目、2番目の杯をタップする。";

        var lines = LineBreaks.Wrap(hint, 20).Split('\n');

        Assert.All(lines, l => Assert.True(LineBreaks.Width(l) <= 22, l));
        Assert.DoesNotContain(lines, l => "、。）".Contains(l[0]));
        Assert.Equal(hint, string.Concat(lines));
    }
}
