/*
 * Serves one HTTP request for tests that need a real web address. The constructor finds a free
 * port, starts listening and launches Serve in the background, so Address can be used as soon as
 * it returns. With answer false the request is accepted and counted, then held until Dispose
 * releases it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvel.Desktop.Tests;

/// <summary>A one-route HTTP server on this machine's loopback that answers with a fixed body, or never.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly TaskCompletionSource _release = new();

    public LoopbackServer(string body, bool answer = true)
    {
        int port = FreePort();
        Address = $"http://127.0.0.1:{port}/config.json";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _ = Serve(body, answer);
    }

    public string Address { get; }

    public int Requests { get; private set; }

    private async Task Serve(string body, bool answer)
    {
        try
        {
            var context = await _listener.GetContextAsync();
            Requests++;
            if (!answer)
                await _release.Task;
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // stopped while waiting
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick an unused port, which has to be read before the probe
        // stops.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Lets a held request run on instead of waiting forever; TrySetResult also tolerates a
        // second Dispose.
        _release.TrySetResult();
        _listener.Close();
    }
}
