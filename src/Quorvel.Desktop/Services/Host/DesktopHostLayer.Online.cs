using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

internal sealed partial class DesktopHostLayer
{
    private IReadOnlyList<BoardStanding>? _world;

    /// <summary>Plays multi mode on the server at <paramref name="address"/> (an http(s) address); empty stays offline.</summary>
    public void UseMatchServer(string address)
    {
        if (_match is not null || address.Length == 0)
            return;
        UseMatchConnection(new SignalRMatchConnection(address));
        Debug.Log($"DesktopHost: multi mode plays on the match server {address}");
    }

    /// <summary>Plays multi mode over <paramref name="connection"/>.</summary>
    public void UseMatchConnection(IMatchConnection connection)
    {
        if (_match is not null)
            return;
        _match = new MatchClient(connection);
        _match.StandingsArrived += ShowWorld;
    }

    /// <summary>Closes the server connection; waits a moment at most, at exit.</summary>
    public void Close()
    {
        if (_match is not { } match)
            return;
        _match = null;
        if (!match.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(2)))
            Debug.LogWarning("DesktopHost: the match server connection was still closing at exit");
    }

    private void RecordScore(int[] fields)
    {
        _boards.Record(fields, achievement: false);
        if (_match is not null && fields.Length >= 2 && fields[1] >= 0)
        {
            var (name, nation) = HostIdentity.Current();
            _match.Submit(fields[0], fields[1], new MatchPlayer(name, nation));
        }
    }

    // the local standings at once; the server's follow when they arrive
    private void ShowBoards()
    {
        _screen.ShowBoards(_boards, _world);
        if (_match?.State == MatchServerState.Online)
            _match.QueryBoards();
    }

    private void ShowWorld(IReadOnlyList<BoardStanding>? world)
    {
        if (world is null)
        {
            _screen.Toast(TextManager.Instance.GetLabel("BOARD_UNAVAILABLE"), QuickToastSeconds);
            return;
        }
        _world = world;
        _screen.RefreshBoards(_boards, _world);
    }
}
