using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The four-position gear lever: drive at the bottom, then neutral, reverse and park at the top. It shows
/// the car's gear with the lit indicator and the knob. Dragging the knob selects a gear as soon as it
/// crosses a midpoint between detents, and it snaps to the detent on release; a gear chosen by another
/// driver slides the knob there through the detents between.
/// </summary>
public sealed partial class GearButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Local x of the knob on the lever.</summary>
    public const float KnobX = 29f;

    public const string GearSound = "Sounds/SFX/gear";

    /// <summary>The knob that moves up and down.</summary>
    public GameObject? _objCursor;

    /// <summary>One indicator per gear, index-aligned; only the current one is shown.</summary>
    public List<GameObject> _imgGear = new();

    public GameView? _gameView;

    /// <summary>A lever drag is in progress.</summary>
    public bool _isClick;

    /// <summary>Knob local y of each gear.</summary>
    public List<int> _listGear = [-96, -32, 32, 96];

    // the gear shown: the car's, or the one a finger pushed the knob into until the car's next step takes it
    private int _cursorIndex = MetaInfo.startGear;
    private readonly TouchHandOff _touch = new();
    private int _pointerId = -1;
    private CameraControlButton? _cameraControl;
    [NonSerialized] private PlayerController? _car;

    private static bool IsPaused => Time.TimeScale == 0f;

    /// <summary>The gear the lever shows.</summary>
    public int GetCursor() => _cursorIndex;

    /// <summary>Shows <paramref name="car"/>'s gear and lets drags shift it.</summary>
    public void Bind(PlayerController car)
    {
        _car = car;
        _cursorIndex = (int)car.Gear;
        ShowIndicator(_cursorIndex);
        PlaceKnob(_listGear[_cursorIndex]);
    }

    protected override void Start()
    {
        _gameView = UIManager.Instance.GetView<GameView>();
        ShowIndicator(_cursorIndex);
        PlaceKnob(_listGear[_cursorIndex]);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsPaused)
            return;
        _isClick = true;
        _pointerId = eventData.PointerId;
        _isSliding = false;
        MoveObject(CanvasPoint(eventData.Position), false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsPaused && _isClick && eventData.PointerId == _pointerId)
            MoveObject(CanvasPoint(eventData.Position), false);
    }

    /// <summary>Without pointer data (the game pausing) or while paused the knob stays where it is.</summary>
    public void OnPointerUp(PointerEventData? eventData)
    {
        if (eventData is null || IsPaused)
        {
            _isClick = false;
            return;
        }
        if (!_isClick || eventData.PointerId != _pointerId)
            return;
        _isClick = false;
        MoveObject(CanvasPoint(eventData.Position), true);
        _releasePending = true;
    }

    /// <summary>Moves the knob to a canvas point and selects the gear it stands on; the car takes it at its next step.</summary>
    public void MoveObject(Vector3 position, bool pointerUp)
    {
        MoveKnob(Transform.InverseTransformPoint(position).Y, pointerUp);
        _touch.Give(_car);
    }

    /// <summary>The touch part of the car's step: the gear a finger chose, and the hold while the drag lasts.</summary>
    internal void ApplyTouch(DriveInput input)
    {
        if (_isClick)
            input.HoldLever();
        if (_touch.Take())
            input.Gear = (DriveGear)_cursorIndex;
    }

    /// <summary>The first gear whose midpoint with the next (a whole number, halved with truncation) lies above <paramref name="y"/>.</summary>
    public int GearAt(float y)
    {
        for (int i = 0; i < _listGear.Count - 1; i++)
            if (y < (_listGear[i] + _listGear[i + 1]) / 2)
                return i;
        return _listGear.Count - 1;
    }

    private void MoveKnob(float y, bool snap)
    {
        y = Math.Clamp(y, _listGear[0], _listGear[^1]);
        PlaceKnob(y);
        int gear = GearAt(y);
        if (gear != _cursorIndex)
            AudioManager.Instance.PlaySFX(GearSound);
        // the camera reads the car's gear, which the lever has not handed on yet: the reverse distance follows one move later
        CameraControl()?.SetCameraTransform();
        _cursorIndex = gear;
        ShowIndicator(gear);
        if (snap)
            PlaceKnob(_listGear[gear]);
    }

    private void PlaceKnob(float y)
    {
        if (_objCursor is not null)
            _objCursor.Transform.LocalPosition = new Vector3(KnobX, y, 0f);
    }

    private void ShowIndicator(int gear)
    {
        for (int i = 0; i < _imgGear.Count; i++)
            _imgGear[i]?.SetActive(i == gear);
    }

    private CameraControlButton? CameraControl()
    {
        if (_cameraControl is null || _cameraControl.IsDestroyed)
            _cameraControl = GameObject.Find("btnCameraControl")?.GetComponent<CameraControlButton>();
        return _cameraControl;
    }

    /// <summary>A screen pixel in canvas units of the lever's root canvas, whatever the window's shape.</summary>
    private Vector3 CanvasPoint(Vector2 screen)
    {
        Canvas? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        var point = root?.ScreenToCanvas(screen) ?? screen * ReferenceCanvas.Size / Screen.Size;
        return new Vector3(point, 0f);
    }
}
