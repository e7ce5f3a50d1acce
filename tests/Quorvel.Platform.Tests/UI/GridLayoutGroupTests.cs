/*
 * Checks where a grid layout puts its cells for each start corner, child alignment, padding and
 * set of active children. Build makes a fixed grid with three children and lays it out once; the
 * tests then compare cell centres. Coordinates are relative to the grid's centre with y pointing
 * up.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class GridLayoutGroupTests
{
    /// <summary>A 250 × 250 grid of 100 × 100 cells with 10 spacing: two columns, children 0, 1, 2.</summary>
    private static (GridLayoutGroup Grid, RectTransform[] Cells) Build(int corner, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        // Three columns would need 320 units, so the 250 of width hold two and the third child
        // begins a second row. The block is thus 210 × 210 and leaves 40 to spare each way.
        Helper.NewEngine();
        var rt = Rect("grid", Canvas(), new Vector2(250, 250));
        var grid = rt.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.StartCorner = corner;
        grid.ChildAlignment = alignment;
        var cells = Enumerable.Range(0, 3).Select(i => Rect("cell" + i, rt, new Vector2(10, 10))).ToArray();
        grid.SetLayout();
        return (grid, cells);
    }

    private static Vector2 Centre(RectTransform cell) => new(cell.LocalPosition.X, cell.LocalPosition.Y);

    // cell centres relative to the grid's centre; the block is 210 wide and sits in the upper left
    [Theory]
    [InlineData(0, -75, 75, 35, 75, -75, -35)]
    [InlineData(1, 35, 75, -75, 75, 35, -35)]
    [InlineData(2, -75, -35, 35, -35, -75, 75)]
    [InlineData(3, 35, -35, -75, -35, 35, 75)]
    public void EachStartCornerFillsRowsFromItsOwnCorner(int corner, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        // Corner 0 starts at -125 + 50 = -75, and the next column is 110 further at 35. The other
        // corners only change which slot is filled first; the block itself stays put.
        var (_, cells) = Build(corner);
        Assert.Equal(new Vector2(x0, y0), Centre(cells[0]));
        Assert.Equal(new Vector2(x1, y1), Centre(cells[1]));
        Assert.Equal(new Vector2(x2, y2), Centre(cells[2]));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 100), c.Size));
    }

    [Theory]
    [InlineData(TextAnchor.MiddleCenter, -55, 55)]
    [InlineData(TextAnchor.LowerRight, -35, 35)]
    [InlineData(TextAnchor.MiddleRight, -35, 55)]
    public void ChildAlignmentPlacesTheBlockInTheSpareRoom(TextAnchor alignment, float firstX, float firstY)
    {
        var (_, cells) = Build(0, alignment);
        // Centring shifts the block by half of the spare 40, from -75 to -55; aligning right or
        // low shifts it by all 40, to -35 or 35.
        Assert.Equal(new Vector2(firstX, firstY), Centre(cells[0]));
    }

    [Fact]
    public void ALeftInsetShiftsTheCellsAndInactiveChildrenTakeNoCell()
    {
        var (grid, cells) = Build(0);
        grid.Padding.Left = -37;
        cells[1].GameObject.SetActive(false);
        // Layout is run by hand again because the padding and the active child changed after
        // Build. The hidden child gives its slot to cells[2], which moves up into the first row.
        grid.SetLayout();
        Assert.Equal(new Vector2(-75 - 37, 75), Centre(cells[0]));
        Assert.Equal(new Vector2(35 - 37, 75), Centre(cells[2]));
    }
}
