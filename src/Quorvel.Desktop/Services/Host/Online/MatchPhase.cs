namespace Quorvel.Desktop;

/// <summary>Where this game is in a match of the server; only the main thread reads or writes it.</summary>
internal enum MatchPhase
{
    Idle,
    Queued,
    Paired,
    Racing,
}
