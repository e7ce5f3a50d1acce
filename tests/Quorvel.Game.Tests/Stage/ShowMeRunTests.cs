/*
 * Checks the demonstration drive from two sides: a demo run that parks in all its bays ends
 * without a result, stars or gold, and the pause options offer the drive only in a normal stage
 * that is not itself a demo.
 */
namespace Quorvel.Game.Tests;

public class ShowMeRunTests
{
    [Fact]
    public void AShownDriveEndsWithNoResultNoStarsAndNoGold()
    {
        using var f = new RunFixture(demo: true, bays: 2);
        // The stars are copied, because a reference to a live list would change with it and the
        // later comparison would prove nothing.
        var stars = f.Main.GetStarList().ToArray();
        int gold = f.Main.GetUserGold();
        f.Play();
        f.Run.GetItem(ItemType.coin, 0);
        f.Park();
        // There are two bays, so the second parking clears the last one and ends the run.
        f.Park();

        Assert.Equal(GamePhase.GP_GAMEEND, f.Run.Phase);
        Assert.Empty(f.Ends);
        Assert.Equal(stars, f.Main.GetStarList());
        Assert.Equal(gold, f.Main.GetUserGold());
        Assert.Single(f.Routines); // the restart for the player, a moment later
    }

    [Theory]
    [InlineData(GameMode.GM_STAGE, false, true)]
    [InlineData(GameMode.GM_STAGE, true, false)]
    [InlineData(GameMode.GM_MULTI, false, false)]
    [InlineData(GameMode.GM_CHALLENGE, false, false)]
    public void ThePauseScreenOffersTheDriveInStageModeOnly(GameMode mode, bool demo, bool offered)
    {
        using var f = new RunFixture(mode, demo: demo);
        Dictionary<string, object>? options = null;
        // Keeps the options that the run hands to its listener; if no pause is requested they stay
        // null and the check below fails.
        f.Run.PauseRequested += o => options = o;
        f.Play();
        f.Run.RunGameAction(GameAction.GA_PAUSE, null);

        Assert.Equal(offered, options!.ContainsKey(ShowMe.Option));
    }
}
