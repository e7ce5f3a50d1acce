using System.Collections;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// A run with no view: the services, a stage of a few bays and a stand-in car, and a record of what the
/// run told its listeners. Routines the run starts are stepped by hand.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    public RunFixture(GameMode mode = GameMode.GM_STAGE, int stage = 2, int bays = 1, bool demo = false)
    {
        Services = new ServicesFixture();
        var root = new GameObject(GameScene.GameRootName).Transform;
        Groups = StageGroups.Reset(root);
        for (int i = 0; i < bays; i++)
            new GameObject("Bay" + i).Transform.SetParent(Groups.MissionObject, false);
        Car = new GameObject("PlayerCar");
        Car.Transform.SetParent(Groups.Player, false);
        Car.Transform.Position = new Vector3(5, 0, -10);
        Car.Transform.EulerAngles = new Vector3(0, 90, 0);
        var controller = Car.AddComponent<PlayerController>();
        controller.Enabled = false;
        Body = Car.AddComponent<Rigidbody>();
        Body.UseGravity = false;
        Stage = new BuiltStage(root, Groups, controller, Groups.MissionObject, StageCameras.None, [], Groups.MissionObject.Children.ToList());
        Run = new StageRun(mode, stage, Routines.Add) { IsDemo = demo };
        Run.PhaseChanged += p => Phases.Add(p);
        Run.RefreshNeeded += () => Refreshes++;
        Run.Crashed += (_, sparks) => Sparks.Add(sparks);
        Run.Ended += e => Ends.Add(e);
        Run.ShopRequested += o => Shops.Add(o);
    }

    public ServicesFixture Services { get; }
    public MainManager Main => MainManager.Instance;
    public StageGroups Groups { get; }
    public GameObject Car { get; }
    public Rigidbody Body { get; }
    public BuiltStage Stage { get; }
    public StageRun Run { get; }
    public List<IEnumerator> Routines { get; } = new();
    public List<GamePhase> Phases { get; } = new();
    public List<bool> Sparks { get; } = new();
    public List<RunEnd> Ends { get; } = new();
    public List<Dictionary<string, object>> Shops { get; } = new();
    public int Refreshes { get; private set; }

    /// <summary>The stage is handed over and the start popup closed: play is on, as the start callback does it.</summary>
    public StageRun Play()
    {
        Run.Begin(Stage);
        Run.StartPlay();
        Run.RefreshMission(false, false);
        return Run;
    }

    /// <summary>The car stands in park in the current bay: it goes, as a cleared bay does.</summary>
    public void Park()
    {
        var bay = Groups.MissionObject.GetChild(0);
        bay.SetParent(null, true);
        GameObject.DestroyImmediate(bay.GameObject);
        Run.RefreshMission(false, true);
    }

    public void Dispose()
    {
        Resources.Clear();
        Services.Dispose();
    }
}
