/*
 * Follows matchmaking from a created room to the start of a race, and tests the countdown popup on
 * its own. Host messages are fed in through AdaptManager, and what the game sends back is read
 * from a recording host. Race starts are caught in _races through MultiLaunch.Override. Waiting is
 * simulated by Seconds, so the tests measure time against the limits in MetaInfo.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class MultiPopupTests : IDisposable
{
    private readonly ScreenFixture _game = new();
    private readonly List<(int Stage, Dictionary<string, object> Options)> _races = [];

    public MultiPopupTests() => MultiLaunch.Override = (stage, options) => _races.Add((stage, options));

    public void Dispose()
    {
        // The override is static and would otherwise keep catching races for later tests.
        MultiLaunch.Override = null;
        _game.Dispose();
    }

    private RecordingHost Host => _game.Services.Game.Host;

    /// <summary>
    /// Runs frames of a tenth of a second. The cast drops any remainder, so 1.5 seconds is 15
    /// frames and anything under 0.1 is none.
    /// </summary>
    private void Seconds(float seconds) => _game.Engine.Frames((int)(seconds * 10), 0.1f);

    private MultiMatchPopup RoomCreated()
    {
        // The message is a code, the player's nation and the player's name, separated by bars.
        // Code 12 opens the popup.
        AdaptManager.Instance.AdaptReceiveString("12|de|Mia");
        var popup = UIManager.Instance.GetView<MultiMatchPopup>();
        Assert.NotNull(popup);
        return popup;
    }

    [Fact]
    public void WithNoOpponentAfterTheWaitAFakeOneIsShownAndTheRaceLoads()
    {
        var popup = RoomCreated();
        Assert.Equal(("Mia", "de"), (popup.name1, popup.nation1));
        Seconds(MetaInfo.multiWaitTime - 1);
        Assert.Equal("", popup.name2);
        // The first wait stopped one second short, so this goes half a second past the limit and
        // the invented opponent must have appeared.
        Seconds(1.5f);
        Assert.Contains(MetaInfo.multiFakeName, n => popup.name2.StartsWith(n, StringComparison.Ordinal));
        // The invented name ends in a number, so its digits are pulled out and checked against the
        // allowed range.
        Assert.InRange(int.Parse(string.Concat(popup.name2.Where(char.IsDigit))), 0, MetaInfo.multiFakeNumber);
        Assert.Contains(popup.nation2, MetaInfo.multiFakeNation);
        Assert.Single(Host.OfKind(SENDTYPE.GAME_EXIT));
        Assert.True(popup.lockButton);
        Assert.Empty(_races);
        Seconds(MetaInfo.multiStartTime + 0.2f);
        var (stage, options) = Assert.Single(_races);
        Assert.InRange(stage, 1, MetaInfo.multiStageCount);
        Assert.Equal(false, options["isRealMulti"]);
        Assert.Equal(popup.name2, options["name2"]);
    }

    [Fact]
    public void AHostPreparingTheMatchKeepsThePopupSearching()
    {
        var popup = RoomCreated();
        // After code 13 the popup must not invent an opponent, even after three times the usual
        // wait. Code 15 then brings both players and the stage, here 23.
        AdaptManager.Instance.AdaptReceive("13");
        Seconds(MetaInfo.multiWaitTime * 3);
        Assert.Equal("", popup.name2);
        Assert.Empty(_races);
        AdaptManager.Instance.AdaptReceiveString("15|de|Mia|jp|Ken|23");
        Seconds(MetaInfo.multiStartTime + 0.2f);
        var (stage, options) = Assert.Single(_races);
        Assert.Equal((23, true, "Ken"), (stage, options["isRealMulti"], options["name2"]));
    }

    [Fact]
    public void TheExitButtonLeavesTheMatchAndNoFakeOneFollows()
    {
        var popup = RoomCreated();
        popup.OnClickExit();
        Assert.False(UIManager.Instance.IsTopView(MultiMatchPopup.GetViewName()));
        Assert.Single(Host.OfKind(SENDTYPE.GAME_EXIT));
        // Long enough for both the search and the start delay, so a timer that survived the exit
        // would have launched a race by now.
        Seconds(MetaInfo.multiWaitTime + MetaInfo.multiStartTime + 1);
        Assert.Empty(_races);
    }

    [Fact]
    public void AnEmptyIdentityShowsAsMeFromKorea()
    {
        var popup = _game.Show<MultiMatchPopup>();
        Assert.Equal(("ME", "kr"), (popup.name1, popup.nation1));
    }

    [Fact]
    public void TheCountdownEndsByStartingTheRaceOnce()
    {
        int started = 0;
        var popup = _game.Show<MultiStartPopup>(new() { ["exit"] = new LambdaFunc(() => started++) });
        // With the time scale at zero, the countdown can only finish if it runs on unscaled time.
        // It is still going after 2 seconds and done by 3.5.
        Time.TimeScale = 0f; // the race waits, frozen, for the countdown
        Seconds(2f);
        Assert.Equal(0, started);
        Seconds(1.5f);
        Assert.Equal(1, started);
        Assert.True(popup.IsDone);
        Assert.False(UIManager.Instance.IsTopView(MultiStartPopup.GetViewName()));
        // The time scale is static, so it is put back for the tests that follow.
        Time.TimeScale = 1f;
    }
}
