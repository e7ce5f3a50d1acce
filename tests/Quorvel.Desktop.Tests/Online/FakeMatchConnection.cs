/*
 * Plays the match server in memory, so a test can drive both directions of the connection.
 * Outgoing calls are turned into one line of text each and queued, and the test reads them back
 * through WaitForCalls. Incoming traffic is what the test raises with Tell and Become, which run
 * the subscribers at once on the calling thread.
 */
using System.Collections.Concurrent;
using Quorvel.Match;

namespace Quorvel.Desktop.Tests;

/// <summary>A match server in memory: records the calls and hands over news as the test says.</summary>
internal sealed class FakeMatchConnection : IMatchConnection
{
    public readonly ConcurrentQueue<string> Calls = new();

    public MatchServerState State { get; set; } = MatchServerState.Online;

    public int PlayersWaiting { get; set; }

    public event Action<MatchNews>? Received;

    public event Action<MatchServerState>? StateChanged;

    /// <summary>
    /// Needs a subscriber and throws without one, whereas Become tolerates having none.
    /// </summary>
    public void Tell(MatchNews news) => Received!(news);

    public void Become(MatchServerState state)
    {
        // Set before the event, so a handler that reads State sees the new value.
        State = state;
        StateChanged?.Invoke(state);
    }

    /// <summary>Waits for the outbox's background task to have made <paramref name="count"/> calls.</summary>
    public string[] WaitForCalls(int count, Func<string, bool>? counted = null)
    {
        counted ??= _ => true;
        // Gives up after ten seconds without throwing; a missing call then shows as a shorter
        // array in the caller's assertion.
        SpinWait.SpinUntil(() => Calls.ToArray().Count(counted) >= count, TimeSpan.FromSeconds(10));
        return Calls.ToArray().Where(counted).ToArray();
    }

    public Task StartAsync(string deviceId, CancellationToken cancel) => Record("start " + deviceId);

    public Task JoinQueueAsync(MatchPlayer me) => Record($"queue {me.Name} {me.Nation}");

    public Task SendGhostAsync(string window) => Record("ghost " + window);

    public Task RematchAsync() => Record("rematch");

    public Task StartRematchAsync() => Record("start-rematch");

    public Task ExitAsync() => Record("exit");

    public Task SubmitScoreAsync(MatchBoard board, long score, MatchPlayer me) => Record($"score {board} {score} {me.Name}");

    /// <summary>
    /// Leaves no entry in Calls, so board queries do not disturb the counts that tests wait for.
    /// </summary>
    public Task<BoardStanding?> QueryBoardAsync(MatchBoard board) =>
        Task.FromResult<BoardStanding?>(new BoardStanding(board, [new BoardEntry(1, "Ace", "kr", 99)], 3, 10));

    public ValueTask DisposeAsync() => ValueTask.CompletedTask;

    private Task Record(string call)
    {
        Calls.Enqueue(call);
        return Task.CompletedTask;
    }
}
