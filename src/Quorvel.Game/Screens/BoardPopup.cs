using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The player's standings the host keeps: a title and a few rows of a name and a value. The host fills
/// it ("title", "rows" as name and value pairs, and "world" with the match server's boards); closing it
/// changes nothing.
/// </summary>
public sealed partial class BoardPopup : ViewBase
{
    /// <summary>Rows the popup has room for.</summary>
    public const int RowCount = 4;

    private Text? _lblTitle;
    private readonly Text?[] _lblNames = new Text?[RowCount], _lblValues = new Text?[RowCount];
    private Button? _btnClose;

    public static string GetViewName() => nameof(BoardPopup);

    /// <summary>The rows shown, top first.</summary>
    public IReadOnlyList<(string Name, string Value)> Rows { get; private set; } = [];

    protected override void SetChild()
    {
        _lblTitle = Child<Text>("imgPopup/imgRibbon/lblTitle");
        for (int i = 0; i < RowCount; i++)
        {
            _lblNames[i] = Child<Text>($"imgPopup/row{i}/lblName");
            _lblValues[i] = Child<Text>($"imgPopup/row{i}/lblValue");
        }
        _btnClose = Child<Button>("imgPopup/btnClose");
        Bind(_btnClose, OnClickClose);
        SetChildWorld();
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        if (ViewOptions.TryGet(options, "title", out string title) && _lblTitle is not null)
            _lblTitle.Value = title;
        Rows = ViewOptions.TryGet(options, "rows", out List<(string, string)> rows) ? rows : [];
        for (int i = 0; i < RowCount; i++)
        {
            bool shown = i < Rows.Count;
            _lblNames[i]?.Transform.Parent?.GameObject.SetActive(shown);
            if (!shown)
                continue;
            if (_lblNames[i] is { } name)
                name.Value = Rows[i].Name;
            if (_lblValues[i] is { } value)
                value.Value = Rows[i].Value;
        }
        InitializeWorld(options);
    }

    public void OnClickClose()
    {
        if (!CanClick())
            return;
        PlayClick(_btnClose?.GameObject);
        if (LeaveWorld())
            return;
        UIManager.Instance.Hide(GetViewName(), false);
    }

    public override void BackKeyAction() => OnClickClose();
}
