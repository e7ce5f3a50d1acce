/*
 * Checks that StageBuilder turns a stage description into placed objects and returns the right
 * handles to them. The constructor sets up an engine, a scene and three templates, Lot describes a
 * small stage, and the tests build it at once, over several frames, or without a run. The handles
 * are then compared with the groups under the stage's root, and placed objects are checked for the
 * events receiver they were given.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Game.Tests.BuildFixture;

namespace Quorvel.Game.Tests;

public class StageBuilderTests : IDisposable
{
    private readonly RecordingEvents _events = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so this setup and Dispose enclose every single
    /// one. The engine comes first because the scene and templates build on it.
    /// </summary>
    public StageBuilderTests()
    {
        Helper.NewEngine();
        NewScene();
        Resources.RegisterTemplate("Prefabs/Ingame/Player/Car", Car);
        Resources.RegisterTemplate("Prefabs/Ingame/MissionObject/Park", () => WorldFixture.With<ParkingArea>(new GameObject("Park")));
        Resources.RegisterTemplate("Prefabs/Ingame/MissionObject/Cross", Goal);
    }

    public void Dispose()
    {
        Resources.Clear();
        AudioSystem.Shutdown();
    }

    /// <summary>
    /// Carries the three cameras the builder looks up by name and a fourth, "Extra", that can be
    /// found only in the full list.
    /// </summary>
    private static GameObject Car()
    {
        var car = new GameObject("Car");
        car.AddComponent<PlayerController>().Enabled = false;
        foreach (var name in new[] { StageCameras.LeftName, StageCameras.RightName, StageCameras.BackName, "Extra" })
            WorldFixture.Child(car.Transform, name, Vector3.Zero).AddComponent<Camera>();
        return car;
    }

    /// <summary>
    /// The CrossObject sits on a child, so the builder has to search below the placed object to
    /// connect it.
    /// </summary>
    private static GameObject Goal()
    {
        var goal = new GameObject("Cross");
        WorldFixture.Child(goal.Transform, "Gate", Vector3.Zero).AddComponent<CrossObject>();
        return goal;
    }

    /// <summary>
    /// The contents are mixed on purpose for the checks: a wall among the grounds, a cone between
    /// the coins and a cross between two parks.
    /// </summary>
    private static GSE_MainClass Lot() => new()
    {
        InGamePlane = [Entry("Ground"), Entry("Ground", 30), Entry("Wall", 3)],
        InGamePlayer = [Entry("Car", 0, -5)],
        InGameObject = [Entry("Coin", 1), Entry("Cone", 2), Entry("Coin", 3), Entry("Coin", 4)],
        InGameMissionObject = [Entry("Park", 0, 5), Entry("Cross", 0, 10), Entry("Park", 0, 15)],
    };

    /// <summary>
    /// Hides only the second coin, index 1, and passes the receiver whose identity the tests
    /// compare.
    /// </summary>
    private StageBuilder Builder() => new(new StageBuildOptions { IsCoinShown = i => i != 1, Events = _events });

    private static Transform NewRoot(string name) => new GameObject(name).Transform;

    [Fact]
    public void TheHandlesAreWhatWasPlacedAndThePlacedObjectsReportToTheRun()
    {
        var stage = Builder().Build(Lot(), NewRoot("Lot"));
        var groups = stage.Groups!;
        Assert.Same(groups.Player.GetChild(0).GameObject.GetComponent<PlayerController>(), stage.Player);
        // Bays keep the order of the description, with the cross counted as a bay between the two
        // parks.
        Assert.Equal(["Park", "Cross", "Park"], stage.Bays.Select(b => b.Name));
        Assert.Equal(stage.Bays, groups.MissionObject.Children);
        Assert.Same(groups.MissionObject, stage.MissionObject);
        // The wall is left out of the grounds although it stands in the same list, and the second
        // ground keeps its x of 30.
        Assert.Equal([new StageBuilder.Cell(0, 0, 0), new StageBuilder.Cell(30, 0, 0)], stage.Grounds);
        Assert.Equal((StageCameras.LeftName, StageCameras.RightName, StageCameras.BackName),
            (stage.Cameras.Left!.GameObject.Name, stage.Cameras.Right!.GameObject.Name, stage.Cameras.Back!.GameObject.Name));
        Assert.Equal(4, stage.Cameras.All.Count);
        // Passing true includes inactive objects; without it the hidden coin would be missing.
        // Indexes count coins only, so the cone does not use one up.
        var coins = groups.Object.GameObject.GetComponentsInChildren<ItemObject>(true);
        Assert.Equal([(0, true), (1, false), (2, true)], coins.Select(c => (c.itemIndex, c.GameObject.ActiveSelf)));
        Assert.All(coins, c => Assert.Same(_events, c.Events));
        // Each parking area must also know the car, since that is the object it watches for.
        Assert.All(groups.MissionObject.GameObject.GetComponentsInChildren<ParkingArea>(true),
            b => Assert.Equal((_events, stage.Player!.GameObject), (b.Events, b.targetobject)));
        Assert.Same(_events, groups.MissionObject.GameObject.GetComponentsInChildren<CrossObject>(true).Single().Events);
        Assert.Same(_events, stage.Player!.Events);
    }

    [Fact]
    public void TheBatchedFormBuildsTheSameStageOverSeveralFrames()
    {
        var sync = Builder().Build(Lot(), NewRoot("Sync"));
        BuiltStage? batched = null;
        var host = new GameObject("Host").AddComponent<Recorder>();
        var routine = host.StartCoroutine(Builder().BuildRoutine(Lot(), NewRoot("Batched"), s => batched = s));
        int frames = 0;
        // One engine frame is run per turn, and the limit of 50 stops the loop if the routine
        // never finishes.
        while (!routine.IsDone && frames++ < 50)
            Engine.Current.Frame(Helper.Frame);
        Assert.True(frames > 1, "the build is spread over frames");
        Assert.NotNull(batched);
        Assert.Equal(Describe(sync), Describe(batched));
        Assert.Equal(sync.Grounds, batched.Grounds);
        // The two builds hold different objects, so the bays are compared by position and not by
        // reference.
        Assert.Equal(sync.Bays.Select(b => b.Position), batched.Bays.Select(b => b.Position));
    }

    [Fact]
    public void WithoutARunNothingReportsAndTheGarageLeavesThePlayersOut()
    {
        // No events receiver and no coin filter are given, so all coins are active and report to
        // nobody. Leaving the players out also leaves the parking areas without a target.
        var stage = new StageBuilder(new StageBuildOptions { PlacesPlayers = false }).Build(Lot(), NewRoot("Garage"));
        Assert.Null(stage.Player);
        Assert.Equal(0, stage.Groups!.Player.ChildCount);
        Assert.All(stage.Groups.Object.GameObject.GetComponentsInChildren<ItemObject>(true), c => Assert.True(c.GameObject.ActiveSelf && c.Events is null));
        Assert.All(stage.Groups.MissionObject.GameObject.GetComponentsInChildren<ParkingArea>(true), b => Assert.Null(b.targetobject));
    }

    // each group's children with their place, and the border pieces by kind and place
    private static string[] Describe(BuiltStage stage) =>
        StageGroups.Names.Select(n => stage.Root!.Find(n)!)
            .SelectMany(g => g.Children.Select(c => $"{g.Name}/{c.Name} {c.Position} {c.EulerAngles} {c.GameObject.ActiveSelf}"))
            .Order()
            .ToArray();

    /// <summary>
    /// Exists only to have a component that can start the build routine.
    /// </summary>
    private sealed class Recorder : Component;

    /// <summary>
    /// Does nothing when called, because the tests check only that this same instance reached the
    /// placed objects.
    /// </summary>
    private sealed class RecordingEvents : IStageEvents
    {
        public void AddCrashCount(Vector3 crashPoint) { }
        public void GetItem(ItemType type, int itemIndex) { }
        public void RefreshMission(bool isOnParkingArea, bool clearMission) { }
        public int GetCrashCount() => 0;
        public int GetCurrentStage() => 0;
    }
}
