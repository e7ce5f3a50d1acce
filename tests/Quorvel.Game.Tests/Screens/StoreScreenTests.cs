/*
 * Checks buying a shield in the store screen and the ways of leaving it. Each test builds its own
 * StageFixture, shows the store through UIManager, and may pass an "exit" callback that closing
 * has to run.
 */
namespace Quorvel.Game.Tests;

public class StoreScreenTests
{
    [Fact]
    public void WithoutEnoughGoldTheStoreSaysSoAndBuysNothing()
    {
        using var stage = new StageFixture();
        // Taking away the whole balance leaves 0 gold, so no price above zero can be met.
        stage.Main.AddGold(-stage.Main.GetUserGold());
        var store = UIManager.Instance.Show<StoreScreen>()!;
        store.BuyShield();
        Assert.Equal(StoreScreen.NoGoldBody, stage.Top<MessagePopup>()!.Message);
        Assert.Equal(3, stage.Main.GetItem(0));
    }

    [Fact]
    public void ABoughtShieldShowsInTheCountAndClosingRunsTheExit()
    {
        using var stage = new StageFixture();
        bool closed = false;
        var store = UIManager.Instance.Show<StoreScreen>(new Dictionary<string, object> { ["exit"] = new LambdaFunc(() => closed = true) })!;
        store.BuyShield();
        // A new fixture starts with 3 shields, so one purchase shows 4.
        Assert.Equal("Owned : 4", store.txtCurrentShield!.Value);
        store.ClosePanel();
        Assert.True(closed);
        Assert.Null(stage.Top<StoreScreen>());
    }

    [Fact]
    public void OpenedWithoutAnExitTheStoreClosesByTheBackKeyAndItsButtonAndForgetsAnEarlierExit()
    {
        using var stage = new StageFixture();
        int closed = 0;
        // Only this first showing passes an exit. If the screen kept it, the two later closings
        // would raise the count above 1.
        UIManager.Instance.Show<StoreScreen>(new Dictionary<string, object> { ["exit"] = new LambdaFunc(() => closed++) })!.ClosePanel();
        UIManager.Instance.Show<StoreScreen>()!.BackKeyAction();
        Assert.Null(stage.Top<StoreScreen>());
        UIManager.Instance.Show<StoreScreen>()!.ClosePanel();
        Assert.Null(stage.Top<StoreScreen>());
        Assert.Equal(1, closed);
    }
}
