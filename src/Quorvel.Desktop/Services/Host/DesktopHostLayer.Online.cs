using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

internal sealed partial class DesktopHostLayer
{
    /// <summary>Plays multi mode on the server at <paramref name="address"/> (an http(s) address); empty stays offline.</summary>
    public void UseMatchServer(string address)
    {
        if (_match is not null || address.Length == 0)
            return;
        UseMatchConnection(new SignalRMatchConnection(address));
        Debug.Log($"DesktopHost: multi mode plays on the match server {address}");
    }

    /// <summary>Plays multi mode over <paramref name="connection"/>.</summary>
    public void UseMatchConnection(IMatchConnection connection) => _match ??= new MatchClient(connection);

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

    private void ShowBoards() => _screen.ShowBoards(_boards);
}
