namespace Quorvel.Platform.Raylib;

/// <summary>A reusable list of draw items with the two sort orders the renderer needs, allocation-free.</summary>
internal sealed class DrawQueue
{
    private DrawItem[] _items = new DrawItem[512];

    public int Count { get; private set; }

    public Span<DrawItem> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    /// <summary>Solid geometry: by mesh, then material, so that repeats sit next to each other.</summary>
    public void SortByState() => Items.Sort(default(StateOrder));

    /// <summary>Blended geometry: far to near.</summary>
    public void SortBackToFront() => Items.Sort(default(DistanceOrder));

    private struct StateOrder : IComparer<DrawItem>
    {
        public readonly int Compare(DrawItem a, DrawItem b)
        {
            int c = a.Mesh.Id.CompareTo(b.Mesh.Id);
            if (c != 0)
                return c;
            c = a.ReceiveShadows.CompareTo(b.ReceiveShadows);
            return c != 0 ? c : a.Material.Id.CompareTo(b.Material.Id);
        }
    }

    private struct DistanceOrder : IComparer<DrawItem>
    {
        public readonly int Compare(DrawItem a, DrawItem b)
        {
            int c = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            if (c != 0)
                return c;
            c = b.Distance.CompareTo(a.Distance);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }
    }
}
