using System.Threading.Channels;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// Calls to the server in the order the game made them, run one at a time on a background task. A
/// server that does not keep up loses the oldest calls (stale ghost windows first of all), never the frame.
/// </summary>
internal sealed class MatchOutbox
{
    public const int Capacity = 64;

    private readonly Channel<Func<Task>> _calls = Channel.CreateBounded<Func<Task>>(
        new BoundedChannelOptions(Capacity) { FullMode = BoundedChannelFullMode.DropOldest, SingleReader = true });

    private bool _failing;

    public MatchOutbox(CancellationToken stop) => _ = Task.Run(() => Pump(stop), CancellationToken.None);

    public void Post(Func<Task> call) => _calls.Writer.TryWrite(call);

    private async Task Pump(CancellationToken stop)
    {
        try
        {
            await foreach (var call in _calls.Reader.ReadAllAsync(stop).ConfigureAwait(false))
                await Run(call).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
    }

    // one line per run of failures: a server away for a minute would otherwise fill the log
    private async Task Run(Func<Task> call)
    {
        try
        {
            await call().ConfigureAwait(false);
            _failing = false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (!_failing)
                Debug.LogWarning("MatchClient: a call to the server failed: " + e.Message);
            _failing = true;
        }
    }
}
