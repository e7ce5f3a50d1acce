/*
 * Tests the daily mission screen with three missions planted in the saved preferences: one
 * unfinished, one ready to collect and one already collected. The constructor writes them and
 * starts a new run so that the game loads them, which has to happen before Open shows the screen.
 * The tests then press row buttons or finish rewarded videos through the fake ads, and compare
 * gold, labels, analytics and the saved claim counter.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class MissionScreenTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public MissionScreenTests()
    {
        var now = _game.Services.Now;
        // The day is taken from the fixture's clock, not the system's, so that the planted
        // missions belong to the game's current day.
        Prefs.SetString(DailyMissionController.MissionDayKey,
            string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", now.Day, now.Month, now.Year));
        (MissionType Type, float Amount, float Progress, int Collected)[] missions =
            [(MissionType.Park, 5, 2.4f, 0), (MissionType.Star, 15, 20, 0), (MissionType.GoldCollect, 10000, 10000, 1)];
        // The slot number is the suffix of each key, and slot order is row order: the star mission
        // in slot 1 becomes items[1].
        for (int slot = 0; slot < missions.Length; slot++)
        {
            Prefs.SetInt("DailyMissionType" + slot, (int)missions[slot].Type);
            Prefs.SetFloat("DailyMissionAmount" + slot, missions[slot].Amount);
            Prefs.SetFloat("DailyMissionProgress" + slot, missions[slot].Progress);
            Prefs.SetInt("DailyMissionCollect" + slot, missions[slot].Collected);
        }
        // The preferences were written after the fixture had started the game, so a new run is
        // needed for the missions to be read from them.
        _game.Services.NextRun();
    }

    public void Dispose() => _game.Dispose();

    private MissionScreen Open()
    {
        var view = _game.Show<MissionScreen>();
        _game.Frames(1);
        return view;
    }

    [Fact]
    public void EachRowShowsItsMissionsState()
    {
        var rows = Open().items;
        Assert.Equal(["Park successfully 5 times", "Collect 15 stars", "Collect 10,000 gold in play"],
            rows.Select(r => r.missionDesc!.Value));
        Assert.Equal(["+1,500", "+4,500", "+2,000"], rows.Select(r => r.missionReward!.Value));
        // Progress of 2.4 is shown as the whole number 2. The star mission is past its goal (20 of
        // 15) and offers collection, while the collected flag outranks full progress in the last
        // row.
        Assert.Equal(["2/5", DailyMissionRow.CollectText, DailyMissionRow.CollectedText], rows.Select(r => r.missionProgress!.Value));
        Assert.Equal([false, true, false], rows.Select(r => r.buttonMission!.Interactable));
        Assert.Equal([Color.White, Color.White, DailyMissionRow.CollectedColor], rows.Select(r => r.missionProgress!.Color));
    }

    [Fact]
    public void CollectingPaysOnceAndSpendsTheButton()
    {
        var row = Open().items[1];
        int gold = _game.Main.GetUserGold();
        row.buttonMission!.Press();
        Assert.Equal(gold + 4500, _game.Main.GetUserGold());
        Assert.False(row.buttonMission.Interactable);
        Assert.Equal(DailyMissionRow.CollectedText, row.missionProgress!.Value);
        // Calling the method directly gets around the disabled button, so CollectPrize itself must
        // refuse a second payment.
        row.CollectPrize();
        Assert.Equal(gold + 4500, _game.Main.GetUserGold());
        Assert.Equal(1, _game.Played(ScreenFixture.Cash));
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndLeavesTheCounter()
    {
        var view = Open();
        int gold = _game.Main.GetUserGold();
        view.WatchVideoBonus();
        _game.Ads.CloseRewarded(false);
        Assert.Equal(gold, _game.Main.GetUserGold());
        // The key must not even be created, since an unfinished video is no claim.
        Assert.False(Prefs.HasKey(MissionScreen.ClaimCountKey));
        Assert.DoesNotContain("ClaimAdsRewardMission", _game.Analytics.Names);
    }

    [Fact]
    public void AWatchedVideoPaysTheBonusAndCountsTheClaim()
    {
        var view = Open();
        Assert.Equal("+" + GameConfig.GoldRewardMissionAds.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), view.txtGoldMission!.Value);
        int gold = _game.Main.GetUserGold();
        view.WatchVideoBonus();
        _game.Ads.CloseRewarded(true);
        view.WatchVideoBonus();
        _game.Ads.CloseRewarded(true);
        Assert.Equal(gold + 2 * GameConfig.GoldRewardMissionAds, _game.Main.GetUserGold());
        Assert.Equal([1L, 2L], _game.Analytics.Events.Where(e => e.Name == "ClaimAdsRewardMission")
            .Select(e => e.Parameters.Single(p => p.Name == "count").IntegerValue));
        // The stored number is that of the next claim: the two events carry 1 and 2, and 3 is left
        // for the one after.
        Assert.Equal(3, Prefs.GetInt(MissionScreen.ClaimCountKey));
    }

    [Fact]
    public void TheBonusButtonFollowsWhetherAVideoIsReady()
    {
        // Set before the screen opens, because the button's state is checked right after opening.
        _game.Ads.RewardedReady = false;
        var view = Open();
        Assert.False(view.buttonRewardAds!.Interactable);
        view.WatchVideoBonus();
        Assert.DoesNotContain("show rewarded", _game.Ads.Calls);
    }

    [Fact]
    public void CloseHidesTheScreenAndTheBackKeyDoesNothing()
    {
        var view = Open();
        _game.Engine.PressBack();
        Assert.True(UIManager.Instance.IsTopView(nameof(MissionScreen)));
        view.ClosePanel();
        // This is the only view the test opened, so closing it leaves the stack empty.
        Assert.Empty(UIManager.Instance.ViewStack);
    }
}
