/*
 * Checks what clearing stages and picking up coins pays, and how stars and coin masks are stored.
 * Each test gets a new ProgressFixture, so the star list starts empty and gold starts at 10000.
 * ClearStage returns points and changes gold as a side effect; GoldOf measures that second result
 * as a difference. Tests about persistence read the JSON save file back, or the cloud message
 * captured by the fixture's host.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.Tests;

public class StageEconomyTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns only the change, so several payments can be measured in one test without tracking
    /// the running balance.
    /// </summary>
    private int GoldOf(Action act)
    {
        int before = _game.Main.GetUserGold();
        act();
        return _game.Main.GetUserGold() - before;
    }

    [Fact]
    public void Stage25PaysFourTimesItsBaseOnTheFirstThreeStarClearAndLessOnReplays()
    {
        var main = _game.Main;
        int points = 0;
        // Stage 25 has a base of 130, and a first clear with three stars pays 4 * 130 = 520. The
        // points are 4 for the clear plus 8 + 16 + 24 for the new stars, which makes 52.
        Assert.Equal(520, GoldOf(() => points = main.ClearStage(25, 3)));
        Assert.Equal(52, points);
        // With no new star left to earn, points fall to 4. Gold still depends on the stars of this
        // run: three pay 2 * 130, two pay 130.
        Assert.Equal(260, GoldOf(() => points = main.ClearStage(25, 3)));
        Assert.Equal(4, points);
        Assert.Equal(130, GoldOf(() => points = main.ClearStage(25, 2)));
        Assert.Equal(4, points);
        Assert.Equal(3, main.GetStageStar(25));
    }

    /// <summary>
    /// The base is 100 + 15 * (stage / 10) with integer division: stage 19 gives 115 and stage 300
    /// gives 100 + 15 * 30 = 550. Stages 9 and 10 sit on either side of a band edge.
    /// </summary>
    [Theory]
    [InlineData(9, 100)]
    [InlineData(10, 115)]
    [InlineData(19, 115)]
    [InlineData(20, 130)]
    [InlineData(300, 550)]
    public void ZeroStarFirstClearPaysTheBaseOfItsTenStageBand(int stage, int baseCoin) =>
        Assert.Equal(baseCoin, GoldOf(() => _game.Main.ClearStage(stage, 0)));

    [Fact]
    public void RaisingStage7FromOneToThreeStarsEarnsTheTwoNewStarsAndStarsNeverDrop()
    {
        var main = _game.Main;
        Assert.Equal(4 + 8, main.ClearStage(7, 1));
        // The first star was already paid for, so only the second (16) and the third (24) are
        // added to the 4 for the clear.
        Assert.Equal(4 + 16 + 24, main.ClearStage(7, 3));
        Assert.Equal(4, main.ClearStage(7, 1));
        Assert.Equal(3, main.GetStageStar(7));
    }

    [Fact]
    public void ClearingStage12WithTenEntriesFillsStage11WithOneStarAndCountsAsFirstClear()
    {
        var main = _game.Main;
        // Clearing stage 10 on an empty list fills stages 1 to 9 with one star each, which is the
        // 9 in the total below.
        main.ClearStage(10, 2);
        Assert.Equal(10, main.GetStarList().Count);

        // Stage 11 was skipped and gets one star as filler, yet stage 12 still pays the
        // first-clear rate: 4 * 115 = 460.
        Assert.Equal((100 + 15) * 4, GoldOf(() => main.ClearStage(12, 3)));
        Assert.Equal([1, 3], main.GetStarList().Skip(10));
        Assert.Equal(9 + 2 + 1 + 3, main.GetTotalStar());
        Assert.Equal(0, main.GetStageStar(13));
    }

    [Fact]
    public void AClearIsSavedAndACloudCopyOfTheSavedFileGoesToTheHost()
    {
        _game.Main.ClearStage(1, 3);
        var saved = JsonNode.Parse(File.ReadAllText(_game.PathOf(FileManager.UserInfoPath)))!;
        Assert.Equal([3], saved["starList"]!.AsArray().Select(n => (int)n!));
        var cloud = JsonNode.Parse(Assert.Single(_game.Host.OfKind(SENDTYPE.SAVEDGAME_SAVE)))!;
        Assert.Equal((int)saved["saveCount"]!, (int)cloud["saveCount"]!);
        Assert.Equal(10000 + 400, (int)cloud["gold"]!);
    }

    [Fact]
    public void CoinBitsBeyondTheListAreAppendedAndEachPickUpPaysOnce()
    {
        var main = _game.Main;
        Assert.True(main.GetStageCoinIsRemain(40, 3));
        Assert.Equal(10, GoldOf(() => main.GetStageCoinItem(40, 3)));
        Assert.Equal(10, GoldOf(() => main.GetStageCoinItem(40, 31)));
        Assert.False(main.GetStageCoinIsRemain(40, 3));
        Assert.False(main.GetStageCoinIsRemain(40, 31));
        Assert.True(main.GetStageCoinIsRemain(40, 4));
        Assert.True(main.GetStageCoinIsRemain(39, 3));

        var saved = JsonNode.Parse(File.ReadAllText(_game.PathOf(FileManager.UserInfoPath)))!;
        var masks = saved["stageGoldList"]!.AsArray().Select(n => (int)n!).ToArray();
        Assert.Equal(40, masks.Length);
        // Each stage has one int mask at index stage - 1. Coin 3 sets bit 3 (8) and coin 31 sets
        // the sign bit, so the stored number is negative and the constant needs unchecked.
        Assert.Equal(unchecked((int)0x80000008), masks[39]);
        Assert.All(masks[..39], m => Assert.Equal(0, m));
    }

    [Fact]
    public void ACoinTheMaskCannotHoldStaysHiddenAndPaysNothing()
    {
        var main = _game.Main;
        // C# uses only the low five bits of an int shift count, so coin 32 needs a range check
        // before any shift.
        Assert.False(main.GetStageCoinIsRemain(2, 32));
        Assert.Equal(0, GoldOf(() => main.GetStageCoinItem(2, 32)));
        Assert.True(main.GetStageCoinIsRemain(2, 0)); // 1 << 32 must not alias coin 0
    }

    [Fact]
    public void ListenersHearEveryGoldChange()
    {
        int calls = 0;
        _game.Main.OnGoldChange += () => calls++;
        _game.Main.AddGold(5);
        _game.Main.AddGold(-5);
        _game.Main.ClearStage(1, 1);
        Assert.Equal(3, calls);
    }
}
