/*
 * Tests the pause screen on top of a running stage: its toggles, and its way out through Continue,
 * Home and Retry. Each test builds its own StageFixture, starts stage 2 and opens the screen with
 * GA_PAUSE, as play would.
 */
namespace Quorvel.Game.Tests;

public class GamePauseScreenTests
{
    [Fact]
    public void TheTogglesShowTheSettingsAndALayoutChangeLastsIntoTheNextStage()
    {
        using var stage = new StageFixture();
        stage.Main.SetAudioBgm(false);
        var view = stage.Play(2);
        view.RunGameAction(GameAction.GA_PAUSE, null);
        var pause = stage.Top<GamePauseScreen>()!;
        // Only the music was switched off beforehand, so the other values are the defaults:
        // left-hand layout and sound on.
        Assert.Equal((true, false, false, true),
            (pause.tgControlLeft!.IsOn, pause.tgControlRight!.IsOn, pause.tgBgMusic!.IsOn, pause.tgSound!.IsOn));
        pause.tgControlRight.IsOn = true;
        Assert.Equal(1, stage.Main.GetControlType());
        pause.Continue();
        Assert.Equal(new System.Numerics.Vector3(-452, -170, 0), view.Transform.Find("btnHand")!.LocalPosition);
        // A new run followed by a fresh look at MainManager.Instance shows that the layout was
        // saved and not just held in memory.
        stage.Services.NextRun();
        Assert.Equal(1, MainManager.Instance.GetControlType());
    }

    [Fact]
    public void RetryAndHomeLeaveTheScreenOpenForTheSceneChange()
    {
        using var stage = new StageFixture();
        stage.Main.ClearStage(10, 1);
        stage.Main.SetReview(true);
        stage.Play(2).RunGameAction(GameAction.GA_PAUSE, null);
        var pause = stage.Top<GamePauseScreen>()!;
        pause.GoHome();
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Contains(pause, UIManager.Instance.ViewStack);
        Assert.True(SceneLoader.IsSceneLoading);
        // The first scene change wins: if this call got through, the active scene after the wait
        // would not be Main.
        pause.Retry(); // locked while the first change loads
        stage.Wait(0.2f);
        Assert.Equal("Main", stage.Engine.Scenes.ActiveScene.Name);
    }
}
