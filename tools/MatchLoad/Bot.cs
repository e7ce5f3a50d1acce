/*
 * Plays one match client over SignalR. The hub handlers only count or post messages to a channel,
 * and RaceAsync takes these out one at a time, so drives and rematch requests follow one another
 * in order of arrival. JoinAsync must finish first, since it fetches the token that the later
 * calls send. One cancellation token ends both the race loop and the heartbeat, while the
 * connection stays open until DisposeAsync.
 */
using System.Diagnostics;
using System.Numerics;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Match;

namespace Quorvel.MatchLoad;

/// <summary>
/// One player: queues, races each map by replaying a packaged drive at the game's pace (one window every
/// 0.25 s), asks for a rematch after each race, and stops sending at the deadline.
/// </summary>
public sealed class Bot : IAsyncDisposable
{
    private static readonly TimeSpan SampleTime = TimeSpan.FromSeconds(0.25);
    private readonly HubConnection _connection;
    private readonly LoadStats _stats;
    private readonly string _records;
    private readonly int _number;
    /// <summary>
    /// Written by the hub handlers, read by RaceAsync. Being unbounded, it takes each message at
    /// once, and those that come before RaceAsync starts or during a drive wait here.
    /// </summary>
    private readonly Channel<object> _events = Channel.CreateUnbounded<object>();
    private string _token = "";
    private string _roomId = "";

    public Bot(string url, int number, LoadStats stats, string records)
    {
        _number = number;
        _stats = stats;
        _records = records;
        _connection = new HubConnectionBuilder()
            .WithUrl(url + MatchProtocol.HubPath, o =>
            {
                o.Transports = HttpTransportType.WebSockets;
                // The SignalR client can skip negotiation only when WebSockets is the sole
                // transport, so this needs the line above.
                o.SkipNegotiation = true;
            })
            .Build();
        _connection.On<GhostWindow>(MatchHub.OpponentGhost, w => _stats.Arrived(w.Stamp));
        _connection.On<MatchReady>(MatchHub.MatchReady, m => _events.Writer.TryWrite(m));
        _connection.On<MatchStart>(MatchHub.MatchStart, m => _events.Writer.TryWrite(m));
        _connection.On<OpponentLeft>(MatchHub.OpponentLeft, m => _events.Writer.TryWrite(m));
        _connection.On<MatchError>(MatchHub.Error, _ => _stats.Error());
    }

    /// <summary>Connects and queues; the caller then runs <see cref="RaceAsync"/>.</summary>
    public async Task JoinAsync(CancellationToken stop)
    {
        await _connection.StartAsync(stop);
        var reply = await _connection.InvokeAsync<HelloReply>(MatchHub.Hello, new HelloRequest(MatchProtocol.Version, $"loadbot-{_number:D6}"), stop);
        _token = reply.Token;
        // Not awaited: the heartbeat runs beside queueing and racing until stop is cancelled or a
        // send finds the connection inactive.
        _ = BeatAsync(TimeSpan.FromMilliseconds(reply.HeartbeatMilliseconds), stop);
        await _connection.InvokeAsync(MatchHub.Queue, _token, new JoinQueue($"Bot{_number}", MatchLimits.Nations[_number % MatchLimits.Nations.Count]), stop);
    }

    public async Task RaceAsync(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            switch (await _events.Reader.ReadAsync(stop))
            {
                case MatchReady ready:
                    _roomId = ready.RoomId;
                    _stats.Pair();
                    await _connection.InvokeAsync(MatchHub.Ready, _token, _roomId, stop);
                    break;
                case MatchStart start:
                    await DriveAsync(start, stop);
                    await _connection.InvokeAsync(MatchHub.Rematch, _token, _roomId, stop);
                    break;
                case OpponentLeft:
                    return;
            }
        }
    }

    private async Task DriveAsync(MatchStart start, CancellationToken stop)
    {
        // Bot number and round pick the variant: bot 4 in round 1 gets (4 + 1) % 3 = 2, and
        // another one next round.
        var drive = Recording.Load(_records, start.MapIndex, (_number + start.Round) % 3);
        var window = new List<(Vector3 Position, Vector3 Angles)>();
        // Drive index of the window's oldest sample, raised with each removal: with a WindowSize
        // of 4, step i = 5 holds samples 2 to 5 and first is 2.
        int first = 0;
        using var pace = new PeriodicTimer(SampleTime);
        for (int i = 0; i < drive.Samples; i++)
        {
            // Cancellation throws here instead of giving false, so a drive cut off by the deadline
            // never reaches RaceDone.
            if (!await pace.WaitForNextTickAsync(stop))
                return;
            window.Add((drive.Positions[i], drive.Angles[i]));
            if (window.Count > GhostWindowText.WindowSize)
            {
                window.RemoveAt(0);
                first++;
            }
            await SendAsync(drive, window, first, i == drive.Samples - 1, stop);
        }
        _stats.RaceDone();
    }

    private async Task SendAsync(Recording drive, List<(Vector3 Position, Vector3 Angles)> window, int first, bool last, CancellationToken stop)
    {
        // Equals the number of samples driven so far. Only the last window carries it as a clear
        // or over stamp: a ClearFrame of 200 in a longer drive makes 201 samples, so that window
        // sends 201 and earlier ones -1.
        int end = first + window.Count;
        var samples = new GhostSamples(first, drive.CarIndex, last && drive.ClearFrame >= 0 ? end : -1,
            last && drive.OverFrame >= 0 ? end : -1, window.Select(s => s.Position).ToList(), window.Select(s => s.Angles).ToList());
        await _connection.SendAsync(MatchHub.Ghost, _token, new GhostWindow(_roomId, GhostWindowText.Format(samples), Stopwatch.GetTimestamp()), stop);
        _stats.Sending();
    }

    private async Task BeatAsync(TimeSpan every, CancellationToken stop)
    {
        using var timer = new PeriodicTimer(every);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
                await _connection.SendAsync(MatchHub.Heartbeat, _token, stop);
        }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException)
        {
            // the run is over or the connection has gone
        }
    }

    public async ValueTask DisposeAsync() => await _connection.DisposeAsync();
}
