using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The brake and accelerator pedals. A touch selects the pedal under the finger; sliding onto the other
/// pedal switches without lifting, sliding off both releases them while the touch lasts. Each pressed
/// pedal shows its pressed image over the resting one. X and Z (and W/Up, S/Down, the triggers) press them
/// from the keyboard and gamepad.
/// </summary>
public sealed partial class BreakAccelButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const int None = 0, Accel = 1, Brake = 2;

    private const float Hidden = 0.01f; // nearly invisible yet still hit by pointers

    /// <summary>Brake pedal at rest; also the brake's touch area.</summary>
    public Image? _imgBreak;

    /// <summary>Accelerator at rest; also the accelerator's touch area.</summary>
    public Image? _imgAccel;

    public Image? _imgBreaking;

    public Image? _imgAcceling;

    public GameView? _gameView;

    /// <summary>Pedal state: 0 none, 1 accelerator, 2 brake.</summary>
    public int _cursorIndex;

    public bool _isClick;

    private int _pointerId = -1;

    private static bool IsPaused => Time.TimeScale == 0f;

    public int GetCursor() => _cursorIndex;

    protected override void Start()
    {
        _gameView = UIManager.Instance.GetView<GameView>();
        Tint(_imgAcceling, Hidden);
        Tint(_imgBreaking, Hidden);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsPaused)
            return;
        _isClick = true;
        _pointerId = eventData.PointerId;
        DragEvent(eventData, false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsPaused && _isClick && eventData.PointerId == _pointerId)
            DragEvent(eventData, false);
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        if (eventData is null || IsPaused)
        {
            DragEvent(eventData, true);
            _isClick = false;
        }
        else if (_isClick && eventData.PointerId == _pointerId)
        {
            _isClick = false;
            DragEvent(eventData, true);
        }
    }

    /// <summary>Selects the pedal under the pointer (none on release) and shows it pressed.</summary>
    public void DragEvent(PointerEventData? eventData, bool pointerUp)
    {
        int state = pointerUp ? None : Under(eventData);
        if (state != _cursorIndex)
        {
            _cursorIndex = state;
            _gameView?.Refresh();
        }
        Tint(_imgAccel, state == Accel ? Hidden : 1f);
        Tint(_imgBreak, state == Brake ? Hidden : 1f);
        Tint(_imgAcceling, state == Accel ? 1f : Hidden);
        Tint(_imgBreaking, state == Brake ? 1f : Hidden);
    }

    private int Under(PointerEventData? eventData)
    {
        var hit = eventData?.PointerCurrentRaycast.GameObject;
        if (hit is null)
            return None;
        if (_imgAccel is not null && hit == _imgAccel.GameObject)
            return Accel;
        return _imgBreak is not null && hit == _imgBreak.GameObject ? Brake : None;
    }

    private static void Tint(Image? image, float alpha)
    {
        if (image is not null)
            image.Color = Color.White.WithAlpha(alpha);
    }
}
