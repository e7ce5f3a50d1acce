/*
 * Checks each catalogued stage and the garage map against what the game needs to build them. The
 * stage tests build through the shared host and compare the resulting tree with the map's entries,
 * or the bays with the garage's cars. The last test generates every map again and compares it with
 * the packaged file, so a change to the generator and the packaged files have to go together.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.LevelForge;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class StageMapsTests : IDisposable
{
    private readonly StageHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        Resources.Clear();
    }

    public static TheoryData<int> Stages => new(Enumerable.Range(1, StageCatalog.StageCount));

    private static readonly string[] _folders = [LevelMap.PlaneFolder, LevelMap.ObjectFolder, LevelMap.PlayerFolder, LevelMap.MissionObjectFolder];

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryStageBuildsWithAllItsTemplatesAndOneStartAndAGoal(int stage)
    {
        var root = _host.Build(GameMode.GM_STAGE, stage).Transform;
        var map = LevelMap.Load(LevelMap.StagePath(stage));
        foreach (var folder in _folders)
        {
            // Missing templates are gathered by name first, so a failure lists them; the count
            // after that shows that each entry became exactly one child of its folder's group.
            var missing = map.Group(folder).Where(e => !Resources.Exists(LevelMap.TemplatePath(folder, e))).Select(e => e.Name);
            Assert.Empty(missing);
            Assert.Equal(map.Group(folder).Count, root.Find(folder)!.ChildCount);
        }
        Assert.Single(map.InGamePlayer);
        Assert.NotEmpty(map.InGameMissionObject);
        Assert.NotEmpty(root.Find(GameScene.DecoGroup)!.Children);
        Assert.DoesNotContain(Debug.Tail(40), line => line.Contains("no decoration", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryBayHoldsTheCornersOfEveryCarOfTheGarage(int stage)
    {
        var root = _host.Build(GameMode.GM_STAGE, stage);
        var spans = Enumerable.Range(0, MetaInfo.playerCarList.Count).Select(Span).ToArray();
        // Width and length are maximised separately, so they may come from two different cars. A
        // bay that fits this combined size fits each car.
        var needed = new Vector2(spans.Max(s => s.X), spans.Max(s => s.Y));
        foreach (var bay in root.GetComponentsInChildren<ParkingArea>(true).Where(b => !b.IsRotate))
        {
            var box = bay.GameObject.GetComponent<BoxCollider>()!;
            // The collider's size is local, so it is multiplied by the world scale. The margins
            // below are totals: 0.35 across leaves 0.175 on each side of a centred car.
            var inside = new Vector2(box.Size.X * bay.Transform.LossyScale.X, box.Size.Z * bay.Transform.LossyScale.Z);
            // even the biggest car gets some room on every side
            Assert.True(inside.X >= needed.X + 0.35f && inside.Y >= needed.Y + 0.25f, $"{bay.Name}: {inside} for {needed}");
        }
    }

    [Fact]
    public void TheGarageShowroomPlacesEveryEntry()
    {
        _host.Build(GameMode.GM_STAGE, 1);
        var map = LevelMap.Load(LevelMap.GaragePath);
        Assert.Single(map.InGamePlayer);
        foreach (var folder in _folders)
        {
            var group = new GameObject(folder).Transform;
            // The player car's entry is skipped here; the other entries must each yield an object.
            foreach (var entry in map.Group(folder).Where(e => e.Name != LevelMap.PlayerCarName))
                Assert.NotNull(LevelMap.Place(entry, folder, group));
        }
    }

    [Fact]
    public void ThePackagedMapsAreWhatTheForgeWrites()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Json", "mapData");
        // The files end in a line feed that ToJson does not supply. The comparison is exact, so
        // differing line endings or formatting fail as well.
        foreach (var (name, build) in StageCatalog.All)
            Assert.Equal(build().ToJson() + "\n", File.ReadAllText(Path.Combine(folder, name + ".json")));
    }

    // the corner markers' extent across and along the car
    private static Vector2 Span(int car)
    {
        // Each car has four corner markers, indexed by car and corner. Corners at X -0.9 and 0.9
        // give a width of 1.8; the result's Y holds the extent along Z, not a height.
        var corners = Enumerable.Range(0, 4).Select(i => MetaInfo.playerCarAreaList[car, i]).ToArray();
        return new Vector2(corners.Max(c => c.X) - corners.Min(c => c.X), corners.Max(c => c.Z) - corners.Min(c => c.Z));
    }
}
