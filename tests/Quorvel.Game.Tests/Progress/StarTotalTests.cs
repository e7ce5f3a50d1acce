/*
 * Checks that the star total is limited both per stage and to the stages that exist, by loading a
 * hand-written save that breaks both limits.
 */
namespace Quorvel.Game.Tests;

public class StarTotalTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheStarTotalCountsTheLaddersStagesAtThreeStarsEachAtMost()
    {
        // The two threes lie beyond the last stage and must not count, and the 7 set on stage 1
        // counts as 3.
        var stars = Enumerable.Repeat(2, MetaInfo.stageCount).Append(3).Append(3).ToList();
        stars[0] = 7;
        _game.WriteFile(FileManager.UserInfoPath, "{\"starList\":[" + string.Join(",", stars) + "]}");
        _game.Restart();
        Assert.Equal(3 + 2 * (MetaInfo.stageCount - 1), _game.Main.GetTotalStar());
    }
}
