/*
 * Pins how numbers are written for players. The two-argument Format takes a language code and
 * groups whole numbers by that language's habit; the one-argument form rounds a fraction and takes
 * the text manager's current language, so that test sets English first.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class NumberTextTests
{
    /// <summary>
    /// Hindi groups the last three digits and then pairs, so 1234567 becomes 12,34,567. French and
    /// Russian use a no-break space, which keeps a number on one line. Codes outside the enum, 99
    /// and -1, are grouped with commas like English.
    /// </summary>
    [Theory]
    [InlineData(0, Consts.LANGUAGE.EN, "0")]
    [InlineData(999, Consts.LANGUAGE.DE, "999")]
    [InlineData(10000, Consts.LANGUAGE.EN, "10,000")]
    [InlineData(10000, Consts.LANGUAGE.KO, "10,000")]
    [InlineData(10000, Consts.LANGUAGE.DE, "10.000")]
    [InlineData(10000, Consts.LANGUAGE.VI, "10.000")]
    [InlineData(10000, Consts.LANGUAGE.FR, "10\u00A0000")]
    [InlineData(10000, Consts.LANGUAGE.RU, "10\u00A0000")]
    [InlineData(1234567, Consts.LANGUAGE.HI, "12,34,567")]
    [InlineData(1234567, Consts.LANGUAGE.TH, "1,234,567")]
    [InlineData(-1500, Consts.LANGUAGE.TR, "-1.500")]
    [InlineData(10000, (Consts.LANGUAGE)99, "10,000")]
    [InlineData(10000, (Consts.LANGUAGE)(-1), "10,000")]
    public void WholeNumbersAreGroupedAsTheLanguageGroupsThem(long value, Consts.LANGUAGE language, string expected) =>
        Assert.Equal(expected, NumberText.Format(value, (int)language));

    /// <summary>
    /// 1499.5 becomes 1,500, and -0.4 rounds to zero and shows no minus sign.
    /// </summary>
    [Theory]
    [InlineData(1499.5, "1,500")]
    [InlineData(-0.4, "0")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "0")]
    public void FractionsRoundHalvesAwayFromZeroAndNonNumbersShowAsZero(double value, string expected)
    {
        Helper.NewEngine();
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.EN);
        Assert.Equal(expected, NumberText.Format(value));
    }
}
