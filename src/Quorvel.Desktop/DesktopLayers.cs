using Quorvel.Platform.Raylib;

namespace Quorvel.Desktop;

/// <summary>What the window draws, in order: the world, developer overlays, then the UI.</summary>
internal static class DesktopLayers
{
    public static void AddTo(DesktopHost host)
    {
        host.AddLayer(new WorldRenderer());
        host.AddLayer(new OverlayRenderer());
        host.AddLayer(new UILayer());
    }
}
