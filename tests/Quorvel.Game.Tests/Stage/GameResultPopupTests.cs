/*
 * Shows the result popup with hand-made options and checks what it displays and what its buttons
 * do. Challenge and Match build the option sets for the two timed modes, and ScreenFixture
 * supplies the screen, the settings and a host that records sent messages. Challenge results are
 * animated, so those tests run frames before they read the gold and the markers. Match results are
 * read at once, and their buttons are checked through the recorded messages.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>The result popup of the timed modes with its real template.</summary>
public class GameResultPopupTests
{
    /// <summary>
    /// The final gold is 12 above the start whatever the mission text says. That is the pay for
    /// three parkings, 2 + 4 + 6, so the tests without parkings also show that this value is not
    /// used then.
    /// </summary>
    private static GameResultPopup Challenge(ScreenFixture screens, string mission, int gold = 1000) =>
        screens.Show<GameResultPopup>(new Dictionary<string, object>
        {
            ["mode"] = GameMode.GM_CHALLENGE, ["gold"] = gold, ["gold2"] = gold + 2 * 6, ["mission"] = mission,
        });

    private static GameResultPopup Match(ScreenFixture screens, bool win, bool isRealMulti) =>
        screens.Show<GameResultPopup>(new Dictionary<string, object>
        {
            ["mode"] = GameMode.GM_MULTI, ["win"] = win, ["isRealMulti"] = isRealMulti,
            ["name1"] = "Me", ["nation1"] = "kr", ["name2"] = "Emma417", ["nation2"] = "gb",
        });

    /// <summary>
    /// Text that is not a number counts as no parkings, just like "0".
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("no number")]
    public void WithoutParkingsTheRoadStandsWithFiveMarkersAheadAndTheGoldStays(string mission)
    {
        using var screens = new ScreenFixture();
        var popup = Challenge(screens, mission);
        // The first two children of the panel are not markers.
        var markers = popup.MarkerPanel!.Children.Skip(2).ToList();
        Assert.Equal(["2", "4", "6", "8", "10"], markers.Select(m => m.GetChild(0).GameObject.GetComponent<Text>()!.Value));
        Assert.All(markers, m => Assert.Equal(1f, m.GameObject.GetComponent<CanvasGroup>()!.Alpha));
        float x = popup.MarkerPanel.LocalPosition.X;
        // Enough frames for a moving road to have shifted the panel, so an equal x means that it
        // stands still.
        screens.Frames(120);
        Assert.Equal(x, popup.MarkerPanel.LocalPosition.X);
        Assert.Equal(1000, popup.ShownGold);
        Assert.True(popup.RewardButtons!.ActiveSelf, "nothing moves, so the video reward shows at once");
    }

    [Fact]
    public void ThreeParkingsBringMarkersTwoFourAndSixToTheCarAndTwelveGold()
    {
        using var screens = new ScreenFixture();
        var popup = Challenge(screens, "3");
        // The reward buttons stay hidden until the road has stopped.
        Assert.False(popup.RewardButtons!.ActiveSelf);
        screens.Frames(200);
        Assert.Equal(1012, popup.ShownGold);
        // A marker the car has reached has faded to alpha 0, while those still ahead keep theirs.
        var left = popup.MarkerPanel!.Children.Skip(2).Where(m => m.GameObject.GetComponent<CanvasGroup>()!.Alpha == 0f);
        Assert.Contains(["2", "4", "6"], left.Select(m => m.GetChild(0).GameObject.GetComponent<Text>()!.Value).ToArray());
        Assert.True(popup.RewardButtons.ActiveSelf);
    }

    /// <summary>
    /// The last value follows isRealMulti alone; winning or losing makes no difference to the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    public void RetryAsksForARematchOnlyInARealMatch(bool win, bool isRealMulti, bool enabled)
    {
        using var screens = new ScreenFixture();
        var popup = Match(screens, win, isRealMulti);
        Assert.Equal(enabled, popup.RetryButton!.Interactable);
        Assert.False(popup.RewardButtons!.ActiveSelf);
    }

    [Fact]
    public void ARematchIsAskedOnceAndStartsWhenTheOpponentAskedToo()
    {
        using var screens = new ScreenFixture();
        var host = screens.Services.Game.Host;
        var popup = Match(screens, true, true);
        // The opponent's wish is set first, so a single Retry sends the request and, as both sides
        // now agree, the start of the rematch too.
        screens.Main.multiEnemyRematch = true;
        popup.Retry();
        Assert.True(screens.Main.multiMyRematch);
        // A disabled button keeps the player from asking a second time.
        Assert.False(popup.RetryButton!.Interactable);
        Assert.Single(host.OfKind(SENDTYPE.GAME_REMATCH));
        Assert.Single(host.OfKind(SENDTYPE.GAME_START_REMATCH));
        Assert.Same(popup, UIManager.Instance.ViewStack[0]);
    }

    [Fact]
    public void AWonMatchShowsTheRewardAndBothFlags()
    {
        using var screens = new ScreenFixture();
        var popup = Match(screens, true, false);
        var flags = new[] { "imgFlag1", "imgFlag2" }.Select(n => popup.Transform.FindDeep(n)!.GameObject.GetComponent<Image>()!.Sprite);
        Assert.Equal([ScreenFixture.Sprite("Sprites/flag/kr"), ScreenFixture.Sprite("Sprites/flag/gb")], flags);
        Assert.True(popup.Transform.FindDeep("imgReward1")!.GameObject.ActiveSelf);
        Assert.Equal("Emma417", popup.Transform.FindDeep("lblName2")!.GameObject.GetComponent<Text>()!.Value);
        // ActiveSelf is the object's own flag, so this check and the one on imgReward1 do not
        // depend on their parents.
        Assert.False(popup.Transform.FindDeep("pnlReward")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutTheirOwnNameAndNationThePlayerIsShownAsTheSettingsSay()
    {
        using var screens = new ScreenFixture();
        screens.Main.SetPlayerName("Ann");
        screens.Main.SetPlayerNation("jp");
        // Both names and both nations are left out. The player's own come from the settings, while
        // the opponent has no such source and gets the "none" flag.
        var popup = screens.Show<GameResultPopup>(new Dictionary<string, object> { ["mode"] = GameMode.GM_MULTI, ["win"] = false });
        Assert.Equal("Ann", popup.Transform.FindDeep("lblName1")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Same(ScreenFixture.Sprite("Sprites/flag/jp"), popup.Transform.FindDeep("imgFlag1")!.GameObject.GetComponent<Image>()!.Sprite);
        Assert.Same(ScreenFixture.Sprite("Sprites/flag/none"), popup.Transform.FindDeep("imgFlag2")!.GameObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void ExitInAMatchCallsTheExitAndLeavesTheMatch()
    {
        using var screens = new ScreenFixture();
        int exits = 0;
        var popup = screens.Show<GameResultPopup>(new Dictionary<string, object>
        {
            ["mode"] = GameMode.GM_MULTI, ["exit"] = new LambdaFunc(() => exits++),
        });
        // The back key acts as the exit button: it runs the callback, tells the host and closes
        // the popup.
        popup.BackKeyAction();
        Assert.Equal(1, exits);
        Assert.Single(screens.Services.Game.Host.OfKind(SENDTYPE.GAME_EXIT));
        Assert.Empty(UIManager.Instance.ViewStack.OfType<GameResultPopup>());
    }
}
