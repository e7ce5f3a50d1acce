using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Owner of the player's progress and the device settings while the game runs. Only its operations change
/// gold, stars, items, cars and coin bits, and each operation that changes progress writes the save file.
/// </summary>
public sealed partial class MainManager : SceneSingleton<MainManager>
{
    public string appName = "";
    public string packageName = "com.velmora.quorvel";
    public string iosPackageName = "";
    public string nation = "";

    /// <summary>Language index, set by the host.</summary>
    public int language;

    public string appVersion = "1.0.0";

    /// <summary>The device id from the uuid file.</summary>
    public string uuid = "";

    /// <summary>True when no progress file existed at start-up.</summary>
    public bool isFirstTime;

    /// <summary>Interstitial points gathered by scene changes out of a run.</summary>
    public int adsFullPoint;

    /// <summary>The current screen still offers its video reward.</summary>
    public bool adsVideoReady1 = true;

    /// <summary>The host reports a video ad ready.</summary>
    public bool adsVideoReady2;

    public bool signIn;
    public bool multiPlaying;
    public bool multiEnemyDisconnect;
    public bool multiMyRematch;
    public bool multiEnemyRematch;

    /// <summary>The next game-scene load skips its interstitial once.</summary>
    public bool justShowRewardBonus;

    private UserInfo _userInfo = new();
    private HardWareInfo _hardInfo = new();

    /// <summary>Raised after every change of gold; screens showing gold listen while they are enabled.</summary>
    public event Action? OnGoldChange;

    public override void Initialize()
    {
        language = (int)TextManager.SystemLanguage; // the desktop follows the system until the player picks one
        WatchSaves();
        InitUUIDFromFile();
        InitUserInfo();
        if (isFirstTime)
            WriteUserInfo(false); // the next start is not a first start, whether or not anything is played
        InitHardInfo();
        ApplySoundSettings();
        InitScreen();
        if (MetaInfo.debugFrame || FPSDisplayScript.Requested)
            GameServices.Start(s => s.StartFrameRateDisplay(), "frame-rate display");
        Application.TargetFrameRate = 60;
        DeviceSettings.Apply(_hardInfo); // the player's window, frame cap, loudness and language
        GreetHost();
        GameServices.Start(s => s.StartConsent(), "consent manager");
        GameServices.Start(s => s.StartCrossPromotion(), "cross-promotion manager");
        StateReport.AddSection("player", PlayerReport);
    }

    /// <summary>Starts the outside services once the intro is up.</summary>
    public void InitComponent()
    {
        Debug.Log("Begin InitComponent");
        GameServices.Start(s => s.StartSocialSdk(), "social SDK");
        GameServices.Start(s => s.StartAds(), "ads facade");
        GameServices.Start(s => s.StartPlatformGlue(), "platform services glue");
        Debug.Log("End InitComponent");
    }

    private void ApplySoundSettings()
    {
        if (GameServices.Audio is not { } audio)
        {
            Debug.Log("Startup: no sound manager in this build; skipped");
            return;
        }
        audio.SetVolumeBGM(_hardInfo.sound_bgm ? DeviceSettings.Level(_hardInfo.musicVolume) : 0f);
        audio.SetVolumeSFX(_hardInfo.sound_eff ? DeviceSettings.Level(_hardInfo.effectsVolume) : 0f);
    }

    private static void InitScreen()
    {
        Debug.Log($"ScreenInit : (x:0.00, y:0.00, width:{Screen.Width:F2}, height:{Screen.Height:F2})");
        // a desktop window starts at the reference size; the player may resize it or go full screen
        Screen.SetResolution((int)ReferenceCanvas.Width, (int)ReferenceCanvas.Height);
    }

    private static void GreetHost()
    {
        var bridge = AdaptManager.Instance;
        bridge.SendUUID();
        bridge.SendAppName();
        bridge.SendAppVersion();
    }

    private static void PlaySfx(string clipPath) => GameServices.Audio?.PlaySFX(clipPath);
}
