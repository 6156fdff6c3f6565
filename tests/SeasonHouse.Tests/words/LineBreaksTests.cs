using SeasonHouse.Words;

namespace SeasonHouse.Tests.Words;

public class LineBreaksTests
{
    private const char M = LineBreaks.Mark;

    [Theory]
    // English breaks at spaces only, and a word longer than the line stands alone.
    [InlineData("Take the soil from the dango lock.", 12, "Take the\nsoil from\nthe dango\nlock.")]
    [InlineData("a verylongword b", 5, "a\nverylongword\nb")]
    // Each line is filled in turn: a short last line stays as it is.
    [InlineData("Take the soil from the dango lock.", 30, "Take the soil from the dango\nlock.")]
    // Japanese breaks at the marks between phrases and after 、。, never inside a phrase, and the
    // marks are not shown.
    [InlineData("それから|1、|2の|板を|返す。", 14, "それから1、2の\n板を返す。")]
    [InlineData("鉢に|水を|やる。鉢を|見る", 8, "鉢に水を\nやる。\n鉢を見る")]
    [InlineData("右下の|エメラルドを|取る", 14, "右下の\nエメラルドを\n取る")]
    // No forced equal halves: the first line takes all that fits.
    [InlineData("春の部屋の|座敷に|並ぶ|三つの|行灯には、|それぞれ|しるしが|ある。", 41, "春の部屋の座敷に並ぶ三つの行灯には、\nそれぞれしるしがある。")]
    // A quote stays with its particle, and Latin with its kana.
    [InlineData("「押す。」と|書いてある", 12, "「押す。」と\n書いてある")]
    [InlineData("Eキーで|調べる", 8, "Eキーで\n調べる")]
    // Only a phrase wider than the line is cut inside, never before 、 nor after 「.
    [InlineData("あいうえおかきく「けこ」、さ", 8, "あいうえ\nおかきく\n「け\nこ」、さ")]
    public void Lines_break_where_the_language_allows(string text, int columns, string expected)
    {
        Assert.Equal(expected, LineBreaks.Wrap(text.Replace('|', M), columns));
    }

    [Fact]
    public void A_wrapped_text_keeps_every_character_but_the_marks_and_no_line_is_wider_than_its_columns()
    {
        var hint = "とっくり|（スロット2）を|選び、|左から|数えて|3番目、|1番目、|4番目、|2番目の|杯を|タップする。".Replace('|', M);

        var lines = LineBreaks.Wrap(hint, 20).Split('\n');

        Assert.All(lines, l => Assert.True(LineBreaks.Width(l) <= 20, l));
        Assert.Equal(LineBreaks.Unmarked(hint), string.Concat(lines));
    }
}
