using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Scenes for developers: the bare engine, the widget gallery, the 3D showcase, the test drive, the screens and the lobby tour.</summary>
internal static class DevScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register("Dev/Blank", _ => { });
        scenes.Register(UIGalleryScene.Path, _ => UIGalleryScene.Build());
        scenes.Register("Dev/Showcase", ShowcaseScene.Build);
        scenes.Register(DriveTestScene.Path, DriveTestScene.Build);
        ScreensScene.Register(scenes);
        MapToolScene.Register(scenes);
        HandLaidScene.Register(scenes);
        scenes.Register(LobbyScene.Path, LobbyScene.Build);
        SaveDrill.Register(scenes);
    }
}
