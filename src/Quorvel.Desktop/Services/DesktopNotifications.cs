using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// Local notifications on a desktop with no notification service: the schedule is kept in
/// "notifications.json", and at the next start the latest reminder that came due is shown as a toast.
/// Nothing shows while the game runs; each start's schedule replaces the last one.
/// </summary>
public sealed class DesktopNotifications(string folder, Func<DateTime>? utcNow = null) : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);
    private readonly List<Reminder> _pending = new();
    private bool _started;

    public string FilePath => Path.Combine(folder, FileName);

    /// <summary>The text shown at this start, if a reminder came due since the last run.</summary>
    public string? DueText { get; private set; }

    public void Initialize()
    {
        var saved = AtomicFile.TryRead(FilePath, Json.FromJson<Schedule>) ?? new Schedule();
        var now = _utcNow();
        DueText = (saved.reminders ?? []).Where(r => r.dueUtc <= now && r.text.Length > 0).MaxBy(r => r.dueUtc)?.text;
        _pending.Clear();
        _started = true;
        if (DueText is not null)
            ScreenNote.Show(DueText);
    }

    public void SendNotification(string title, string text, TimeSpan delay, string smallIcon, string largeIcon, string customData)
    {
        if (!_started)
            Initialize();
        _pending.Add(new Reminder { title = title ?? "", text = text ?? "", dueUtc = _utcNow() + delay });
        Save();
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(FilePath, Json.ToJson(new Schedule { reminders = [.. _pending] }, true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Notifications: cannot write {FilePath} ({e.Message}); no reminder this time");
        }
    }

    public sealed class Schedule
    {
        public List<Reminder> reminders = new();
    }

    public sealed class Reminder
    {
        public string title = "";
        public string text = "";
        public DateTime dueUtc;
    }
}
