namespace Quorvel.Desktop;

/// <summary>
/// Draws the house ads for the ads plugin. The plugin keeps all state and time; a presenter only shows
/// what it is handed, on the main thread.
/// </summary>
/// <remarks>
/// A UI presenter puts a full-screen ad above every view and takes all pointer and key input while it is
/// open (the game below must not be driven through it): the game's own showcase art, "Ad" in a corner,
/// the seconds left from <see cref="HouseAd.Remaining"/> read every frame, and a close button that calls
/// <see cref="HouseAd.Close"/> (the back key does the same). The banner is a strip of
/// <see cref="HouseBanner.Width"/> × <see cref="HouseBanner.Height"/> canvas units at the bottom centre in
/// <see cref="HouseBanner.BackgroundColor"/>, above the views but below a full-screen ad.
/// </remarks>
public interface IAdPresenter
{
    void ShowFullScreen(HouseAd ad);

    void HideFullScreen(HouseAd ad);

    void ShowBanner(HouseBanner banner);

    void HideBanner(HouseBanner banner);
}
