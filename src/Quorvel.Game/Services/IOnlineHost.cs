namespace Quorvel.Game;

/// <summary>A host layer that plays multi mode on a match server; the settings show its state.</summary>
public interface IOnlineHost
{
    OnlineStatus OnlineStatus { get; }

    /// <summary>How many players wait for an opponent on the server; 0 offline or when unknown.</summary>
    int PlayersWaiting { get; }
}
