/*
 * Runs short headless sessions and checks the timing figures that PerfMeter collects from them.
 * The figures are read either from the JSON report the host writes or from the current meter while
 * the engine is entered. The last test reads the meter before a frame has run.
 */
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
        // Deleted before the assertions, so a failing one leaves no file behind.
        File.Delete(report);

        double median = (double)perf["frameMsMedian"]!, p95 = (double)perf["frameMsP95"]!;
        double cpu = (double)perf["cpuMsPerFrame"]!, main = (double)perf["mainThreadMsPerFrame"]!;
        // A 95th percentile cannot lie below the median of the same samples; exact times depend on
        // the machine, so only order and sign are checked.
        Assert.True(median > 0 && p95 >= median, $"median {median}, p95 {p95}");
        Assert.True(main > 0 && cpu > 0, $"cpu {cpu}, main thread {main}");
    }

    [Fact]
    public void SlowFramesAreNamedWithTheirSceneAndTheFrameLogHasEveryFrame()
    {
        var engine = Helper.NewEngine();
        var log = Path.Combine(Path.GetTempPath(), $"qv-frames-{Guid.NewGuid():N}.tsv");
        // frame 3 stalls past the hitch threshold, the others are quick
        engine.Hooks.Add(FramePhase.EndOfFrame, () =>
        {
            // The extra 20 ms keeps the stall over the threshold even if the cast drops a
            // fraction.
            if (Time.FrameCount == 3)
                System.Threading.Thread.Sleep((int)PerfMeter.SlowFrameMs + 20);
        });
        // The scope covers the run and the reads after it, so that PerfMeter.Current is this
        // engine's meter throughout.
        using (engine.Enter())
        {
            new HeadlessHost().Run(engine, new HostOptions { Frames = 6 });
            var perf = PerfMeter.Current.Report();
            PerfMeter.Current.WriteFrameLog(log);
            // a busy test machine may slow another frame too; the stalled one must be named
            var slow = perf["slowFrames"]!.AsArray();
            Assert.NotEmpty(slow);
            // Picking the largest time finds the stalled frame wherever it stands in the list.
            var stalled = slow.MaxBy(s => (double)s!["ms"]!);
            // The test names no scene, so the default name is expected.
            Assert.Equal("Untitled", (string)stalled!["scene"]!);
            Assert.True((double)perf["frameMsMax"]! > PerfMeter.SlowFrameMs);
            Assert.True((double)perf["peakRssMiB"]! >= (double)perf["rssMiB"]! && (double)perf["rssMiB"]! > 0);
        }
        var lines = File.ReadAllLines(log);
        File.Delete(log);
        Assert.Equal(1 + 6, lines.Length); // a header, then one line a frame
    }

    [Fact]
    public void ReportBeforeAnyFrameIsZeros()
    {
        using var scope = Helper.NewEngine().Enter();
        var perf = PerfMeter.Current.Report();
        // With no samples there is nothing to average; the report must give 0, and a NaN from
        // dividing by zero frames would fail here.
        Assert.All(new[] { "frameMsMedian", "frameMsP95", "cpuMsPerFrame", "mainThreadMsPerFrame" },
            key => Assert.Equal(0, (double)perf[key]!));
    }
}
