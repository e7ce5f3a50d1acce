using System.Collections;
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Every scene change goes through here: sound effects stop, the new scene loads behind the small loading
/// view with game time frozen, then the scene's work starts (the stage build, the banner, the interstitial).
/// </summary>
public sealed class SceneLoader : SceneSingleton<SceneLoader>
{
    // the new scene may take over once its load is this far along
    private const float ActivationProgress = 0.8f;

    private int _loading;

    /// <summary>True from a <see cref="SceneLoad"/> call until its scene is up.</summary>
    public bool IsLoading => _loading > 0;

    /// <summary>A scene change is under way (screens lock their buttons so a second press starts no second load).</summary>
    public static bool IsSceneLoading => HasInstance && Instance.IsLoading;

    /// <summary>Loads <paramref name="path"/>; <paramref name="delay"/> first waits out a just-requested interstitial.</summary>
    public void SceneLoad(string path, int sceneNumber, GameMode gm, bool delay, Dictionary<string, object>? option)
    {
        AudioManager.Instance.StopSFXAll();
        _loading++;
        StartCoroutine(Load(path, sceneNumber, gm, delay, option));
    }

    private IEnumerator Load(string path, int sceneNumber, GameMode gm, bool delay, Dictionary<string, object>? option)
    {
        if (delay)
            yield return GameConfig.WaitForRealSeconds(MetaInfo.adsFullSceneChangeDelayTime);
        var load = Engine.Current.Scenes.LoadSceneAsync(path);
        if (load is null)
        {
            _loading--;
            yield break;
        }
        load.AllowSceneActivation = false;
        UIManager.Instance.Show(LoadingSmallScreen.GetViewName(), new Dictionary<string, object>());
        Time.TimeScale = 0f;
        while (!load.IsDone)
        {
            load.AllowSceneActivation = load.Progress > ActivationProgress;
            yield return null;
        }
        Time.TimeScale = 1f;
        _loading--;
        if (!Is(path, GameScene.GetScenePath()))
            AdsManager.Instance.ShowBanner();
        else
            StartStage(sceneNumber, gm, option);
        if (Is(path, MainScene.GetScenePath()) && ViewOptions.TryGet(option, "isMulti", out bool isMulti) && isMulti)
            AdaptManager.Instance.SendMultiplay();
    }

    private void StartStage(int sceneNumber, GameMode gm, Dictionary<string, object>? option)
    {
        if (GameObject.Find("UIRoot")?.GetComponent<GameScene>() is { } scene)
            StartCoroutine(scene.SetStage(gm, sceneNumber, option));
        else
            Debug.LogWarning("SceneLoader: the game scene has no UIRoot with its GameScene; no stage is built");
        var ads = AdsManager.Instance;
        ads.HideBanner();
        var main = MainManager.Instance;
        if (sceneNumber > GameConfig.NumLevelTwoInter && !main.justShowRewardBonus)
            ads.ShowInterstitial();
        main.justShowRewardBonus = false;
        AnalyticsLogger.Instance.LevelStart(sceneNumber, main.GetCarIndex(),
            main.GetControlType().ToString(CultureInfo.InvariantCulture));
    }

    private static bool Is(string path, string scenePath) => string.Equals(path, scenePath, StringComparison.OrdinalIgnoreCase);
}
