/*
 * Builds stages through a StageHost and has StageCheck.Run plan a drive to the goals, then asserts
 * on the Reached flag of each result. Packaged stages must be passable for the starting car and
 * five of them for the longest car, while hand-built maps prove that the check can also answer no.
 * xUnit creates a new instance for each case, so Dispose tears down that case's host and empties
 * the static Resources registry before the next one.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.LevelForge;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>
/// Each stage is driven through by the planner of the level forge: with the car's own size, a turning
/// circle 15 % wider than the physics car's tightest and 15 cm kept from everything solid.
/// </summary>
public class StageParkabilityTests : IDisposable
{
    private readonly StageHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        Resources.Clear();
    }

    public static TheoryData<int> Stages => StageMapsTests.Stages;

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheStartingCarReachesEveryGoalInTurn(int stage)
    {
        var results = StageCheck.Run(_host.Build(GameMode.GM_STAGE, stage), StageCheck.StartingCar());
        Assert.All(results, r => Assert.True(r.Reached, $"stage {stage}: {r.Goal} not reached after {r.Expansions} steps"));
        // Assert.All passes on an empty list, so comparing the count with the map's goals stops a
        // run that returned too few results from passing.
        Assert.Equal(LevelMap.Load(LevelMap.StagePath(stage)).InGameMissionObject.Count, results.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(18)]
    [InlineData(24)]
    [InlineData(30)]
    public void TheLongestCarOfTheGarageFitsTooWhereSpaceIsTightest(int stage)
    {
        // MaxBy runs over indexes because StageCheck.Shape takes a position in playerCarList; on
        // equal lengths the first index wins.
        int longest = Enumerable.Range(0, MetaInfo.playerCarList.Count).MaxBy(i => CarCatalog.Find(MetaInfo.playerCarList[i])!.Length);
        var results = StageCheck.Run(_host.Build(GameMode.GM_STAGE, stage), StageCheck.Shape(longest));
        Assert.All(results, r => Assert.True(r.Reached, $"stage {stage}: {r.Goal}"));
    }

    public static TheoryData<string> Unreachable => new() { "walled in", "narrower than the car" };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void ABayTheCarCannotGetIntoIsReported(string why)
    {
        var forge = new MapBuilder().Tile(0, 0).Start(0, -9f, 0);
        // The four walls close a box from -2.5 to 2.5 across and 2 to 10 along, around the goal at
        // 6. The other case has no walls and only narrows the bay.
        if (why == "walled in")
            forge.Goal(0, 6f, 0).Wall(-2.5f, 2f, 2.5f, 2f).Wall(2.5f, 2f, 2.5f, 10f).Wall(2.5f, 10f, -2.5f, 10f).Wall(-2.5f, 10f, -2.5f, 2f);
        else
            forge.Goal(0, 6f, 0, widthScale: 0.55f);
        var results = StageCheck.Run(_host.Build(GameMode.GM_STAGE, 900, forge), StageCheck.StartingCar());
        Assert.False(results.Single().Reached, why);
    }

    [Fact]
    public void TheTurntableTurnsTheCarRoundWhereTheLaneIsTooNarrowToTurn()
    {
        // The walls at -2.8 and 2.8 leave a lane 5.6 wide, closed at 14.5, and the goal asks for
        // the heading opposite to the start's.
        var lane = new MapBuilder().Tile(0, 0).Start(0, -10f, 0).Goal(0, -4f, 180)
            .Wall(-2.8f, -15f, -2.8f, 14.5f).Wall(2.8f, -15f, 2.8f, 14.5f).Wall(-2.8f, 14.5f, 2.8f, 14.5f);
        // The lane has to fail without the turntable first, or the success below would prove
        // nothing about it.
        Assert.False(StageCheck.Run(_host.Build(GameMode.GM_STAGE, 900, lane), StageCheck.StartingCar()).Single().Reached);
        lane.Thing("ParkingArea_Turn", 0, 10f);
        Assert.True(StageCheck.Run(_host.Build(GameMode.GM_STAGE, 900, lane), StageCheck.StartingCar()).Single().Reached);
    }
}
