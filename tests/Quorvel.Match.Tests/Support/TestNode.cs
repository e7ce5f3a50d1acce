/*
 * Hosts the real server application inside the test process. StartAsync builds it with test
 * settings, attaches a LogSink and reads the address after the start; disposing the node stops the
 * application.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Quorvel.MatchServer;

namespace Quorvel.Match.Tests;

/// <summary>A real match node on a free loopback port, its log kept in <see cref="Log"/>.</summary>
internal sealed class TestNode : IAsyncDisposable
{
    private readonly WebApplication _app;

    private TestNode(WebApplication app, LogSink log)
    {
        _app = app;
        Log = log;
    }

    public LogSink Log { get; }

    public string Url { get; private set; } = "";

    /// <summary>
    /// The instance registered in the node's services, not a copy made for the test.
    /// </summary>
    public MatchServerOptions Options => _app.Services.GetRequiredService<MatchServerOptions>();

    public static async Task<TestNode> StartAsync(Action<MatchServerOptions>? configure = null)
    {
        var log = new LogSink();
        var app = MatchServerApp.Build([], options =>
        {
            options.Port = 0;
            // Long enough that tests which send no heartbeats do not lose their players. The
            // caller's configure runs after these lines and so can override them.
            options.HeartbeatTimeout = TimeSpan.FromSeconds(30); // silence tests shorten it
            configure?.Invoke(options);
        }, logging => logging.AddProvider(log));
        await app.StartAsync();
        var node = new TestNode(app, log);
        // With port 0 the real port is known only once the server is listening, so this must come
        // after StartAsync.
        node.Url = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return node;
    }

    public async ValueTask DisposeAsync()
    {
        // Caps a graceful stop at two seconds, so connections still open do not hold up the test
        // run.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(stop.Token);
        await _app.DisposeAsync();
    }
}
