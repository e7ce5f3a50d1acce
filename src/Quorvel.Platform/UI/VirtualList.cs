using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A scroll list that makes only the cells in view. Its <see cref="Source"/> says how many cells there
/// are, how long each is and fills the cell for a data index; cells that scroll out of view wait in a
/// pool and are handed out again. Cells line up from the left (or top) edge of the list's rectangle
/// under a "Container" child. Drags scroll it, a flick carries on and slows down, and with
/// <see cref="Snapping"/> it settles with the nearest cell centred.
/// </summary>
public sealed partial class VirtualList : Component
{
    private const float Edge = 0.5f; // a cell touching the view's edge by less than this is out of view

    private readonly List<VirtualListCell> _active = new();
    private readonly List<VirtualListCell> _pool = new();
    private readonly List<float> _offsets = new();
    private RectTransform? _container;
    private int _cellCount, _madeSinceReload;
    private float _scrollPosition, _contentLength;

    public IVirtualListSource? Source { get; set; }

    /// <summary>Cells run left to right when true, top to bottom otherwise.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Gap between two cells, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>How far the view has scrolled from the first cell, in canvas units.</summary>
    public float ScrollPosition
    {
        get => _scrollPosition;
        set
        {
            _scrollPosition = Math.Clamp(value, 0f, ScrollSize);
            RefreshCells();
        }
    }

    /// <summary>The largest <see cref="ScrollPosition"/>: content length minus the view's length.</summary>
    public float ScrollSize => MathF.Max(0f, _contentLength - ViewLength);

    /// <summary>The view's length along the axis (the list's own width or height).</summary>
    public float ViewLength => Transform is RectTransform rt ? (Horizontal ? rt.Rect.Width : rt.Rect.Height) : 0f;

    public int NumberOfCells => _cellCount;

    /// <summary>Cells in view, in data order.</summary>
    public IReadOnlyList<VirtualListCell> ActiveCells => _active;

    /// <summary>The parent of every cell.</summary>
    public RectTransform Container => _container ??= MakeContainer();

    /// <summary>The data index whose cell centre is nearest the view's centre; −1 for an empty list.</summary>
    public int CenterDataIndex
    {
        get
        {
            float centre = _scrollPosition + ViewLength / 2f;
            int best = -1;
            float bestDistance = float.MaxValue;
            for (int i = 0; i < _cellCount; i++)
            {
                float d = MathF.Abs(_offsets[i] + CellSize(i) / 2f - centre);
                if (d < bestDistance)
                    (best, bestDistance) = (i, d);
            }
            return best;
        }
    }

    /// <summary>Asks the source again for the number and sizes of cells and refills the view.</summary>
    public void ReloadData(float scrollPosition = 0f)
    {
        foreach (var cell in _active.ToArray())
            Recycle(cell);
        _active.Clear();
        _madeSinceReload = 0;
        MeasureContent();
        StopMotion();
        _scrollPosition = Math.Clamp(scrollPosition, 0f, ScrollSize);
        RefreshCells();
    }

    /// <summary>Moves the view at once so that cell <paramref name="dataIndex"/> starts at its edge (clamped).</summary>
    public void JumpToDataIndex(int dataIndex)
    {
        if (_cellCount == 0)
            return;
        StopMotion();
        ScrollPosition = _offsets[Math.Clamp(dataIndex, 0, _cellCount - 1)];
    }

    /// <summary>A cell made from <paramref name="template"/>: one waiting for reuse, or a new copy.</summary>
    public VirtualListCell GetCellView(VirtualListCell template)
    {
        ArgumentNullException.ThrowIfNull(template);
        string id = template.CellIdentifier.Length > 0 ? template.CellIdentifier : template.GameObject.Name;
        var cell = _pool.FirstOrDefault(c => !c.IsDestroyed && c.CellIdentifier == id);
        if (cell is not null)
            _pool.Remove(cell);
        else
        {
            var copy = GameObject.Instantiate(template.GameObject, Container);
            cell = copy.GetComponent(template.GetType()) as VirtualListCell
                ?? throw new InvalidOperationException($"The copy of {template.GameObject.Name} lost its cell.");
            cell.CellIdentifier = id;
        }
        cell.GameObject.SetActive(true);
        return cell;
    }

    /// <summary>The cell in view that shows <paramref name="dataIndex"/>, or null.</summary>
    public VirtualListCell? GetCellViewAtDataIndex(int dataIndex) => _active.FirstOrDefault(c => c.DataIndex == dataIndex);

    private RectTransform MakeContainer()
    {
        var rt = new RectTransform();
        _ = new GameObject("Container", rt) { Layer = GameObject.Layer };
        rt.SetParent(Transform, false);
        rt.Stretch();
        return rt;
    }

    private void MeasureContent()
    {
        _cellCount = Math.Max(0, Source?.GetNumberOfCells(this) ?? 0);
        _offsets.Clear();
        float offset = 0f;
        for (int i = 0; i < _cellCount; i++)
        {
            _offsets.Add(offset);
            offset += Source!.GetCellViewSize(this, i) + (i < _cellCount - 1 ? Spacing : 0f);
        }
        _contentLength = offset;
    }

    private float CellSize(int i) => (i + 1 < _cellCount ? _offsets[i + 1] - Spacing : _contentLength) - _offsets[i];

    private bool InView(int i) =>
        _offsets[i] + CellSize(i) > _scrollPosition + Edge && _offsets[i] < _scrollPosition + ViewLength - Edge;
}
