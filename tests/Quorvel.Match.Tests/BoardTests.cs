/*
 * Submits scores through real hub connections to a test node and checks the rank, best score and
 * top list that come back. CheckBoards holds the scenario shared by both stores, so the in-memory
 * and the Redis store must give the same answers. It expects empty boards at the start, since its
 * first submit must rank first. A separate test fills one board beyond the length of its top list.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Match.Tests;

/// <summary>Best score kept, top list, rank and refusals, on the in-process store and on Redis.</summary>
public sealed class BoardTests
{
    [Fact]
    public async Task Boards_in_memory()
    {
        await using var node = await TestNode.StartAsync();
        await CheckBoards(node.Url);
    }

    /// <summary>
    /// The same checks as in memory, with only the node's store option changed.
    /// </summary>
    [RedisFact]
    public async Task Boards_in_redis()
    {
        // Started before the node and, as using declarations unwind in reverse, stopped after it,
        // so the node never outlives its store.
        using var redis = RedisServer.Start();
        await using var node = await TestNode.StartAsync(o => o.Redis = redis.Address);
        await CheckBoards(node.Url);
    }

    private static async Task CheckBoards(string url)
    {
        await using var ann = await TestPlayer.JoinAsync(url, "Ann");
        await using var bob = await TestPlayer.JoinAsync(url, "Bob");
        await using var cat = await TestPlayer.JoinAsync(url, "Cat");

        Assert.Equal(new BoardRank(MatchBoard.STAR, 1, 120), await Submit(ann, MatchBoard.STAR, 120));
        // The reply carries the kept best, 120, and not the 80 just sent.
        Assert.Equal(new BoardRank(MatchBoard.STAR, 1, 120), await Submit(ann, MatchBoard.STAR, 80)); // the best stays
        // Bob's 300 takes first place, which moves Ann to rank 2 in the checks below.
        Assert.Equal(new BoardRank(MatchBoard.STAR, 1, 300), await Submit(bob, MatchBoard.STAR, 300));
        await Submit(cat, MatchBoard.MULTI, 7); // another board

        var top = await ann.Connection.InvokeAsync<BoardPage>(MatchHub.Top, ann.Token, MatchBoard.STAR);
        Assert.Equal([("Bob", 300L, 1), ("Ann", 120L, 2)], top.Entries.Select(e => (e.Name, e.Score, e.Rank)));
        Assert.Equal(new BoardRank(MatchBoard.STAR, 2, 120), await ann.Connection.InvokeAsync<BoardRank>(MatchHub.Rank, ann.Token, MatchBoard.STAR));
        // Rank 0 with score 0 means no entry on this board; Cat's 7 on the other board must not
        // show up here.
        Assert.Equal(new BoardRank(MatchBoard.STAR, 0, 0), await cat.Connection.InvokeAsync<BoardRank>(MatchHub.Rank, cat.Token, MatchBoard.STAR));

        // A score of 901 would lead the board if it were stored. The list still holding two
        // entries shows that the refusal left no trace.
        var refused = await Assert.ThrowsAsync<HubException>(() => Submit(cat, MatchBoard.STAR, 3 * 300 + 1));
        Assert.Contains(MatchErrors.Score, refused.Message);
        Assert.Equal(2, (await cat.Connection.InvokeAsync<BoardPage>(MatchHub.Top, cat.Token, MatchBoard.STAR)).Entries.Count);
    }

    [Fact]
    public async Task The_top_list_stops_at_twenty()
    {
        await using var node = await TestNode.StartAsync();
        var players = new List<TestPlayer>();
        // Two players more than the list holds, with scores 0, 10 and so on up to 210.
        for (int i = 0; i < MatchLimits.TopCount + 2; i++)
        {
            var p = await TestPlayer.JoinAsync(node.Url);
            await Submit(p, MatchBoard.CHALLENGE, 10 * i);
            players.Add(p);
        }
        var top = await players[0].Connection.InvokeAsync<BoardPage>(MatchHub.Top, players[0].Token, MatchBoard.CHALLENGE);
        Assert.Equal(MatchLimits.TopCount, top.Entries.Count);
        Assert.Equal(10L * (MatchLimits.TopCount + 1), top.Entries[0].Score);
        // The first player's score of 0 is still a real entry, ranked last of 22, so rank reaches
        // beyond the top list. The literal is TopCount + 2 and must change with it.
        Assert.Equal(22, (await players[0].Connection.InvokeAsync<BoardRank>(MatchHub.Rank, players[0].Token, MatchBoard.CHALLENGE)).Rank);
        // These players are not in using declarations, so they are closed here, before the node
        // goes down.
        await MatchFlowTests.Dispose([.. players]);
    }

    private static Task<BoardRank> Submit(TestPlayer p, MatchBoard board, long score) =>
        p.Connection.InvokeAsync<BoardRank>(MatchHub.SubmitScore, p.Token, new ScoreSubmit(board, score, p.Name, "gb"));
}
