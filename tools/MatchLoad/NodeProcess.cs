/*
 * Launches a local server build on a free loopback port and returns once its health path answers
 * OK, so callers can connect at once. The caller owns the returned process and has to end it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorvel.MatchLoad;

/// <summary>A match node started by the tool when no --url is given, built beforehand by scripts/server.sh or dotnet build.</summary>
public static class NodeProcess
{
    public static async Task<(Process Process, string Url)> StartAsync(int clients)
    {
        int port = FreePort();
        var start = new ProcessStartInfo(ServerBinary()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // All bots connect from this one machine, so the limit per address must exceed their
        // number: 100 clients give 116.
        foreach (var arg in new[] { "--port", port.ToString(), "--max-per-address", (clients + 16).ToString() })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The match server did not start.");
        // Both redirected pipes must be drained, or the server would block once one filled up.
        // Standard output is dropped, error lines are passed on, and null data marks the end of
        // the stream.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine("server: " + e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        string url = $"http://127.0.0.1:{port}";
        await WaitHealthyAsync(url);
        return (process, url);
    }

    private static string ServerBinary()
    {
        // Climbs from the tool's own folder to the file system root, and the first Release build
        // found wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "src", "Quorvel.MatchServer", "bin", "Release", "net10.0", "Quorvel.MatchServer");
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException("No built match server; run dotnet build src/Quorvel.MatchServer -c Release, or pass --url.");
    }

    private static async Task WaitHealthyAsync(string url)
    {
        using var http = new HttpClient();
        // Up to 100 tries with 0.1 s between them, so about 10 s plus the time of the requests. A
        // status other than OK is retried like a refused connection.
        for (int i = 0; i < 100; i++)
        {
            try
            {
                if ((await http.GetAsync(url + Match.MatchProtocol.HealthPath)).StatusCode == HttpStatusCode.OK)
                    return;
            }
            catch (HttpRequestException)
            {
                // not listening yet
            }
            await Task.Delay(100);
        }
        throw new TimeoutException($"The match server at {url} did not become healthy.");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; disposing the listener on return releases the port for
        // the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
