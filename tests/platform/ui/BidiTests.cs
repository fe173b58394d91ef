using Ropeburn.Platform.Text;

namespace Ropeburn.Platform.Tests.Ui;

public class BidiTests
{
    static string Levels(string text, bool? rtl = null)
    {
        var levels = new byte[text.Length];
        Bidi.Resolve(text, levels, rtl);
        return string.Concat(levels.Select(l => (char)('0' + l)));
    }

    [Theory]
    // Latin paragraph with a Hebrew phrase: the phrase and the space inside it are right to left.
    [InlineData("ab אב גד cd", null, "00011111000")]
    // Digits inside a right-to-left paragraph stay left to right, one level up.
    [InlineData("אב 12 גד", null, "11122111")]
    // Digits after Arabic letters are Arabic numbers, also one level up.
    [InlineData("سلام 12", null, "1111122")]
    // Neutrals between different directions take the paragraph's.
    [InlineData("ab (אב)", null, "0000110")]
    [InlineData("ab", true, "22")]
    public void Resolves_levels(string text, bool? rtl, string expected)
    {
        Assert.Equal(expected, Levels(text, rtl));
    }

    [Fact]
    public void Each_line_is_its_own_paragraph()
    {
        Assert.Equal("00011", Levels("ab\nאב"));
        Assert.Equal("11100", Levels("אב\nab"));
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 1, 1, 0 }, new[] { 0, 3, 2, 1, 4 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })]
    [InlineData(new byte[] { 0, 0 }, new[] { 0, 1 })]
    public void Reorders_runs_for_display(byte[] levels, int[] expected)
    {
        var order = new int[levels.Length];
        Bidi.Reorder(levels, order);
        Assert.Equal(expected, order);
    }
}
