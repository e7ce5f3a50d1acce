namespace Quorvel.Desktop.Tests;

public class IntroPacingTests
{
    // seconds since launch, warm-up items left, whether the logo may end
    [Theory]
    [InlineData(1.0, 0, false)] // warmed up, but shown too short
    [InlineData(2.9, 0, false)]
    [InlineData(3.0, 0, true)]  // long enough and nothing left
    [InlineData(3.5, 4, false)] // long enough, still warming up
    [InlineData(5.9, 1, false)]
    [InlineData(6.0, 9, true)]  // the longest wait ends it whatever is left
    public void TheLogoEndsWhenShownLongEnoughAndWarmedUpOrAfterTheLongestWait(double seconds, int pending, bool ends)
    {
        Assert.Equal(ends, IntroPacing.MayEnd(TimeSpan.FromSeconds(seconds), pending));
    }
}
