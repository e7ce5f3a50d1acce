namespace Quorvel.MatchServer;

/// <summary>A call the server will not act on: a <see cref="Match.MatchErrors"/> code and the reason to log.</summary>
public sealed class MatchRefusal : Exception
{
    public MatchRefusal(string code, string detail)
        : base(detail) => Code = code;

    public string Code { get; }
}
