/*
 * Checks which border piece goes into which cell around the ground tiles, and at what angle.
 * PlanDecoration works on cells alone, so no scene or engine is needed. Tiles lie 30 apart, and
 * Plan turns pairs of x and z into cells at height 0.
 */
using static Quorvel.Game.StageBuilder;

namespace Quorvel.Game.Tests;

public class GameSceneDecorationTests
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so these tests also fail if a cell gets two pieces.
    /// </summary>
    private static Dictionary<Cell, (string, float)> Plan(params (int X, int Z)[] grounds) =>
        PlanDecoration(grounds.Select(g => new Cell(g.X, 0, g.Z)).ToList())
            .ToDictionary(p => p.Cell, p => (p.Template, p.Angle));

    [Fact]
    public void ASingleTileGetsFourEdgesAndFourOuterCorners()
    {
        var pieces = Plan((0, 0));
        var expected = new Dictionary<Cell, (string, float)>
        {
            [new(0, 0, 30)] = ("deco_1", 0), [new(30, 0, 0)] = ("deco_1", 90),
            [new(0, 0, -30)] = ("deco_1", 180), [new(-30, 0, 0)] = ("deco_1", 270),
            [new(-30, 0, 30)] = ("deco_side1", 270), [new(30, 0, 30)] = ("deco_side1", 0),
            [new(30, 0, -30)] = ("deco_side1", 90), [new(-30, 0, -30)] = ("deco_side1", 180),
        };
        // Both sides are sorted by x and then z, so the order in which the pieces were planned
        // does not matter.
        Assert.Equal(expected.OrderBy(e => e.Key.X).ThenBy(e => e.Key.Z), pieces.OrderBy(e => e.Key.X).ThenBy(e => e.Key.Z));
    }

    [Fact]
    public void ACellWithGroundOnThreeSidesIsFilledAndThenCountsAsGround()
    {
        var pieces = Plan((-30, 0), (30, 0), (0, 30));
        Assert.Equal(("deco_3", 0f), pieces[new Cell(0, 0, 0)]);
        // the cell south of the filled one sees it as ground to its north
        Assert.Equal(("deco_1", 180f), pieces[new Cell(0, 0, -30)]);
        // and the inner corners beside the new ground
        Assert.Equal(("deco_2", 270f), pieces[new Cell(30, 0, 30)]);
        // This cell has ground to its east and south, its mirror image above to its west and
        // south, hence the quarter turn between them.
        Assert.Equal(("deco_2", 180f), pieces[new Cell(-30, 0, 30)]);
    }

    /// <summary>
    /// First west and east of the origin, then south and north.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 30, 0)]
    [InlineData(0, -30, 0, 30)]
    public void GroundOnTwoOppositeSidesGivesTheFiller(int ax, int az, int bx, int bz)
    {
        var pieces = Plan((ax, az), (bx, bz));
        Assert.Equal(("deco_3", 0f), pieces[new Cell(0, 0, 0)]);
    }

    [Fact]
    public void TilesSharingASideLeaveNoPieceBetweenThemAndCornersMeetOnce()
    {
        var pieces = Plan((0, 0), (30, 0));
        // Two tiles in a row lie in a block of 4 by 3 cells; less the tiles themselves that leaves
        // 10, six edges and four corners.
        Assert.Equal(10, pieces.Count);
        Assert.DoesNotContain(new Cell(0, 0, 0), pieces.Keys);
        Assert.Equal(("deco_1", 0f), pieces[new Cell(30, 0, 30)]);
        Assert.Equal(("deco_side1", 0f), pieces[new Cell(60, 0, 30)]);
    }

    [Fact]
    public void ACellTouchingGroundOnlyAtTwoCornersGetsTheCornerFiller()
    {
        var pieces = Plan((0, 0), (60, 0));
        Assert.Equal(("deco_3", 0f), pieces[new Cell(30, 0, 0)]);
        // The cell below holds a filler with ground on two sides only. Beside a gap closed on
        // three sides a cell gets deco_1 instead, as the test above shows.
        Assert.Equal(("deco_side2", 0f), pieces[new Cell(30, 0, 30)]);
    }
}
