/*
 * Turns the counters in the player record into achievement and leaderboard reports, sent through
 * AdaptManager. CheckAchievement pairs each group's counter with its threshold table and hands
 * both to ReportSteps, while CheckLeaderboard sends the totals directly. Nothing here records what
 * was sent, so a repeated call reports the reached steps again.
 */
namespace Quorvel.Game;

public sealed partial class MainManager
{
    /// <summary>
    /// STAGE600 is absent because ReportSteps takes the closing achievement separately and sends it
    /// a count.
    /// </summary>
    private static readonly (int Threshold, ACHIEVEMENT Achievement)[] _stageSteps =
    [
        (1, ACHIEVEMENT.STAGE1), (10, ACHIEVEMENT.STAGE10), (50, ACHIEVEMENT.STAGE50),
        (100, ACHIEVEMENT.STAGE100), (200, ACHIEVEMENT.STAGE200), (300, ACHIEVEMENT.STAGE300),
        (400, ACHIEVEMENT.STAGE400), (500, ACHIEVEMENT.STAGE500),
    ];

    private static readonly (int Threshold, ACHIEVEMENT Achievement)[] _multiSteps =
    [
        (1, ACHIEVEMENT.MULTI1), (5, ACHIEVEMENT.MULTI5), (10, ACHIEVEMENT.MULTI10), (50, ACHIEVEMENT.MULTI50),
    ];

    private static readonly (int Threshold, ACHIEVEMENT Achievement)[] _challengeSteps =
    [
        (1, ACHIEVEMENT.CHAL1), (25, ACHIEVEMENT.CHAL25), (50, ACHIEVEMENT.CHAL50),
        (500, ACHIEVEMENT.CHAL500), (1000, ACHIEVEMENT.CHAL1000),
    ];

    /// <summary>Reports achievements of one group (0 stage, 1 multi, 2 challenge) or of all three (−1).</summary>
    public void CheckAchievement(int type)
    {
        // The counter is the number of starList entries, not the stars in them: 50 entries send
        // STAGE1, STAGE10 and STAGE50 at 100, then STAGE600 at 50.
        if (type is 0 or -1)
            ReportSteps(_userInfo.starList.Count, _stageSteps, ACHIEVEMENT.STAGE600);
        if (type is 1 or -1)
            ReportSteps(Score(0), _multiSteps, ACHIEVEMENT.MULTI100);
        if (type is 2 or -1)
            ReportSteps(Score(1), _challengeSteps, ACHIEVEMENT.CHAL5000);
    }

    /// <summary>Reports the leaderboard of one mode (0 stars, 1 multi, 2 challenge) or of all three (−1).</summary>
    public void CheckLeaderboard(int type)
    {
        var bridge = AdaptManager.Instance;
        if (type is 0 or -1)
            bridge.SendLeaderboardRecode((int)LEADERBOARD.STAR, GetTotalStar());
        if (type is 1 or -1)
            bridge.SendLeaderboardRecode((int)LEADERBOARD.MULTI, Score(0));
        if (type is 2 or -1)
            bridge.SendLeaderboardRecode((int)LEADERBOARD.CHALLENGE, Score(1));
    }

    // unlocked steps go out as 100; the last step of a series carries the running count
    private static void ReportSteps(int counter, (int Threshold, ACHIEVEMENT Achievement)[] steps, ACHIEVEMENT last)
    {
        var bridge = AdaptManager.Instance;
        foreach (var (threshold, achievement) in steps)
        {
            if (counter >= threshold)
                bridge.SendAchievementRecode((int)achievement, 100);
        }
        // Goes out even at a count of 0, with no cap applied here.
        bridge.SendAchievementRecode((int)last, counter);
    }

    /// <summary>
    /// The index is one below the group number (multi 1 reads 0, challenge 2 reads 1); a list too
    /// short counts as 0.
    /// </summary>
    private int Score(int index) => index < _userInfo.score.Count ? _userInfo.score[index] : 0;
}
