using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class AdOverlayTests
{
    [Fact]
    public void TheOverlayIsARootCanvasAboveEveryView()
    {
        Resources.Clear();
        var engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        Prefs.Open(null);
        engine.Scenes.LoadScene("Dev/Screens/AdRewarded");
        for (int i = 0; i < 20; i++) engine.Frame(1 / 60f);
        var canvas = Assert.Single(Canvas.RootCanvases, c => c.SortingOrder == AdOverlay.SortingOrder);
        UIDrawList.LayoutAll(new System.Numerics.Vector2(1280, 720));
        var list = new UIDrawList();
        list.Build(canvas);
        Assert.True(list.Items.Count > 5);
    }
}
