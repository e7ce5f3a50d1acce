/*
 * Feeds the bridge text messages as the host sends them, a numeric kind and then its fields split
 * by bars, and checks what follows in gold, saved progress, popups, multiplayer flags and messages
 * back to the host. The constructor diverts race starts into a list, so a test can inspect the
 * stage and options that were asked for. The bridge, popups and texts are reached through static
 * instances, so each test leans on the fixture built for it and disposed after it.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class HostReceiveTests : IDisposable
{
    private readonly ScreenFixture _game = new();
    private readonly List<(int Stage, Dictionary<string, object> Options)> _races = [];

    /// <summary>
    /// The override is static and would outlive this test, which is why Dispose sets it back to
    /// null.
    /// </summary>
    public HostReceiveTests() => MultiLaunch.Override = (stage, options) => _races.Add((stage, options));

    public void Dispose()
    {
        MultiLaunch.Override = null;
        _game.Dispose();
    }

    private static AdaptManager Bridge => AdaptManager.Instance;

    private RecordingHost Host => _game.Services.Game.Host;

    /// <summary>
    /// Read from disk at each use, so a comparison shows what was really written and not what is in
    /// memory.
    /// </summary>
    private string SavedProgress => File.ReadAllText(_game.Services.Game.PathOf(FileManager.UserInfoPath));

    [Fact]
    public void NoGoldFromTheHostSaysSoAndChangesNothing()
    {
        int gold = _game.Main.GetUserGold();
        // Kind 11 brings gold. An amount of 0 is a valid number, so it is answered with a popup,
        // unlike the malformed amounts further down, which open none.
        Bridge.AdaptReceiveInt("11|0");
        var popup = UIManager.Instance.GetView<MessagePopup>();
        Assert.NotNull(popup);
        Assert.Equal(TextManager.Instance.GetText(TextList.REWARD_FAIL2), popup.Message);
        Assert.Equal(MessagePopupType.MP_TYPE_OK, popup.Type);
        Assert.Equal(gold, _game.Main.GetUserGold());
    }

    [Fact]
    public void GoldFromTheHostIsAddedSavedWithACloudCopyAndShown()
    {
        int gold = _game.Main.GetUserGold();
        // Emptied so that a SAVEDGAME_SAVE found below can only come from this message.
        Host.Messages.Clear();
        Bridge.AdaptReceiveInt("11|500");
        Assert.Equal(gold + 500, _game.Main.GetUserGold());
        Assert.Equal(gold + 500, Json.FromJson<UserInfo>(SavedProgress).gold);
        Assert.NotEmpty(Host.OfKind(SENDTYPE.SAVEDGAME_SAVE));
        var popup = UIManager.Instance.GetView<RewardPopup>();
        Assert.Equal("500", popup!.lblGold!.Value);
        Assert.Equal(TextManager.Instance.GetText(TextList.REWARD_SUCCESS), popup.lblTitle!.Value);
    }

    [Fact]
    public void ASavedGameIsAdoptedOnlyWhenItWasSavedMoreOften()
    {
        // Writes the progress first, so there is a file to copy from and to compare with.
        _game.Main.WriteUserInfo(false);
        string before = SavedProgress;
        var copy = Json.FromJson<UserInfo>(before);
        copy.gold = 4242;
        Host.Messages.Clear();
        // This copy differs in gold but has the same saveCount as the local progress, and equal is
        // not enough to replace it. The empty and the unparsable payload must leave the file's
        // text unchanged too.
        Bridge.AdaptReceiveString("10|" + Json.ToJson(copy));
        Bridge.AdaptReceiveString("10|");
        Bridge.AdaptReceiveString("10|{ not a save");
        Assert.Equal(before, SavedProgress);
        Assert.Empty(Host.OfKind(SENDTYPE.SAVEDGAME_SAVE));

        // With a count three higher the copy wins. Adopting it is itself a save: a copy that
        // arrives with count 8 leaves the game at 9, and one cloud copy goes out.
        copy.saveCount += 3;
        Bridge.AdaptReceiveString("10|" + Json.ToJson(copy));
        Assert.Equal(4242, _game.Main.GetUserGold());
        Assert.Equal(copy.saveCount + 1, _game.Main.SaveCount);
        Assert.Single(Host.OfKind(SENDTYPE.SAVEDGAME_SAVE));
    }

    [Fact]
    public void AMatchStartWithNoMapAndNoPopupLoadsAFakeRaceAtOnce()
    {
        // The last field is the map. With -1 the game picks a stage itself, so the test can only
        // check its range, and the race is marked as not real.
        Bridge.AdaptReceiveString("15|us|Ann|de|Bob|-1");
        var (stage, options) = Assert.Single(_races);
        Assert.InRange(stage, 1, MetaInfo.multiStageCount);
        Assert.Equal(false, options["isRealMulti"]);
        Assert.Equal(("us", "Ann", "de", "Bob"), (options["nation1"], options["name1"], options["nation2"], options["name2"]));
        Assert.True(_game.Main.multiPlaying);
    }

    [Fact]
    public void AMatchStartWithAMapIsARealRaceOnIt()
    {
        // All three flags are set as if left over from an earlier race, to show that a new match
        // start clears them.
        _game.Main.multiMyRematch = _game.Main.multiEnemyRematch = _game.Main.multiEnemyDisconnect = true;
        Bridge.AdaptReceiveString("15|us|Ann|de|Bob|17");
        var (stage, options) = Assert.Single(_races);
        Assert.Equal(17, stage);
        Assert.Equal(true, options["isRealMulti"]);
        Assert.False(_game.Main.multiMyRematch || _game.Main.multiEnemyRematch || _game.Main.multiEnemyDisconnect);
    }

    [Fact]
    public void ALostConnectionIsToastedOnlyTheFirstTime()
    {
        _game.Main.multiPlaying = true;
        Bridge.AdaptReceive("18");
        // The second loss must add no toast: the assertion compares the whole list of toasts with
        // a single text.
        Bridge.AdaptReceive("18");
        Assert.Equal([TextManager.Instance.GetText(TextList.MULTI_CONNECTLOST)], Host.OfKind(SENDTYPE.TOAST));
        Assert.True(_game.Main.multiEnemyDisconnect);
        Assert.False(_game.Main.multiPlaying);
    }

    [Fact]
    public void ARematchWishMeetingOursStartsTheRematch()
    {
        // Our own wish is set beforehand, so the host's kind 17 completes the pair and the restart
        // request goes out without further input.
        _game.Main.multiMyRematch = true;
        Bridge.AdaptReceive("17");
        Assert.Single(Host.OfKind(SENDTYPE.GAME_START_REMATCH));
        Assert.Equal([TextManager.Instance.GetText(TextList.MULTI_REMATCH)], Host.OfKind(SENDTYPE.TOAST));
        Assert.True(_game.Main.multiEnemyRematch);
    }

    /// <summary>
    /// The rows are an empty text, a kind that is no number, a missing kind, a missing amount, an
    /// amount in words, and a kind above the int maximum of 2147483647. Besides keeping the gold,
    /// they must open no popup, so they are not taken for an amount of 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x|500")]
    [InlineData("|500")]
    [InlineData("11|")]
    [InlineData("11|lots")]
    [InlineData("99999999999|1")]
    public void AMessageWithoutAKindOrItsNumberIsNotActedOn(string text)
    {
        int gold = _game.Main.GetUserGold();
        Bridge.AdaptReceiveInt(text);
        Assert.Equal(gold, _game.Main.GetUserGold());
        Assert.Empty(UIManager.Instance.ViewStack);
    }

    /// <summary>
    /// Kind 15 needs five fields with a number last: the first row has four and the second ends in
    /// a word. A bare 0 has no name to set, so appName is compared as well.
    /// </summary>
    [Theory]
    [InlineData("15|us|Ann|de|Bob")]
    [InlineData("15|us|Ann|de|Bob|soon")]
    [InlineData("12|de")]
    [InlineData("0")]
    [InlineData("77|a|b")]
    public void AMessageWithTooFewOrBadStringsIsNotActedOn(string text)
    {
        string name = _game.Main.appName;
        Bridge.AdaptReceiveString(text);
        Assert.Empty(_races);
        Assert.Empty(UIManager.Instance.ViewStack);
        Assert.Equal(name, _game.Main.appName);
    }

    [Fact]
    public void IdentityLanguageAndSignInFollowTheHost()
    {
        Bridge.AdaptReceiveString("0|Quorvel Deluxe");
        Bridge.AdaptReceiveString("3|fr");
        Bridge.AdaptReceiveInt("2|6");
        Bridge.AdaptReceive("5");
        Assert.Equal(("Quorvel Deluxe", "fr", 6, true), (_game.Main.appName, _game.Main.nation, _game.Main.language, _game.Main.signIn));
        // The language is held by the main manager and by the text manager, and one message has to
        // update both.
        Assert.Equal(6, TextManager.Instance.LanguageCode);
        Bridge.AdaptReceive("6");
        Assert.False(_game.Main.signIn);
    }

    /// <summary>
    /// Music sounds only when the host's switch and the player's setting are both on, so 1 with
    /// true gives volume 1, while either one being off gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1f)]
    [InlineData(1, false, 0f)]
    [InlineData(0, true, 0f)]
    public void TheHostsSoundSwitchKeepsThePlayersMusicSetting(int value, bool musicOn, float volume)
    {
        _game.Main.SetAudioBgm(musicOn);
        Bridge.AdaptReceiveInt("20|" + value);
        Assert.Equal(volume, AudioManager.Instance.VolumeBGM);
    }

    [Fact]
    public void AVideoRewardPaysClearsBothReadyFlagsAndSaves()
    {
        // Kind 7 marks a video as ready and kind 8 pays for one. The flag is checked in between,
        // so that finding it down afterwards means something.
        Bridge.AdaptReceive("7");
        Assert.True(_game.Main.adsVideoReady2);
        int gold = _game.Main.GetUserGold();
        Bridge.AdaptReceive("8");
        Assert.Equal(gold + MetaInfo.adsVideoGold, _game.Main.GetUserGold());
        Assert.False(_game.Main.adsVideoReady1 || _game.Main.adsVideoReady2);
    }

    [Fact]
    public void TheBytesFormIsReadAndActsWithNoPayload()
    {
        // The numbers after the kind have to fit a byte. 255 is accepted; 256 makes the whole
        // message void, so its kind 5 does not sign in either.
        Bridge.AdaptReceiveByteArray("5|1|2|255");
        Assert.True(_game.Main.signIn);
        // Reset by hand, as the first message already signed in and would hide whether the second
        // one acted.
        _game.Main.signIn = false;
        Bridge.AdaptReceiveByteArray("5|1|256");
        Assert.False(_game.Main.signIn);
    }
}
