/*
 * Runs the stage-select screen inside a ScreenFixture and checks where it sends the player. With
 * nothing cleared, opening the screen launches stage 1 directly; after a clear it shows a paged
 * grid at 28 stages a page, opened on the page of the next stage. The tests share Open to show the
 * view and Cell to reach a page's buttons. Saved state (the preference key and the clears) has to
 * be set before Open, because opening is what reads it.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SelectStageViewTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private SelectStageView Open()
    {
        var view = _game.Show<SelectStageView>();
        _game.Frames(2);
        return view;
    }

    /// <summary>
    /// Pages count from 0. A null scroller throws here, but a null cell passes through the last !
    /// and only throws where the test first uses it.
    /// </summary>
    private static LevelCell Cell(SelectStageView view, int page) =>
        (LevelCell)view.scroller!.GetCellViewAtDataIndex(page)!;

    /// <summary>
    /// The null Source shows that the grid is never filled when the player is sent on at once.
    /// </summary>
    [Fact]
    public void ANewPlayerGoesStraightIntoStageOne()
    {
        var view = Open();
        Assert.Equal([(1, GameMode.GM_STAGE)], _game.Launched);
        Assert.Equal(1, Prefs.GetInt(SelectStageView.FirstSelectStageKey));
        Assert.Null(view.scroller!.Source);
    }

    /// <summary>
    /// The preference key alone does not bring up the grid: with the key at 1 and no clears, stage
    /// 1 is still launched.
    /// </summary>
    [Fact]
    public void APlayerWhoOpenedItOnceButClearedNothingStillGoesToStageOne()
    {
        Prefs.SetInt(SelectStageView.FirstSelectStageKey, 1);
        Open();
        Assert.Equal([(1, GameMode.GM_STAGE)], _game.Launched);
    }

    [Fact]
    public void AfterAClearTheGridOpensOnThePageOfTheNextStage()
    {
        Prefs.SetInt(SelectStageView.FirstSelectStageKey, 1);
        _game.ClearStages(30, stage => stage % 3 + 1);
        var view = Open();
        Assert.Empty(_game.Launched);
        Assert.Equal(1, view.currentPage); // stage 31 is on the second page (29 to 56)
        var cell = Cell(view, 1);
        Assert.Equal("Stage_1", cell.GameObject.Name);
        // Page 1 starts at stage 29, so a stage's index is its number minus 29: 30 is at 1, 31 at
        // 2 and 32 at 3.
        var (cleared, next, locked) = (cell.stages[1], cell.stages[2], cell.stages[3]); // stages 30, 31, 32
        Assert.Equal(["30", "31", "32"], new[] { cleared, next, locked }.Select(s => s.txtLevel!.Value));
        Assert.Equal(Color.White, cleared.contentImage!.Color);
        Assert.Equal(StageItem.NextTint, next.contentImage!.Color);
        Assert.Equal(Color.White, locked.contentImage!.Color);
        Assert.Equal([false, false, true], new[] { cleared, next, locked }.Select(s => s.iconLock!.ActiveSelf));
        // The rule given to ClearStages gives stage 30 one star: 30 % 3 is 0, plus 1.
        Assert.Equal(30 % 3 + 1, cleared.stars.Count(s => s.ActiveSelf));
        Assert.All(new[] { next, locked }, s => Assert.DoesNotContain(s.stars, star => star.ActiveSelf));
        Assert.False(locked.GetComponent<Button>()!.Interactable);
        next.GetComponent<Button>()!.Press();
        Assert.Equal([(31, GameMode.GM_STAGE)], _game.Launched);
    }

    [Fact]
    public void TheLastPageShowsStages281To300AndHidesItsLastEightButtons()
    {
        Prefs.SetInt(SelectStageView.FirstSelectStageKey, 1);
        _game.ClearStages(1);
        var view = Open();
        // Ten steps reach page 10 from page 0; the two extra presses check that paging stops at
        // the last page.
        for (int i = 0; i < 12; i++)
            view.NextPage();
        Assert.Equal(SelectStageView.PageCount - 1, view.currentPage);
        var cell = Cell(view, 10);
        // Page 10 begins at 10 * 28 + 1 = 281, so stage 300 sits at index 19 and the remaining 8
        // of 28 buttons have no stage.
        Assert.Equal("281", cell.stages[0].txtLevel!.Value);
        Assert.Equal("300", cell.stages[19].txtLevel!.Value);
        Assert.Equal(20, cell.stages.Count(s => s.GameObject.ActiveSelf));
        Assert.All(cell.stages.Skip(20), s => Assert.False(s.GameObject.ActiveSelf));
        Assert.False(view.buttonNext!.Interactable);
    }

    [Fact]
    public void PagingThereAndBackReusesCellsAndLeavesNothingOfTheirLastStages()
    {
        Prefs.SetInt(SelectStageView.FirstSelectStageKey, 1);
        // With 27 clears the next stage is 28, the last button of page 0, so that page holds both
        // things a reused cell could carry over: stars and the next-stage tint.
        _game.ClearStages(27, _ => 3);
        var view = Open();
        view.PrePage();
        var first = Cell(view, 0);
        Assert.Equal(StageItem.NextTint, first.stages[27].contentImage!.Color); // stage 28
        for (int i = 0; i < 4; i++)
            view.NextPage();
        for (int i = 0; i < 4; i++)
            view.PrePage();
        // Two steps from page 0 end on page 2, stages 57 to 84, which are all locked. Any star or
        // tint found there would be left from a cell's earlier page.
        view.NextPage();
        view.NextPage();
        var cells = view.scroller!.Container.Transform.Children.Count;
        Assert.True(cells <= 3, $"{cells} cells made for one page in view");
        var locked = Cell(view, 2);
        Assert.All(locked.stages, s => Assert.True(s.iconLock!.ActiveSelf));
        Assert.All(locked.stages, s => Assert.Equal(Color.White, s.contentImage!.Color));
        Assert.All(locked.stages, s => Assert.DoesNotContain(s.stars, star => star.ActiveSelf));
        Assert.Equal(2, view.currentPage);
    }

    [Fact]
    public void CloseHidesTheGridAndTheBackKeyDoesNothing()
    {
        Prefs.SetInt(SelectStageView.FirstSelectStageKey, 1);
        _game.ClearStages(1);
        var view = Open();
        _game.Engine.PressBack();
        Assert.True(UIManager.Instance.IsTopView(nameof(SelectStageView)));
        view.ClosePanel();
        Assert.Empty(UIManager.Instance.ViewStack);
        // One click in total, made by ClosePanel, also shows that the back key was silent.
        Assert.Equal(1, _game.Played(ScreenFixture.Click));
    }
}
