/*
 * Checks the layout of the generated UUID text, its time fields, its node part and its clock
 * sequence. GameClock.Now is static and is replaced to make the time fields predictable, so
 * Dispose resets it after each test.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class UUIDTests : IDisposable
{
    public void Dispose() => GameClock.Reset();

    [Fact]
    public void TheTextIsAVersionOneLayoutWhoseTimeFieldsHoldTheClock()
    {
        var now = new DateTime(2025, 3, 3, 10, 30, 15, 123);
        GameClock.Now = () => now;
        string text = UUID.M_Create_UUID();

        Assert.Matches("^[0-9A-F]{8}-[0-9A-F]{4}-1[0-9A-F]{3}-[89AB][0-9A-F]{3}-[0-9A-F][13579BDF][0-9A-F]{10}$", text);
        var parts = text.Split('-');
        long Hex(string s) => long.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Joins the 60-bit stamp from its high, middle and low fields; the 0x0FFF mask drops the
        // version digit. The expected value is about 2.96e17, well under the limit of 2^60, so no
        // bits are lost.
        long t = (Hex(parts[2]) & 0x0FFF) << 48 | Hex(parts[1]) << 32 | Hex(parts[0]);
        // the stamp is ten times the 100-nanosecond count since 1970, counted from 1582-10-15
        Assert.Equal((now - new DateTime(1970, 1, 1)).Ticks * 10 + 122192928000000000, t);
    }

    /// <summary>
    /// The odd second digit is the lowest bit of the first node byte. In the UUID standard that
    /// multicast bit marks a node that is not a real network card address.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheDeviceIdIsTheRandomNodeWithAnOddSecondDigit(int seed)
    {
        Rng.Seed(seed);
        string id = UUID.M_Create_UUID()[24..];
        Assert.Matches("^[0-9A-F][13579BDF][0-9A-F]{10}$", id);
    }

    [Fact]
    public void TheClockSequenceKeepsItsReservedBits()
    {
        for (int second = 0; second < 500; second++)
        {
            // Steps of 7919 seconds (2:11:59) vary the hour, minute and second together over about
            // 45 days.
            int r = UUID.ClockSequence(new DateTime(2024, 1, 1).AddSeconds(second * 7919));
            Assert.InRange(r, 0, 0x7FFF);
            var uuid = UUID.Build(0, new byte[16], r);
            // The sequence may use 15 bits but the layout has room for 14. For r = 0x4000 a plain
            // shift by 8 gives 0x40, which would turn the top bits from 10 into 11.
            Assert.Equal(0x80, uuid.clock_seq_hi_and_reserved & 0xC0);
        }
    }
}
