/*
 * Runs the settings view, which also serves as the pause screen inside a stage. Initialize takes
 * the opener's callbacks, wires the controls through SetChild, then fills the switches and the
 * desktop, player and graphics parts. Start sets the layout toggles from the stored control type.
 * After that the toggle handlers write straight to MainManager, while continue, retry and home
 * play a click and run their callback.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The settings: the driving-control layout, music and effects switches, the privacy policy and the
/// rating request, and on the desktop the window, frame rate, loudness, language and controls. Every
/// change is saved at once in the device settings.
/// </summary>
public sealed partial class SettingsScreen : ViewBase
{
    public LambdaFunc exitCallback = Nothing, retryCallback = Nothing, continueCallback = Nothing;

    public Toggle? tgControlLeft, tgControlRight;
    public Toggle? tgBgMusic, tgSound;

    public Button? btnContinue, btnRetry, btnHome, btnPrivacy, btnRate;

    /// <summary>"GamePauseScreen" inside a stage, "SettingsScreen" in the lobby.</summary>
    public static string GetViewName() =>
        Engine.Current.Scenes.ActiveScene.Name == GameScene.SceneName ? "GamePauseScreen" : nameof(SettingsScreen);

    public override void Initialize(Dictionary<string, object> options)
    {
        // Cleared first, so a reopened view can't run a callback left from an earlier opening when
        // the new options lack it.
        exitCallback = retryCallback = continueCallback = Nothing;
        if (ViewOptions.TryGet(options, "exit", out LambdaFunc exit))
            exitCallback = exit;
        if (ViewOptions.TryGet(options, "retry", out LambdaFunc retry))
            retryCallback = retry;
        if (ViewOptions.TryGet(options, "continue", out LambdaFunc resume))
            continueCallback = resume;
        SetChild();
        if (tgSound is not null)
            tgSound.IsOn = MainManager.Instance.GetAudioEff();
        if (tgBgMusic is not null)
            tgBgMusic.IsOn = MainManager.Instance.GetAudioBgm();
        InitializeDesktop();
        InitializePlayer();
        InitializeGraphics();
    }

    protected override void SetChild()
    {
        // Looked up by name; a failed lookup keeps the toggle already assigned.
        tgControlLeft = FindToggle("LayoutLeft") ?? tgControlLeft;
        tgControlRight = FindToggle("LayoutRight") ?? tgControlRight;
        Listen(tgControlLeft, OnLeftChanged);
        Listen(tgControlRight, OnRightChanged);
        Listen(tgBgMusic, OnMusicChanged);
        Listen(tgSound, OnSoundChanged);
        Bind(btnContinue, Continue);
        Bind(btnRetry, Retry);
        Bind(btnHome, GoHome);
        Bind(btnPrivacy, ShowPrivacy);
        Bind(btnRate, ShowRate);
        SetChildDesktop();
    }

    protected override void Start()
    {
        // Type 0 is the left layout and 1 the right; with another value both toggles are off.
        int type = MainManager.Instance.GetControlType();
        if (tgControlLeft is not null)
            tgControlLeft.IsOn = type == 0;
        if (tgControlRight is not null)
            tgControlRight.IsOn = type == 1;
    }

    public void Continue()
    {
        if (!CanClick())
            return;
        PlayClick(btnContinue?.GameObject);
        // Hidden before the callback runs: GetViewName depends on the active scene, so a callback
        // that changed the scene would change the name to hide.
        UIManager.Instance.Hide(GetViewName(), false);
        continueCallback();
    }

    public override void BackKeyAction()
    {
        // While the name field holds the key, the press only cancels the edit and the screen stays
        // open; the next press can close it.
        if (NameEditTakesBackKey())
            return;
        UIManager.Instance.Hide(GetViewName(), false);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        continueCallback();
    }

    public void Retry()
    {
        if (!CanClick())
            return;
        PlayClick(btnRetry?.GameObject);
        // Unlike Continue, Retry and GoHome don't hide the view themselves; what happens to it is
        // up to the callback.
        retryCallback();
    }

    public void GoHome()
    {
        if (!CanClick())
            return;
        PlayClick(btnHome?.GameObject);
        exitCallback();
    }

    public void ShowPrivacy() => UIManager.Instance.Show(PolicyPopup.GetViewName(), new Dictionary<string, object>());

    public void ShowRate() => PlatformServiceManager.Instance.RateUs();

    private void OnLeftChanged(bool isOn)
    {
        // Only the toggle that turns on stores its type, 0 here and 1 in OnRightChanged, so the
        // one turning off can't overwrite the choice.
        if (isOn)
            MainManager.Instance.SetControlType(0);
        AnalyticsLogger.Instance.ChangeController();
    }

    private void OnRightChanged(bool isOn)
    {
        if (isOn)
            MainManager.Instance.SetControlType(1);
        AnalyticsLogger.Instance.ChangeController();
    }

    private void OnMusicChanged(bool isOn) => MainManager.Instance.SetAudioBgm(isOn);

    private void OnSoundChanged(bool isOn) => MainManager.Instance.SetAudioEff(isOn);

    /// <summary>
    /// Searches below this view first, then through GameObject.Find; a missing object or component
    /// gives null, which Listen skips.
    /// </summary>
    private Toggle? FindToggle(string name) =>
        (transform.FindDeep(name)?.GameObject ?? GameObject.Find(name))?.GetComponent<Toggle>();

    private static void Listen(Toggle? toggle, Action<bool> handler)
    {
        if (toggle is null)
            return;
        // Removed before it is added, so running SetChild again on the same view doesn't make one
        // change call the handler twice.
        toggle.OnValueChanged.RemoveListener(handler);
        toggle.OnValueChanged.AddListener(handler);
    }

    /// <summary>
    /// The empty default lets the callbacks be invoked without a null check.
    /// </summary>
    private static void Nothing() { }
}
