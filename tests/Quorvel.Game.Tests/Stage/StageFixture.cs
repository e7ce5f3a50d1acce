using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// A stage run on the headless engine: the services fixture, the stand-in templates, the game and main
/// scenes, a game view with a stand-in world, and its start popup closed.
/// </summary>
internal sealed class StageFixture : IDisposable
{
    public StageFixture()
    {
        Services = new ServicesFixture();
        Resources.Clear();
        StageTemplates.Register();
        PackagedFiles.RegisterLabels();
        Screen.Size = new Vector2(1280, 720);
        GameServices.RatingPopup = Rating;
        Engine.Scenes.Register(GameScene.GetScenePath(), _ =>
        {
            var root = GameObject.Instantiate(Resources.Load<GameObject>("UI/UIRoot")!);
            root.Name = "UIRoot";
            root.AddComponent<GameScene>();
        });
        Engine.Scenes.Register(MainScene.GetScenePath(), _ => new GameObject("MainScene").AddComponent<MainScene>());
        Engine.Scenes.LoadScene(MainScene.GetScenePath());
        Engine.Frames(1);
    }

    public ServicesFixture Services { get; }

    public FakeRating Rating { get; } = new();

    public Engine Engine => Services.Engine;

    public MainManager Main => MainManager.Instance;

    public GameView View { get; private set; } = null!;

    public StandInWorld World { get; private set; } = null!;

    /// <summary>Shows the game view for <paramref name="stage"/>, binds a world of <paramref name="bays"/> bays.</summary>
    public GameView Build(int stage, int bays = 1, GameMode mode = GameMode.GM_STAGE)
    {
        UIManager.Instance.Cleanse();
        var options = new Dictionary<string, object> { ["gameMode"] = mode, ["stageNumber"] = stage };
        View = (GameView)UIManager.Instance.Show(GameView.GetViewName(), options)!;
        World = new StandInWorld(View, bays);
        View.SetChild2();
        World.CountBays();
        return View;
    }

    /// <summary>Builds the stage and closes its start popup (and the tutorial, if one follows): play is on.</summary>
    public GameView Play(int stage, int bays = 1)
    {
        Build(stage, bays);
        StartPopup.Close();
        if (UIManager.Instance.GetView<TutorialPopup>() is not null)
            Engine.Frames(400, 1f / 60f);
        return View;
    }

    public RecordingPopup StartPopup => (RecordingPopup)UIManager.Instance.GetView(CameraMovePopup.GetViewName())!;

    public T? Top<T>() where T : ViewBase => UIManager.Instance.ViewStack.FirstOrDefault() as T;

    /// <summary>Frames of <paramref name="seconds"/> real time each, at whatever time scale.</summary>
    public void Wait(float seconds, float frame = 1f / 60f) => Engine.Frames((int)MathF.Ceiling(seconds / frame), frame);

    public void Dispose()
    {
        Resources.Clear();
        Services.Dispose();
    }
}
