using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The game's own scenes: the intro (the managers start behind its splash), the lobby and the stage. Each
/// holds its entry component; the stage's content is placed by the stage build.
/// </summary>
internal static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(IntroScene.GetScenePath(), _ => Intro());
        scenes.Register(MainScene.GetScenePath(), _ => new GameObject("MainScene").AddComponent<MainScene>());
        scenes.Register(GameScene.GetScenePath(), _ => Game());
    }

    private static void Intro()
    {
        IntroSplash.Build();
        new GameObject("IntroScene").AddComponent<IntroScene>();
    }

    /// <summary>"UIRoot" with the scene's entry, the stage's parent "GameRoot", the sun and the camera.</summary>
    private static void Game()
    {
        ArtMaterials.Register();
        RenderSettings.Reset();
        var root = GameObject.Instantiate(Resources.Load<GameObject>("UI/UIRoot")!);
        root.Name = "UIRoot";
        root.AddComponent<GameScene>();
        new GameObject("GameRoot");
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 35f, 0f);
        sun.AddComponent<Light>();
        var camera = new GameObject("MainCamera");
        camera.Transform.Position = new Vector3(0f, 20f, -25f);
        camera.Transform.LookAt(Vector3.Zero);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.FarClipPlane = 600f;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<CameraTraking>();
    }
}
