/*
 * Exercises the three missions of a day: drawing them, counting progress, paying out and keeping
 * them between starts. DailyMissionController stores the day and the slots in Prefs, so most tests
 * either move the fixture's clock and restart, or use Store to plant known missions first.
 * Progress also arrives indirectly, when MainManager grants gold.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class DailyMissionTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read through Instance on each use, because a restart begins with new managers and a kept
    /// reference would show the old run.
    /// </summary>
    private DailyMissionController Missions => DailyMissionController.Instance;

    /// <summary>Stores today's missions as a previous start would have left them.</summary>
    private void Store(params (MissionType Type, float Amount, float Progress)[] missions)
    {
        // The key must name the fixture's current day, or the restart below would draw new
        // missions over the stored ones.
        Prefs.SetString(DailyMissionController.MissionDayKey,
            string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", _game.Now.Day, _game.Now.Month, _game.Now.Year));
        for (int slot = 0; slot < missions.Length; slot++)
        {
            Prefs.SetInt("DailyMissionType" + slot, (int)missions[slot].Type);
            Prefs.SetFloat("DailyMissionAmount" + slot, missions[slot].Amount);
            Prefs.SetFloat("DailyMissionProgress" + slot, missions[slot].Progress);
            Prefs.SetInt("DailyMissionCollect" + slot, 0);
        }
        // Only a new start loads the slots written above.
        _game.Restart();
    }

    /// <summary>
    /// Copies the values into tuples, which compare by value, so that snapshots from two runs can
    /// be compared.
    /// </summary>
    private (MissionType, float, float)[] Snapshot() =>
        Missions.todayMissions.Select(m => (m.type, m.Amount, m.CurrentProgress)).ToArray();

    [Fact]
    public void TheFirstStartOfADayDrawsThreeDifferentKindsAndRecordsTheDay()
    {
        Missions.Init();
        _game.Engine.Frames(1);
        var types = Missions.todayMissions.Select(m => m.type).ToArray();
        Assert.Equal(3, types.Distinct().Count());
        Assert.All(types, t => Assert.InRange((int)t, 0, 5));
        // Day, month and year are written without leading zeros.
        Assert.Equal("3:3:2025", Prefs.GetString(DailyMissionController.MissionDayKey));
        Assert.All(Missions.todayMissions, m => Assert.Equal(0f, m.CurrentProgress));
    }

    [Fact]
    public void ProgressIsKeptBetweenStartsOfOneDayAndANewDayDrawsAgain()
    {
        var first = Missions.todayMissions[1];
        // The three kinds differ, so this progress can only land in slot 1.
        Missions.AddMissionProgress(first.type, 2);
        var before = Snapshot();

        // Moves 10:30 to 22:30 on 3 March, still the stored day.
        _game.Now = _game.Now.AddHours(12); // later the same day
        _game.Restart();
        Assert.Equal(before, Snapshot());

        // The clock now reads 28 February, a different date from the stored one, but an earlier
        // date does not trigger a draw.
        _game.Now = _game.Now.AddDays(-3); // a clock set back keeps the missions too
        _game.Restart();
        Assert.Equal(before, Snapshot());

        // One second past midnight is enough: the calendar day decides, not 24 hours since the
        // last draw.
        _game.Now = new DateTime(2025, 3, 4, 0, 0, 1);
        _game.Restart();
        Assert.All(Missions.todayMissions, m => Assert.Equal(0f, m.CurrentProgress));
        Assert.Equal("4:3:2025", Prefs.GetString(DailyMissionController.MissionDayKey));
    }

    [Fact]
    public void DrawnAmountsStayInTheirRanges()
    {
        for (int day = 0; day < 60; day++)
        {
            // Each round is a later day, so each restart draws anew and the loop samples 60 draws.
            _game.Now = _game.Now.AddDays(1);
            _game.Restart();
            foreach (var mission in Missions.todayMissions)
            {
                var (min, max) = mission.type switch
                {
                    MissionType.Star => (15, 29),
                    MissionType.GoldCollect => (10000, 29000),
                    MissionType.UseGold => (3, 7),
                    _ => (5, 9),
                };
                Assert.InRange(mission.Amount, min, max);
                // Gold targets come in whole thousands, so 10000 to 29000 allows twenty amounts.
                if (mission.type == MissionType.GoldCollect)
                    Assert.Equal(0f, mission.Amount % 1000);
            }
        }
    }

    /// <summary>
    /// The amounts fit a rate per unit for most kinds: 5 parkings pay 5 × 300 = 1500, 29 stars 29 ×
    /// 300 = 8700, and 13000 gold a fifth of that, 2600. Reviving by video pays 2000 for 3 and for
    /// 5 alike. A kind outside the table pays nothing and has an empty text.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Park, 5, 1500, "Park successfull 5 times")]
    [InlineData(MissionType.Star, 29, 8700, "Collect 29 stars")]
    [InlineData(MissionType.Pass3Stars, 9, 9000, "Park successfull 9 times with 3 stars")]
    [InlineData(MissionType.UseShield, 6, 1200, "Use 6 Shield times in gameplay")]
    [InlineData(MissionType.GoldCollect, 13000, 2600, "Collect 13000 golds in game")]
    [InlineData(MissionType.UseGold, 7, 210, "Use gold 7 times to revive")]
    [InlineData(MissionType.WatchVideoRevive, 3, 2000, "Watch video 3 times to revive")]
    [InlineData(MissionType.WatchVideoRevive, 5, 2000, "Watch video 5 times to revive")]
    [InlineData(MissionType.ReviveByGold, 4, 400, "Use gold to revive 4 times")]
    [InlineData((MissionType)9, 4, 0, "")]
    public void RewardsAndTextsFollowTheKindTable(MissionType type, float amount, int reward, string text)
    {
        Store((type, amount, 0f));
        var mission = Missions.todayMissions[0];
        Assert.Equal(reward, mission.Reward);
        Assert.Equal(text, mission.Description);
    }

    [Fact]
    public void ProgressGoesToTheFirstUnfinishedMissionOfItsKindAndIsNotCapped()
    {
        Store((MissionType.Park, 5, 4), (MissionType.Star, 15, 0), (MissionType.UseShield, 5, 0));
        // Takes the mission from 4 to 7, past its amount of 5. The next Park call finds no
        // unfinished mission of its kind and is dropped, otherwise the total would be 8;
        // Pass3Stars has no slot at all.
        Missions.AddMissionProgress(MissionType.Park, 3);
        Missions.AddMissionProgress(MissionType.Park, 1);
        Missions.AddMissionProgress(MissionType.Pass3Stars, 1);
        Assert.Equal([7f, 0f, 0f], Missions.todayMissions.Select(m => m.CurrentProgress));
        Assert.True(Missions.todayMissions[0].IsDone);
    }

    [Fact]
    public void EveryGoldGainCountsForAGoldMissionButSpendingDoesNot()
    {
        Store((MissionType.GoldCollect, 10000, 0), (MissionType.Park, 5, 0), (MissionType.Star, 15, 0));
        _game.Main.GetStageCoinItem(1, 0);
        _game.Main.ClearStage(1, 3);
        // Spends gold after the two gains of 10 and 400, and must leave the progress at 410.
        _game.Main.BuyItem(0);
        Assert.Equal(10f + 400f, Missions.todayMissions[0].CurrentProgress);
    }

    [Fact]
    public void ARevivalPaidWithGoldCountsOneUseOfGold()
    {
        Store((MissionType.UseGold, 3, 0), (MissionType.Park, 5, 0), (MissionType.Star, 15, 0));
        // ReviveByGold has no slot here; its progress is credited to the UseGold mission, one for
        // each revival.
        Missions.AddMissionProgress(MissionType.ReviveByGold, 1);
        Missions.AddMissionProgress(MissionType.ReviveByGold, 1);
        Assert.Equal(2f, Missions.todayMissions[0].CurrentProgress);
    }

    [Fact]
    public void ADoneMissionPaysOnceAndTheGoldIsSavedAtOnce()
    {
        Store((MissionType.Park, 5, 5), (MissionType.Star, 15, 3), (MissionType.UseShield, 5, 0));
        // Pays 5 × 300 = 1500 on top of the starting 10000 and marks the slot as collected, which
        // blocks the second claim.
        Assert.True(Missions.CollectPrize(0));
        Assert.Equal(10000 + 1500, _game.Main.GetUserGold());
        Assert.False(Missions.CollectPrize(0));
        Assert.False(Missions.CollectPrize(1)); // not done yet
        Assert.Equal(10000 + 1500, _game.Main.GetUserGold());

        // The restart shows that both the gold and the collected mark were stored; if the mark
        // were lost, the prize could be claimed twice.
        _game.Restart();
        Assert.Equal(10000 + 1500, _game.Main.GetUserGold());
        Assert.True(Missions.todayMissions[0].Collected);
        Assert.False(Missions.CollectPrize(0));
    }
}
