namespace Quorvel.Match;

/// <summary>
/// Hub method and event names, shared by client and server so the two cannot drift. Every method but
/// <see cref="Hello"/> takes the session token as its first argument.
/// </summary>
public static class MatchHub
{
    // client to server

    /// <summary><see cref="HelloRequest"/> → <see cref="HelloReply"/>; opens a session.</summary>
    public const string Hello = "Hello";

    /// <summary>token, <see cref="JoinQueue"/>: waits for an opponent; answered by <see cref="RoomCreated"/>.</summary>
    public const string Queue = "Queue";

    /// <summary>token, room id: this side has loaded; the race starts when both are ready.</summary>
    public const string Ready = "Ready";

    /// <summary>token, <see cref="GhostWindow"/>: relayed to the opponent only.</summary>
    public const string Ghost = "Ghost";

    /// <summary>token, room id: asks for another race; the opponent hears <see cref="OpponentRematch"/>.</summary>
    public const string Rematch = "Rematch";

    /// <summary>token, room id: confirms a rematch; the same as <see cref="Rematch"/> once asked.</summary>
    public const string StartRematch = "StartRematch";

    /// <summary>token: leaves the queue or the room.</summary>
    public const string Exit = "Exit";

    /// <summary>token → how many players wait in the queue; keeps the session alive, and silence longer
    /// than the timeout counts as leaving.</summary>
    public const string Heartbeat = "Heartbeat";

    /// <summary>token, <see cref="ScoreSubmit"/> → <see cref="BoardRank"/>; the best score is kept.</summary>
    public const string SubmitScore = "SubmitScore";

    /// <summary>token, board → <see cref="BoardPage"/>: the top <see cref="MatchLimits.TopCount"/>.</summary>
    public const string Top = "Top";

    /// <summary>token, board → <see cref="BoardRank"/>: this player's place.</summary>
    public const string Rank = "Rank";

    // server to client

    /// <summary><see cref="T:Quorvel.Match.RoomCreated"/>: queued, with the player's cleaned identity.</summary>
    public const string RoomCreated = "RoomCreated";

    /// <summary><see cref="T:Quorvel.Match.MatchReady"/>: an opponent is found; send <see cref="Ready"/>.</summary>
    public const string MatchReady = "MatchReady";

    /// <summary><see cref="T:Quorvel.Match.MatchStart"/>: both identities and the map; also starts a rematch.</summary>
    public const string MatchStart = "MatchStart";

    /// <summary><see cref="GhostWindow"/> from the opponent.</summary>
    public const string OpponentGhost = "OpponentGhost";

    /// <summary><see cref="RoomNotice"/>: the opponent wants another race.</summary>
    public const string OpponentRematch = "OpponentRematch";

    /// <summary><see cref="T:Quorvel.Match.OpponentLeft"/>: the room is closed.</summary>
    public const string OpponentLeft = "OpponentLeft";

    /// <summary><see cref="MatchError"/>: a call was refused.</summary>
    public const string Error = "Error";
}
