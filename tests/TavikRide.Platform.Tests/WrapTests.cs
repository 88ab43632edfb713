/*
 * Checks that messages break only at spaces, that a word longer than the width stays whole and
 * that line breaks already there are kept.
 */
namespace TavikRide.Platform.Tests;

public sealed class WrapTests
{
    /// <summary>
    /// "Enjoy the game without ads for" has exactly 30 characters, so a line may fill the whole
    /// width.
    /// </summary>
    [Theory]
    [InlineData("Thanks for liking our page! Enjoy the game without ads for one hour!", 30,
        "Thanks for liking our page!\nEnjoy the game without ads for\none hour!")]
    [InlineData("short", 30, "short")]
    [InlineData("averyveryverylongwordthatcannotbreak here", 10, "averyveryverylongwordthatcannotbreak\nhere")]
    [InlineData("two\nlines stay as they are", 12, "two\nlines stay\nas they are")]
    public void MessagesBreakAtSpacesWithinTheWidth(string text, int width, string wrapped) =>
        Assert.Equal(wrapped, MessageLines.Wrap(text, width));
}
