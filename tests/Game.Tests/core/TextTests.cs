/*
 * Checks that a two-language text yields its first string when the global language is 1 and its
 * second for the other values tried, and that the colour tags put round money amounts can be
 * stripped again.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class TextTests
{
    [Theory]
    [InlineData(1, "Привет")]
    [InlineData(0, "Hello")]
    [InlineData(2, "Hello")]
    [InlineData(-1, "Hello")]
    public void LanguageOnePicksRussianAndAnyOtherEnglish(int language, string expected)
    {
        // The language is static, so it outlives this test; the finally block puts it back even
        // when an assertion throws.
        int before = GAME_MANAGER.LANGUAGE;
        try
        {
            GAME_MANAGER.LANGUAGE = language;
            var hello = new Text("Привет", "Hello");
            Assert.Equal(expected, hello);
            Assert.Equal(expected, hello.ToString());
        }
        finally
        {
            GAME_MANAGER.LANGUAGE = before;
        }
    }

    [Fact]
    public void AmountsAreColouredGreenForCreditAndRedForDebit()
    {
        Assert.Equal("<color=#7FFF00>500</color>", RichText.Credit(500));
        Assert.Equal("<color=#FF0000>20</color>", RichText.Debit(20));
        Assert.Equal("Paid 20 Rub", RichText.Strip("Paid " + RichText.Debit(20) + " Rub"));
    }
}
