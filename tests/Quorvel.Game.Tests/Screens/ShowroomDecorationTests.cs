/*
 * Checks which border pieces ShowroomDecoration.Plan places around a set of ground cells. Cells
 * lie 30 apart on x and z, and each planned piece has a name, a cell and an angle.
 */
namespace Quorvel.Game.Tests;

public class ShowroomDecorationTests
{
    private static string Describe((string Piece, (int X, int Y, int Z) Cell, float Angle) p) =>
        $"{p.Piece} ({p.Cell.X},{p.Cell.Z}) {p.Angle}";

    [Fact]
    public void ASingleTileGetsFourEdgesAndFourOuterCorners()
    {
        // Both sides are sorted, so the order in which Plan returns pieces does not matter. Angles
        // grow clockwise from +z: the edge at +z has 0, +x 90, -z 180 and -x 270.
        var plan = ShowroomDecoration.Plan([(0, 0, 0)]).Select(Describe).Order().ToArray();
        Assert.Equal(new[]
        {
            "deco_1 (0,30) 0", "deco_1 (30,0) 90", "deco_1 (0,-30) 180", "deco_1 (-30,0) 270",
            "deco_side1 (-30,30) 270", "deco_side1 (30,30) 0", "deco_side1 (30,-30) 90", "deco_side1 (-30,-30) 180",
        }.Order(), plan);
    }

    [Fact]
    public void ACellWithGroundOnThreeSidesIsFilledAndCountsAsGround()
    {
        (int, int, int)[] u = [(-30, 0, 0), (30, 0, 0), (-30, 0, 30), (0, 0, 30), (30, 0, 30)];
        var plan = ShowroomDecoration.Plan(u);
        Assert.Contains(plan, p => p.Piece == "deco_3" && p.Cell == (0, 0, 0) && p.Angle == 0f);
        Assert.DoesNotContain(plan, p => p.Cell == (0, 0, 0) && p.Piece != "deco_3");
        // This cell touches the given ground only at its corners, so it gets a straight edge only
        // if the filled cell above it counts as ground.
        Assert.Contains(plan, p => p.Cell == (0, 0, -30) && p.Piece == "deco_1" && p.Angle == 180f); // below the fill
    }

    [Fact]
    public void GroundOnTwoOppositeSidesGivesAFiller()
    {
        var plan = ShowroomDecoration.Plan([(-30, 0, 0), (30, 0, 0)]);
        Assert.Contains(plan, p => p.Cell == (0, 0, 0) && p.Piece == "deco_3");
    }
}
