namespace Quorvel.Desktop;

/// <summary>What the match server told the game.</summary>
internal enum MatchNewsKind
{
    /// <summary>Paired with an opponent: a room exists and the race is being set up.</summary>
    Paired,

    /// <summary>The race starts: both identities and the map.</summary>
    Started,

    /// <summary>A window of the opponent's ghost.</summary>
    Ghost,

    /// <summary>The opponent asks for a rematch.</summary>
    Rematch,

    /// <summary>The opponent left the room, disconnected or went silent.</summary>
    OpponentLeft,

    /// <summary>This game lost its connection to the server.</summary>
    Lost,

    /// <summary>The server's boards, asked for by the game (none when they could not be had).</summary>
    Standings,
}
