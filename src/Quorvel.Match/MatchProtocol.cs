namespace Quorvel.Match;

/// <summary>The wire version both sides name at hello; the server refuses any other.</summary>
public static class MatchProtocol
{
    /// <summary>Raised whenever a message changes shape or meaning.</summary>
    public const int Version = 1;

    /// <summary>The hub's path on a match server.</summary>
    public const string HubPath = "/match";

    /// <summary>Answers 200 once the node accepts players.</summary>
    public const string HealthPath = "/health";
}
