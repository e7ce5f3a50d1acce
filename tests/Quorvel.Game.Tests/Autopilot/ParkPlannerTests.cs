/*
 * Runs the parking planner on small hand-built lots and checks the route it returns: whether it
 * reaches the bay, in which direction it drives, where it changes direction and how much room it
 * keeps. Planner builds the lot from solid boxes, Bay the goal and Box an unrotated obstacle.
 * Positions are in metres as (x, z), and yaw 0 faces +z.
 */
using System.Numerics;

namespace Quorvel.Game.Tests;

public class ParkPlannerTests
{
    // a 4.2 × 1.8 car turning about its rear axle 1.35 m behind the centre, markers at its corners
    private static readonly CarShape _car = new(4.2f, 1.8f, -1.35f,
        [new(-0.8f, 2f), new(0.8f, 2f), new(0.8f, -2f), new(-0.8f, -2f)], 0.15f);

    /// <summary>
    /// The lot spans 30 by 30 metres around the origin.
    /// </summary>
    private static ParkPlanner Planner(params Rect2[] solids)
    {
        var grid = new LotGrid(new Vector2(-15f), new Vector2(15f), solids, _ => true);
        return new ParkPlanner(grid, _car, 5f, []);
    }

    /// <summary>
    /// Offers the bay's yaw and its opposite as target poses, so parking nose first or tail first
    /// both count. Rect2 takes half sizes, hence the divisions by two.
    /// </summary>
    private static ParkPlanner.Goal Bay(Vector2 centre, float yaw, float width = 2.6f, float length = 5.2f)
    {
        var area = new LotScene.Goal("bay", new Rect2(centre, new Vector2(width / 2, length / 2), yaw), false, true);
        return new ParkPlanner.Goal(p => AutopilotDriver.Reaches(_car, area, p), centre, [new(centre, yaw), new(centre, yaw + 180f)]);
    }

    private static Rect2 Box(float x, float z, float halfX, float halfZ) => new(new Vector2(x, z), new Vector2(halfX, halfZ), 0f);

    [Fact]
    public void AStraightBayAheadIsDrivenForwardsWithoutAReversal()
    {
        var result = Planner().Plan(new ParkPlanner.Pose(new Vector2(0f, -8f), 0f), Bay(new Vector2(0f, 6f), 0f));
        Assert.True(result.Reached);
        Assert.Equal(0, result.Reversals);
        Assert.All(result.Steps.Skip(1), s => Assert.Equal(1, s.Direction));
        // The centres lie 14 m apart, from z = -8 to z = 6; the range leaves room for stopping
        // slightly off the bay's centre.
        Assert.InRange(result.Distance, 13.5f, 15f);
    }

    [Fact]
    public void ABayBehindBetweenParkedCarsIsReversedInto()
    {
        // parked cars either side and a wall at the back: the only way in is backwards from the lane
        var cars = new[] { Box(-2.8f, -6f, 0.9f, 2.2f), Box(2.8f, -6f, 0.9f, 2.2f), Box(0f, -9.4f, 6f, 0.3f) };
        var result = Planner(cars).Plan(new ParkPlanner.Pose(new Vector2(0f, 3f), 0f), Bay(new Vector2(0f, -6f), 0f));
        Assert.True(result.Reached);
        Assert.True(result.Steps[^1].Direction == -1, string.Join(" ", result.Steps.Select(s => $"{s.Direction}:{s.Pose.Centre.X:0.0},{s.Pose.Centre.Y:0.0},{s.Pose.Yaw:0}")));
        // 0.15 is the margin given to _car.
        Assert.True(result.Clearance >= 0.15f, $"room {result.Clearance}");
    }

    [Fact]
    public void TheCarNeverStopsToShiftInACartsLane()
    {
        // the lane runs across the lot where the free plan turned back: the drive may cross it, not stop in it
        var cars = new[] { Box(-2.8f, -6f, 0.9f, 2.2f), Box(2.8f, -6f, 0.9f, 2.2f), Box(0f, -9.4f, 6f, 0.3f) };
        var start = new ParkPlanner.Pose(new Vector2(-9f, 1.5f), 90f);
        var bay = Bay(new Vector2(0f, -6f), 0f);
        var free = Planner(cars).Plan(start, bay);
        // Takes the spot where the unrestricted plan first changes direction and lays a lane 30 m
        // long and 1.6 m deep over it, so repeating that plan would break the rule. First throws
        // if the free plan has no reversal.
        var lane = new Rect2(new Vector2(0f, Cusps(free).First().Centre.Y), new Vector2(15f, 0.8f), 0f);
        var planner = new ParkPlanner(new LotGrid(new Vector2(-15f), new Vector2(15f), cars, _ => true), _car, 5f, []) { NoStops = [lane] };

        var result = planner.Plan(start, bay);

        Assert.True(result.Reached);
        // Without a change of direction the check below would pass on an empty list.
        Assert.NotEmpty(Cusps(result));
        Assert.All(Cusps(result), c => Assert.False(planner.StopsInLane(c), $"stops at {c.Centre}"));
    }

    /// <summary>
    /// Compares each step with the one after it and yields the last pose before the direction
    /// flips: directions 0, 1, 1, -1 give the third step's pose. Steps of direction 0 involve no
    /// movement and are not counted.
    /// </summary>
    private static IEnumerable<ParkPlanner.Pose> Cusps(ParkPlanner.Result result) =>
        result.Steps.Zip(result.Steps.Skip(1)).Where(p => p.First.Direction != 0 && p.Second.Direction != 0 && p.First.Direction != p.Second.Direction)
            .Select(p => p.First.Pose);

    [Fact]
    public void AParallelGapAtTheKerbIsReached()
    {
        // a kerb along x = 4, cars parked in line before and after a gap of 1.7 car lengths
        var solids = new[] { Box(5.1f, 0f, 0.3f, 14f), Box(3.4f, -6.1f, 0.9f, 2.2f), Box(3.4f, 6.1f, 0.9f, 2.2f) };
        // The parked cars end at z = -3.9 and 3.9 (6.1 - 2.2), and the 7.2 m bay lies between
        // them.
        var result = Planner(solids).Plan(new ParkPlanner.Pose(new Vector2(0f, -10f), 0f), Bay(new Vector2(3.3f, 0f), 0f, 2.2f, 7.2f));
        Assert.True(result.Reached);
        Assert.True(result.Steps.All(s => Planner(solids).IsFree(s.Pose)), "every pose keeps its margin");
    }

    [Fact]
    public void AWalledInBayIsNotReached()
    {
        // Four walls close a ring around the bay at z = 6, while the car starts outside at z = -8.
        var walls = new[] { Box(0f, 2f, 3f, 0.2f), Box(0f, 10f, 3f, 0.2f), Box(-3f, 6f, 0.2f, 4f), Box(3f, 6f, 0.2f, 4f) };
        var result = Planner(walls).Plan(new ParkPlanner.Pose(new Vector2(0f, -8f), 0f), Bay(new Vector2(0f, 6f), 0f));
        Assert.False(result.Reached);
        // A failed search returns no steps at all, not a partial route.
        Assert.Empty(result.Steps);
    }
}
