using System.Numerics;

namespace Quorvel.Platform;

/// <summary>What the UI hit at a point: the topmost raycast target, its canvas and the point in canvas units.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Canvas? Canvas, Vector2 WorldPosition)
{
    public static readonly RaycastResult None = new(null, null, null, Vector2.Zero);
}

/// <summary>One pointer's press as the UI sees it. Positions and deltas are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>0 is the mouse; touches count from 1.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last notification.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element under the pointer now.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; } = RaycastResult.None;

    /// <summary>The element that was hit when the press began.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; } = RaycastResult.None;

    /// <summary>The object that received the press (pointer down).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drags of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object that will be clicked if the press ends over it.</summary>
    internal GameObject? ClickTarget { get; set; }

    /// <summary>The objects under the pointer that were told it entered, innermost first.</summary>
    internal List<GameObject> Hovered { get; } = new();

    /// <summary>The element under the pointer now (the raycast's object).</summary>
    public GameObject? PointerEnter => PointerCurrentRaycast.GameObject;

    /// <summary>True once the press has moved.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Position in canvas units of the canvas that was hit (or the first root canvas).</summary>
    public Vector2 WorldPosition => PointerCurrentRaycast.Canvas?.ScreenToCanvas(Position) ?? Position;
}
