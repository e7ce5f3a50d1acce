/*
 * Checks how coins are numbered, hidden, paid and remembered when a stage is built and played.
 * Scenes come from BuildFixture and the saved progress from ProgressFixture. A coin's index is
 * what links the object in the scene to the saved record of its stage.
 */
using Quorvel.Platform;
using static Quorvel.Game.Tests.BuildFixture;

namespace Quorvel.Game.Tests;

public class GameSceneCoinTests : IDisposable
{
    private readonly ProgressFixture _progress = new();

    public void Dispose()
    {
        Resources.Clear();
        AudioSystem.Shutdown();
        _progress.Dispose();
    }

    /// <summary>
    /// The cone stands between the coins but takes no number: the coins at entries 0, 2 and 3 get
    /// the indexes 0, 1 and 2.
    /// </summary>
    private static GSE_MainClass ThreeCoins() => new()
    {
        InGameObject = [Entry("Coin", 1), Entry("Cone", 2), Entry("Coin", 3), Entry("Coin", 4)],
    };

    [Fact]
    public void CoinsAreNumberedInMapOrderAndOnesTakenBeforeStayHidden()
    {
        var scene = NewScene();
        Map(LevelMap.StagePath(6), ThreeCoins());
        // Taken before the build, because the build reads the record and hides the coin.
        _progress.Main.GetStageCoinItem(6, 1);
        scene.Build(GameMode.GM_STAGE, 6);
        var coins = Group(GameScene.ObjectGroup).Children.Select(c => c.GameObject.GetComponent<ItemObject>()).OfType<ItemObject>().ToList();
        Assert.Equal([0, 1, 2], coins.Select(c => c.itemIndex));
        Assert.Equal([true, false, true], coins.Select(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void ACoinPaysOnceAndIsRememberedForTheStage()
    {
        var scene = NewScene();
        Map(LevelMap.StagePath(6), ThreeCoins());
        scene.Build(GameMode.GM_STAGE, 6);
        int gold = _progress.Main.GetUserGold();
        scene.View!.GetItem(ItemType.coin, 2);
        Assert.Equal(gold + MetaInfo.stageCoin, _progress.Main.GetUserGold());
        Assert.False(_progress.Main.GetStageCoinIsRemain(6, 2));
    }

    /// <summary>
    /// The match uses number 6 as well, so a coin wrongly saved under its number would show in the
    /// last check.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GM_CHALLENGE, 0)]
    [InlineData(GameMode.GM_MULTI, 6)]
    public void MapsOfTheTimedModesShowNoCoinsAndCreditNone(GameMode mode, int number)
    {
        var scene = NewScene();
        Map(GameScene.MapPath(mode, number), ThreeCoins());
        scene.Build(mode, number);
        // The coins are still placed in the group and are only switched off.
        Assert.All(Group(GameScene.ObjectGroup).Children.Where(c => c.Name == "Coin"), c => Assert.False(c.GameObject.ActiveSelf));
        int gold = _progress.Main.GetUserGold();
        scene.View!.GetItem(ItemType.coin, 0);
        Assert.Equal(gold, _progress.Main.GetUserGold());
        Assert.True(_progress.Main.GetStageCoinIsRemain(6, 0));
    }
}
