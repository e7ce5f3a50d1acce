using Quorvel.Game;
using Quorvel.Match;
using Quorvel.Platform;

namespace Quorvel.Desktop;

internal sealed partial class MatchClient
{
    /// <summary>The host's answer form: entry point, kind, string fields.</summary>
    public delegate void ReplyTo(string entryPoint, RECVTYPE kind, params string[] fields);

    /// <summary>The server's boards asked for with <see cref="QueryBoards"/>, on the main thread; null when it could not say.</summary>
    public event Action<IReadOnlyList<BoardStanding>?>? StandingsArrived;

    /// <summary>Asks for every board's best entries and this player's place; the answer comes as <see cref="StandingsArrived"/>.</summary>
    public void QueryBoards()
    {
        _outbox.Post(async () =>
        {
            var standings = new List<BoardStanding>();
            try
            {
                foreach (var board in Enum.GetValues<MatchBoard>())
                    if (await _connection.QueryBoardAsync(board).ConfigureAwait(false) is { } standing)
                        standings.Add(standing);
            }
            finally
            {
                Take(new MatchNews(MatchNewsKind.Standings) { Standings = standings.Count > 0 ? standings : null });
            }
        });
    }

    /// <summary>Turns the news waiting since the last frame into the game's messages; main thread, between frames.</summary>
    public void Deliver(ReplyTo reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        RejoinAfterReconnect();
        while (_inbox.TryDequeue(out var news))
        {
            Interlocked.Decrement(ref _inboxCount);
            if (MatchCheck.Refusal(news) is { } reason)
            {
                Debug.LogWarning($"MatchClient: dropped a {news.Kind} message: {reason}");
                continue;
            }
            Apply(news, reply);
        }
        _dropNoted = false;
    }

    private void Apply(MatchNews news, ReplyTo reply)
    {
        switch (news.Kind)
        {
            case MatchNewsKind.Paired when Phase == MatchPhase.Queued:
                Phase = MatchPhase.Paired;
                reply("AdaptReceive", RECVTYPE.GAME_MATCHREADY);
                break;
            case MatchNewsKind.Started when Phase != MatchPhase.Idle:
                Phase = MatchPhase.Racing;
                _streaming = false;
                Debug.Log($"MatchClient: a race on map {news.Map} against {news.Opponent.Name}");
                reply("AdaptReceiveString", RECVTYPE.GAME_MATCHSTART, news.Me.Nation, news.Me.Name, news.Opponent.Nation,
                    news.Opponent.Name, news.Map.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case MatchNewsKind.Ghost when Phase == MatchPhase.Racing: reply("AdaptReceiveString", RECVTYPE.GAME_CROSSDATA, news.Window); break;
            case MatchNewsKind.Rematch when Phase == MatchPhase.Racing: reply("AdaptReceive", RECVTYPE.GAME_REMATCH); break;
            case MatchNewsKind.OpponentLeft when Phase == MatchPhase.Racing: End(reply, RECVTYPE.GAME_ENEMYDISCONNECT); break;
            case MatchNewsKind.Lost when Phase == MatchPhase.Racing: End(reply, RECVTYPE.GAME_SELFDISCONNECT); break;
            case MatchNewsKind.OpponentLeft or MatchNewsKind.Lost when Phase == MatchPhase.Paired: Requeue(news.Kind); break;
            case MatchNewsKind.Standings: StandingsArrived?.Invoke(news.Standings); break;
            default: break; // news of a match this game has left
        }
    }

    private void End(ReplyTo reply, RECVTYPE kind)
    {
        Phase = MatchPhase.Idle;
        Debug.Log(kind == RECVTYPE.GAME_ENEMYDISCONNECT ? "MatchClient: the opponent left the match"
            : "MatchClient: the connection was lost during the match");
        reply("AdaptReceive", kind);
    }

    // a room that closes before its race is no match yet: the popup keeps searching and the queue is joined again
    private void Requeue(MatchNewsKind kind)
    {
        Phase = MatchPhase.Queued;
        Debug.Log("MatchClient: the room closed before the race; back in the queue");
        if (kind == MatchNewsKind.OpponentLeft)
            _outbox.Post(() => _connection.JoinQueueAsync(_me));
    }

    // a queue place does not survive a new connection: ask again while the game still searches
    private void RejoinAfterReconnect()
    {
        int online = Volatile.Read(ref _onlineCount);
        if (online == _seenOnline)
            return;
        _seenOnline = online;
        if (Phase == MatchPhase.Queued)
            _outbox.Post(() => _connection.JoinQueueAsync(_me));
    }
}
