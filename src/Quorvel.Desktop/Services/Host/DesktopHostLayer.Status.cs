/*
 * Answers the game's questions about multi mode from the match client at each read, keeping no
 * state here.
 */
using Quorvel.Game;

namespace Quorvel.Desktop;

internal sealed partial class DesktopHostLayer : IOnlineHost
{
    /// <summary>
    /// Off means no client exists, Offline that one has no connection; the Queued arm must precede
    /// plain Online, which would otherwise hide it.
    /// </summary>
    public OnlineStatus OnlineStatus => _match is not { } match ? OnlineStatus.Off : match.State switch
    {
        MatchServerState.Online when match.Phase == MatchPhase.Queued => OnlineStatus.Waiting,
        MatchServerState.Online => OnlineStatus.Online,
        MatchServerState.Connecting => OnlineStatus.Connecting,
        _ => OnlineStatus.Offline,
    };

    /// <summary>
    /// Zero also covers having no match client.
    /// </summary>
    public int PlayersWaiting => _match?.PlayersWaiting ?? 0;
}
