/*
 * Serves byte arrays over real HTTP so that download code can be tested without a network. The
 * constructor picks a port, starts listening and leaves Serve running on the thread pool, while
 * the test thread calls Put and reads Requests. The two threads share _bodies under its lock and
 * _requests through atomic access. Closing the listener in Dispose ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorvel.Game.Tests;

/// <summary>A tiny web server on this machine's loopback, answering fixed bodies by path and counting requests.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, byte[]> _bodies = new(StringComparer.Ordinal);
    private int _requests;

    public LoopbackServer()
    {
        // HttpListener needs a port number in its prefix, so a socket bound to port 0 lets the
        // system choose one, and is stopped before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Root);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Root { get; }

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// Paths have no leading slash and are case-sensitive. Putting the same path again replaces the
    /// body for later requests.
    /// </summary>
    public void Put(string path, byte[] body)
    {
        lock (_bodies)
            _bodies[path] = body;
    }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Close makes the pending wait throw, which is the normal way out of the loop.
                return;
            }
            // Counted before the answer goes out, so a client that has its reply is already
            // included, and 404s count too.
            Interlocked.Increment(ref _requests);
            byte[]? body;
            lock (_bodies)
                _bodies.TryGetValue(context.Request.Url!.AbsolutePath.TrimStart('/'), out body);
            context.Response.StatusCode = body is null ? 404 : 200;
            if (body is not null)
                await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
