using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The stage's pause: resume, restart or leave, and the control layout, music and sound switches. Its
/// toggles and button bindings come with its template.
/// </summary>
public sealed partial class GamePauseScreen : ViewBase
{
    // a view is cloned from its template without callbacks; each opening gives its own
    private LambdaFunc? _exitCallback;
    private LambdaFunc? _retryCallback;
    private LambdaFunc? _continueCallback;

    public Toggle? tgControlLeft, tgControlRight, tgBgMusic, tgSound;

    public static string GetViewName() => nameof(GamePauseScreen);

    public override void Initialize(Dictionary<string, object> options)
    {
        _exitCallback = ViewOptions.TryGet(options, "exit", out LambdaFunc exit) ? exit : null;
        _retryCallback = ViewOptions.TryGet(options, "retry", out LambdaFunc retry) ? retry : null;
        _continueCallback = ViewOptions.TryGet(options, "continue", out LambdaFunc resume) ? resume : null;
        ReadShowMe(options);
        Listen(tgControlLeft, OnControlLeft);
        Listen(tgControlRight, OnControlRight);
        Listen(tgBgMusic, OnBgMusic);
        Listen(tgSound, OnSound);
        var main = MainManager.Instance;
        int controlType = main.GetControlType();
        // a state that differs from the template runs its handler, which writes the same value back
        if (tgControlLeft is not null)
            tgControlLeft.IsOn = controlType == 0;
        if (tgControlRight is not null)
            tgControlRight.IsOn = controlType == 1;
        if (tgSound is not null)
            tgSound.IsOn = main.GetAudioEff();
        if (tgBgMusic is not null)
            tgBgMusic.IsOn = main.GetAudioBgm();
    }

    private static void Listen(Toggle? toggle, Action<bool> handler)
    {
        if (toggle is null)
            return;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(handler);
    }

    private static void OnControlLeft(bool isOn)
    {
        if (isOn)
            MainManager.Instance.SetControlType(0);
    }

    private static void OnControlRight(bool isOn)
    {
        if (isOn)
            MainManager.Instance.SetControlType(1);
    }

    private static void OnBgMusic(bool isOn) => MainManager.Instance.SetAudioBgm(isOn);

    private static void OnSound(bool isOn) => MainManager.Instance.SetAudioEff(isOn);

    public void Continue()
    {
        if (CanClick())
            Resume();
    }

    public override void BackKeyAction()
    {
        UIManager.Instance.Hide(GetViewName(), false);
        Resume();
    }

    private void Resume()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        UIManager.Instance.Hide(GetViewName(), false);
        _continueCallback?.Invoke();
    }

    public void Retry()
    {
        if (!CanClick())
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        _retryCallback?.Invoke();
        lockButton = SceneLoader.IsSceneLoading;
    }

    public void GoHome()
    {
        if (!CanClick())
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        _exitCallback?.Invoke();
        lockButton = SceneLoader.IsSceneLoading;
    }

    public void ShowPrivacy() => Application.OpenUrl(MetaInfo.Privacy_Url);

    /// <summary>Asks for a rating with the game's rating popup (the desktop has no store page of its own).</summary>
    public void ShowRate() => PlatformServiceManager.Instance.RateUs();
}
