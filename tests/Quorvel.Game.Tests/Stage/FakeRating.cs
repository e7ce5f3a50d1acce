/*
 * Counts the requests for a rating and holds their callbacks until a test answers, the latest
 * first.
 */
namespace Quorvel.Game.Tests;

/// <summary>A rating popup that waits for the test's answer.</summary>
internal sealed class FakeRating : IRatingPopup
{
    private readonly List<Action<RateChoice>> _open = [];

    public int Asked { get; private set; }

    public void ShowRatingPopup(Action<RateChoice> onClosed)
    {
        Asked++;
        _open.Add(onClosed);
    }

    public void Answer(RateChoice choice)
    {
        var open = _open[^1];
        // Removed before the call, so a callback that asks again adds its own entry undisturbed.
        // Answering with nothing open throws.
        _open.RemoveAt(_open.Count - 1);
        open(choice);
    }
}
