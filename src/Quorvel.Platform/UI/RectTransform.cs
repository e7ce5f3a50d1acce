using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The transform of a UI element: a rectangle placed relative to its parent's rectangle by anchors
/// (normalised points of the parent), a pivot (normalised point of its own), an anchored position and a
/// size delta. The local position stays the truth of where the element is, so tweens and
/// <see cref="Transform.SetParent"/> work unchanged; the anchored position follows it and is re-applied
/// when the parent's rectangle changes.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100f, 100f);
    private Vector2 _appliedLocal;
    private Rect _appliedParentRect;
    private Transform? _appliedParent;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { Sync(); _anchorMin = value; Apply(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { Sync(); _anchorMax = value; Apply(); }
    }

    /// <summary>The point of this rectangle (0..1 on each axis) that sits at the local position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { Sync(); _pivot = value; Apply(); }
    }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { Sync(); _anchoredPosition = value; Apply(); }
    }

    /// <summary>Size beyond the distance between the anchors (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The rectangle's size in canvas units; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => _sizeDelta = value - ParentRect(out _).Size * (_anchorMax - _anchorMin);
    }

    /// <summary>Offset of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - _pivot);
        }
    }

    /// <summary>Offset of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition += change * _pivot;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = ParentRect(out _).Size * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Anchors at the parent's corners, no offsets: the element covers its parent.</summary>
    public void Stretch()
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Apply();
    }

    /// <summary>Brings the local position and the anchored position into agreement; see the class notes.</summary>
    internal void Sync()
    {
        var parentRect = ParentRect(out var parent);
        var local = LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (xy != _appliedLocal)
        {
            // moved from outside (a tween, a reparent that kept the world pose): adopt that place
            _anchoredPosition = xy - AnchorReference(parentRect);
            _appliedLocal = xy;
        }
        else if (parent != _appliedParent || parentRect != _appliedParentRect)
            Place(parentRect);
        _appliedParent = parent;
        _appliedParentRect = parentRect;
    }

    private void Apply()
    {
        var parentRect = ParentRect(out var parent);
        Place(parentRect);
        _appliedParent = parent;
        _appliedParentRect = parentRect;
    }

    private void Place(Rect parentRect)
    {
        var xy = AnchorReference(parentRect) + _anchoredPosition;
        _appliedLocal = xy;
        var local = LocalPosition;
        if (local.X != xy.X || local.Y != xy.Y)
            LocalPosition = new Vector3(xy, local.Z);
    }

    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.PointAt(Vector2.Lerp(_anchorMin, _anchorMax, _pivot));

    private Rect ParentRect(out Transform? parent)
    {
        parent = Parent;
        return parent is RectTransform rt ? rt.Rect : Rect.Zero;
    }
}
