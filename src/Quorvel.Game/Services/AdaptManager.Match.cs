/*
 * Handles the host's messages about a multiplayer match, from the room to the disconnect.
 * ReceiveMatch returns true for the kinds it knows and false for the rest, which Receive then
 * gives to ReceivePlayer. The handlers share flags on MainManager: MatchStart resets them for a
 * new match, and EnemyRematch and Disconnect change them as the opponent asks for another race or
 * leaves.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AdaptManager
{
    // false for a kind that is not the match's
    private bool ReceiveMatch(RECVTYPE type, int intData, string[] strData)
    {
        switch (type)
        {
            case RECVTYPE.GAME_MATCHROOMCREATE: ShowMatchPopup(strData[0], strData[1]); break;
            case RECVTYPE.GAME_MATCHREADY: MatchPopup()?.Initialize(new Dictionary<string, object> { ["isWaiting"] = true }); break;
            case RECVTYPE.GAME_MAPINDEX: SendMultiplay_MapIndex(); break;
            case RECVTYPE.GAME_MATCHSTART: MatchStart(strData); break;
            case RECVTYPE.GAME_CROSSDATA: UIManager.Instance.GetView<GameView>()?.RecvGhostData(strData[0]); break;
            case RECVTYPE.GAME_REMATCH: EnemyRematch(); break;
            case RECVTYPE.GAME_SELFDISCONNECT: Disconnect(TextList.MULTI_CONNECTLOST, GameAction.GA_SELFDISCONNECT); break;
            case RECVTYPE.GAME_ENEMYDISCONNECT: Disconnect(TextList.MULTI_LEFTROOM, GameAction.GA_ENEMYDISCONNECT); break;
            default: return false;
        }
        return true;
    }

    private static MultiMatchPopup? MatchPopup() => UIManager.Instance.GetView<MultiMatchPopup>();

    private static void ShowMatchPopup(string nation1, string name1) =>
        UIManager.Instance.Show(MultiMatchPopup.GetViewName(), new Dictionary<string, object>
        {
            ["nation1"] = nation1, ["name1"] = name1,
        });

    private static void MatchStart(string[] s)
    {
        // The five strings are nation1, name1, nation2, name2 and the map number; Receive has
        // already checked the count. The number is parsed before any flag changes, so a bad start
        // leaves the state as it was. "7" and "-1" parse, " 7" doesn't.
        if (!int.TryParse(s[4], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int mapIndex))
        {
            Debug.LogWarning($"AdaptManager: a match start without a map number (\"{s[4]}\"); not acted on");
            return;
        }
        var main = MainManager.Instance;
        main.multiPlaying = true;
        // A multiMyRematch left from the last match would make EnemyRematch send a rematch start
        // without the player having asked again.
        main.multiEnemyDisconnect = main.multiEnemyRematch = main.multiMyRematch = false;
        var options = new Dictionary<string, object>
        {
            ["nation1"] = s[0], ["name1"] = s[1], ["nation2"] = s[2], ["name2"] = s[3], ["mapIndex"] = mapIndex,
        };
        // A match popup that exists gets the options and the race isn't started here; without one,
        // MultiLaunch starts it directly.
        if (MatchPopup() is { } popup)
        {
            popup.Initialize(options);
            return;
        }
        MultiLaunch.Race(mapIndex, options);
    }

    private void EnemyRematch()
    {
        var main = MainManager.Instance;
        main.multiEnemyRematch = true;
        main.multiEnemyDisconnect = false;
        // A rematch needs both sides. If the player asked first, multiMyRematch is already set and
        // the start goes out now; otherwise the opponent's wish is only recorded and announced.
        if (main.multiMyRematch)
            SendGameStartRematch();
        SendToastMessage(TextManager.Instance.GetText(TextList.MULTI_REMATCH));
    }

    // a lost connection is said once: the first one marks the opponent as gone
    private void Disconnect(TextList text, GameAction action)
    {
        var main = MainManager.Instance;
        // Tested before the flags change below. When GAME_SELFDISCONNECT follows
        // GAME_ENEMYDISCONNECT, multiPlaying is already false, so no second toast or exit is sent,
        // while the steps after this block still run.
        if (main.multiPlaying && !main.multiEnemyDisconnect)
        {
            SendToastMessage(TextManager.Instance.GetText(text));
            SendGameExit();
        }
        UIManager.Instance.GetView<GameView>()?.RunGameAction(action, null);
        main.multiPlaying = false;
        main.multiEnemyRematch = false;
        main.multiEnemyDisconnect = true;
        var ui = UIManager.Instance;
        if (ui.IsTopView(MultiMatchPopup.GetViewName()))
            ui.Hide(MultiMatchPopup.GetViewName(), false);
        // Comes after the flags are set, so Refresh_Multi finds the opponent marked as gone. It
        // also comes after the match popup is hidden, since that can bring the result popup to the
        // top.
        if (ui.IsTopView(ResultPopupName) && ui.GetView(ResultPopupName) is IHostResultView result)
            result.Refresh_Multi();
    }
}
