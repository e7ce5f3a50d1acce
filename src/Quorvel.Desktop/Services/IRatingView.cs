namespace Quorvel.Desktop;

/// <summary>
/// The rating popup's view: shows the question and calls <see cref="DesktopRatingPopup.Choose"/> with the
/// button pressed ("Rate" gives Rated, "Later" NotNow, "Never" Never; the back key is NotNow).
/// </summary>
public interface IRatingView
{
    void Show(DesktopRatingPopup popup);

    void Hide();
}
