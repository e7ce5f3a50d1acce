/*
 * Checks the full-screen ad overlay over a blank game: its place in the draw order, its survival
 * of a scene load, its hold on the Escape key and its countdown text. Each test starts a new
 * engine, shows the ad through the shared AdOverlay instance, then runs frames before it looks at
 * the result.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class AdOverlayTests
{
    private static Engine NewGame() => BlankGame.Start();

    [Fact]
    public void AFullScreenAdDrawsAboveEveryViewAndOutlivesASceneLoad()
    {
        var engine = NewGame();
        AdOverlay.Instance.ShowFullScreen(true, () => 3f, () => { });
        engine.Frame(1 / 60f);
        var top = Canvas.RootCanvases[^1];
        Assert.Equal(AdOverlay.SortingOrder, top.SortingOrder);
        engine.Scenes.LoadScene("Dev/Blank");
        engine.Frame(1 / 60f);
        Assert.True(AdOverlay.Instance.IsShowingFullScreen);
    }

    [Fact]
    public void TheBackKeyClosesTheAdAndNotTheViewBelow()
    {
        var engine = NewGame();
        var below = UIManager.Instance.Show<GamePauseScreen>()!;
        int closed = 0;
        // The callback hides the ad itself and counts its calls, so one press held for one frame
        // must give exactly one call.
        AdOverlay.Instance.ShowFullScreen(false, () => 2f, () => { closed++; AdOverlay.Instance.HideFullScreen(); });
        Input.SetKey(Key.Escape, true);
        engine.Frame(1 / 60f);
        Input.SetKey(Key.Escape, false);
        engine.Frame(1 / 60f);
        Assert.Equal(1, closed);
        Assert.False(AdOverlay.Instance.IsShowingFullScreen);
        Assert.True(below.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCountdownReadsTheSecondsLeft()
    {
        var engine = NewGame();
        // The lambda captures this local, so changing it later changes what the overlay reads. 4.2
        // seconds show as 5: the label rounds up.
        float left = 4.2f;
        AdOverlay.Instance.ShowFullScreen(true, () => left, () => { });
        engine.Frame(1 / 60f);
        var label = GameObject.Find("lblCountdown")!.GetComponent<Text>()!;
        Assert.Equal("Reward in 5", label.Value);
        left = 0f;
        engine.Frame(1 / 60f);
        Assert.Equal("Reward earned!", label.Value);
    }
}
