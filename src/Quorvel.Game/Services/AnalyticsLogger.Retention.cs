using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AnalyticsLogger
{
    /// <summary>Key-value store key of the first analytics start's local date, in the short date form.</summary>
    public const string FirstLoginKey = "FirstLogin";

    /// <summary>
    /// Writes the first start's date, or logs "d1Retention", "d7Retention", "d14Retention" or
    /// "d28Retention" when today is that many days after it.
    /// </summary>
    public void LogRetention()
    {
        var parameters = new[]
        {
            AnalyticsEvent.DeviceId(),
            AnalyticsParameter.Integer("level_id", MainManager.Instance.GetStarList().Count - 1),
        };
        var today = GameClock.Today;
        if (!Prefs.HasKey(FirstLoginKey))
        {
            Prefs.SetString(FirstLoginKey, today.ToString("d", CultureInfo.CurrentCulture));
            return;
        }
        string text = Prefs.GetString(FirstLoginKey);
        if (!DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var first))
        {
            Debug.LogWarning($"AnalyticsLogger: \"{FirstLoginKey}\" holds \"{text}\", not a date; no retention event");
            return;
        }
        if (RetentionEvent((today - first.Date).Days) is { } name)
            AnalyticsEvent.Send(name, parameters);
    }

    private static string? RetentionEvent(int days) => days switch
    {
        1 => "d1Retention",
        7 => "d7Retention",
        14 => "d14Retention",
        28 => "d28Retention",
        _ => null,
    };

    // a failure here is the retention step's alone; the remote configuration still starts
    private void TryLogRetention()
    {
        if (!Prefs.IsOpen)
        {
            Debug.LogWarning("AnalyticsLogger: no key-value store open; no retention event");
            return;
        }
        LogRetention();
    }
}
