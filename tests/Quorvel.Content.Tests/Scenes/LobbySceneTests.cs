/*
 * Runs the lobby without a window, stepping frames by hand, to see that its tour reaches the
 * expected screens and that the garage camera has a clear view of the car. xUnit builds a new
 * instance for each test, so the constructor and Dispose wrap each one with its own writable
 * folder, its own preferences file and cleared resources. Each test then makes an engine,
 * registers the content and loads a scene, in that order.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class LobbySceneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-lobby-").FullName;

    public LobbySceneTests()
    {
        WritableFolder.Override = _folder;
        Prefs.Open(Path.Combine(_folder, "prefs.json"));
        Resources.Clear();
    }

    public void Dispose()
    {
        // Undone in this order so that the preferences are closed and the override dropped before
        // the folder they used is deleted.
        Prefs.Close();
        WritableFolder.Override = null;
        Resources.Clear();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void TheTourOpensEveryLobbyScreenWithEveryWidgetItLooksFor()
    {
        var engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadScene(LobbyScene.Path);
        var seen = new HashSet<string>();
        // Room for sixteen tour steps, with one spare frame per step.
        for (int frame = 0; frame < (LobbyTour.StepFrames + 1) * 16; frame++)
        {
            engine.Frame(1f / 60f);
            if (UIManager.Instance.ViewStack.Count > 0)
                seen.Add(UIManager.Instance.ViewStack[0].ViewName);
        }
        // The first set is the required one: further views may turn up in seen, but a missing name
        // fails.
        Assert.Superset(new HashSet<string>
        {
            "GarageScreen", "LevelView", "SelectStageView", "SettingsScreen", "MissionScreen", "DailyRewardScreen",
            "DailyRewardBonusScreen", "WatchAdPopup", "RewardPopup", "MessagePopup",
        }, seen);
        Assert.DoesNotContain(Debug.Tail(400), line => line.Contains("SetChild() : cannot find") || line.Contains("prefab cannot be found " + "Garage"));
        var garage = UIManager.Instance.GetView<GarageScreen>()!;
        Assert.NotNull(garage.CurrentCar);
        Assert.Equal(45, MainManager.Instance.GetStarList().Count);
    }

    [Fact]
    public void NothingSolidStandsBetweenTheGarageCameraAndTheCarOnShow()
    {
        var engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadScene("Scene/Main");
        for (int frame = 0; frame < 240; frame++)
            engine.Frame(1f / 60f);
        var car = UIManager.Instance.GetView<GarageScreen>()!.CurrentCar!;
        var eye = Camera.Main!.Transform.Position;
        // the body's centre and its four upper corners: the whole car is in plain view
        var centre = car.Transform.Position + new System.Numerics.Vector3(0f, 0.8f, 0f);
        // Sideways and lengthwise offsets in the car's own axes, spanning 1.6 by 3.6 units, so the
        // check holds however the car is turned.
        foreach (var (x, z) in new[] { (0f, 0f), (-0.8f, -1.8f), (0.8f, -1.8f), (-0.8f, 1.8f), (0.8f, 1.8f) })
        {
            var point = centre + car.Transform.Right * x + car.Transform.Forward * z;
            var toPoint = point - eye;
            // The ray is only as long as the distance to the point, so things behind the car don't
            // count. Triggers are skipped, and hits on the car's own parts are allowed.
            foreach (var hit in Physics.RaycastAll(eye, System.Numerics.Vector3.Normalize(toPoint), toPoint.Length(),
                         queryTriggers: QueryTriggerInteraction.Ignore))
                Assert.True(hit.Transform.IsChildOf(car.Transform), $"{hit.Transform.GameObject.Name} hides the car on show");
        }
    }
}
