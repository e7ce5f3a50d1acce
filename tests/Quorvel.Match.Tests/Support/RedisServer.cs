/*
 * Starts a redis-server process for a test and ends it on Dispose. Start picks a port, launches
 * the binary and returns once the port accepts connections, so the caller can connect straight
 * away.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorvel.Match.Tests;

/// <summary>A throwaway redis-server on a free loopback port, with nothing written to disk.</summary>
internal sealed class RedisServer : IDisposable
{
    private readonly Process _process;

    private RedisServer(Process process, int port)
    {
        _process = process;
        Address = "127.0.0.1:" + port;
    }

    public string Address { get; }

    /// <summary>
    /// The first path that exists, or null if neither does; RedisFactAttribute uses the null to
    /// skip tests.
    /// </summary>
    public static string? Binary { get; } = new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists);

    public static RedisServer Start()
    {
        int port = FreePort();
        var start = new ProcessStartInfo(Binary ?? throw new InvalidOperationException("redis-server is not installed."))
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--port", port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Redirected output has to be read, or the server could block once the pipe is full.
        process.BeginOutputReadLine();
        WaitForPort(port);
        return new RedisServer(process, port);
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose. The listener is closed on return, which leaves the port
        // for redis to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static void WaitForPort(int port)
    {
        // A refused connection means the server is not up yet. A hundred tries with 50 ms between
        // them give it about five seconds.
        for (int i = 0; i < 100; i++)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException)
            {
                Thread.Sleep(50);
            }
        }
        throw new TimeoutException($"redis-server did not listen on port {port}.");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        // Kill does not wait for the process to end, so this gives it up to two seconds before the
        // handle is released.
        _process.WaitForExit(2000);
        _process.Dispose();
    }
}
