namespace Quorvel.Match;

/// <summary>Codes of <see cref="MatchError"/>; also the message of a refused call that returns a value.</summary>
public static class MatchErrors
{
    public const string Version = "version";
    public const string Token = "token";
    public const string Invalid = "invalid";
    public const string TooLarge = "too-large";
    public const string Room = "room";
    public const string RateLimited = "rate-limited";
    public const string State = "state";
    public const string Score = "score";
}
