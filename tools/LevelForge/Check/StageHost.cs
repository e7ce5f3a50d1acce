using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// Builds packaged stages in a headless engine, the way the game does, for checks: a fresh engine per
/// stage, the game's templates, and a plain stand-in where the player car template is not registered.
/// Progress (collected coins) lives in a throw-away folder.
/// </summary>
public sealed class StageHost : IDisposable
{
    private readonly string _folder;

    public StageHost()
    {
        _folder = Directory.CreateTempSubdirectory("quorvel-forge-").FullName;
        WritableFolder.Override = _folder;
        Prefs.Open(Path.Combine(_folder, "prefs.json"));
    }

    /// <summary>
    /// Builds stage <paramref name="number"/> of <paramref name="mode"/> and returns its "GameRoot"; with
    /// <paramref name="map"/> that map is built in place of the packaged one.
    /// </summary>
    public GameObject Build(GameMode mode, int number, MapBuilder? map = null)
    {
        var engine = new Engine();
        Resources.Clear();
        ViewTemplates.Register();
        WorldTemplates.Register();
        if (!Resources.Exists(LevelMap.TemplateRoot + "Player/" + LevelMap.PlayerCarName))
            Resources.RegisterTemplate(LevelMap.TemplateRoot + "Player/" + LevelMap.PlayerCarName, () => new GameObject("PlayerCar"));
        if (map is not null)
            Resources.Register(GameScene.MapPath(mode, number), new TextAsset("map", map.ToJson()));
        engine.Scenes.Register(GameScene.ScenePath, GameSceneContent.Build);
        engine.Scenes.LoadScene(GameScene.ScenePath);
        var scene = GameObject.Find("UIRoot")!.GetComponent<GameScene>()!;
        var routine = scene.StartCoroutine(scene.SetStage(mode, number, null));
        for (int frame = 0; frame < 600 && !routine.IsDone; frame++)
            engine.Frame(1f / 60f);
        return GameObject.Find(GameScene.GameRootName)!;
    }

    public void Dispose()
    {
        Prefs.Close();
        WritableFolder.Override = null;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
