using Quorvel.Match;

namespace Quorvel.Desktop;

/// <summary>
/// The game's line to a match server. Calls return at once with the work under way (none is awaited on
/// the main thread); news and state changes arrive on any thread.
/// </summary>
internal interface IMatchConnection : IAsyncDisposable
{
    MatchServerState State { get; }

    /// <summary>How many players waited for an opponent at the server's last answer; 0 when unknown.</summary>
    int PlayersWaiting { get; }

    event Action<MatchNews>? Received;

    event Action<MatchServerState>? StateChanged;

    /// <summary>Connects as the device <paramref name="deviceId"/>, and keeps reconnecting in the background until disposed.</summary>
    Task StartAsync(string deviceId, CancellationToken cancel);

    Task JoinQueueAsync(MatchPlayer me);

    Task SendGhostAsync(string window);

    Task RematchAsync();

    Task StartRematchAsync();

    /// <summary>Leaves the queue or the room.</summary>
    Task ExitAsync();

    Task SubmitScoreAsync(MatchBoard board, long score, MatchPlayer me);

    /// <summary>The board's standing, or null when the server could not say.</summary>
    Task<BoardStanding?> QueryBoardAsync(MatchBoard board);
}
