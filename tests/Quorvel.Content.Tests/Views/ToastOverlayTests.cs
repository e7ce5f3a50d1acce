/*
 * Checks that a toast is drawn on the topmost canvas and clears its text once its time is up, even
 * while game time stands still.
 */
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class ToastOverlayTests
{
    [Fact]
    public void AToastDrawsAboveTheAdsAndFadesOutOnRealTime()
    {
        Resources.Clear();
        var engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        Prefs.Open(null);
        engine.Scenes.LoadScene("Dev/Blank");
        // At scale 0 a timer on game time would never run out. The scale is static, so it is set
        // back at the end.
        Time.TimeScale = 0f;
        ToastOverlay.Instance.Show("Your opponent wants a rematch!", 1f);
        engine.Frame(1 / 60f);
        Assert.Equal("Your opponent wants a rematch!", ToastOverlay.Instance.Showing);
        Assert.Equal(ToastOverlay.SortingOrder, Canvas.RootCanvases[^1].SortingOrder);
        engine.Frames(70);
        Assert.Equal("", ToastOverlay.Instance.Showing);
        Time.TimeScale = 1f;
    }
}
