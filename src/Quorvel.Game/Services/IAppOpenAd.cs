namespace Quorvel.Game;

/// <summary>A loaded app-open ad. Its events may be raised on a thread of the SDK.</summary>
public interface IAppOpenAd
{
    event Action? Dismissed;

    event Action<AdError>? FailedToPresent;

    event Action? Presented;

    event Action? ImpressionRecorded;

    event Action<AdValue>? Paid;

    void Show();
}
