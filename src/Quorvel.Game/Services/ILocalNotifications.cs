namespace Quorvel.Game;

/// <summary>What the game needs of the local-notification service.</summary>
public interface ILocalNotifications
{
    /// <summary>Prepares the service (on the desktop: shows what came due since the last run).</summary>
    void Initialize();

    /// <summary>Schedules one notification <paramref name="delay"/> from now.</summary>
    void SendNotification(string title, string text, TimeSpan delay, string smallIcon, string largeIcon, string customData);
}
