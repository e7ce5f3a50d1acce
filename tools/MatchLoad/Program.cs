/*
 * Runs the whole load test: it reads the options, starts a node if no URL was given, lets all bots
 * join before any races, and prints the figures after the deadline. The bots share one LoadStats
 * and one cancellation token. A node started here is killed at the end, even when the run throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Quorvel.MatchLoad;

public static class Program
{
    private const int JoinBatch = 50;
    /// <summary>
    /// Upper bound only: a 60 s run warms up for 5 s, an 8 s run for 8 / 4 = 2 s.
    /// </summary>
    private const double WarmUpSeconds = 5;

    public static async Task<int> Main(string[] args)
    {
        var options = LoadOptions.Parse(args);
        // a thousand connections wake at once; a pool that grows slowly would show up as relay latency
        ThreadPool.SetMinThreads(Math.Max(32, Environment.ProcessorCount * 2), 32);
        string records = options.Records ?? Recording.FindFolder();
        Process? node = null;
        if (options.Urls.Count == 0)
        {
            (node, string url) = await NodeProcess.StartAsync(options.Clients);
            // Must precede RunAsync, which spreads bots by i % Urls.Count and gives the PIDs to
            // the CPU meter.
            options.Urls.Add(url);
            options.Pids.Add(node.Id);
        }
        try
        {
            var stats = await RunAsync(options, records);
            Report(options, stats.Stats, stats.Seconds, stats.Cpu);
            return 0;
        }
        finally
        {
            node?.Kill();
        }
    }

    private static async Task<(LoadStats Stats, double Seconds, double Cpu)> RunAsync(LoadOptions options, string records)
    {
        var stats = new LoadStats();
        var cpu = new CpuMeter(options.Pids);
        using var stop = new CancellationTokenSource();
        // ToList fixes the bots; a lazy query would build new ones each time it was enumerated.
        // With two URLs, bot 3 goes to the second.
        var bots = Enumerable.Range(0, options.Clients).Select(i => new Bot(options.Urls[i % options.Urls.Count], i, stats, records)).ToList();
        foreach (var batch in bots.Chunk(JoinBatch))
            await Task.WhenAll(batch.Select(b => b.JoinAsync(stop.Token)));
        Console.WriteLine($"{options.Clients} bots joined over {options.Urls.Count} node(s); racing for {options.Seconds} s");
        cpu.Start();
        var botsCpu = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        // ToList also matters here, as it starts all the races now and not at the later WhenAll.
        var races = bots.Select(b => Quietly(b.RaceAsync(stop.Token))).ToList();
        await Task.Delay(TimeSpan.FromSeconds(Math.Min(WarmUpSeconds, options.Seconds / 4.0)));
        stats.Measuring = true;
        // The warm-up counts towards the run: after 5 s of 60, about 55 s remain.
        await Task.Delay(TimeSpan.FromSeconds(options.Seconds) - clock.Elapsed);
        stop.Cancel();
        // Cancelled races end quietly, but any other exception from a bot surfaces here, after the
        // deadline.
        await Task.WhenAll(races);
        await Task.Delay(TimeSpan.FromSeconds(1)); // windows still on the way
        // Taken after the extra second, so both CPU shares are divided by a span that includes it.
        // The bots are disposed only afterwards, which keeps connections open for late windows.
        double seconds = clock.Elapsed.TotalSeconds;
        double percent = cpu.PercentOfCore();
        stats.BotsCpuPercent = (Process.GetCurrentProcess().TotalProcessorTime - botsCpu).TotalSeconds / seconds * 100;
        foreach (var bot in bots)
            await bot.DisposeAsync();
        return (stats, seconds, percent);
    }

    private static async Task Quietly(Task race)
    {
        try
        {
            await race;
        }
        catch (OperationCanceledException)
        {
            // the deadline
        }
    }

    /// <summary>
    /// Window counts cover the whole run, latencies only what arrived after the warm-up. Each bot
    /// counts its own finished race, so matches are half of them, rounded down: 7 races give 3.
    /// </summary>
    private static void Report(LoadOptions options, LoadStats stats, double seconds, double cpu)
    {
        var figures = new Dictionary<string, object>
        {
            ["clients"] = options.Clients,
            ["nodes"] = options.Urls.Count,
            ["seconds"] = Math.Round(seconds, 1),
            ["paired"] = stats.Paired,
            ["windowsSent"] = stats.Sent,
            ["windowsReceived"] = stats.Received,
            ["windowsLost"] = stats.Sent - stats.Received,
            ["latencyP50Ms"] = Math.Round(stats.Percentile(0.50), 2),
            ["latencyP99Ms"] = Math.Round(stats.Percentile(0.99), 2),
            ["latencyMaxMs"] = Math.Round(stats.Percentile(1.0), 2),
            ["racesFinished"] = stats.Races,
            ["matchesCompleted"] = stats.Races / 2,
            ["errors"] = stats.Errors,
            ["serverCpuPercentOfCore"] = Math.Round(cpu, 1),
            ["botsCpuPercentOfCore"] = Math.Round(stats.BotsCpuPercent, 1),
            // the machine's own load puts the latencies in context
            ["loadAverage"] = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "",
            ["cores"] = Environment.ProcessorCount,
        };
        // Printed before the file is written, so the figures are on the console even if writing
        // fails.
        foreach (var (key, value) in figures)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key,-24} {value}"));
        if (options.Report is not null)
            File.WriteAllText(options.Report, JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
    }
}
