using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The desktop's rating popup: one question at a time, answered once with Rated, NotNow or Never. Without
/// a view it answers NotNow at once, so the game never waits on a popup nobody can see.
/// </summary>
public sealed class DesktopRatingPopup : IRatingPopup
{
    private Action<RateChoice>? _pending;

    public IRatingView? View { get; set; }

    /// <summary>A question is waiting for its answer.</summary>
    public bool IsOpen => _pending is not null;

    public void ShowRatingPopup(Action<RateChoice> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        // a second question replaces the first, whose caller still gets an answer
        Choose(RateChoice.NotNow);
        if (View is null)
        {
            Debug.Log("RatingPopup: no popup view yet; answered NotNow");
            onClosed(RateChoice.NotNow);
            return;
        }
        _pending = onClosed;
        View.Show(this);
    }

    /// <summary>The player's answer; ignored when no question is open.</summary>
    public void Choose(RateChoice choice)
    {
        var pending = _pending;
        if (pending is null)
            return;
        _pending = null;
        View?.Hide();
        if (choice == RateChoice.Rated)
            Debug.Log("RatingPopup: rated; the desktop build has no store page to open");
        pending(choice);
    }
}
