/*
 * Wires the lobby's optional standings button: BindBoards, called from SetChild, binds it and
 * captions it in the current language, and a click goes through Click to AdaptManager with the
 * button sound.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GarageScreen
{
    /// <summary>Optional: opens the standings the host keeps (leaderboards and achievements).</summary>
    public Button? btnBoards;

    private void BindBoards()
    {
        Bind(btnBoards, OnClickBoards);
        if (btnBoards?.Transform.Find("lblCaption")?.GameObject.GetComponent<Text>() is { } caption)
            caption.Value = TextManager.Instance.GetLabel("HOST_BOARD_BUTTON");
    }

    private void OnClickBoards() => Click(btnBoards, WithSound(AdaptManager.Instance.SendLeaderboards));
}
