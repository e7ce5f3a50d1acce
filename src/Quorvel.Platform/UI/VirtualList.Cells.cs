/*
 * Keeps the active cells matched to the data indices in view, moving cells between the active list
 * and the pool. RefreshCells recycles before it adds, so a cell just freed can serve an index that
 * comes into view in the same pass. It needs the offsets that MeasureContent fills.
 */
using System.Numerics;

namespace Quorvel.Platform;

public sealed partial class VirtualList
{
    /// <summary>Puts back out-of-view cells, asks the source for cells that came into view and places them all.</summary>
    private void RefreshCells()
    {
        if (Source is null)
            return;
        // Runs backwards because RemoveAt shifts later entries. The count test must precede
        // InView, which would index past the offsets.
        for (int i = _active.Count - 1; i >= 0; i--)
            if (_active[i].IsDestroyed || _active[i].DataIndex >= _cellCount || !InView(_active[i].DataIndex))
            {
                Recycle(_active[i]);
                _active.RemoveAt(i);
            }
        for (int i = 0; i < _cellCount; i++)
            if (InView(i) && GetCellViewAtDataIndex(i) is null)
                Add(i);
        _active.Sort((a, b) => a.DataIndex.CompareTo(b.DataIndex));
        foreach (var cell in _active)
            Place(cell);
    }

    private void Add(int dataIndex)
    {
        var cell = Source!.GetCellView(this, dataIndex, _madeSinceReload++);
        _pool.Remove(cell);
        cell.DataIndex = dataIndex;
        if (cell.Transform.Parent != Container)
            cell.Transform.SetParent(Container, false);
        cell.GameObject.SetActive(true);
        _active.Add(cell);
    }

    private void Recycle(VirtualListCell cell)
    {
        if (cell.IsDestroyed)
            return;
        cell.DataIndex = -1;
        cell.GameObject.SetActive(false);
        if (!_pool.Contains(cell))
            _pool.Add(cell);
    }

    private void Place(VirtualListCell cell)
    {
        if (cell.Transform is not RectTransform rt)
            return;
        int i = cell.DataIndex;
        // Distance between cell centre and view centre: offset 200, scroll 100, size 100 and view
        // 300 give 200 - 100 + 50 - 150 = 0.
        float along = _offsets[i] - _scrollPosition + CellSize(i) / 2f - ViewLength / 2f;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.AnchoredPosition = Horizontal ? new Vector2(along, 0f) : new Vector2(0f, -along);
    }
}
