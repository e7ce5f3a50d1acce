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
        scenes.Register(MainScene.GetScenePath(), _ => Main());
        scenes.Register(GameScene.GetScenePath(), Game);
        ConsentScenes.Register(scenes);
    }

    /// <summary>The garage lobby's set (sun, showroom root, camera on its orbit), then the scene entry.</summary>
    private static void Main()
    {
        ArtMaterials.Register();
        RenderSettings.Reset();
        GameObject.Instantiate(Resources.Load<GameObject>(GarageLobbyTemplate.Path)!);
        new GameObject("MainScene").AddComponent<MainScene>();
    }

    private static void Intro()
    {
        IntroSplash.Build();
        new GameObject("IntroScene").AddComponent<IntroScene>();
    }

    /// <summary>The lot's base (UI root with the scene entry, "GameRoot", meadow, sun) and the follow camera.</summary>
    private static void Game(Scene scene)
    {
        ArtMaterials.Register();
        GameSceneContent.Build(scene);
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 20f, -25f);
        camera.Transform.LookAt(Vector3.Zero);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.FarClipPlane = 600f;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<CameraTraking>();
    }
}
