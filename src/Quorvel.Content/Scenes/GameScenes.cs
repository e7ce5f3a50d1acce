using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The game's own scenes.</summary>
internal static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register("Scene/Intro", _ => { new GameObject("IntroScene"); Quorvel.Game.IntroStartup.Run(); });
        scenes.Register("Scene/Main", _ => new GameObject("MainScene"));
        scenes.Register("Scene/Game", GameSceneContent.Build);
    }
}
