namespace Quorvel.Desktop;

/// <summary>How the game stands with the match server.</summary>
internal enum MatchServerState
{
    /// <summary>No server named, or the last attempt failed and the next one has not begun.</summary>
    Offline,
    Connecting,
    Online,
}
