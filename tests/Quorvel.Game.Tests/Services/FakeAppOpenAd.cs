/*
 * Counts the calls to Show and raises nothing by itself, so the test decides whether and in which
 * order presentation, failure, impression, payment and dismissal are reported; raising an event
 * that has no subscriber does nothing.
 */
namespace Quorvel.Game.Tests;

/// <summary>A loaded app-open ad; the test raises its events.</summary>
internal sealed class FakeAppOpenAd : IAppOpenAd
{
    public int Shows { get; private set; }

    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;
    public event Action? Presented;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void Show() => Shows++;

    public void RaiseDismissed() => Dismissed?.Invoke();

    public void RaiseFailedToPresent(string message) => FailedToPresent?.Invoke(new AdError(message));

    public void RaisePresented() => Presented?.Invoke();

    public void RaiseImpression() => ImpressionRecorded?.Invoke();

    public void RaisePaid(AdValue value) => Paid?.Invoke(value);
}
