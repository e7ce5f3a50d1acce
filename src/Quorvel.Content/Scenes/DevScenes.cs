using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Scenes for developers: an empty one to measure the bare engine.</summary>
internal static class DevScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register("Dev/Blank", _ => { });
        scenes.Register("Dev/Showcase", ShowcaseScene.Build);
    }
}
