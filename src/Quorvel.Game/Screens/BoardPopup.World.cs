using Quorvel.Platform;

namespace Quorvel.Game;

// a row with a world board behind it opens that board's best lines in place of the rows
public sealed partial class BoardPopup
{
    /// <summary>Lines a world board shows: two columns of ten.</summary>
    public const int WorldLineCount = 20;

    private GameObject? _pnlWorld;
    private Text? _lblWorldTitle;
    private readonly Text?[] _lblWorldLines = new Text?[WorldLineCount];
    private readonly Button?[] _btnRows = new Button?[RowCount];
    private IReadOnlyList<WorldBoard?> _world = [];
    private bool _rowsBound;

    /// <summary>The world board shown in place of the rows; null while the rows are shown.</summary>
    public WorldBoard? ShownWorld { get; private set; }

    private void SetChildWorld()
    {
        _pnlWorld = Child<Transform>("imgPopup/pnlWorld")?.GameObject;
        _lblWorldTitle = Child<Text>("imgPopup/pnlWorld/lblTitle");
        for (int i = 0; i < WorldLineCount; i++)
            _lblWorldLines[i] = Child<Text>($"imgPopup/pnlWorld/line{i}");
        for (int i = 0; i < RowCount; i++)
        {
            int row = i;
            _btnRows[i] = Child<Button>($"imgPopup/row{i}");
            if (!_rowsBound)
                _btnRows[i]?.OnClick.AddListener(() => OnClickRow(row));
        }
        _rowsBound = true;
    }

    // "world": one world board or null per row
    private void InitializeWorld(Dictionary<string, object> options)
    {
        _world = ViewOptions.TryGet(options, "world", out List<WorldBoard?> world) ? world : [];
        for (int i = 0; i < RowCount; i++)
            if (_btnRows[i] is { } button)
                button.Interactable = WorldOf(i) is not null;
        ShowWorld(ShownWorld is null ? null : _world.FirstOrDefault(w => w?.Title == ShownWorld.Title));
    }

    private WorldBoard? WorldOf(int row) => row < _world.Count ? _world[row] : null;

    private void OnClickRow(int row)
    {
        if (!CanClick() || WorldOf(row) is not { } board)
            return;
        PlayClick(_btnRows[row]?.GameObject);
        ShowWorld(board);
    }

    private void ShowWorld(WorldBoard? board)
    {
        ShownWorld = board;
        for (int i = 0; i < RowCount; i++)
            _lblNames[i]?.Transform.Parent?.GameObject.SetActive(board is null && i < Rows.Count);
        _pnlWorld?.SetActive(board is not null);
        if (board is null)
            return;
        if (_lblWorldTitle is not null)
            _lblWorldTitle.Value = board.Title;
        for (int i = 0; i < WorldLineCount; i++)
            if (_lblWorldLines[i] is { } line)
                line.Value = i < board.Lines.Count ? board.Lines[i] : "";
    }

    // the back key and the close button leave a world board for the rows first
    private bool LeaveWorld()
    {
        if (ShownWorld is null)
            return false;
        ShowWorld(null);
        return true;
    }
}
