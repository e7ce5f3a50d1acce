namespace Quorvel.Game;

/// <summary>A host layer that plays multi mode on a match server; the settings show its state.</summary>
public interface IOnlineHost
{
    OnlineStatus OnlineStatus { get; }

    /// <summary>Players the server reports waiting for an opponent; 0 when it does not say.</summary>
    int PlayersWaiting { get; }
}
