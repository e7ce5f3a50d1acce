using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The stage grid: 11 pages of 28 stage buttons on a virtualised list, paged by flicks, the arrow
/// buttons, the arrow keys and the mouse wheel. A player who has cleared nothing goes straight into stage 1.
/// </summary>
public sealed class SelectStageView : ViewBase, IVirtualListSource
{
    public const string FirstSelectStageKey = "First_SelectStage";
    public const int PageCount = 11;

    public VirtualList? scroller;
    public LevelCell? cellTemplate;
    public Button? buttonNext, buttonPreview, buttonClose;
    public int currentPage;

    /// <summary>Optional: "page / pages" under the grid.</summary>
    public Text? txtPage;

    public static string GetViewName() => nameof(SelectStageView);

    protected override void SetChild()
    {
        Bind(buttonNext, OnClickNext);
        Bind(buttonPreview, OnClickPreview);
        Bind(buttonClose, ClosePanel);
    }

    public override void Initialize(Dictionary<string, object> options) => SetChild();

    protected override void Start()
    {
        if (Prefs.GetInt(FirstSelectStageKey) == 1 && MainManager.Instance.GetStarList().Count > 0)
        {
            if (scroller is null)
                return;
            scroller.Source = this;
            scroller.Snapped += (_, page) => ShowPage(page);
            scroller.ReloadData();
            Jump(MainManager.Instance.GetStarList().Count / LevelCell.StageCount); // open where the next stage is
            return;
        }
        Prefs.SetInt(FirstSelectStageKey, 1);
        Prefs.Save();
        StageLaunch.Play(1);
    }

    public int GetNumberOfCells(VirtualList list) => PageCount;

    public float GetCellViewSize(VirtualList list, int dataIndex) => list.ViewLength;

    public VirtualListCell GetCellView(VirtualList list, int dataIndex, int cellIndex)
    {
        Debug.Log("Current page:" + dataIndex);
        currentPage = dataIndex;
        var cell = (LevelCell)list.GetCellView(cellTemplate!);
        cell.GameObject.Name = "Stage_" + dataIndex;
        cell.SetData(dataIndex);
        return cell;
    }

    public void NextPage() => Jump(currentPage + 1);

    public void PrePage() => Jump(currentPage - 1);

    public void ClosePanel()
    {
        UIManager.Instance.Hide(GetViewName(), false);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
    }

    protected override void Update()
    {
        if (scroller?.Source is null || !UIManager.Instance.IsTopView(GetViewName()))
            return;
        if (Input.GetKeyDown(Key.Right) || Input.ScrollDelta < 0f)
            NextPage();
        else if (Input.GetKeyDown(Key.Left) || Input.ScrollDelta > 0f)
            PrePage();
    }

    private void OnClickNext()
    {
        PlayClick(buttonNext?.GameObject);
        NextPage();
    }

    private void OnClickPreview()
    {
        PlayClick(buttonPreview?.GameObject);
        PrePage();
    }

    private void Jump(int page)
    {
        if (scroller is null)
            return;
        scroller.JumpToDataIndex(page);
        ShowPage(Math.Clamp(page, 0, PageCount - 1));
    }

    // the page in view once the list has settled; cells made while scrolling say nothing of it
    private void ShowPage(int page)
    {
        currentPage = page;
        if (buttonPreview is not null)
            buttonPreview.Interactable = page > 0;
        if (buttonNext is not null)
            buttonNext.Interactable = page < PageCount - 1;
        if (txtPage is not null)
            txtPage.Value = $"{page + 1} / {PageCount}";
    }
}
