/*
 * Follows one match request from the main scene to a running race, with the desktop host answering
 * and no real opponent. Until steps the engine until each stage is reached: the popup opens, a
 * made-up opponent gets a name, the game view starts playing. The race is then checked for that
 * name and a moving ghost car.
 */
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

/// <summary>A match asked for on the desktop, where no opponent ever comes, ends in a race against a ghost.</summary>
[Collection(DesktopServicesCollection.Name)]
public class FakeMatchFlowTests : IDisposable
{
    private readonly ServiceFolder _folder = new();

    public void Dispose()
    {
        // The time scale is static, so a value left by the race would slow or stop later tests.
        Time.TimeScale = 1f;
        Resources.Clear();
        _folder.Dispose();
    }

    [Fact]
    public void NoOpponentMeansAFakeOneAndARaceOnAMultiLot()
    {
        Resources.Clear();
        var engine = ServiceFolder.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        // The same lot is registered under each multi map number, so the test doesn't depend on
        // which map the match picks.
        string lot = LevelMap.ReadText(LevelMap.StagePath(2));
        for (int map = 1; map <= MetaInfo.multiStageCount; map++)
            Resources.Register(LevelMap.MultiPath(map), new TextAsset("lot", lot));
        var host = new DesktopHostLayer(_folder.Path, new FakeHostScreen());
        GameServices.Host = host;
        engine.Hooks.Add(FramePhase.EndOfFrame, host.Deliver);
        engine.Scenes.LoadScene("Dev/Blank");
        engine.Frames(1);

        SceneLoader.Instance.SceneLoad(MainScene.GetScenePath(), 0, GameMode.GM_STAGE, false,
            new Dictionary<string, object> { ["isMulti"] = true });
        Until(engine, () => UIManager.Instance.GetView<MultiMatchPopup>() is { GameObject.ActiveSelf: true }, 600);
        var popup = UIManager.Instance.GetView<MultiMatchPopup>()!;
        // The popup must open without an opponent, or the wait for a name below would end at once.
        Assert.Equal("", popup.name2);

        // 60 * 17 is 1020 frames, 17 seconds of game time at the step Until uses.
        Until(engine, () => popup.name2.Length > 0, 60 * 17);
        string opponent = popup.name2;
        Until(engine, () => UIManager.Instance.GetView<GameView>() is { Phase: GamePhase.GP_PLAYING }, 60 * 10);
        var view = UIManager.Instance.GetView<GameView>()!;
        Assert.Equal(GameMode.GM_MULTI, view.Mode);
        // The race must keep the name shown in the popup while marking the match as not real.
        Assert.Equal(opponent, view.Run.Name2);
        Assert.False(view.Run.IsRealMulti);
        engine.Frames(60);
        Assert.InRange(view.Race!.GhostFrame, 3, 5);
        Assert.NotNull(view.Race.Ghost!.CarObject);
    }

    /// <summary>
    /// Counts frames instead of real time, so a slow machine gets the same number of steps.
    /// </summary>
    private static void Until(Engine engine, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++)
            engine.Frame(1f / 60f);
        // Checks once more after the loop, so a condition met by the very last frame still passes.
        Assert.True(done(), "still waiting after " + frames + " frames");
    }
}
