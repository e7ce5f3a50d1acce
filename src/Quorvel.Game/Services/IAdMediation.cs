using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>What the game needs of the ad mediation SDK: the banner and the revenue events.</summary>
public interface IAdMediation
{
    /// <summary>Raised once, on the main thread, after the ads plugin has started the SDK.</summary>
    event Action? Initialized;

    event Action<string, AdInfo>? InterstitialRevenuePaid;

    event Action<string, AdInfo>? RewardedRevenuePaid;

    event Action<string, AdInfo>? BannerRevenuePaid;

    event Action<string, AdInfo>? MRecRevenuePaid;

    /// <summary>Creates the banner of <paramref name="adUnitId"/>, hidden.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerWidth(string adUnitId, float width);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);
}
