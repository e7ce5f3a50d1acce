/*
 * Keeps the boards in one dictionary keyed by board and player, so a player holds at most one row
 * per board. Nothing is stored sorted: TopAsync and RankAsync both walk Ordered, which sorts the
 * rows on each read, so a listed place and a rank agree. Ordered reads _scores only while it is
 * enumerated, so its callers must finish with it inside the lock.
 */
using Quorvel.Match;

namespace Quorvel.MatchServer;

public sealed partial class InMemoryMatchStore
{
    private readonly Dictionary<(MatchBoard, string), (long Score, PlayerIdentity Who)> _scores = new();

    public Task<long> SubmitScoreAsync(MatchBoard board, string playerKey, long score, PlayerIdentity who)
    {
        lock (_scores)
        {
            long best = _scores.TryGetValue((board, playerKey), out var held) ? Math.Max(held.Score, score) : score;
            // The identity is replaced even when the score is not: with 900 held, submitting 700
            // under a new name keeps 900 but shows the new name.
            _scores[(board, playerKey)] = (best, who);
            return Task.FromResult(best);
        }
    }

    public Task<IReadOnlyList<BoardEntry>> TopAsync(MatchBoard board, int count)
    {
        lock (_scores)
        {
            IReadOnlyList<BoardEntry> top = Ordered(board).Take(count)
                .Select((e, i) => new BoardEntry(i + 1, e.Value.Who.Name, e.Value.Who.Nation, e.Value.Score))
                .ToList();
            return Task.FromResult(top);
        }
    }

    public Task<BoardRank> RankAsync(MatchBoard board, string playerKey)
    {
        lock (_scores)
        {
            int index = 0;
            foreach (var e in Ordered(board))
            {
                index++;
                if (e.Key.Item2 == playerKey)
                    return Task.FromResult(new BoardRank(board, index, e.Value.Score));
            }
            // Place 0 tells that the player has no score here; real places start at 1.
            return Task.FromResult(new BoardRank(board, 0, 0));
        }
    }

    // equal scores: the same order as a Redis sorted set read from the top
    private IEnumerable<KeyValuePair<(MatchBoard, string), (long Score, PlayerIdentity Who)>> Ordered(MatchBoard board) =>
        _scores.Where(e => e.Key.Item1 == board)
            .OrderByDescending(e => e.Value.Score)
            .ThenByDescending(e => e.Key.Item2, StringComparer.Ordinal);
}
