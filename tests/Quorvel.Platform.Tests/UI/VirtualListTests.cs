/*
 * Checks a VirtualList that pages through eight cells, each as wide as the view, so page k starts
 * at scroll position 600 × k. PageSource supplies the cells and records which indices were
 * requested. Make wires engine, list and source together; the tests then scroll directly, jump, or
 * use Drag to feed pointer frames and let further frames run until the list has snapped.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

/// <summary>A source of 8 page-wide cells that counts the cells it was asked for.</summary>
internal sealed class PageSource(VirtualListCell template, int count = 8) : IVirtualListSource
{
    public List<int> Asked { get; } = new();

    public int GetNumberOfCells(VirtualList list) => count;

    public float GetCellViewSize(VirtualList list, int dataIndex) => list.ViewLength;

    public VirtualListCell GetCellView(VirtualList list, int dataIndex, int cellIndex)
    {
        Asked.Add(dataIndex);
        var cell = list.GetCellView(template);
        // The list may hand back a cell that showed another page, so the name is set on each
        // request.
        cell.GameObject.Name = "Page" + dataIndex;
        return cell;
    }
}

public class VirtualListTests
{
    private static (Engine Engine, VirtualList List, PageSource Source) Make()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        var area = Target("list", canvas, new Vector2(600, 300));
        var list = area.GameObject.AddComponent<VirtualList>();
        list.Snapping = true;
        var template = Rect("cell", canvas, new Vector2(600, 300)).GameObject.AddComponent<VirtualListCell>();
        // The template lies on the same canvas, over the list, so it is switched off and serves
        // only as the model for cells.
        template.GameObject.SetActive(false);
        var source = new PageSource(template);
        list.Source = source;
        // The source has to be set first, since the reload asks it for count, sizes and cells.
        list.ReloadData();
        return (engine, list, source);
    }

    /// <summary>
    /// Moves dx per frame, so dx sets the speed and dx × steps the distance. The release repeats
    /// the last point and adds no movement.
    /// </summary>
    private static void Drag(Engine engine, float dx, int steps)
    {
        var from = At(0, 0);
        engine.Pointer(0, from, true);
        for (int i = 1; i <= steps; i++)
            engine.Pointer(0, from + new Vector2(dx * i, 0), true);
        engine.Pointer(0, from + new Vector2(dx * steps, 0), false);
    }

    [Fact]
    public void OnlyTheCellsInViewExistAndScrolledAwayOnesAreReused()
    {
        var (_, list, source) = Make();
        Assert.Equal([0], list.ActiveCells.Select(c => c.DataIndex));
        // 14 × 300 = 4200 = 7 × 600, the start of the last page.
        for (int k = 0; k < 14; k++)
            list.ScrollPosition += 300; // half a cell at a time
        Assert.Equal([7], list.ActiveCells.Select(c => c.DataIndex));
        // Halfway between pages two cells are in view, so two objects are enough if they are
        // reused.
        Assert.True(list.Container.Transform.ChildCount <= 2, $"{list.Container.Transform.ChildCount} cells made");
        // Distinct keeps the order of first appearance, so this also proves the pages were first
        // requested in ascending order.
        Assert.Equal(Enumerable.Range(0, 8), source.Asked.Distinct());
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-2, 0)]
    [InlineData(99, 7)]
    public void JumpingShowsTheCellAtOnceClampedToTheList(int index, int shown)
    {
        var (_, list, _) = Make();
        list.JumpToDataIndex(index);
        // Index 99 clamps to 7, giving 4200; -2 clamps to 0.
        Assert.Equal(600f * shown, list.ScrollPosition);
        Assert.Equal([shown], list.ActiveCells.Select(c => c.DataIndex));
        Assert.Equal(Vector2.Zero, ((RectTransform)list.ActiveCells[0].Transform).AnchoredPosition);
    }

    [Fact]
    public void AQuickFlickGoesToTheNextCellEvenWhenShort()
    {
        var (engine, list, _) = Make();
        // No cell has index -1, so the value also shows whether Snapped was raised.
        int snapped = -1;
        list.Snapped += (_, index) => snapped = index;
        // 120 of 600 units is less than half a page, so distance alone would settle back to page
        // 0; the speed of 40 units a frame carries it on.
        Drag(engine, -40f, 3); // 120 units in three frames
        for (int i = 0; i < 60; i++)
            engine.Frame(Helper.Frame);
        Assert.Equal(1, snapped);
        Assert.Equal(600f, list.ScrollPosition);
    }

    [Fact]
    public void ASlowShortDragSettlesBack()
    {
        var (engine, list, _) = Make();
        // Same distance as the quick flick but 2 units a frame, so only the speed differs between
        // the two tests.
        Drag(engine, -2f, 60); // 120 units, slowly
        for (int i = 0; i < 60; i++)
            engine.Frame(Helper.Frame);
        Assert.Equal(0f, list.ScrollPosition);
        Assert.True(list.WasDragged);
    }

    [Fact]
    public void ADragBeginningOnAButtonInACellStillScrollsAndSnaps()
    {
        var (engine, list, _) = Make();
        var cell = list.ActiveCells[0];
        Target("btn", cell.Transform, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        // The press at the centre lands on the button, and the 360 units that follow must still
        // reach the list.
        Drag(engine, -60f, 6);
        for (int i = 0; i < 60; i++)
            engine.Frame(Helper.Frame);
        Assert.Equal(600f, list.ScrollPosition);
        Assert.True(list.WasDragged);
        // the button itself knows nothing of drags: cells of a list ask it (WasDragged) before they act
    }
}
