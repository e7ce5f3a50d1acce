using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Connects the game to the device services at start-up: the ads plugin's consent default and start, the
/// local notifications and the game's reminders.
/// </summary>
public sealed partial class PlatformServiceManager
{
    /// <summary>The reminders scheduled at every start: hours from now and the label of the text.</summary>
    public static readonly IReadOnlyList<(int Hours, string LabelKey)> Reminders =
    [
        (24, "NOTIFY_DAILY_REWARD"), (72, "NOTIFY_WINNING_REWARD"), (120, "NOTIFY_TIME_TO_PLAY"),
        (168, "NOTIFY_BUSY_DAY"), (360, "NOTIFY_MISSING_YOU"), (720, "NOTIFY_MISSING_YOU"),
    ];

    /// <summary>The local-notification service; null schedules nothing.</summary>
    public static ILocalNotifications? Notifications
    {
        get => Engine.Current.Services.GetOrCreate<Slot>().Notifications;
        set => Engine.Current.Services.GetOrCreate<Slot>().Notifications = value;
    }

    /// <summary>Does nothing: the first access creates the instance.</summary>
    public void Init() { }

    protected override void Start()
    {
        StartAds();
        Notifications?.Initialize();
        ScheduleNotification();
    }

    /// <summary>Schedules the six reminders, titled with the game's name.</summary>
    public void ScheduleNotification()
    {
        if (Notifications is not { } service)
            return;
        foreach (var (hours, key) in Reminders)
            service.SendNotification(Application.ProductName, TextManager.Instance.GetLabel(key), TimeSpan.FromHours(hours),
                "", "", "");
    }

    // a fresh install gets a decision: granted, unless consent is still to be asked (then not, until the player agrees)
    private static void StartAds()
    {
        if (GameServices.AdsPlugin is not { } ads)
            return;
        if (!ads.HasConsentDecision())
            ads.SetUserConsent(!GdprManager.HasInstance || GdprManager.MayProcessData());
        if (ads.HasConsentDecision())
        {
            Debug.Log("Initialize Ads...............");
            ads.Initialize();
        }
    }

    private sealed class Slot : IInheritedState
    {
        public ILocalNotifications? Notifications { get; set; }

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
