namespace Quorvel.Game;

/// <summary>A host layer that plays multi mode on a match server; the settings show its state.</summary>
public interface IOnlineHost
{
    OnlineStatus OnlineStatus { get; }
}
