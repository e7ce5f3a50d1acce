namespace Quorvel.Game;

/// <summary>Why an app-open ad failed to load or to show.</summary>
public sealed record AdError(string Message);
