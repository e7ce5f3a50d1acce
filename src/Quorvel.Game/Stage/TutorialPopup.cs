using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The demonstration before stages 1 and 3: a hand swipes over the camera control while the camera
/// follows (stage 1), or turns a picture of the steering wheel (stage 3). Runs on real time, as the stage
/// is frozen behind it, and cannot be skipped.
/// </summary>
public sealed partial class TutorialPopup : ViewBase
{
    private const float Move = 0.5f, Pause = 0.1f;

    private Image? _imgBg, _imgSideArrow, _imgSteeringArrow, _imgHand, _imgHandle;
    private Text? _lblGuide;
    private int _stageNum;
    private Vector3 _targetPos;
    private LambdaFunc? _exitCallback;
    private Transform? _mainCamera, _mainCameraTarget;

    public static string GetViewName() => nameof(TutorialPopup);

    protected override void SetChild()
    {
        _imgBg = Child<Image>("imgBg");
        _imgSideArrow = Child<Image>("imgSideArrow");
        _imgSteeringArrow = Child<Image>("imgSteeringArrow");
        _imgHand = Child<Image>("imgHand");
        _imgHandle = Child<Image>("imgHandle");
        _lblGuide = transform.Find("lblGuide")?.GameObject.GetComponent<Text>();
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        if (ViewOptions.TryGet(options, "stageNum", out int stageNum))
            _stageNum = stageNum;
        if (ViewOptions.TryGet(options, "targetPos", out Vector3 targetPos))
            _targetPos = targetPos;
        if (ViewOptions.TryGet(options, "exit", out LambdaFunc exit))
            _exitCallback = exit;
        _mainCamera = GameObject.Find("MainCamera")?.Transform;
        _mainCameraTarget = GameObject.Find("MainCameraTarget")?.Transform;
        switch (_stageNum)
        {
            case 1: PlayCameraLesson(); break;
            case 3: PlaySteeringLesson(); break;
            case 2 or 4: StartCoroutine(CloseNextFrame()); break;
        }
    }

    // the demonstration plays to its end
    public override void BackKeyAction() { }

    // shown and closed in one call, the popup would stay in the view stack: it closes once it is in
    private System.Collections.IEnumerator CloseNextFrame()
    {
        yield return null;
        Close();
    }

    private void Close()
    {
        UIManager.Instance.Hide(GetViewName(), false);
        _exitCallback?.Invoke();
    }

    /// <summary>The camera shows what the camera control set up, as the follower would.</summary>
    private void FollowCameraTarget()
    {
        if (_mainCamera is null || _mainCameraTarget is null)
            return;
        _mainCamera.Position = _mainCameraTarget.Position;
        _mainCamera.Rotation = _mainCameraTarget.Rotation;
    }

    private void Guide(string key)
    {
        if (_lblGuide is not null)
            LabelCaption.Show(_lblGuide, key);
    }

    private static void Show(Component? widget, bool show) => widget?.GameObject.SetActive(show);
}
