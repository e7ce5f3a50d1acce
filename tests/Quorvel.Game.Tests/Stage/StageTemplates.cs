/*
 * Registers factories under the resource paths from which the stage's user interface is loaded,
 * each building a bare widget tree. StageFixture calls Register after clearing the resources and
 * before it loads a scene. The factories rely on Widgets, which creates the missing parts of a
 * path and picks a component from the last part's name, so the path strings must match what the
 * views look up. RecordingPopup takes the place of the camera popup and holds the stage at its
 * start until a test calls Close.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>Small stand-ins of the stage's view templates: every widget the views look up, no looks.</summary>
internal static class StageTemplates
{
    public static void Register()
    {
        // The root is built by hand because Widgets.Root accepts only ViewBase types. The
        // fixture's game scene loader instantiates it and adds GameScene to it.
        Resources.RegisterTemplate("UI/UIRoot", () =>
        {
            var go = new GameObject("UIRoot", new RectTransform());
            go.AddComponent<Canvas>();
            return go;
        });
        Resources.RegisterTemplate("UI/View/GameView", GameView);
        // No camera flight runs under this path: the popup stays open until the test closes it,
        // which lets a test look at the state before play.
        Resources.RegisterTemplate("UI/Popup/CameraMovePopup", () => Widgets.Root<RecordingPopup>("CameraMovePopup"));
        Resources.RegisterTemplate("UI/Popup/TutorialPopup", Tutorial);
        Resources.RegisterTemplate("UI/View/LoadingSmallScreen", () => Widgets.Root<LoadingSmallScreen>("LoadingSmallScreen"));
        Resources.RegisterTemplate("UI/Popup/GamePauseScreen", Pause);
        Resources.RegisterTemplate("UI/Popup/ShopPopup", Shop);
        ResultTemplates.Register();
    }

    private static GameObject GameView()
    {
        var root = Widgets.Root<GameView>("GameView");
        // Widgets.Add dresses only the last part of a path. That is why btnItem is listed by
        // itself as well as in its label's path, while btnBreakAccel, present only as a parent,
        // gets no button from it.
        foreach (var path in new[]
                 {
                     "imgFront", "pnlBtns/btnPause", "pnlBtns/btnItem", "pnlBtns/btnItem/lblItem", "pnlBtns/btnCamera",
                     "pnlParkingInfo/imgInfoBg1", "pnlParkingInfo/imgInfoBg2", "pnlParkingInfo/imgMission",
                     "pnlParkingInfo/lblMission", "btnBreakAccel/imgBreak", "btnBreakAccel/imgAccel", "btnGear", "btnHand",
                     "btnCameraControl", "objDirection", "objItemEff", "lblTimer",
                 })
            Widgets.Add(root, path);
        var timer = Widgets.Add<GridLayoutGroup>(root, "pnlBtns/pnlItemTimer");
        for (int i = 0; i < 3; i++)
        {
            var piece = Widgets.Add(root, $"pnlBtns/pnlItemTimer/imgPiece{i}");
            Widgets.Add(piece, "imgRing");
            Widgets.Add(piece, "lblTime");
        }
        // The timer panel starts inactive with its three pieces already in place, so it shows only
        // once something activates it.
        timer.GameObject.SetActive(false);
        // The slot name is used twice: "Life1" gives pnlParkingInfo/pnlLife/Life1/imgLife1.
        foreach (var slot in new[] { "Life1", "Life2", "Star" })
            Widgets.Add(root, $"pnlParkingInfo/pnlLife/{slot}/img{slot}");
        foreach (var mirror in new[] { "leftMirror", "rightMirror", "backMirror" })
            Widgets.Add<RawImage>(root, mirror);
        var pointer = Widgets.Add(root, "pnlTutorial/imgTutoPointer");
        pointer.AddComponent<Canvas>().Enabled = false;
        pointer.AddComponent<TutorialPointerImage>();
        // The order of these two matters: TutorialTests reaches the finger as child 1 of the
        // pointer, so the ring has to come first.
        Widgets.Add(pointer, "imgRing");
        Widgets.Add(pointer, "objFinger");
        return root;
    }

    private static GameObject Tutorial()
    {
        var root = Widgets.Root<TutorialPopup>("TutorialPopup");
        foreach (var name in new[] { "imgBg", "imgSideArrow", "imgSteeringArrow", "imgHand", "imgHandle" })
            Widgets.Add(root, name);
        return root;
    }

    private static GameObject Pause()
    {
        var root = Widgets.Root<GamePauseScreen>("GamePauseScreen");
        var view = root.GetComponent<GamePauseScreen>()!;
        var group = Widgets.Add<ToggleGroup>(root, "pnlLayout");
        // These toggles are handed to the view through its public fields, so adding the widgets
        // alone would leave the fields unset.
        view.tgControlLeft = Widgets.Add<Toggle>(root, "pnlLayout/tgControlLeft");
        view.tgControlRight = Widgets.Add<Toggle>(root, "pnlLayout/tgControlRight");
        view.tgControlLeft.Group = view.tgControlRight.Group = group;
        view.tgBgMusic = Widgets.Add<Toggle>(root, "tgBgMusic");
        view.tgSound = Widgets.Add<Toggle>(root, "tgSound");
        return root;
    }

    private static GameObject Shop()
    {
        var root = Widgets.Root<ShopPopup>("ShopPopup");
        // Parts such as imgPopup and btnItem1 occur only in the middle of paths, so Widgets.Add
        // gives them no image or button.
        foreach (var path in new[]
                 {
                     "imgBg", "imgPopup/imgTitle", "imgPopup/btnClose", "imgPopup/imgGold/lblGold",
                     "imgPopup/ItemPanel/btnItem1/lblItemText", "imgPopup/ItemPanel/btnItem1/lblItemCount",
                 })
            Widgets.Add(root, path);
        var group = Widgets.Add<ToggleGroup>(root, "imgPopup/TogglePanel");
        Widgets.Add<Toggle>(root, "imgPopup/TogglePanel/Toggle2").Group = group;
        return root;
    }
}

/// <summary>A popup that only keeps the options it was shown with (the start popup of the tests).</summary>
public sealed class RecordingPopup : ViewBase
{
    /// <summary>
    /// Starts as an empty dictionary, so reading it before Initialize gives no entries rather than
    /// null.
    /// </summary>
    public Dictionary<string, object> Options { get; private set; } = new();

    public override void Initialize(Dictionary<string, object> options) => Options = options;

    /// <summary>Closes as the real popup would: hides itself, then runs its "exit".</summary>
    public void Close()
    {
        // Hiding comes first because "exit" may show the next popup, as it does for a stage with a
        // lesson. The options must hold a LambdaFunc under "exit", otherwise the lookup or the
        // cast throws.
        UIManager.Instance.Hide(ViewName, false);
        ((LambdaFunc)Options["exit"])();
    }
}
