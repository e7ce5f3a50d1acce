using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The brake and accelerator pedals. They show the car's pedal: the pressed one's image over the resting
/// one. A touch presses the pedal under the finger; sliding onto the other pedal switches without lifting,
/// sliding off both releases them while the touch lasts. The game view hears of every change of the pedal.
/// </summary>
public sealed class BreakAccelButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float Hidden = 0.01f; // nearly invisible yet still hit by pointers

    /// <summary>Brake pedal at rest; also the brake's touch area.</summary>
    public Image? _imgBreak;

    /// <summary>Accelerator at rest; also the accelerator's touch area.</summary>
    public Image? _imgAccel;

    public Image? _imgBreaking;

    public Image? _imgAcceling;

    public GameView? _gameView;

    /// <summary>A pedal touch is in progress.</summary>
    public bool _isClick;

    // the pedal shown: the car's, or the one under the finger until the car's next step takes it
    private DrivePedal _cursorIndex;
    private DrivePedal _touched;
    private readonly TouchHandOff _touch = new();
    private DrivePedal _refreshedPedal;
    private bool _isShown;
    private int _pointerId = -1;
    [NonSerialized] private PlayerController? _car;

    private static bool IsPaused => Time.TimeScale == 0f;

    /// <summary>The pedal shown: 0 none, 1 accelerator, 2 brake.</summary>
    public int GetCursor() => (int)_cursorIndex;

    /// <summary>Shows <paramref name="car"/>'s pedal and lets touches press it.</summary>
    public void Bind(PlayerController car)
    {
        _car = car;
        _refreshedPedal = car.Pedal;
        Show(car.Pedal);
    }

    protected override void Start()
    {
        _gameView = UIManager.Instance.GetView<GameView>();
        _isShown = false; // pressed images hidden unless the pedal is down
        Show(_cursorIndex);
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

    /// <summary>Presses the pedal under the pointer (none on release); the car takes it at its next step.</summary>
    public void DragEvent(PointerEventData? eventData, bool pointerUp)
    {
        var state = pointerUp ? DrivePedal.None : Under(eventData);
        if (state == _touched)
            return;
        _touched = state;
        _touch.Give(_car);
        Show(state);
    }

    /// <summary>The touch part of the car's step: the pedal a finger pressed or let go of.</summary>
    internal void ApplyTouch(DriveInput input)
    {
        if (_touch.Take())
            input.Pedal = _touched;
    }

    protected override void Update()
    {
        if (_car is not { IsDestroyed: false } car)
            return;
        if (!_touch.IsWaiting(car))
            Show(car.Pedal);
        if (car.Pedal == _refreshedPedal)
            return;
        _refreshedPedal = car.Pedal;
        _gameView?.Refresh();
    }

    private void Show(DrivePedal state)
    {
        if (state == _cursorIndex && _isShown)
            return;
        (_cursorIndex, _isShown) = (state, true);
        Tint(_imgAccel, state == DrivePedal.Accelerator ? Hidden : 1f);
        Tint(_imgBreak, state == DrivePedal.Brake ? Hidden : 1f);
        Tint(_imgAcceling, state == DrivePedal.Accelerator ? 1f : Hidden);
        Tint(_imgBreaking, state == DrivePedal.Brake ? 1f : Hidden);
    }

    private DrivePedal Under(PointerEventData? eventData)
    {
        var hit = eventData?.PointerCurrentRaycast.GameObject;
        if (hit is null)
            return DrivePedal.None;
        if (_imgAccel is not null && hit == _imgAccel.GameObject)
            return DrivePedal.Accelerator;
        return _imgBreak is not null && hit == _imgBreak.GameObject ? DrivePedal.Brake : DrivePedal.None;
    }

    private static void Tint(Image? image, float alpha)
    {
        if (image is not null)
            image.Color = Color.White.WithAlpha(alpha);
    }
}
