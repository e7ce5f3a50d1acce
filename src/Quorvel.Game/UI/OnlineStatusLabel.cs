using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Shows the host's match-server state on its label, following it while the label is shown.</summary>
public sealed class OnlineStatusLabel : Component
{
    private string _shown = "";

    /// <summary>The label key of <paramref name="status"/>.</summary>
    public static string LabelKey(OnlineStatus status) => status switch
    {
        OnlineStatus.Offline => "ONLINE_OFFLINE",
        OnlineStatus.Connecting => "ONLINE_CONNECTING",
        OnlineStatus.Online => "ONLINE_ONLINE",
        OnlineStatus.Waiting => "ONLINE_WAITING",
        _ => "ONLINE_OFF",
    };

    /// <summary>The text for the current host: offline mode or the connection's state.</summary>
    public static string Current()
    {
        var text = TextManager.Instance;
        if (GameServices.Host is not IOnlineHost host)
            return text.GetLabel(LabelKey(OnlineStatus.Off));
        var status = host.OnlineStatus;
        string shown = text.GetLabel(LabelKey(status));
        return status is OnlineStatus.Online or OnlineStatus.Waiting && host.PlayersWaiting > 0
            ? shown + " · " + text.FormatLabel("ONLINE_PLAYERS_WAITING", NumberText.Format(host.PlayersWaiting))
            : shown;
    }

    protected override void Update()
    {
        string now = Current();
        if (now == _shown || GameObject.GetComponent<Text>() is not { } label)
            return;
        _shown = now;
        label.Value = now;
    }
}
