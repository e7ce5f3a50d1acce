/*
 * Acts on host messages that are already split into a kind and its data. Receive checks that
 * enough strings came, offers the message to ReceiveMatch and passes what that declines to
 * ReceivePlayer, whose default case logs unknown kinds. The handlers here store their results in
 * MainManager, and the two ad handlers also refresh the result popup.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AdaptManager
{
    /// <summary>The result popup the host's news refreshes.</summary>
    public static readonly string ResultPopupName = GameResultPopup.GetViewName();

    /// <summary>
    /// Acts on one message of the host. A message with fewer strings than its kind carries is not acted
    /// on; a kind the game does not know is ignored. Runs on the main thread, between frames.
    /// </summary>
    public void Receive(RECVTYPE type, int intData, string[] strData, byte[] byteData)
    {
        ArgumentNullException.ThrowIfNull(strData);
        ArgumentNullException.ThrowIfNull(byteData);
        // Only too few strings stop a message; extra ones are ignored. A GAME_MATCHSTART with 4
        // strings ends here, before MatchStart would read s[4].
        if (strData.Length < StringsOf(type))
        {
            Debug.LogWarning($"AdaptManager: {type} needs {StringsOf(type)} strings, got {strData.Length}; not acted on");
            return;
        }
        if (!ReceiveMatch(type, intData, strData))
            ReceivePlayer(type, intData, strData);
    }

    /// <summary>
    /// The least number of strings each kind's handler reads by index, as the handlers don't check
    /// the length themselves. A new case that reads strData needs an entry here, because the
    /// default of 0 lets an empty array through.
    /// </summary>
    private static int StringsOf(RECVTYPE type) => type switch
    {
        RECVTYPE.APPNAME or RECVTYPE.APPVERSION or RECVTYPE.NATION or RECVTYPE.SAVEDGAME_LOAD
            or RECVTYPE.GAME_CROSSDATA => 1,
        RECVTYPE.GAME_MATCHROOMCREATE => 2,
        RECVTYPE.GAME_MATCHSTART => 5,
        _ => 0,
    };

    private void ReceivePlayer(RECVTYPE type, int intData, string[] strData)
    {
        var main = MainManager.Instance;
        switch (type)
        {
            case RECVTYPE.APPNAME: main.appName = strData[0]; break;
            case RECVTYPE.APPVERSION: main.appVersion = strData[0]; break;
            case RECVTYPE.LANGUAGE: SetLanguage(intData); break;
            case RECVTYPE.NATION: main.nation = strData[0]; break;
            case RECVTYPE.LOGIN: SignIn(); break;
            case RECVTYPE.LOGOUT: main.signIn = false; break;
            case RECVTYPE.ADS_READY: AdsReady(); break;
            case RECVTYPE.ADS_REWARD: AdsReward(); break;
            case RECVTYPE.SAVEDGAME_LOAD: LoadSavedGame(strData[0]); break;
            case RECVTYPE.REWARD: Reward(intData); break;
            // The host can mute the music but can't override the player: the volume is 1 only when
            // intData is nonzero and music is on in the settings, else 0.
            case RECVTYPE.IOS_SOUND: AudioManager.Instance.SetVolumeBGM(intData != 0 && main.GetAudioBgm() ? 1f : 0f); break;
            default: Debug.Log($"AdaptManager: host message {(int)type} is not one the game knows; ignored"); break;
        }
    }

    private static void SetLanguage(int language)
    {
        // Checked before anything is stored, so an undefined number leaves both the language and
        // the loaded texts unchanged.
        if (!Enum.IsDefined((Consts.LANGUAGE)language))
        {
            Debug.LogWarning($"AdaptManager: language {language} is not one of the game's; not acted on");
            return;
        }
        MainManager.Instance.language = language;
        TextManager.Instance.ReadTextData(language);
    }

    private static void SignIn()
    {
        var main = MainManager.Instance;
        main.signIn = true;
        main.CheckAchievement(-1);
        main.CheckLeaderboard(-1);
    }

    private static void AdsReady()
    {
        MainManager.Instance.SetVideoAds(true, 1);
        RefreshResultRewards();
    }

    private static void AdsReward()
    {
        var main = MainManager.Instance;
        main.AddGold(MetaInfo.adsVideoGold);
        main.SetVideoAds(false, 0);
        main.SetVideoAds(false, 1);
        // Written after the gold is added, so the new total is saved; the popup is refreshed last,
        // when the values it may show have changed.
        main.WriteUserInfo(true);
        RefreshResultRewards();
    }

    private static void RefreshResultRewards()
    {
        // When the result popup is absent or isn't an IHostResultView there is nothing to redraw,
        // and the change stays recorded in MainManager.
        if (UIManager.Instance.GetView(ResultPopupName) is not IHostResultView result)
            return;
        result.Refresh_Gold();
        result.Refresh_RewardBtns();
    }
}
