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
    public void TheSameStageGetsTheSameDrive()
    {
        var twice = Prove.Drive(["2", "2"], [0]);
        Assert.Equal(twice[0], twice[1] with { });
    }
}
