namespace Quorvel.Game;

/// <summary>How multi mode stands with a match server, as the settings show it.</summary>
public enum OnlineStatus
{
    /// <summary>No server named: races are against recorded drivers.</summary>
    Off,
    Offline,
    Connecting,
    Online,

    /// <summary>Online and in the server's queue.</summary>
    Waiting,
}
