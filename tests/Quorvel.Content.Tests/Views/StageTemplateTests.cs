/*
 * Shows the views of a stage on a blank game and checks that they are wired to their templates:
 * widgets are found, fields are bound, buttons reach their screen's code and entry animations run
 * on. Every test begins with NewGame, then shows views by name or by type through the UIManager.
 * Missing widgets are detected through the debug log, not through exceptions.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class StageTemplateTests
{
    private static Engine NewGame() => BlankGame.Start();

    public static TheoryData<string> Views =>
    [
        "GameView", "TutorialPopup", "SuccessScreen", "RevivalScreen", "FailScreen", "ShopPopup", "GamePauseScreen",
        "StoreScreen", "LoadingSmallScreen", "LoadingScreen", "IntroView", "RatePopup",
    ];

    [Theory]
    [MemberData(nameof(Views))]
    public void EachStageViewFindsEveryWidgetItLooksFor(string name)
    {
        var engine = NewGame();
        // One set of options serves all the views in the list, whichever of them a view reads.
        var options = new Dictionary<string, object> { ["stageNum"] = 2, ["isItem"] = true };
        Assert.NotNull(UIManager.Instance.Show(name, options));
        engine.Frame(1 / 60f);
        // Only the last 40 log lines are searched, so the check comes right after the one frame
        // that follows Show.
        Assert.DoesNotContain(Debug.Tail(40), line => line.Contains("cannot find", StringComparison.Ordinal));
    }

    [Fact]
    public void TheResultScreensComeWithTheirWidgetsBound()
    {
        NewGame();
        var success = UIManager.Instance.Show<SuccessScreen>()!;
        Assert.All(new object?[] { success.txtBonus, success.txtLevel, success.txtTimePlay, success.txtCoin, success.buttonBonus,
            success.TimeIcon, success.TotalCoinIcon, success.pnButtons }, Assert.NotNull);
        // The count is checked apart from the others because an empty list would pass a null
        // check.
        Assert.Equal(3, success.StarImages.Count);
        var revival = UIManager.Instance.Show<RevivalScreen>()!;
        Assert.All(new object?[] { revival.txtGold, revival.txtCurrentGold, revival.btnReviveGold }, Assert.NotNull);
        var pause = UIManager.Instance.Show<GamePauseScreen>()!;
        Assert.All(new object?[] { pause.tgControlLeft, pause.tgControlRight, pause.tgBgMusic, pause.tgSound }, Assert.NotNull);
    }

    [Fact]
    public void ThePauseScreensButtonsReachTheScreensOperations()
    {
        var engine = NewGame();
        bool resumed = false;
        var pause = UIManager.Instance.Show<GamePauseScreen>(new Dictionary<string, object>
        {
            ["continue"] = new LambdaFunc(() => resumed = true),
        })!;
        engine.Frame(1 / 60f);
        // Invoking OnClick directly skips pointer input and layout; what is tested is the link
        // from the button to the option's callback and to the hiding of the screen.
        pause.Transform.Find("imgPopup/btnContinue")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(resumed);
        Assert.False(pause.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSuccessScreensEntryAnimationsCarryOnToTheGoldCount()
    {
        var engine = NewGame();
        var success = UIManager.Instance.Show<SuccessScreen>(new Dictionary<string, object> { ["gold"] = 0, ["gold2"] = 400 })!;
        // 90 frames of 1/60 second make 1.5 seconds of game time for the icon's entry animation to
        // reach full scale.
        for (int i = 0; i < 90; i++)
            engine.Frame(1 / 60f);
        Assert.Equal(System.Numerics.Vector3.One, success.TotalCoinIcon!.Transform.LocalScale);
        // The gold count may still be running at this point or have arrived at 400; a count that
        // never started satisfies neither.
        Assert.True(success.txtCoin!.IsAnimating || success.txtCoin.Value == 400f);
    }
}
