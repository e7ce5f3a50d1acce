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

    /// <summary>
    /// Solid geometry: by render queue (what lies under the rest, like the ground, comes later, so its
    /// hidden pixels are never shaded), then mesh, shadow reception and material, so that repeats sit together.
    /// </summary>
    public void SortByState()
    {
        for (int i = 0; i < Count; i++)
        {
            ref var item = ref _items[i];
            long queue = Math.Clamp(item.Material.RenderQueue + 8, 0, 15);
            _keys[i] = (queue << 59) | ((long)(item.Mesh.Id & 0x7FFFF) << 40) | ((item.ReceiveShadows ? 1L : 0L) << 39)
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
