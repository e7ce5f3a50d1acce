namespace Quorvel.Desktop.Tests;

/// <summary>
/// The real executable, killed at every file step of a mission collect, a daily claim, a car purchase and a
/// stage clear, then started again: the saves must end where one whole run ends, no reward lost, none twice.
/// </summary>
public class KillDrillTests
{
    [Fact]
    public void AKillAtAnyFileStepNeitherLosesNorDoublesAReward()
    {
        int steps;
        using (var whole = new SaveDrillFolder())
        {
            var (code, lines) = whole.Run();
            Assert.Equal(0, code);
            Assert.Equal(SaveDrillFolder.Final, whole.State());
            steps = lines.Length;
        }
        Assert.True(steps >= 20, $"only {steps} file steps"); // the four actions save in several steps each

        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(1, steps + 1, new ParallelOptions { MaxDegreeOfParallelism = 4 }, step =>
        {
            using var folder = new SaveDrillFolder();
            var (killed, lines) = folder.Run(step);
            var (code, _) = folder.Run();
            if (killed == 0 || code != 0 || folder.State() != SaveDrillFolder.Final)
                faults.Add($"killed at {lines.LastOrDefault()}: exit {killed}/{code}, saves {folder.State()}");
        });
        Assert.Empty(faults);
    }
}
