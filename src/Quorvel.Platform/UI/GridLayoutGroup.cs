/*
 * Arranges a transform's active children in a grid of equal cells when SetLayout runs.
 * CollectChildren gathers them, CellCounts decides how many cells each axis may hold, and
 * SetLayout measures the block in use, aligns it with StartOffset and hands every child to Place.
 * Offsets run right and down from the parent's top left until Place turns them into a y-up
 * anchored position.
 */
using System.Numerics;

namespace Quorvel.Platform;

public enum GridAxis
{
    Horizontal,
    Vertical,
}

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Places the active children in a grid of <see cref="CellSize"/> cells, filling rows (or columns) from
/// <see cref="StartCorner"/> (0 upper left, 1 upper right, 2 lower left, 3 lower right) and aligning the
/// block by <see cref="ChildAlignment"/> (0–8) inside the padding. Lays out every frame and on
/// <see cref="SetLayout"/>.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    /// <summary>
    /// Scratch list, cleared and refilled by each layout instead of being allocated anew.
    /// </summary>
    private readonly List<RectTransform> _children = new();

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public RectOffset Padding { get; set; } = new();

    public int StartCorner { get; set; }

    public GridAxis StartAxis { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public GridConstraint Constraint { get; set; }

    /// <summary>
    /// Used just by the two fixed constraints, where values below 1 count as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Positions the children now.</summary>
    public void SetLayout()
    {
        if (Transform is not RectTransform self)
            return;
        CollectChildren();
        int n = _children.Count;
        if (n == 0)
            return;
        var size = self.Rect.Size;
        var (countX, countY) = CellCounts(size, n);
        bool horizontal = StartAxis == GridAxis.Horizontal;
        int perMain = horizontal ? countX : countY;
        // The block covers just the cells in use, so alignment moves what is visible: 2 children
        // with room for 5 columns give a block 2 wide.
        int actualX = horizontal ? Math.Clamp(countX, 1, n) : Math.Clamp(countX, 1, Ceil(n, countY));
        int actualY = horizontal ? Math.Clamp(countY, 1, Ceil(n, countX)) : Math.Clamp(countY, 1, n);
        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X,
            actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var start = new Vector2(StartOffset(0, size.X, required.X), StartOffset(1, size.Y, required.Y));
        for (int i = 0; i < n; i++)
        {
            int x = horizontal ? i % perMain : i / perMain;
            int y = horizontal ? i / perMain : i % perMain;
            // Odd corners lie on the right, so columns are mirrored: in a block 3 wide, column 0
            // becomes 2.
            if (StartCorner % 2 == 1)
                x = actualX - 1 - x;
            if (StartCorner / 2 == 1)
                y = actualY - 1 - y;
            Place(_children[i], start.X + (CellSize.X + Spacing.X) * x, start.Y + (CellSize.Y + Spacing.Y) * y);
        }
    }

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var child in Transform.Children)
            if (child is RectTransform rt && child.GameObject.ActiveSelf)
                _children.Add(rt);
    }

    private (int X, int Y) CellCounts(Vector2 size, int n)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                int columns = Math.Max(1, ConstraintCount);
                return (columns, Ceil(n, columns));
            case GridConstraint.FixedRowCount:
                int rows = Math.Max(1, ConstraintCount);
                return (Ceil(n, rows), rows);
        }
        // A row has one gap fewer than cells, so one spacing is added before dividing: width 320,
        // cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps rounding error from
        // losing a cell that fits exactly.
        int x = CellSize.X + Spacing.X <= 0 ? int.MaxValue
            : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        int y = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue
            : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        return (x, y);
    }

    /// <summary>Distance from the left (axis 0) or top (axis 1) edge to the first cell.</summary>
    private float StartOffset(int axis, float available, float required)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float surplus = available - required - padding;
        // The offset is measured down from the top, hence the inverted vertical factor. A block
        // larger than the space has a negative surplus and can start before the padding.
        float alignment = axis == 0 ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * alignment;
    }

    /// <summary>Puts a cell's top-left corner <paramref name="left"/> in and <paramref name="top"/> down from the top left.</summary>
    private void Place(RectTransform child, float left, float top)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft)
            child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft)
            child.AnchorMax = topLeft;
        child.SizeDelta = CellSize;
        var pivot = child.Pivot;
        // Anchored y points up, so going down is negative, and the pivot shift keeps the cell's
        // corner in place: cell 100 × 100, left 0, top 110, pivot (0.5, 0.5) gives (50, -160).
        child.AnchoredPosition = new Vector2(left + CellSize.X * pivot.X, -top - CellSize.Y * (1f - pivot.Y));
    }

    private static int Ceil(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
