/*
 * Follows scene changes through the loader and through the entry scenes for intro and lobby. A
 * stage fixture supplies the engine, the main state and recording services; a test starts a load,
 * lets time pass with Wait, then reads the active scene and the calls recorded for ads, analytics
 * and the host. The loader freezes game time while it works, so its own delay has to run on real
 * time.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SceneLoaderTests
{
    private static int Interstitials(StageFixture stage) => stage.Services.Ads.Calls.Count(c => c == "show interstitial");

    /// <summary>
    /// The three rows hold both conditions apart: stage 3 is too low, stage 4 shows one, and stage
    /// 4 straight after a bonus video shows none.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(4, false, 1)]
    [InlineData(4, true, 0)]
    public void TheStageLoadShowsAnInterstitialAboveStageThreeUnlessABonusVideoWasJustWatched(int number, bool bonus, int shown)
    {
        using var stage = new StageFixture();
        stage.Main.justShowRewardBonus = bonus;
        SceneLoader.Instance.SceneLoad(GameScene.GetScenePath(), number, GameMode.GM_STAGE, false, null);
        stage.Wait(0.2f);
        Assert.Equal("Game", stage.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(shown, Interstitials(stage));
        // The flag is used up by the load, or is simply still false, so it spares the player one
        // interstitial and not the later ones.
        Assert.False(stage.Main.justShowRewardBonus);
        Assert.Contains("hide banner", stage.Services.Ads.Calls);
        Assert.Contains(stage.Services.Analytics.Last("LevelStart"), p => p is { Name: "level_id" } && p.IntegerValue == number);
    }

    /// <summary>
    /// The waits add up to 0.35, 0.45 and 0.65 seconds: still in the lobby with no loading view,
    /// then the loading view, then the game scene. A delay on scaled time would never end here, as
    /// the scale is 0.
    /// </summary>
    [Fact]
    public void ADelayedLoadWaitsFourTenthsOfARealSecondEvenWithTimeFrozen()
    {
        using var stage = new StageFixture();
        Time.TimeScale = 0f;
        SceneLoader.Instance.SceneLoad(GameScene.GetScenePath(), 1, GameMode.GM_STAGE, true, null);
        stage.Wait(0.35f);
        Assert.Equal("Main", stage.Engine.Scenes.ActiveScene.Name);
        Assert.Null(stage.Top<LoadingSmallScreen>());
        stage.Wait(0.1f);
        Assert.NotNull(stage.Top<LoadingSmallScreen>());
        stage.Wait(0.2f);
        Assert.Equal("Game", stage.Engine.Scenes.ActiveScene.Name);
        Assert.False(SceneLoader.IsSceneLoading); // the stage's own start phase holds the time from here
    }

    [Fact]
    public void TheGameStaysFrozenWhileTheSceneLoads()
    {
        using var stage = new StageFixture();
        SceneLoader.Instance.SceneLoad(GameScene.GetScenePath(), 1, GameMode.GM_STAGE, false, null);
        // Checked before any frame passes: the freeze happens inside SceneLoad itself.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(SceneLoader.IsSceneLoading);
        stage.Wait(0.2f);
        Assert.False(SceneLoader.IsSceneLoading);
    }

    /// <summary>
    /// The isMulti option travels with the load to the lobby scene, which sends exactly one match
    /// request to the host.
    /// </summary>
    [Fact]
    public void BackInTheLobbyWithIsMultiTheHostIsAskedForANewMatch()
    {
        using var stage = new StageFixture();
        var options = new Dictionary<string, object> { ["isMulti"] = true };
        SceneLoader.Instance.SceneLoad(MainScene.GetScenePath(), 0, GameMode.GM_STAGE, false, options);
        stage.Wait(0.2f);
        Assert.Single(stage.Services.Game.Host.OfKind(SENDTYPE.GAME_MULTIGAME));
        Assert.Contains("show banner " + AdsManager.BannerAdUnitId, stage.Services.Ads.Calls);
    }

    [Fact]
    public void TheLobbyEntryRemovesEveryOneOfItsChildren()
    {
        using var stage = new StageFixture();
        stage.Engine.Scenes.Register("Test/Lobby", _ =>
        {
            // The children are in place before MainScene is added, so its start finds all seven;
            // removing them while walking the live list by index could skip some.
            var lobby = new GameObject("MainScene");
            for (int i = 0; i < 7; i++)
                new GameObject("Authored" + i).Transform.SetParent(lobby.Transform, false);
            lobby.AddComponent<MainScene>();
        });
        stage.Engine.Scenes.LoadScene("Test/Lobby");
        stage.Engine.Frames(1);
        Assert.Equal(0, GameObject.Find("MainScene")!.Transform.ChildCount);
    }

    [Fact]
    public void TheIntroGoesToTheLobbyAfterThreeSecondsOfGameTime()
    {
        using var stage = new StageFixture();
        // Set before the intro scene loads, so that its entry finds these startup services.
        GameServices.Startup = new ServiceStartup(new ViewStartupServices());
        stage.Engine.Scenes.Register(IntroScene.GetScenePath(), _ => new GameObject("IntroScene").AddComponent<IntroScene>());
        stage.Engine.Scenes.LoadScene(IntroScene.GetScenePath());
        stage.Engine.Frames(1);
        Assert.NotNull(stage.Top<LoadingSmallScreen>());
        // One frame plus 2.9 seconds is just short of the three seconds; the further 0.3 passes
        // them.
        stage.Wait(2.9f);
        Assert.Equal("Intro", stage.Engine.Scenes.ActiveScene.Name);
        stage.Wait(0.3f);
        Assert.Equal("Main", stage.Engine.Scenes.ActiveScene.Name);
    }
}
