namespace Quorvel.Platform;

public sealed partial class VirtualList : IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private bool _dragging, _snapping;
    private float _velocity, _snapTarget;
    private int _pressIndex, _dragPointer;
    private float _pressTravel;

    /// <summary>Settle with the nearest cell centred once a flick has slowed down.</summary>
    public bool Snapping { get; set; }

    /// <summary>
    /// A release faster than this (canvas units per second) flicks to the next cell with snapping, and
    /// below it a coasting list stops.
    /// </summary>
    public float SnapVelocityThreshold { get; set; } = 300f;

    /// <summary>Fraction of a flick's speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.05f;

    /// <summary>True while a press holds the list.</summary>
    public bool IsDragging => _dragging;

    /// <summary>A press that moved further than this (canvas units) is a drag, not a tap on a cell.</summary>
    public float TapSlop { get; set; } = 12f;

    /// <summary>True when the press in progress (or the last one) moved far enough to be a drag: cells ignore its tap.</summary>
    public bool WasDragged => _pressTravel > TapSlop;

    /// <summary>Raised when the list has settled after snapping, with the data index now centred.</summary>
    public event Action<VirtualList, int>? Snapped;

    public void OnPointerDown(PointerEventData eventData) => BeginPress(eventData.PointerId);

    // a press that began on a cell's button reaches the list only through its drags
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging)
            BeginPress(eventData.PointerId);
        float scale = eventData.PointerPressRaycast.Canvas?.ScaleFactor ?? 1f;
        float delta = (Horizontal ? -eventData.Delta.X : eventData.Delta.Y) / (scale > 0f ? scale : 1f);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
            _velocity = float.Lerp(_velocity, delta / dt, 0.6f);
        _pressTravel += MathF.Abs(delta);
        ScrollPosition += delta;
    }

    public void OnPointerUp(PointerEventData? eventData) => Release();

    private void BeginPress(int pointerId)
    {
        _dragging = true;
        _dragPointer = pointerId;
        StopMotion();
        _pressIndex = CenterDataIndex;
    }

    private void Release()
    {
        if (!_dragging)
            return;
        _dragging = false;
        if (!Snapping)
            return;
        int target = CenterDataIndex;
        if (_velocity >= SnapVelocityThreshold)
            target = Math.Max(target, _pressIndex + 1);
        else if (_velocity <= -SnapVelocityThreshold)
            target = Math.Min(target, _pressIndex - 1);
        BeginSnap(target);
    }

    protected override void Update()
    {
        if (Input.Pointers.Any(p => p.Phase == PointerPhase.Began))
            _pressTravel = 0f;
        if (_dragging && !Input.Pointers.Any(p => p.Id == _dragPointer && p.Phase != PointerPhase.Ended))
            Release();
        else if (_dragging && Input.Pointers.Any(p => p.Id == _dragPointer && p.Phase == PointerPhase.Stationary))
            _velocity = float.Lerp(_velocity, 0f, 0.6f); // a held pointer is no flick
        float dt = Time.UnscaledDeltaTime;
        if (_dragging || dt <= 0f)
            return;
        if (_velocity != 0f)
            Coast(dt);
        else if (_snapping)
            Settle(dt);
    }

    private void Coast(float dt)
    {
        float before = _scrollPosition;
        ScrollPosition += _velocity * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        bool stopped = _scrollPosition == before; // ran into an end
        if (stopped || MathF.Abs(_velocity) < SnapVelocityThreshold)
            _velocity = 0f;
    }

    private void BeginSnap(int target)
    {
        _velocity = 0f;
        if (_cellCount == 0)
            return;
        int centre = Math.Clamp(target, 0, _cellCount - 1);
        _snapTarget = Math.Clamp(_offsets[centre] + CellSize(centre) / 2f - ViewLength / 2f, 0f, ScrollSize);
        _snapping = true;
    }

    private void Settle(float dt)
    {
        float next = float.Lerp(_scrollPosition, _snapTarget, Math.Clamp(dt * 14f, 0f, 1f));
        if (MathF.Abs(next - _snapTarget) < 0.5f)
        {
            _snapping = false;
            ScrollPosition = _snapTarget;
            Snapped?.Invoke(this, CenterDataIndex);
            return;
        }
        ScrollPosition = next;
    }

    private void StopMotion()
    {
        _velocity = 0f;
        _snapping = false;
    }
}
