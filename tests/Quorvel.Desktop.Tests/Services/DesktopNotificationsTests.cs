using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

public class DesktopNotificationsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qv-notify-").FullName;
    private DateTime _now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose() => Directory.Delete(_dir, true);

    private DesktopNotifications Start()
    {
        var service = new DesktopNotifications(_dir, () => _now);
        service.Initialize();
        return service;
    }

    [Fact]
    public void TheLatestReminderThatCameDueShowsAtTheNextStartAndOnlyThen()
    {
        using var engine = Helper.NewEngine().Enter();
        var first = Start();
        Assert.Null(first.DueText);
        first.SendNotification("Quorvel", "one day", TimeSpan.FromHours(24), "", "", "");
        first.SendNotification("Quorvel", "three days", TimeSpan.FromHours(72), "", "", "");
        _now = _now.AddHours(80);
        var later = Start();
        Assert.Equal("three days", later.DueText);
        Assert.NotNull(Quorvel.Game.ScreenNote.Instance.Showing);
        later.SendNotification("Quorvel", "again", TimeSpan.FromHours(24), "", "", "");
        _now = _now.AddHours(1);
        Assert.Null(Start().DueText); // each start's schedule replaces the one before
    }

    [Fact]
    public void ADamagedScheduleShowsNothing()
    {
        File.WriteAllText(Path.Combine(_dir, DesktopNotifications.FileName), "{ \"reminders\": 7 }");
        using var engine = Helper.NewEngine().Enter();
        Assert.Null(Start().DueText);
    }
}
