/*
 * Builds the options for showing the boards: a title, one text row per board plus the
 * achievements, and a list of world boards beside the rows. BoardOptions walks Boards in order and
 * looks up each board's world standing, which Place turns into the row's ending and World into the
 * list of best players.
 */
using System.Globalization;
using Quorvel.Game;
using Quorvel.Match;

namespace Quorvel.Desktop;

// the local best of each board, with the player's world place beside it and the world's best behind it
internal sealed partial class UiHostScreen
{
    private static readonly (LEADERBOARD Board, string Key)[] Boards =
    [
        (LEADERBOARD.STAR, "HOST_BOARD_STAR"), (LEADERBOARD.MULTI, "HOST_BOARD_MULTI"), (LEADERBOARD.CHALLENGE, "HOST_BOARD_CHALLENGE"),
    ];

    /// <summary>
    /// Without world standings the rows show the local best alone and each world entry is null.
    /// </summary>
    public static Dictionary<string, object> BoardOptions(LocalBoards boards, IReadOnlyList<BoardStanding>? world)
    {
        var text = TextManager.Instance;
        var rows = new List<(string, string)>();
        // Runs parallel to rows: the same index means the same board, so every added row needs an
        // entry here, null if it has no world board.
        var worldBoards = new List<WorldBoard?>();
        foreach (var (board, key) in Boards)
        {
            // The two enums are matched by number, so a board must have the same value in both.
            var standing = world?.FirstOrDefault(s => (int)s.Board == (int)board);
            rows.Add((text.GetLabel(key), Number(boards.Best(board)) + Place(standing)));
            worldBoards.Add(standing is null ? null : World(text.GetLabel(key), standing));
        }
        rows.Add((text.GetLabel("HOST_BOARD_ACHIEVEMENTS"), $"{boards.Unlocked} / {LocalBoards.AchievementCount}"));
        worldBoards.Add(null);
        return new Dictionary<string, object>
        {
            ["title"] = text.GetLabel("HOST_BOARD_TITLE"), ["rows"] = rows, ["world"] = worldBoards,
        };
    }

    /// <summary>
    /// Rank 12 fills the rank label with 12; rank 0 gives the not-ranked label; no standing adds
    /// nothing.
    /// </summary>
    private static string Place(BoardStanding? standing) => standing is null ? "" : "  " + (standing.Rank > 0
        ? string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetLabel("BOARD_RANK"), Number(standing.Rank))
        : TextManager.Instance.GetLabel("BOARD_NOT_RANKED"));

    private static WorldBoard World(string name, BoardStanding standing) => new(
        TextManager.Instance.GetLabel("BOARD_WORLD_TOP") + " · " + name,
        standing.Top.Select(e => $"{e.Rank}. {e.Name} ({Nation(e.Nation)})  {Number(e.Score)}").ToList());

    private static string Nation(string code) => code == MatchLimits.NoNation ? "—" : code.ToUpperInvariant();

    private static string Number(long value) => NumberText.Format(value);
}
