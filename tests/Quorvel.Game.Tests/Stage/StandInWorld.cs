using System.Numerics;
using System.Reflection;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// The stage world as the game view sees it: a player car under "Player" and bays under "MissionObject",
/// and the world's events (crash, pick-ups, parking) applied to the view's run state as the world does it,
/// each ending with the HUD refresh. The world's own code is not in these tests.
/// </summary>
internal sealed class StandInWorld
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private readonly GameView _view;

    public StandInWorld(GameView view, int bays)
    {
        _view = view;
        Car = MakeCar();
        Bays = new GameObject("MissionObject");
        for (int i = 0; i < bays; i++)
            new GameObject("Bay" + i).Transform.SetParent(Bays.Transform, false);
    }

    public GameObject Car { get; }

    public GameObject Bays { get; }

    /// <summary>"Shield" and "Shield2" on the car, as the car template holds them.</summary>
    public GameObject Shield => Car.Transform.GetChild(0).GetChild(3).Find("Shield")!.GameObject;

    public GameObject Shield2 => Car.Transform.GetChild(0).GetChild(3).Find("Shield2")!.GameObject;

    public T Get<T>(string field) => (T)typeof(StageRun).GetField(field, Fields)!.GetValue(_view.Run)!;

    public void Set(string field, object value) => typeof(StageRun).GetField(field, Fields)!.SetValue(_view.Run, value);

    /// <summary>What the bay count does on every bay event: the bays left, and the count at the start once.</summary>
    public void CountBays()
    {
        if (Get<int>("_remainMissionCountMax") == 0)
            Set("_remainMissionCountMax", Bays.Transform.ChildCount);
        Set("_remainMissionCount", Bays.Transform.ChildCount);
    }

    public void Crash()
    {
        if (_view.ItemTime <= 0f)
            Set("_crashCount", Get<int>("_crashCount") + 1);
        _view.Refresh();
    }

    public void PickStar()
    {
        Set("_isGetStar", true);
        _view.Refresh();
    }

    public void PickLife()
    {
        Set("_crashCount", Math.Max(0, Get<int>("_crashCount") - 1));
        _view.Refresh();
    }

    /// <summary>The car stands in park in the current bay: the bay goes and the tutorial with it.</summary>
    public void Park()
    {
        GameObject.DestroyImmediate(Bays.Transform.GetChild(0).GameObject);
        Set("_isTutorial", false);
        CountBays();
        _view.Refresh();
    }

    private static GameObject MakeCar()
    {
        var player = new GameObject("Player");
        var car = new GameObject("Car");
        car.Transform.SetParent(player.Transform, false);
        car.AddComponent<PlayerController>().Enabled = false; // a stand-in: no model to dress, no wheels to drive
        var body = new GameObject("Body");
        body.Transform.SetParent(car.Transform, false);
        for (int i = 0; i < 4; i++)
            new GameObject("Part" + i).Transform.SetParent(body.Transform, false);
        foreach (var name in new[] { "Shield", "Shield2" })
        {
            var shield = new GameObject(name);
            shield.Transform.SetParent(body.Transform.GetChild(3), false);
            shield.AddComponent<MeshRenderer>();
        }
        car.Transform.Position = new Vector3(0, 0, -10);
        return car;
    }
}
