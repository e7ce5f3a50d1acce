using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class PerfMeterTests
{
    [Fact]
    public void HeadlessReportCarriesFrameAndProcessorTimes()
    {
        var engine = Helper.NewEngine();
        var report = Path.Combine(Path.GetTempPath(), $"qv-perf-{Guid.NewGuid():N}.json");
        // each frame spins for a while so the clocks have something to read
        engine.Hooks.Add(FramePhase.EndOfFrame, () => System.Threading.Thread.SpinWait(20_000));
        new HeadlessHost().Run(engine, new HostOptions { Frames = 40, ReportPath = report });
        var perf = JsonNode.Parse(File.ReadAllText(report))!["perf"]!;
        File.Delete(report);

        double median = (double)perf["frameMsMedian"]!, p95 = (double)perf["frameMsP95"]!;
        double cpu = (double)perf["cpuMsPerFrame"]!, main = (double)perf["mainThreadMsPerFrame"]!;
        Assert.True(median > 0 && p95 >= median, $"median {median}, p95 {p95}");
        Assert.True(main > 0 && cpu > 0, $"cpu {cpu}, main thread {main}");
    }

    [Fact]
    public void ReportBeforeAnyFrameIsZeros()
    {
        using var scope = Helper.NewEngine().Enter();
        var perf = PerfMeter.Current.Report();
        Assert.All(new[] { "frameMsMedian", "frameMsP95", "cpuMsPerFrame", "mainThreadMsPerFrame" },
            key => Assert.Equal(0, (double)perf[key]!));
    }
}
