using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// A headless game scene ready for a stage build: "UIRoot" with <see cref="GameScene"/>, "GameRoot",
/// the game view's template, plain templates for the map entries and the five border pieces, and maps
/// registered as packaged text.
/// </summary>
internal static class BuildFixture
{
    public static readonly string[] DecoPieces = ["deco_1", "deco_2", "deco_3", "deco_side1", "deco_side2"];

    /// <summary>Sets up the scene on the running engine; with <paramref name="withRoot"/> false there is no "GameRoot".</summary>
    public static GameScene NewScene(bool withRoot = true)
    {
        Resources.Clear();
        AudioSystem.Use(new NullAudioBackend());
        Resources.RegisterTemplate("UI/UIRoot", () => new GameObject("UIRoot", new RectTransform()));
        Resources.RegisterTemplate("UI/View/GameView", () => ViewFixture.View<GameView>("GameView"));
        // the built stage waits behind its start popup, as in the game, so no run starts and ends by itself
        Resources.RegisterTemplate("UI/Popup/CameraMovePopup", () => ViewFixture.View<RecordingPopup>("CameraMovePopup"));
        foreach (var (folder, name) in new[] { ("Plane", "Ground"), ("Plane", "Wall"), ("Object", "Cone"), ("Player", "PlayerCar"), ("MissionObject", "Bay") })
            Resources.RegisterTemplate($"Prefabs/Ingame/{folder}/{name}", () => new GameObject(name));
        Resources.RegisterTemplate("Prefabs/Ingame/Object/Coin", () => WorldFixture.With<ItemObject>(new GameObject("Coin")));
        foreach (var piece in DecoPieces)
            Resources.RegisterTemplate(GameScene.DecoFolder + piece, () => new GameObject(piece));
        var engine = Engine.Current;
        engine.Scenes.Register(GameScene.ScenePath, _ => { });
        engine.Scenes.LoadScene(GameScene.ScenePath);
        var scene = new GameObject("UIRoot", new RectTransform()).AddComponent<GameScene>();
        if (withRoot)
            _ = new GameObject(GameScene.GameRootName);
        return scene;
    }

    public static void Map(string path, GSE_MainClass map) => Resources.Register(path, new TextAsset(path, LevelMap.ToJson(map)));

    public static GSE_SubClass Entry(string name, int x = 0, int z = 0) =>
        new() { Name = name, Transform = [x * 10, 0, z * 10, 0, 0, 0, 10, 10, 10] };

    /// <summary>Runs the build to its end, counting the frames it took.</summary>
    public static int Build(this GameScene scene, GameMode mode, int stage, Dictionary<string, object>? options = null)
    {
        var routine = scene.StartCoroutine(scene.SetStage(mode, stage, options));
        int frames = 0;
        while (!routine.IsDone && frames < 100)
        {
            Engine.Current.Frame(Helper.Frame);
            frames++;
        }
        return frames;
    }

    public static Transform Group(string name) => GameObject.Find(GameScene.GameRootName + "/" + name)!.Transform;

    public static IEnumerable<string> Names(string group) => Group(group).Children.Select(c => c.Name);
}
