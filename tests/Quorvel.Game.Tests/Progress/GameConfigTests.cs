/*
 * Checks two GameConfig features: a coroutine wait that runs on real time, and the configurable
 * starting gold. Both tests change static state and set it back, so that later tests see the usual
 * values.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GameConfigTests
{
    private sealed class Waiter : Component
    {
        public bool Done;

        public System.Collections.IEnumerator Run()
        {
            yield return GameConfig.WaitForRealSeconds(0.5f);
            Done = true;
        }
    }

    [Fact]
    public void TheRealTimeWaitEndsWhileTheGameIsPaused()
    {
        var engine = Helper.NewEngine();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        // Game time stands still from here, so a wait on scaled time would never end.
        Time.TimeScale = 0f;
        waiter.StartCoroutine(waiter.Run());
        // Twenty frames fall short of the half second; fifteen more pass it.
        engine.Frames(20);
        Assert.False(waiter.Done);
        engine.Frames(15);
        Assert.True(waiter.Done);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void ANewPlayerStartsWithTheConfiguredGold()
    {
        int saved = GameConfig.InitCoinAmount;
        try
        {
            GameConfig.InitCoinAmount = 500;
            Assert.Equal(500, new UserInfo().gold);
        }
        finally
        {
            GameConfig.InitCoinAmount = saved;
        }
    }
}
