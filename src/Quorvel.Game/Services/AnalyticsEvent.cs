using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Sends analytics events and builds the parameters most of them share. The ads and the rating flow
/// log through here as well as <see cref="AnalyticsLogger"/>.
/// </summary>
public static class AnalyticsEvent
{
    /// <summary>Hands one event to the analytics SDK; without one the event is dropped.</summary>
    public static void Send(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (GameServices.Analytics is not { } sdk)
        {
            var services = Engine.Current.Services; // said once per engine
            if (services.Get<NoSdkNoted>() is null)
            {
                Debug.Log("AnalyticsEvent: no analytics SDK; events are dropped");
                services.Set(new NoSdkNoted());
            }
            return;
        }
        try
        {
            sdk.LogEvent(name, parameters);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a lost event must not stop what the player is doing
            Debug.LogException(e, $"AnalyticsEvent {name}");
        }
    }

    /// <summary>100-nanosecond ticks from 1970-01-01 00:00:00 UTC to <paramref name="time"/>.</summary>
    public static long TimeStampOf(DateTime time) => time.ToUniversalTime().Ticks - DateTime.UnixEpoch.Ticks;

    /// <summary>"timeStamp": ticks of 100 ns since 1970-01-01 UTC, now.</summary>
    public static AnalyticsParameter TimeStamp() =>
        AnalyticsParameter.Integer("timeStamp", TimeStampOf(GameClock.Now()));

    /// <summary>"timeStart": real seconds since the game started.</summary>
    public static AnalyticsParameter TimeStart() => AnalyticsParameter.Double("timeStart", (double)Time.UnscaledTime);

    public static AnalyticsParameter DeviceId() =>
        AnalyticsParameter.Text("deviceUniqueIdentifier", MainManager.Instance.uuid);

    public static AnalyticsParameter Controller(string controller) =>
        AnalyticsParameter.Text("controller", controller);

    /// <summary>"currentCash": the player's gold now.</summary>
    public static AnalyticsParameter CurrentCash() =>
        AnalyticsParameter.Integer("currentCash", MainManager.Instance.GetUserGold());

    /// <summary>"popup_rate": the rating popup after a stage clear closed with <paramref name="result"/>.</summary>
    public static void PopupRate(RateChoice result) =>
        Send("popup_rate", TimeStamp(), AnalyticsParameter.Text("result", result.ToString()));

    private sealed class NoSdkNoted;
}
