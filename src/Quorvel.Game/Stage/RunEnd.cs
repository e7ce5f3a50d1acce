namespace Quorvel.Game;

/// <summary>
/// How a run ended, for the screens: the view to show and its options. A stage clear may first ask for a
/// rating (<see cref="MayAskRating"/>); the screens decide whether it is due.
/// </summary>
public sealed record RunEnd(string Screen, Dictionary<string, object> Options, bool MayAskRating = false);
