/*
 * Serves the score calls of the hub: each checks its input, then leaves the keeping and ordering
 * of scores to the store. Scores are filed under the session's PlayerKey, which Hello derives from
 * the device id, so a client cannot name another player's row in a call.
 */
using Quorvel.Match;

namespace Quorvel.MatchServer;

public sealed partial class MatchServerHub
{
    /// <summary>Keeps the player's best score on the board and answers with the player's place.</summary>
    public async Task<BoardRank> SubmitScore(string token, ScoreSubmit submit)
    {
        var session = Caller;
        if (submit is null || !MatchLimits.IsPlausibleScore(submit.Board, submit.Score))
            throw new MatchRefusal(MatchErrors.Score, $"a score of {submit?.Score} on board {submit?.Board}");
        var who = Identity(submit.Name, submit.Nation);
        await _store.SubmitScoreAsync(submit.Board, session.PlayerKey!, submit.Score, who);
        // Ranks the stored best, not this submit: after 900, sending 700 still answers with 900
        // and its place.
        return await _store.RankAsync(submit.Board, session.PlayerKey!);
    }

    public async Task<BoardPage> Top(string token, MatchBoard board)
    {
        Board(board);
        return new BoardPage(board, await _store.TopAsync(board, MatchLimits.TopCount));
    }

    public Task<BoardRank> Rank(string token, MatchBoard board)
    {
        Board(board);
        return _store.RankAsync(board, Caller.PlayerKey!);
    }

    private static void Board(MatchBoard board)
    {
        // An enum value can carry any number, so one that names no board is refused before it
        // reaches the store.
        if (!Enum.IsDefined(board))
            throw new MatchRefusal(MatchErrors.Invalid, $"board {(int)board}");
    }
}
