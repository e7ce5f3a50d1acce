/*
 * Checks that Utils.ToInt converts numbers, padded digit strings and booleans, and throws on null,
 * fractional or non-numeric text and text beyond 2147483647.
 */
namespace Quorvel.Game.Tests;

public class UtilsTests
{
    [Theory]
    [InlineData(7, 7)]
    [InlineData(7L, 7)]
    [InlineData(7.0, 7)]
    [InlineData("42", 42)]
    [InlineData(" -3 ", -3)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ToIntConvertsNumbersStringsAndBooleans(object value, int expected) =>
        Assert.Equal(expected, Utils.ToInt(value));

    /// <summary>
    /// ThrowsAny also accepts derived exceptions, so these inputs may fail with different types.
    /// </summary>
    [Theory]
    [InlineData("4.5")]
    [InlineData("abc")]
    [InlineData("99999999999")]
    public void ToIntRejectsWhatIsNotAnInt32(string value) =>
        Assert.ThrowsAny<Exception>(() => Utils.ToInt(value));

    [Fact]
    public void ToIntRejectsNothing() => Assert.Throws<ArgumentNullException>(() => Utils.ToInt(null));
}
