namespace Quorvel.Platform.Raylib;

/// <summary>
/// A reusable list of draw items with the two sort orders the renderer needs. Sorting goes by a packed
/// 64-bit key per item, so no comparer or delegate is made per frame.
/// </summary>
internal sealed class DrawQueue
{
    private DrawItem[] _items = new DrawItem[512];
    private long[] _keys = new long[512];

    public int Count { get; private set; }

    public Span<DrawItem> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _items.Length);
        }
        return ref _items[Count++];
    }

    /// <summary>True when <paramref name="b"/> can go out in the same (instanced) draw as <paramref name="a"/>.</summary>
    public static bool SameRun(in DrawItem a, in DrawItem b) =>
        !Graphics.NaiveDrawing && ReferenceEquals(a.Mesh, b.Mesh) && a.ReceiveShadows == b.ReceiveShadows
        && a.IsStatic == b.IsStatic && a.Ground is null && b.Ground is null
        && a.Material.SharesStateWith(b.Material);

    /// <summary>The end of the run of items that draw together, starting at <paramref name="start"/>.</summary>
    public static int RunEnd(ReadOnlySpan<DrawItem> items, int start)
    {
        int end = start + 1;
        while (end < items.Length && SameRun(items[start], items[end]))
            end++;
        return end;
    }

    // solid queues: 0 to 15, the material's queue around 8
    private static long SolidQueue(Material material) => Math.Clamp(material.RenderQueue + 8, 0, 15);

    /// <summary>
    /// Solid geometry: by render queue (what lies under the rest, like the ground, comes later), then
    /// near to far, so that hidden pixels fail the depth test before they are shaded; items that draw
    /// together (one mesh, one state) stay together, placed by their nearest.
    /// </summary>
    public void SortFrontToBack()
    {
        SortByState();
        if (Graphics.NaiveDrawing)
            return;
        // place each run by its nearest item; within a run keep the order
        int run = 0;
        for (int start = 0; start < Count; run++)
        {
            int end = RunEnd(Items, start);
            float nearest = _items[start].Distance;
            for (int i = start + 1; i < end; i++)
                nearest = MathF.Min(nearest, _items[i].Distance);
            long queue = SolidQueue(_items[start].Material);
            long near = Math.Clamp((long)MathF.Sqrt(nearest) * 8, 0, (1 << 19) - 1);
            for (int i = start; i < end; i++)
                _keys[i] = (queue << 59) | (near << 40) | ((long)Math.Min(run, 0xFFFFF) << 20) | (uint)Math.Min(i - start, 0xFFFFF);
            start = end;
        }
        Array.Sort(_keys, _items, 0, Count);
    }

    /// <summary>By render queue, then mesh, shadow reception and material, so that repeats sit together.</summary>
    public void SortByState()
    {
        for (int i = 0; i < Count; i++)
        {
            ref var item = ref _items[i];
            _keys[i] = (SolidQueue(item.Material) << 59) | ((long)(item.Mesh.Id & 0x7FFFF) << 40) | ((item.ReceiveShadows ? 1L : 0L) << 39)
                | (uint)(item.Material.Id & 0x7FFFFFFF);
        }
        Array.Sort(_keys, _items, 0, Count);
    }

    /// <summary>Blended geometry: by render queue, then far to near, then emission order.</summary>
    public void SortBackToFront()
    {
        for (int i = 0; i < Count; i++)
        {
            ref var item = ref _items[i];
            long queue = Math.Clamp(item.Material.RenderQueue + 128, 0, 255);
            long near = Math.Clamp((long)(item.Distance * 16f), 0, int.MaxValue);
            _keys[i] = (queue << 55) | ((int.MaxValue - near) << 16) | (ushort)item.Order;
        }
        Array.Sort(_keys, _items, 0, Count);
    }
}
