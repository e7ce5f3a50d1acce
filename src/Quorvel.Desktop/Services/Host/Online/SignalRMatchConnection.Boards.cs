/*
 * Sends scores to the hub and reads its boards, each call carrying the current session token and
 * the cancel token from StartAsync. A board query asks for the top page, then for the player's own
 * rank, and joins both into one BoardStanding.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Match;

namespace Quorvel.Desktop;

internal sealed partial class SignalRMatchConnection
{
    public Task SubmitScoreAsync(MatchBoard board, long score, MatchPlayer me) =>
        _hub.InvokeAsync<BoardRank>(MatchHub.SubmitScore, Token, new ScoreSubmit(board, score, me.Name, me.Nation), _cancel);

    public async Task<BoardStanding?> QueryBoardAsync(MatchBoard board)
    {
        var page = await _hub.InvokeAsync<BoardPage>(MatchHub.Top, Token, board, _cancel).ConfigureAwait(false);
        var rank = await _hub.InvokeAsync<BoardRank>(MatchHub.Rank, Token, board, _cancel).ConfigureAwait(false);
        if (page?.Entries is null || rank is null)
            return null;
        // Refused lines go before the cut, so they use up none of the TopCount places.
        var top = page.Entries.Where(IsShown).Take(MatchLimits.TopCount).ToList();
        // A negative rank becomes 0, which the boards screen words as not ranked.
        return new BoardStanding(board, top, Math.Max(rank.Rank, 0), Math.Max(rank.Score, 0));
    }

    // a board line the game could not have sent is not shown
    private static bool IsShown(BoardEntry? entry) =>
        entry is not null && entry.Rank >= 1 && MatchLimits.CleanName(entry.Name) == entry.Name && entry.Name.Length > 0
        && MatchLimits.IsNation(entry.Nation) && entry.Score >= 0;
}
