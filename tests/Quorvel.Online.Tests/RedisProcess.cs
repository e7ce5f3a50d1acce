/*
 * Starts redis-server as a child process on a port found by MatchNode.FreePort and hands it out
 * only once that port accepts connections. TryStart returns null if the program cannot be
 * launched, which lets a caller skip its test. Disposing ends the process.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Quorvel.Online.Tests;

/// <summary>A throwaway redis-server on a free loopback port, keeping nothing on disk.</summary>
internal sealed class RedisProcess : IDisposable
{
    private readonly Process _process;

    private RedisProcess(Process process, int port)
    {
        _process = process;
        Address = $"127.0.0.1:{port}";
    }

    public string Address { get; }

    /// <summary>Null when the system has no redis-server.</summary>
    public static RedisProcess? TryStart()
    {
        int port = MatchNode.FreePort();
        var start = new ProcessStartInfo("redis-server") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--port", port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no" })
            start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the executable is not found, so a missing Redis is
            // not a failure.
            return null;
        }
        var redis = new RedisProcess(process, port);
        // The process exists before it listens, so a node started right away could be refused.
        Assert.True(SpinWait.SpinUntil(() => Answers(port), TimeSpan.FromSeconds(10)), "redis-server did not open its port");
        return redis;
    }

    private static bool Answers(int port)
    {
        try
        {
            // The constructor connects at once and throws SocketException while nothing is
            // listening.
            using var client = new TcpClient("127.0.0.1", port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(true);
        _process.Dispose();
    }
}
