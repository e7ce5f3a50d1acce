using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Tool/MapTool": the level editor. An empty lot ("GameRoot" over the meadow, under the sun), the editor's
/// camera, the selection outline, <see cref="MapToolManager"/> and its panels.
/// </summary>
internal static class MapToolScene
{
    public static void Register(SceneManager scenes) => scenes.Register(MapToolManager.ScenePath, _ => Build());

    private static void Build()
    {
        ArtMaterials.Register();
        RenderSettings.Reset();
        _ = new GameObject(GameScene.GameRootName);
        GameSceneContent.Meadow();
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, 28f, 0f);
        sun.AddComponent<Light>();
        var manager = new GameObject("MapToolManager").AddComponent<MapToolManager>();
        manager.Rig = Rig();
        var outline = new GameObject("SelectionOutline").AddComponent<SelectionOutline>();
        manager.SelectionChanged += selected => outline.Target = selected;
        MapToolPanels.Build(manager);
    }

    private static EditorCamera Rig()
    {
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.FarClipPlane = 900f;
        lens.NearClipPlane = 0.5f;
        camera.AddComponent<AudioListener>();
        return camera.AddComponent<EditorCamera>();
    }
}
