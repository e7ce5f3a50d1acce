/*
 * Brings a saved game or granted gold from the host into the local player data. LoadSavedGame
 * replaces the local file and has MainManager initialise again; Reward adds the gold and opens a
 * popup. Both write the user info once the change is made.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AdaptManager
{
    /// <summary>Adopts a saved game from the host only when it has been saved more often than the local one.</summary>
    private static void LoadSavedGame(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        UserInfo saved;
        try
        {
            saved = Json.FromJson<UserInfo>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Debug.LogWarning("AdaptManager: the saved game does not parse; the local progress stays: " + e.Message);
            return;
        }
        var main = MainManager.Instance;
        // A tie keeps the local game: with a local count of 7, a saved 7 is dropped and an 8 is
        // adopted.
        if (saved.saveCount <= main.SaveCount)
            return;
        try
        {
            // InitUserInfo isn't given the saved object, which reaches it only through this file,
            // so the write must come first and a failed write must return before it.
            FileManager.Instance.WriteFile(Json.ToJson(saved), FileManager.UserInfoPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("AdaptManager: the saved game could not be written; the local progress stays: " + e.Message);
            return;
        }
        main.InitUserInfo();
        main.WriteUserInfo(true);
        Debug.Log($"AdaptManager: adopted the saved game of save count {saved.saveCount}");
    }

    /// <summary>Gold the host granted: shown and saved; none is said so.</summary>
    private static void Reward(int gold)
    {
        var text = TextManager.Instance;
        // Zero and negative amounts stop here, so a host message can't lower the player's gold.
        if (gold < 1)
        {
            UIManager.Instance.Show(MessagePopup.GetViewName(), new Dictionary<string, object>
            {
                ["type"] = MessagePopupType.MP_TYPE_OK, ["msg"] = text.GetText(TextList.REWARD_FAIL2), ["ads"] = true,
                ["ok"] = new LambdaFunc(() => { }),
            });
            return;
        }
        var main = MainManager.Instance;
        // Added and saved before the popup opens, so the gold doesn't depend on the player
        // pressing OK, whose callback is empty.
        main.AddGold(gold);
        main.WriteUserInfo(true);
        UIManager.Instance.Show(RewardPopup.GetViewName(), new Dictionary<string, object>
        {
            ["title"] = text.GetText(TextList.REWARD_SUCCESS), ["gold"] = gold, ["ok"] = new LambdaFunc(() => { }),
        });
    }
}
