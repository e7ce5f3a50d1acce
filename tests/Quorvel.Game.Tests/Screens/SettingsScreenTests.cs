/*
 * Drives the settings screen as a player would and checks what it saves, logs and asks of the
 * platform. The constructor subscribes to the static Screen events, and every window or frame-cap
 * request is written as a line in _requests for the tests to compare. Persistence is tested by
 * calling NextRun on the fixture's services and reading the settings again through MainManager.
 * The last two tests write the settings file by hand to check defaults and out-of-range values.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SettingsScreenTests : IDisposable
{
    private readonly ScreenFixture _game = new();
    private readonly List<string> _requests = [];

    public SettingsScreenTests()
    {
        Screen.FullScreenModeRequested += OnMode;
        Screen.ResolutionRequested += OnResolution;
        Screen.FrameCapRequested += OnFrameCap;
    }

    /// <summary>
    /// The Screen events, the listener volume and the default language are static and outlive the
    /// test. Without this clean-up, old handlers would go on recording and later tests would start
    /// with changed values.
    /// </summary>
    public void Dispose()
    {
        Screen.FullScreenModeRequested -= OnMode;
        Screen.ResolutionRequested -= OnResolution;
        Screen.FrameCapRequested -= OnFrameCap;
        AudioListener.Volume = 1f;
        TextRendering.DefaultLanguage = "en";
        _game.Dispose();
    }

    private void OnMode(FullScreenMode mode) => _requests.Add("mode " + mode);

    private void OnResolution(int w, int h) => _requests.Add($"size {w}x{h}");

    private void OnFrameCap(int fps) => _requests.Add("cap " + fps);

    private SettingsScreen Open(Dictionary<string, object>? options = null)
    {
        var view = _game.Show<SettingsScreen>(options);
        _game.Frames(2);
        return view;
    }

    /// <summary>
    /// The query is lazy and runs again at each use, so it reflects the events logged so far,
    /// including after a Clear. Single makes it throw if an event lacks control_id or has it twice.
    /// </summary>
    private IEnumerable<long> ControlsLogged =>
        _game.Analytics.Events.Where(e => e.Name == "ChangeController")
            .Select(e => e.Parameters.Single(p => p.Name == "control_id").IntegerValue);

    [Fact]
    public void TheLobbyOpensItUnderItsOwnName()
    {
        Assert.Equal("SettingsScreen", SettingsScreen.GetViewName());
        Open();
        Assert.True(UIManager.Instance.IsTopView(nameof(SettingsScreen)));
    }

    [Fact]
    public void OpeningSetsTheLayoutTogglesFromTheSettings()
    {
        var view = Open();
        Assert.True(view.tgControlLeft!.IsOn);
        Assert.False(view.tgControlRight!.IsOn);
        Assert.Equal([0L], ControlsLogged); // the template had neither on: setting the left one ran its handler
        Assert.Equal(0, _game.Main.GetControlType());
    }

    [Fact]
    public void SwitchingToTheRightLayoutLogsTwiceAndTheLastReportsTheRight()
    {
        var view = Open();
        // Opening has already logged one event for the left toggle; clearing it leaves only those
        // of the switch.
        _game.Analytics.Events.Clear();
        view.tgControlRight!.IsOn = true;
        Assert.False(view.tgControlLeft!.IsOn);
        Assert.Equal(1, _game.Main.GetControlType());
        // Turning the right toggle on also turns the left one off, and each change logs an event.
        // Only the last is checked for its value, 1 for the right layout.
        Assert.Equal(2, ControlsLogged.Count());
        Assert.Equal(1L, ControlsLogged.Last());
    }

    [Fact]
    public void MusicAndSoundSwitchesAreSavedAtOnce()
    {
        var view = Open();
        view.tgBgMusic!.IsOn = false;
        view.tgSound!.IsOn = false;
        // The screen is still open when the next run starts, so the values must have been stored
        // by the toggles themselves and not on closing.
        _game.Services.NextRun();
        Assert.False(MainManager.Instance.GetAudioBgm());
        Assert.False(MainManager.Instance.GetAudioEff());
    }

    [Fact]
    public void TheBackKeyClicksOnceAndContinuesOnce()
    {
        int continued = 0;
        // The "continue" option is the callback the screen runs when it is left. Counting its
        // calls, and not just setting a flag, would catch a back key that closes twice.
        Open(new() { ["continue"] = new LambdaFunc(() => continued++) });
        _game.Engine.PressBack();
        Assert.Equal(1, continued);
        Assert.Equal(1, _game.Played(ScreenFixture.Click));
        Assert.Empty(UIManager.Instance.ViewStack);
    }

    /// <summary>
    /// With no stage running there is nothing to retry or leave, so both buttons play their click
    /// and the screen stays on top.
    /// </summary>
    [Fact]
    public void RetryAndHomeFromTheLobbyOnlyClick()
    {
        var view = Open();
        view.Retry();
        view.GoHome();
        Assert.Equal(2, _game.Played(ScreenFixture.Click));
        Assert.True(UIManager.Instance.IsTopView(nameof(SettingsScreen)));
    }

    [Fact]
    public void PrivacyShowsThePolicyPopupWhoseButtonOpensThePolicy()
    {
        var opened = new List<string>();
        var before = Application.OpenUrl;
        Application.OpenUrl = opened.Add;
        // OpenUrl is a static delegate, so the finally block puts the old one back even when an
        // assertion fails.
        try
        {
            var view = Open();
            view.ShowPrivacy();
            Assert.Equal([nameof(PolicyPopup), nameof(SettingsScreen)], UIManager.Instance.ViewStack.Select(v => v.ViewName));
            // The stack lists the topmost view first, so index 0 is the popup.
            var policy = (PolicyPopup)UIManager.Instance.ViewStack[0];
            policy.OnClickOpen();
            Assert.Equal([MetaInfo.Privacy_Url], opened);
            // Leaving the popup by the back key also stores the privacy key as 1.
            policy.BackKeyAction();
            Assert.Equal(1, Prefs.GetInt(GdprManager.PrivacyPolicyKey));
            Assert.Equal([nameof(SettingsScreen)], UIManager.Instance.ViewStack.Select(v => v.ViewName));
        }
        finally
        {
            Application.OpenUrl = before;
        }
    }

    [Fact]
    public void DesktopSettingsAreAppliedAndReadBackOnTheNextRun()
    {
        var view = Open();
        // Drops the requests made while opening, so the exact list below holds only those caused
        // by the changes.
        _requests.Clear();
        view.stpWindowMode!.Next(); // borderless
        view.stpFrameCap!.Next(); // 60 → 120
        view.tgVSync!.IsOn = false;
        view.stpLanguage!.Next(); // system → Korean
        view.sldMaster!.Value = 0.4f;
        view.sldMusic!.Value = 0.5f;
        _game.Frames(1);
        // The list is compared whole: switching vsync off and changing the language or volumes
        // must not send a mode, size or cap request.
        Assert.Equal(["mode Borderless", "cap 120"], _requests);
        Assert.Equal(0.4f, AudioListener.Volume, 3);
        Assert.Equal(Consts.LANGUAGE.KO, TextManager.Instance.Language);
        Assert.Equal(0.5f, AudioManager.Instance.VolumeBGM, 3);

        _game.Services.NextRun();
        // Cleared after NextRun, so the two requests found below must come from the new run
        // reading its settings in GetHardInfo.
        _requests.Clear();
        var info = MainManager.Instance.GetHardInfo();
        // Each stepper moved one place from its default: window mode 0 to 1, cap 60 to 120, and
        // language -1 (system) to 0 (Korean).
        Assert.Equal((1, 120, false, 0), (info.windowMode, info.frameCap, info.vsync, info.languageCode));
        Assert.Equal((0.4f, 0.5f, 1f), (info.masterVolume, info.musicVolume, info.effectsVolume));
        Assert.Contains("mode Borderless", _requests);
        Assert.Contains("cap 120", _requests);
    }

    [Fact]
    public void ASettingsFileFromBeforeTheDesktopKeysReadsWithTheirDefaults()
    {
        _game.Services.Game.WriteFile(FileManager.HardInfoPath,
            """
            {"isAgreeKr":false,"controlType":1,"sound_bgm":false,"sound_eff":true,"push":true,
             "cameraType":2,"cameraYRot":0.5,"cameraXRot":-1.2}
            """);
        // The file must be in place before this call, since the new run is what reads it.
        _game.Services.NextRun();
        var info = MainManager.Instance.GetHardInfo();
        Assert.Equal((1, false, 2), (info.controlType, info.sound_bgm, info.cameraType));
        // Keys missing from the file take these defaults, while the keys it does have, checked
        // above, keep their values.
        Assert.Equal((0, 1280, 720), (info.windowMode, info.windowWidth, info.windowHeight));
        Assert.Equal((true, 60, -1), (info.vsync, info.frameCap, info.languageCode));
        Assert.Equal((1f, 1f, 1f), (info.masterVolume, info.musicVolume, info.effectsVolume));
    }

    /// <summary>
    /// Values are checked through DeviceSettings, which turns the stored numbers into usable ones:
    /// mode 7 becomes windowed, -3 by 90000 becomes 1280 by 720, and a cap of -20 becomes 60.
    /// Levels are held between 0 and 1, so 4.5 gives 1 and -1 gives 0. Language 99 falls back to
    /// the system's.
    /// </summary>
    [Fact]
    public void HandEditedValuesOutOfRangeReadAsSoundOnes()
    {
        _game.Services.Game.WriteFile(FileManager.HardInfoPath,
            """
            {"windowMode":7,"windowWidth":-3,"windowHeight":90000,"frameCap":-20,
             "masterVolume":4.5,"musicVolume":-1,"languageCode":99}
            """);
        _game.Services.NextRun();
        var info = MainManager.Instance.GetHardInfo();
        Assert.Equal(FullScreenMode.Windowed, DeviceSettings.Mode(info));
        Assert.Equal((1280, 720), DeviceSettings.WindowSize(info));
        Assert.Equal(60, DeviceSettings.FrameCap(info));
        Assert.Equal((1f, 0f), (DeviceSettings.Level(info.masterVolume), DeviceSettings.Level(info.musicVolume)));
        Assert.Equal(TextManager.SystemLanguage, TextManager.Instance.Language);
    }
}
