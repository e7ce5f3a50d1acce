using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The typed message channel to the host platform layer. Sends never wait for an answer and have no
/// effect inside the game; the host answers, if at all, with messages of its own.
/// </summary>
public sealed partial class AdaptManager : SceneSingleton<AdaptManager>
{
    /// <summary>Tells the host the device id.</summary>
    public void SendUUID() => Send(SENDTYPE.UUID, MainManager.Instance.uuid);

    public void SendAppName() => Send(SENDTYPE.APPNAME);

    public void SendAppVersion() => Send(SENDTYPE.APPVERSION);

    public void SendSignIn() => Send(SENDTYPE.LOGIN);

    public void SendSignOut() => Send(SENDTYPE.LOGOUT);

    public void SendReward() => Send(SENDTYPE.REWARD);

    public void SendLeaderboards() => Send(SENDTYPE.LEADERBOARD_VIEW);

    public void SendAchivements() => Send(SENDTYPE.ACHIEVEMENTS_VIEW);

    public void SendLeaderboardRecode(int type, int count) => Send(SENDTYPE.LEADERBOARD_RECODE, type, count);

    public void SendAchievementRecode(int type, int count) => Send(SENDTYPE.ACHIEVEMENTS_RECODE, type, count);

    /// <summary>Hands the host a cloud copy of the progress, as it stands in its save file.</summary>
    public void SendGooglePlaySave()
    {
        var saved = FileManager.Instance.ReadUserInfo(out bool none);
        if (none)
        {
            Debug.LogWarning("AdaptManager: no saved progress to copy to the cloud");
            return;
        }
        Send(SENDTYPE.SAVEDGAME_SAVE, Json.ToJson(saved));
    }

    public void SendShowMidAd() => Send(SENDTYPE.SHOWMIDAD);

    public void SendHideMidAd() => Send(SENDTYPE.HIDEMIDAD);

    public void SendShowBarAd() => Send(SENDTYPE.SHOWAD);

    public void SendHideBarAd() => Send(SENDTYPE.HIDEAD);

    public void SendFullAd() => Send(SENDTYPE.FULLAD);

    public void SendRewardAd() => Send(SENDTYPE.REWARDAD);

    public void SendFacebook() => Send(SENDTYPE.FACEBOOK_LINK);

    public void SendYoutube() => Send(SENDTYPE.YOUTUBE_LINK);

    public void SendShare() => Send(SENDTYPE.SHARE_LINK);

    public void SendToastMessage(string msg) => Send(SENDTYPE.TOAST, msg);

    public void SendToastQuickMessage(string msg) => Send(SENDTYPE.TOAST_QUICK, msg);

    /// <summary>Asks for the store page of the promoted app <paramref name="appName"/>.</summary>
    public void SendReview(string appName) => Send(SENDTYPE.REVIEW, appName);

    public void SendMoreGame() => Send(SENDTYPE.MOREGAMES);

    public void SendHelp() => Send(SENDTYPE.HELP);

    public void SendMultiplay() => Send(SENDTYPE.GAME_MULTIGAME);

    /// <summary>Answers the host's request for a map with a random multi stage.</summary>
    public void SendMultiplay_MapIndex() => Send(SENDTYPE.GAME_MAPINDEX, MainManager.Instance.GetMultiStage());

    /// <summary>Streams one window of the player's ghost to the opponent.</summary>
    public void SendGameCrossData(string data) => Send(SENDTYPE.GAME_CROSSDATA, data);

    public void SendGameRematch() => Send(SENDTYPE.GAME_REMATCH);

    public void SendGameExit() => Send(SENDTYPE.GAME_EXIT);

    public void SendGameStartRematch() => Send(SENDTYPE.GAME_START_REMATCH);
}
