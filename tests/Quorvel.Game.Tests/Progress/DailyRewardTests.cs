/*
 * Covers the daily reward row in PersistenData. One Prefs entry, year:month:day:progress, holds
 * the day of the last claim and the position in the row, so tests plant an entry and claim against
 * a clock fixed at 3 March 2025. A claim pays gold and shields through MainManager and moves the
 * position on.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class DailyRewardTests : IDisposable
{
    private const int Days = 7;
    private readonly ProgressFixture _game = new(new DateTime(2025, 3, 3, 9, 0, 0));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstClaimPays100GoldAndMovesToTheSecondDay()
    {
        Assert.True(PersistenData.IsClaimable);
        Assert.True(PersistenData.ClaimReward(Days));
        Assert.Equal(10100, _game.Main.GetUserGold());
        Assert.Equal(3, _game.Main.GetItem(0));
        // The last field has moved from 0 to 1, so the next claim pays the second day.
        Assert.Equal("2025:3:3:1", Prefs.GetString(PersistenData.DailyRewardDayKey));
        Assert.False(PersistenData.IsClaimable);
        Assert.False(PersistenData.ClaimReward(Days));
        Assert.Equal(10100, _game.Main.GetUserGold());
    }

    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(1, 100, 0)]
    [InlineData(2, 100, 1)]
    [InlineData(6, 100, 1)]
    [InlineData(7, 0, 0)]
    public void EachDayPaysItsRowOfTheTable(int day, int gold, int shields)
    {
        // Positions 0 and 1 pay gold alone, 2 and 6 add a shield, and 7 lies past the table and
        // pays nothing.
        Assert.Equal((gold, shields), PersistenData.RewardOf(day));
        Prefs.SetString(PersistenData.DailyRewardDayKey, $"2025:3:2:{day}");
        // A row length of 10 keeps position 7 inside the row, so the claim succeeds even though it
        // pays nothing.
        Assert.True(PersistenData.ClaimReward(10));
        Assert.Equal(10000 + gold, _game.Main.GetUserGold());
        Assert.Equal(3 + shields, _game.Main.GetItem(0));
    }

    [Fact]
    public void ClaimingTheLastOfSevenDaysStartsTheRowAgain()
    {
        // Position 6 is the seventh day; moving on gives 7, which equals the row length and wraps
        // to 0.
        Prefs.SetString(PersistenData.DailyRewardDayKey, "2025:3:2:6");
        Assert.True(PersistenData.ClaimReward(Days));
        Assert.Equal(0, PersistenData.DailyRewardProgress);
        Assert.Equal("2025:3:3:0", Prefs.GetString(PersistenData.DailyRewardDayKey));
    }

    [Fact]
    public void AClockSetBackBeforeTheLastClaimCannotClaim()
    {
        // The last claim lies two days ahead of the clock, and a claim needs a later day than the
        // stored one.
        Prefs.SetString(PersistenData.DailyRewardDayKey, "2025:3:5:2");
        Assert.False(PersistenData.IsClaimable);
        Assert.False(PersistenData.ClaimReward(Days));
        Assert.Equal(10000, _game.Main.GetUserGold());
        Assert.Equal(2, PersistenData.DailyRewardProgress);
    }

    [Fact]
    public void MissedDaysDoNotResetTheRow()
    {
        // More than three months have passed, yet position 4 moves on to 5 as if no day had been
        // missed.
        Prefs.SetString(PersistenData.DailyRewardDayKey, "2024:11:20:4");
        Assert.True(PersistenData.ClaimReward(Days));
        Assert.Equal(5, PersistenData.DailyRewardProgress);
    }

    [Fact]
    public void AClaimAndItsRewardSurviveAnImmediateQuit()
    {
        Prefs.SetString(PersistenData.DailyRewardDayKey, "2025:3:2:2");
        PersistenData.ClaimReward(Days);
        // no orderly shutdown: what is on disk is all the next run sees
        var store = new KeyValueStore(Path.Join(_game.Folder, "prefs.json"));
        // A second store opened on the same file sees just what has reached the disk, not the
        // values Prefs holds in memory.
        Assert.Equal("2025:3:3:3", store.GetString(PersistenData.DailyRewardDayKey));
        var saved = Json.Parse(File.ReadAllText(_game.PathOf(FileManager.UserInfoPath)))!;
        Assert.Equal(10100, (int)saved["gold"]!);
        Assert.Equal(4, (int)saved["itemList"]![0]!);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("2025:2:30:1")]
    [InlineData("2025:3:-1:1")]
    public void AnUnreadableEntryStartsFromTheFirstDay(string text)
    {
        Prefs.SetString(PersistenData.DailyRewardDayKey, text);
        Assert.Equal(new DateTime(1990, 1, 1), PersistenData.DailyRewardDay);
        Assert.Equal(0, PersistenData.DailyRewardProgress);
        Assert.True(PersistenData.IsClaimable);
    }
}
