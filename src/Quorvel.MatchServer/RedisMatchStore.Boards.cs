/*
 * Keeps score boards in Redis as two keys per board: a sorted set of scores by player key, and a
 * hash holding name and nation for the same player key. SubmitScoreAsync writes both, TopAsync
 * joins them again by position, and RankAsync needs the sorted set alone.
 */
using Quorvel.Match;
using StackExchange.Redis;

namespace Quorvel.MatchServer;

public sealed partial class RedisMatchStore
{
    private RedisKey Board(MatchBoard board) => Key("board:" + (int)board);

    private RedisKey Names(MatchBoard board) => Key("board-names:" + (int)board);

    public async Task<long> SubmitScoreAsync(MatchBoard board, string playerKey, long score, PlayerIdentity who)
    {
        // GreaterThan adds a new player but never lowers a score: with 900 stored, submitting 700
        // changes nothing and the method returns 900.
        await Db.SortedSetAddAsync(Board(board), playerKey, score, SortedSetWhen.GreaterThan);
        // Written even when the score is no improvement, so a changed name or nation still shows.
        await Db.HashSetAsync(Names(board), playerKey, who.Name + "\n" + who.Nation);
        return (long)(await Db.SortedSetScoreAsync(Board(board), playerKey) ?? score);
    }

    public async Task<IReadOnlyList<BoardEntry>> TopAsync(MatchBoard board, int count)
    {
        var top = await Db.SortedSetRangeByRankWithScoresAsync(Board(board), 0, count - 1, Order.Descending);
        var names = await Db.HashGetAsync(Names(board), top.Select(e => e.Element).ToArray());
        // HashGetAsync answers in the order of the keys asked for, so names[i] belongs to entry i.
        return top.Select((e, i) => Entry(i + 1, names[i], (long)e.Score)).ToList();
    }

    public async Task<BoardRank> RankAsync(MatchBoard board, string playerKey)
    {
        long? rank = await Db.SortedSetRankAsync(Board(board), playerKey, Order.Descending);
        double? score = await Db.SortedSetScoreAsync(Board(board), playerKey);
        // Redis ranks count from 0, so the leader's 0 becomes 1, which leaves 0 to mean not on the
        // board.
        return rank is null ? new BoardRank(board, 0, 0) : new BoardRank(board, (int)rank + 1, (long)(score ?? 0));
    }

    private static BoardEntry Entry(int rank, RedisValue who, long score)
    {
        string[] parts = who.HasValue ? ((string)who!).Split('\n') : [];
        return new BoardEntry(rank, parts.Length > 0 ? parts[0] : "", parts.Length > 1 ? parts[1] : MatchLimits.NoNation, score);
    }
}
