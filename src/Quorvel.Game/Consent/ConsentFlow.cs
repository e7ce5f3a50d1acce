namespace Quorvel.Game;

/// <summary>Where the consent views go once they are done: the lobby on a first start or when no promotion is due, else the promotion.</summary>
public static class ConsentFlow
{
    public static string NextScene() =>
        MainManager.Instance.isFirstTime || !MoreManager.Instance.isMoreViewOk()
            ? MainScene.GetScenePath()
            : IntroView.MoreScenePath;

    public static void GoOn() => SceneLoader.Instance.SceneLoad(NextScene(), 0, GameMode.GM_STAGE, false, null);

    /// <summary>Records the player's agreement to data processing, for the store and the ads layer alike.</summary>
    public static void Agree()
    {
        var gdpr = GdprManager.Instance;
        gdpr.setGdprAgree(1);
        gdpr.setGdprCheckOn(0);
        gdpr.isGDPROptionBtnOn = true;
        GameServices.AdsPlugin?.SetUserConsent(true);
    }

    /// <summary>Takes the agreement back: the question is due again and no data is processed meanwhile.</summary>
    public static void Withdraw()
    {
        var gdpr = GdprManager.Instance;
        gdpr.setGdprAgree(0);
        gdpr.setGdprCheckOn(1);
        gdpr.isGDPROptionBtnOn = false;
        GameServices.AdsPlugin?.SetUserConsent(false);
    }
}
