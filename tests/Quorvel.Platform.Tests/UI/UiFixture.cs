using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>A 1280 × 720 root canvas (one canvas unit per screen pixel) and helpers to press on it.</summary>
internal static class UiFixture
{
    public static RectTransform Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        Screen.Size = new Vector2(1280, 720);
        return rt;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        rt.SetParent(parent, false);
        rt.Size = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A raycast target of <paramref name="size"/> centred <paramref name="position"/> from its parent's centre.</summary>
    public static Image Target(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        Rect(name, parent, size, position).GameObject.AddComponent<Image>();

    /// <summary>Puts pointer <paramref name="id"/> at a canvas point (centre (640, 360)) and runs a frame.</summary>
    public static void Pointer(this Engine engine, int id, Vector2 canvasPoint, bool down)
    {
        Input.SetPointer(id, canvasPoint, down);
        engine.Frame(Helper.Frame);
    }

    public static Vector2 At(float x, float y) => new(640 + x, 360 + y);
}

/// <summary>Writes every pointer notification it receives as "name:Kind".</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
{
    // one per test flow: tests of other classes run beside this one
    private static readonly AsyncLocal<List<string>?> _journal = new();

    public static List<string> Journal
    {
        get => _journal.Value ??= new();
        set => _journal.Value = value;
    }

    /// <summary>Deltas and hit objects of the drags, copied when they came (the event data is reused).</summary>
    public List<(Vector2 Delta, string? Over)> Drags { get; } = new();

    public Vector2? LastUpDelta { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Name}:Down{eventData.PointerId}");

    public void OnPointerUp(PointerEventData? eventData)
    {
        LastUpDelta = eventData?.Delta;
        Journal.Add($"{Name}:Up{eventData?.PointerId}");
    }

    public void OnDrag(PointerEventData eventData)
    {
        Drags.Add((eventData.Delta, eventData.PointerCurrentRaycast.GameObject?.Name));
        Journal.Add($"{Name}:Drag{eventData.PointerId}");
    }

    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Name}:Click{eventData.PointerId}");
}
