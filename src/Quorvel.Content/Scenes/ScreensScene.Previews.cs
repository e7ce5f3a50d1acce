/*
 * Holds the table of named previews and the helpers that stage them with made-up values. Register
 * turns each key into a scene path, and the cycler clears the UI, then runs one entry's action.
 * Most entries pass key and value pairs through Show to a view; the in-game ones go through Hud,
 * which opens the game view and writes its run state by reflection, since no real run has produced
 * it. The cockpit mirrors take their pictures from the cameras of the showcase scene, which has to
 * be built before.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class ScreensScene
{
    /// <summary>
    /// Stands in for the callbacks the views expect: a press is logged and the preview stays up.
    /// </summary>
    private static readonly LambdaFunc Nothing = () => Debug.Log("Dev/Screens: button");

    /// <summary>
    /// The keys are also the last part of the scene paths, so renaming one changes the path that
    /// opens it. Names must be unique: the indexer would silently replace an earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Action> Previews = new()
    {
        ["Hud"] = () => Hud(0, 1, false),
        ["HudCockpit"] = () => Hud(1, 2, true),
        ["HudRight"] = HudRight,
        ["HudTutorial"] = HudTutorial,
        ["Tutorial1"] = () => Tutorial(1),
        ["Tutorial3"] = () => Tutorial(3),
        ["Success"] = Success,
        ["Revival"] = Revival,
        ["Fail"] = () => Show<FailScreen>(("stage", 12), ("mission", "1 / 3"), ("retry", Nothing), ("exit", Nothing)),
        ["Shop"] = () => { Hud(0, 0, false); Show<ShopPopup>(("isItem", true), ("exit", Nothing)); },
        ["Pause"] = () => { Hud(0, 0, false); Show<GamePauseScreen>(("retry", Nothing), ("exit", Nothing), ("continue", Nothing)); },
        ["Store"] = () => Show<StoreScreen>(("exit", Nothing)),
        ["LoadingSmall"] = () => Show<LoadingSmallScreen>(),
        ["Loading"] = () => Show<LoadingScreen>(),
        ["Intro"] = () => Show<IntroView>(),
        ["Rate"] = () => Show<RatePopup>(("rated", Nothing), ("later", Nothing), ("never", Nothing)),
        ["AdRewarded"] = () => FullScreenAd(true),
        ["AdInterstitial"] = () => FullScreenAd(false),
        ["AdBanner"] = AdBanner,
        ["ResultChallenge"] = () => Show<GameResultPopup>(("mode", GameMode.GM_CHALLENGE), ("gold", 10000), ("gold2", 10012),
            ("mission", "3"), ("retry", Nothing), ("exit", Nothing)),
        ["ResultMultiWin"] = () => ResultMulti(true),
        ["ResultMultiLose"] = () => ResultMulti(false),
        ["Consent"] = () => Show<GdprPopup>(),
        ["Privacy"] = () => Show<PolicyPopup>(),
    };

    private static void ResultMulti(bool win) => Show<GameResultPopup>(("mode", GameMode.GM_MULTI), ("win", win),
        ("isRealMulti", true), ("name1", "Driver4821"), ("nation1", "kr"), ("name2", "Emma417"), ("nation2", "gb"),
        ("retry", Nothing), ("exit", Nothing));

    /// <summary>
    /// The pairs become the view's argument dictionary; a key given twice throws, and no pairs give
    /// an empty dictionary. The result can be null, which callers using the view check for.
    /// </summary>
    private static T? Show<T>(params (string Key, object Value)[] pairs) where T : ViewBase =>
        UIManager.Instance.Show<T>(pairs.ToDictionary(p => p.Key, p => p.Value));

    private static void Success() => Show<SuccessScreen>(("gold", 10000), ("gold2", 10400), ("star", 1), ("star2", 2),
        ("stage", 12), ("timeplay", 83.25f), ("retry", Nothing), ("next", Nothing), ("exit", Nothing));

    private static void Revival()
    {
        Hud(2, 1, false);
        // Freezes the game behind the popup. The cycler counts unscaled time, so it still moves
        // on, and its Next sets the scale back to 1.
        Time.TimeScale = 0f;
        Show<RevivalScreen>(("stage", 12), ("mission", "1 / 3"), ("continue", GameConfig.ContinueGamePrice),
            ("retry", Nothing), ("next", Nothing), ("exit", Nothing));
    }

    private static void Tutorial(int stage)
    {
        var view = Hud(0, 0, false);
        // The popup points at a real control of the open view: the camera button for stage 1, the
        // hand button otherwise. A missing view or button gives the zero position.
        var target = view?.Transform.Find(stage == 1 ? "btnCameraControl" : "btnHand")?.LocalPosition ?? default;
        Show<TutorialPopup>(("stageNum", stage), ("targetPos", target), ("exit", Nothing));
    }

    // the mirrored layout, without keeping the switch in the player's settings
    private static void HudRight()
    {
        // The cockpit variant is used for its mirrors; the front image it switches on is hidden
        // again below.
        var view = Hud(0, 1, true);
        if (view is null)
            return;
        view.Transform.Find("imgFront")?.GameObject.SetActive(false);
        var main = MainManager.Instance;
        int type = main.GetControlType();
        // Refresh has to run between the two SetControlType calls: it lays the view out while type
        // 1 is set, then the player's own type goes back.
        main.SetControlType(1);
        view.Refresh();
        main.SetControlType(type);
    }

    private static void HudTutorial()
    {
        var view = Hud(0, 0, false);
        if (view is null)
            return;
        // Run and view each keep their own stage number, so both are set, and before Refresh.
        // SetField does nothing when a name is not found, so renaming one of these fields breaks
        // the preview without an error.
        SetField(view.Run, "_isTutorial", true);
        SetField(view.Run, "_stageNumber", 1);
        SetField(view, "_stageNumber", 1);
        view.Refresh(); // the pointer goes to the accelerator, the first control of stage 1
    }

    private static void FullScreenAd(bool rewarded)
    {
        float left = rewarded ? 15f : 5f;
        // The countdown lives in the captured variable and drops by a frame's unscaled time
        // whenever the overlay asks for it, so it is right only if asked once per frame.
        AdOverlay.Instance.ShowFullScreen(rewarded, () => left -= Time.UnscaledDeltaTime, AdOverlay.Instance.HideFullScreen);
    }

    /// <summary>
    /// Opens stage 7 in the playing phase with three cars to park. Hud(2, 1, false), for example,
    /// shows two crashes and 3 - 1 = 2 cars left. Parked should stay within 0 to 3, or the
    /// remaining count leaves its range.
    /// </summary>
    private static GameView? Hud(int crashes, int parked, bool cockpit)
    {
        var view = Show<GameView>(("gameMode", GameMode.GM_STAGE), ("stageNumber", 7));
        if (view is null)
            return null;
        SetField(view.Run, "_remainMissionCountMax", 3);
        SetField(view.Run, "_remainMissionCount", 3 - parked);
        SetField(view.Run, "_crashCount", crashes);
        SetField(view.Run, "_isGetStar", parked > 1);
        SetField(view.Run, "_gP", GamePhase.GP_PLAYING);
        if (!cockpit)
        {
            // Only this branch starts the item timer, at 20; the cockpit branch refreshes the view
            // instead.
            view.StartCoroutine(view.ItemTimerUpdate(20f));
            return view;
        }
        view.Refresh();
        ShowCockpit(view);
        return view;
    }

    private static void ShowCockpit(GameView view)
    {
        view.Transform.Find("imgFront")?.GameObject.SetActive(true);
        foreach (var (frame, camera) in new[] { ("leftMirror", "LeftCamera"), ("rightMirror", "RightCamera"), ("backMirror", "BackCamera") })
        {
            if (view.Transform.Find(frame)?.GameObject is not { } mirror)
                continue;
            mirror.SetActive(true);
            // The frame is already on by now; the picture is set only when both the glass and the
            // showcase camera of that name exist. White keeps the texture untinted.
            if (mirror.GetComponent<RawImage>() is { } glass && GameObject.Find(camera)?.GetComponent<Camera>() is { } eye)
                (glass.Texture, glass.Color) = (eye.TargetTexture, Color.White);
        }
    }

    private static void AdBanner()
    {
        Show<StoreScreen>(("exit", Nothing));
        AdOverlay.Instance.ShowBanner(new System.Numerics.Vector2(320, 50), Color.Black);
    }
}
