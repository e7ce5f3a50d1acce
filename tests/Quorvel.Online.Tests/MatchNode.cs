using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Quorvel.MatchServer;

namespace Quorvel.Online.Tests;

/// <summary>A match server node in the test's process, on a free loopback port.</summary>
internal sealed class MatchNode : IAsyncDisposable
{
    private readonly WebApplication _app;

    private MatchNode(WebApplication app, int port)
    {
        _app = app;
        Address = $"http://127.0.0.1:{port}";
    }

    public string Address { get; }

    /// <summary>A silence limit that a game process starved by a busy test machine does not reach; the
    /// races end by parking, not by silence.</summary>
    public static readonly string[] Patient = ["--timeout-ms", "15000"];

    public static Task<MatchNode> Start(params string[] args) => StartOn(FreePort(), args);

    public static async Task<MatchNode> StartOn(int port, params string[] args)
    {
        var app = MatchServerApp.Build(["--port", port.ToString(), .. args], logging: log => log.SetMinimumLevel(LogLevel.Warning));
        await app.StartAsync();
        return new MatchNode(app, port);
    }

    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        // open WebSockets would hold a graceful stop for its whole timeout
        using var hurry = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await _app.StopAsync(hurry.Token);
        await _app.DisposeAsync();
    }
}
