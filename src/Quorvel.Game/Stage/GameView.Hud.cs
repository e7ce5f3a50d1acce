/*
 * Ties the game view to its HUD objects and turns button clicks and shortcut keys into actions.
 * SetChild looks the objects up by path and keeps them in fields that the view's other code reads;
 * a field may be null, so uses check for it. Clicks and shortcuts meet in Click, which asks
 * CanClick before it acts. Pause and item then go to the run through RunGameAction, while the
 * camera button works on the camera control directly.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    private Image? _imgFront;
    private Transform? _pnlBtns;
    private Button? _btnPause, _btnItem, _btnCamera;
    private Text? _lblItem;
    private GridLayoutGroup? _pnlItemTimer;
    private readonly List<Image> _imgItemTimer = new();
    private Transform? _pnlParkingInfo;
    private GameObject? _imgInfoBg1, _imgInfoBg2, _pnlLife;
    private readonly List<Image> _imgLife = new();
    private Image? _imgMission, _imgBreak, _imgAccel;
    private Text? _lblMission, _lblTimer;
    private Transform? _btnBreakAccel, _btnGear, _btnHand, _btnCameraCon;
    private Transform? _objDirection, _objItemEff;
    private GameObject? _pnlTutorial;
    private TutorialPointerImage? _imgTutoPointer;
    private RawImage? _leftMirror, _rightMirror, _backMirror;

    /// <summary>
    /// This and the three properties below fetch the component anew on every read, and give null
    /// when the object was not found.
    /// </summary>
    private CameraControlButton? CameraCon => _btnCameraCon?.GameObject.GetComponent<CameraControlButton>();

    private GearButton? Gear => _btnGear?.GameObject.GetComponent<GearButton>();

    private BreakAccelButton? Pedals => _btnBreakAccel?.GameObject.GetComponent<BreakAccelButton>();

    private HandleButton? Wheel => _btnHand?.GameObject.GetComponent<HandleButton>();

    protected override void SetChild()
    {
        _imgFront = Child<Image>("imgFront");
        _pnlBtns = Child<Transform>("pnlBtns");
        _btnPause = Child<Button>("pnlBtns/btnPause");
        _btnItem = Child<Button>("pnlBtns/btnItem");
        _lblItem = Child<Text>("pnlBtns/btnItem/lblItem");
        _btnCamera = Child<Button>("pnlBtns/btnCamera");
        _pnlItemTimer = Child<GridLayoutGroup>("pnlBtns/pnlItemTimer");
        // Must follow the _pnlItemTimer lookup above, because it fills the timer images from that
        // panel's children.
        FindInfoPanel();
        FindControls();
        FindOverlays();
        FindFeedback();
        BindButtons();
    }

    private void FindInfoPanel()
    {
        // Emptied first, as _imgItemTimer and _imgLife outlive the call: a second SetChild would
        // otherwise list every image twice.
        _imgItemTimer.Clear();
        if (_pnlItemTimer is not null)
            foreach (var piece in _pnlItemTimer.Transform.Children)
                if (piece.GameObject.GetComponent<Image>() is { } image)
                    _imgItemTimer.Add(image);
        _pnlParkingInfo = Child<Transform>("pnlParkingInfo");
        _imgInfoBg1 = Child<Transform>("pnlParkingInfo/imgInfoBg1")?.GameObject;
        _imgInfoBg2 = Child<Transform>("pnlParkingInfo/imgInfoBg2")?.GameObject;
        _pnlLife = Child<Transform>("pnlParkingInfo/pnlLife")?.GameObject;
        _imgLife.Clear();
        // The icon is the slot's first child, and a slot without one is skipped, so an index into
        // _imgLife counts icons rather than slots. BreakHeart picks the lost heart by that index,
        // so the order of the slots in the panel matters.
        if (_pnlLife is not null)
            foreach (var slot in _pnlLife.Transform.Children)
                if (slot.ChildCount > 0 && slot.GetChild(0).GameObject.GetComponent<Image>() is { } icon)
                    _imgLife.Add(icon);
        _imgMission = Child<Image>("pnlParkingInfo/imgMission");
        _lblMission = Child<Text>("pnlParkingInfo/lblMission");
    }

    private void FindControls()
    {
        _btnBreakAccel = Child<Transform>("btnBreakAccel");
        _imgBreak = Child<Image>("btnBreakAccel/imgBreak");
        _imgAccel = Child<Image>("btnBreakAccel/imgAccel");
        _btnGear = Child<Transform>("btnGear");
        _btnHand = Child<Transform>("btnHand");
        _btnCameraCon = Child<Transform>("btnCameraControl");
    }

    private void FindOverlays()
    {
        _objDirection = Child<Transform>("objDirection");
        _objItemEff = Child<Transform>("objItemEff");
        _lblTimer = Child<Text>("lblTimer");
        _pnlTutorial = Child<Transform>("pnlTutorial")?.GameObject;
        _imgTutoPointer = Child<TutorialPointerImage>("pnlTutorial/imgTutoPointer");
        _leftMirror = Child<RawImage>("leftMirror");
        _rightMirror = Child<RawImage>("rightMirror");
        _backMirror = Child<RawImage>("backMirror");
    }

    private void BindButtons()
    {
        // Clearing before adding keeps one press from running a handler twice when SetChild runs
        // again; it also drops listeners added elsewhere.
        foreach (var button in new[] { _btnPause, _btnItem, _btnCamera })
            button?.OnClick.RemoveAllListeners();
        _btnPause?.OnClick.AddListener(OnClickPause);
        _btnItem?.OnClick.AddListener(OnClickItem);
        _btnCamera?.OnClick.AddListener(OnClickCamera);
    }

    public void OnClickPause() => Click(_btnPause, nameof(OnClickPause), () => RunGameAction(GameAction.GA_PAUSE, null));

    public void OnClickItem() => Click(_btnItem, nameof(OnClickItem), () => RunGameAction(GameAction.GA_ITEMUSE, null));

    /// <summary>
    /// Without a camera control the click is still accepted and logged, but no camera changes.
    /// </summary>
    public void OnClickCamera() => Click(_btnCamera, nameof(OnClickCamera), () => CameraCon?.ChangeCameraStatus());

    /// <summary>
    /// A refused click ends before the sound, the action and the log. The button serves only as the
    /// sound's object, so a shortcut works even when the button is null.
    /// </summary>
    private void Click(Button? button, string name, Action action)
    {
        if (!CanClick())
            return;
        PlayClick(button?.GameObject);
        action();
        Debug.Log(name);
    }

    // the desktop's keys for the HUD buttons: gamepad Start pauses, C or gamepad Y switches the camera
    private void ReadShortcuts()
    {
        // In a match the Start button does nothing.
        if (Input.GetButtonDown(GamepadButton.Start) && CanClick() && _run.Mode != GameMode.GM_MULTI)
            OnClickPause();
        // CanClick is left to Click here. C and Y pressed in the same frame make one switch, not
        // two.
        if ((Input.GetKeyDown(Key.C) || Input.GetButtonDown(GamepadButton.Y)) && _run.Phase == GamePhase.GP_PLAYING)
            OnClickCamera();
    }
}
