using Quorvel.Game;
using Quorvel.LevelForge;

namespace Quorvel.Content.Tests;

public class AutopilotProveTests
{
    [Fact]
    public void TheAutopilotClearsSampleStagesWithBothCarsAndTakesTheStar()
    {
        // stage 1 and 16 offer a star, 5 has two bays; the starting car and the garage's longest
        var outcomes = Prove.Drive(["1", "5", "16"], [0, Prove.LongestCar]);

        Assert.All(outcomes, o => Assert.True(o.Cleared, Prove.Line(o)));
        Assert.All(outcomes.Where(o => o.Lot != "5"), o => Assert.Equal(3, o.Stars));
        Assert.All(outcomes, o => Assert.InRange(o.Clearance, 0.01f, 5f));
    }

    [Fact]
    public void TheAutopilotCrossesARunningCartsLaneWithoutBeingHit()
    {
        // a race allows no crash; a cart rolls across the way to the star, vanishes and starts again
        var outcomes = Prove.Drive(["M18", "M24"], [0]);

        Assert.All(outcomes, o => Assert.True(o.Cleared && o.Crashes == 0, Prove.Line(o)));
    }

    [Fact]
    public void TheSameStageGetsTheSameDrive()
    {
        var twice = Prove.Drive(["2", "2"], [0]);
        Assert.Equal(twice[0], twice[1] with { });
    }

    // a drive that has not ended by either bound stops there and says which one it was
    [Theory]
    [InlineData(120, 600, "game time limit (2 s)")]
    [InlineData(AutopilotRun.MaxFrames, 0, "wall time limit (0 s)")]
    public void ADriveEndsAtItsTimeLimitWithTheReason(int frames, int wallSeconds, string reason)
    {
        using var run = AutopilotRun.Start("5", 0);
        var (report, limit) = AutopilotRun.RunToEnd(run, frames, TimeSpan.FromSeconds(wallSeconds));
        Assert.NotNull(limit);
        Assert.StartsWith(reason, limit);
        Assert.NotEqual(nameof(GamePhase.GP_GAMEEND), report?["stage"]?["phase"]?.GetValue<string>());
    }
}
