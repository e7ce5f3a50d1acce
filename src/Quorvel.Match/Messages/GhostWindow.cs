namespace Quorvel.Match;

/// <summary>
/// A streamed ghost window in the game's own text form (see <see cref="GhostWindowText"/>). The stamp is the
/// sender's own and passes through untouched; the server neither reads nor trusts it.
/// </summary>
public sealed record GhostWindow(string RoomId, string Data, long Stamp = 0);
