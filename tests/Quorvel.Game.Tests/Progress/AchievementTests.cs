/*
 * Sets up stage, multiplayer and challenge progress on a fresh player, then compares the
 * achievement and leaderboard payloads that MainManager sends to the recording host. An argument
 * of -1 covers the three groups in order, and 0 to 2 picks a single one.
 */
namespace Quorvel.Game.Tests;

public class AchievementTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static string Step(ACHIEVEMENT achievement, int count) => $"{(int)achievement}|{count}";

    [Fact]
    public void EachGroupSendsItsReachedStepsAndItsLastStepWithTheCounter()
    {
        _game.Main.ClearStage(12, 3);
        _game.Main.SetAddScore(0, 5);
        _game.Main.SetAddScore(1, 24);
        _game.Host.Messages.Clear();

        // Twelve stages pass the steps at 1 and 10, which go out as 100; the last step carries the
        // raw counter, 12.
        _game.Main.CheckAchievement(-1);

        Assert.Equal(
        [
            Step(ACHIEVEMENT.STAGE1, 100), Step(ACHIEVEMENT.STAGE10, 100), Step(ACHIEVEMENT.STAGE600, 12),
            Step(ACHIEVEMENT.MULTI1, 100), Step(ACHIEVEMENT.MULTI5, 100), Step(ACHIEVEMENT.MULTI100, 5),
            Step(ACHIEVEMENT.CHAL1, 100), Step(ACHIEVEMENT.CHAL5000, 24),
        ], _game.Host.OfKind(SENDTYPE.ACHIEVEMENTS_RECODE));
    }

    [Fact]
    public void ANewPlayerSendsOnlyTheLastStepsWithZero()
    {
        _game.Main.CheckAchievement(1);
        Assert.Equal([Step(ACHIEVEMENT.MULTI100, 0)], _game.Host.OfKind(SENDTYPE.ACHIEVEMENTS_RECODE));
    }

    [Fact]
    public void LeaderboardsCarryTheTotalStarsMultiWinsAndChallengeCars()
    {
        _game.Main.ClearStage(3, 2);
        _game.Main.SetAddScore(1, 7);
        _game.Main.CheckLeaderboard(-1);
        _game.Main.CheckLeaderboard(2);
        // Two stars on stage 3 total 4, so the two skipped stages add two between them.
        Assert.Equal(["0|4", "1|0", "2|7", "2|7"], _game.Host.OfKind(SENDTYPE.LEADERBOARD_RECODE));
    }
}
