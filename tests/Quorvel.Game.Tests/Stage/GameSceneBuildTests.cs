/*
 * Builds whole stages in a headless scene and checks what stands in them afterwards. A test
 * registers a map as text, runs SetStage to its end through Build, and then reads the groups under
 * "GameRoot". The checks cover the spread of the work over frames, the choice of map by mode, the
 * border pieces, the hand-over to the run and the merging of still scenery. NewScene clears the
 * registered resources, so maps and extra templates must be registered after it.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Game.Tests.BuildFixture;

namespace Quorvel.Game.Tests;

public class GameSceneBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets a new engine, which NewScene then
    /// takes from Engine.Current.
    /// </summary>
    public GameSceneBuildTests() => Helper.NewEngine();

    public void Dispose()
    {
        // Registered templates and maps are shared by the whole process and would otherwise still
        // be there for the next test.
        Resources.Clear();
        AudioSystem.Shutdown();
    }

    [Fact]
    public void TwentyEntriesArePlacedThreeFourFiveSixAndTwoAFrame()
    {
        var scene = NewScene();
        var map = new GSE_MainClass();
        for (int i = 0; i < 20; i++)
            map.InGameObject.Add(Entry("Cone", i));
        Map(LevelMap.StagePath(2), map);
        var routine = scene.StartCoroutine(scene.SetStage(GameMode.GM_STAGE, 2, null));
        // StartCoroutine runs up to the first wait at once, so the first batch is in place before
        // a frame has passed.
        var placed = new List<int> { Group(GameScene.ObjectGroup).ChildCount };
        while (!routine.IsDone)
        {
            Engine.Current.Frame(Helper.Frame);
            placed.Add(Group(GameScene.ObjectGroup).ChildCount);
        }
        // Running totals: 3, then 4, 5 and 6 more make 7, 12 and 18, and the last 2 make 20. The
        // second 20 is the frame in which the routine finishes.
        Assert.Equal([3, 7, 12, 18, 20, 20], placed);
    }

    [Fact]
    public void EveryGroupIsEmptiedOrMadeAndTheEntriesGoToTheirOwn()
    {
        var scene = NewScene();
        // A group left from an earlier build, with a child in it. The build must empty and reuse
        // it, while the other groups do not exist yet and are made.
        var stale = new GameObject("Plane");
        stale.Transform.SetParent(GameObject.Find(GameScene.GameRootName)!.Transform, false);
        new GameObject("Leftover").Transform.SetParent(stale.Transform, false);
        var map = new GSE_MainClass();
        map.InGamePlane.Add(Entry("Wall"));
        map.InGamePlayer.Add(Entry("PlayerCar"));
        map.InGameObject.Add(Entry("Cone"));
        // Only "Bay" has a template: the part after the space does not count for the lookup, but
        // the placed object keeps the full name.
        map.InGameMissionObject.Add(Entry("Bay 1"));
        Map(LevelMap.StagePath(1), map);
        scene.Build(GameMode.GM_STAGE, 1);
        var root = GameObject.Find(GameScene.GameRootName)!.Transform;
        Assert.Equal(["Plane", "Object", "Player", "MissionObject", "Deco"], root.Children.Select(c => c.Name));
        Assert.Equal(["Wall"], Names(GameScene.PlaneGroup));
        Assert.Equal(["PlayerCar"], Names(GameScene.PlayerGroup));
        Assert.Equal(["Cone"], Names(GameScene.ObjectGroup));
        Assert.Equal(["Bay 1"], Names(GameScene.MissionObjectGroup));
        // A wall gets no border pieces, so the group is made but stays empty.
        Assert.Empty(Names(GameScene.DecoGroup));
    }

    [Fact]
    public void TheGameViewGetsTheModeAndStageAddedToACopyOfTheOptions()
    {
        var scene = NewScene();
        var options = new Dictionary<string, object> { ["name1"] = "Ava" };
        // No map is registered for stage 4, and the view must come up all the same.
        scene.Build(GameMode.GM_STAGE, 4, options);
        Assert.NotNull(scene.View);
        Assert.Same(scene.View, UIManager.Instance.GetView<GameView>());
        // Still just "name1": the mode and stage were not written into the caller's dictionary.
        Assert.Single(options);
    }

    [Fact]
    public void TheBuiltStageGoesToTheRunWhoseObjectsReportToIt()
    {
        var scene = NewScene();
        Resources.RegisterTemplate("Prefabs/Ingame/Player/Car", () =>
        {
            var car = new GameObject("Car");
            // The controller is disabled, so the run has to find it in that state too.
            car.AddComponent<PlayerController>().Enabled = false;
            return car;
        });
        Map(LevelMap.StagePath(2), new GSE_MainClass { InGamePlayer = [Entry("Car")], InGameObject = [Entry("Coin")], InGameMissionObject = [Entry("Bay")] });
        scene.Build(GameMode.GM_STAGE, 2);
        var run = scene.View!.Run;
        Assert.Same(scene.Stage, run.Stage);
        // The start popup is still open, which holds the run in its start phase. The one bay entry
        // gives the count of 1.
        Assert.Equal((GamePhase.GP_START, 1), (run.Phase, run.RemainMissionCountMax));
        Assert.Same(run, Group(GameScene.ObjectGroup).GetChild(0).GameObject.GetComponent<ItemObject>()!.Events);
        Assert.Same(run, run.Player!.Events);
    }

    [Fact]
    public void WithoutGameRootNothingIsBuilt()
    {
        var scene = NewScene(withRoot: false);
        Map(LevelMap.StagePath(1), new GSE_MainClass { InGameObject = [Entry("Cone")] });
        scene.Build(GameMode.GM_STAGE, 1);
        Assert.Contains("Cannot Find GameRoot!", Debug.Tail(5));
        // Searches the whole scene, because Group would fail without a root.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Transform>(), t => t.Name == "Cone");
        Assert.NotNull(scene.View);
    }

    /// <summary>
    /// A challenge ignores the number, and a match pads it to two digits: 7 becomes "M07".
    /// </summary>
    [Theory]
    [InlineData(GameMode.GM_STAGE, 7, "Json/mapData/7")]
    [InlineData(GameMode.GM_CHALLENGE, 0, "Json/mapData/challenge")]
    [InlineData(GameMode.GM_MULTI, 7, "Json/mapData/M07")]
    public void TheRequestedModeChoosesTheMap(GameMode mode, int number, string path)
    {
        var scene = NewScene();
        Assert.Equal(path, GameScene.MapPath(mode, number));
        Map(path, new GSE_MainClass { InGameMissionObject = [Entry("Bay")] });
        scene.Build(mode, number);
        Assert.Equal(["Bay"], Names(GameScene.MissionObjectGroup));
    }

    [Fact]
    public void TheGroundIsBorderedButAGroundWithASuffixIsNot()
    {
        var scene = NewScene();
        // Entry multiplies by 10, so "Ground 2" lies at x = 900. Pieces around it would fail the
        // limit of 30 below, which only the border of the tile at the origin can meet.
        Map(LevelMap.StagePath(1), new GSE_MainClass { InGamePlane = [Entry("Ground 2", 90, 0), Entry("Ground")] });
        scene.Build(GameMode.GM_STAGE, 1);
        var pieces = Group(GameScene.DecoGroup).Children.ToList();
        // Four edges and four corners around a single tile.
        Assert.Equal(8, pieces.Count);
        Assert.All(pieces, p => Assert.True(MathF.Abs(p.Position.X) <= 30f, $"{p.Name} at {p.Position}"));
        var east = pieces.Single(p => p.Position == new Vector3(30, 0, 0));
        Assert.Equal("deco_1", east.Name);
        Assert.Equal(90f, east.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void AnEmptyMapPlacesNothingAndStillHandsOverTheStage()
    {
        var scene = NewScene();
        Map(LevelMap.StagePath(3), new GSE_MainClass());
        Resources.Register(LevelMap.StagePath(9), new TextAsset("9", ""));
        // With no entries there are no batches to wait for, so the build takes under three frames.
        Assert.True(scene.Build(GameMode.GM_STAGE, 9) < 3);
        Assert.Empty(Names(GameScene.DecoGroup));
        Assert.NotNull(scene.View);
    }

    [Fact]
    public void StillSceneryIsMergedAndTheGroupsKeepOnlyWhatTheMapPlaced()
    {
        var scene = NewScene();
        var mesh = new MeshBuilder();
        mesh.AddQuad(new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), Color.White);
        var quad = mesh.Build("Quad");
        // Makes a drawable object with a collider. The objects differ in the static flag and, for
        // "Rolling", in a Rigidbody, and these decide whether they are merged.
        GameObject Drawn(string name, bool isStatic)
        {
            var go = new GameObject(name);
            go.AddComponent<MeshFilter>().Mesh = quad;
            go.AddComponent<MeshRenderer>().SharedMaterial = new Material("Shared");
            go.GetComponent<MeshRenderer>()!.IsStatic = isStatic;
            go.AddComponent<BoxCollider>();
            return go;
        }
        Resources.RegisterTemplate("Prefabs/Ingame/Plane/Kerb", () => Drawn("Kerb", true));
        Resources.RegisterTemplate("Prefabs/Ingame/Object/Parked", () => Drawn("Parked", false));
        Resources.RegisterTemplate("Prefabs/Ingame/Object/Rolling", () => WorldFixture.With<Rigidbody>(Drawn("Rolling", false)));
        Map(LevelMap.StagePath(1), new GSE_MainClass { InGamePlane = [Entry("Kerb")], InGameObject = [Entry("Parked"), Entry("Rolling")] });
        scene.Build(GameMode.GM_STAGE, 1);
        Assert.Equal(["Kerb"], Names(GameScene.PlaneGroup));
        Assert.Equal(["Parked", "Rolling"], Names(GameScene.ObjectGroup));
        var renderers = Group(GameScene.ObjectGroup).GameObject.GetComponentsInChildren<MeshRenderer>();
        // "Parked" is merged although it is not marked static, since it has no Rigidbody.
        // "Rolling" has one and must stay free to move.
        Assert.Equal([true, false], renderers.Select(r => r.IsBatched));
        Assert.True(Group(GameScene.PlaneGroup).GetChild(0).GameObject.GetComponent<MeshRenderer>()!.IsBatched);
        // The merged meshes hang under the decoration group, which is why the name checks above
        // find only map entries in the other groups.
        Assert.NotEmpty(Group(GameScene.DecoGroup).GameObject.GetComponentsInChildren<StaticBatch>());
    }
}
