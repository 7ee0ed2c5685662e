using Kelto.UI;

namespace Kelto.Tests.UI;

public sealed class TextLinesTests
{
    // at font size 10 a glyph is estimated 5.5 wide, so a width of 30 holds five glyphs
    [Theory]
    [InlineData("one two three", "one\ntwo\nthree")]
    [InlineData("ab cd ef", "ab cd\nef")]
    [InlineData("ab\ncd ef", "ab\ncd ef")]
    [InlineData("ab  cd", "ab cd")]
    [InlineData("elephant ab", "elephant\nab")]
    [InlineData("", "")]
    public void Breaks_at_spaces_within_the_width_and_keeps_the_texts_own_breaks(string text, string expected)
    {
        Assert.Equal(expected, TextLines.Fit(text, 10f, 30f));
    }
}
