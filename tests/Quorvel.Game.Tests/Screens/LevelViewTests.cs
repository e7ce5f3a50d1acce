/*
 * Checks the stage map: how stages count as cleared, next or locked, how pages of thirty buttons
 * show that, and how the list moves under taps, drags and flicks. OpenMap clears stages before it
 * shows LevelView, because the view picks its opening page from that progress. Some tests write
 * the list's scroll fields directly, while others send pointer input frame by frame through Drag
 * so that the list's own input handling runs. Stage starts are caught in the fixture's Launched
 * list.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class LevelViewTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The index counts from zero while cleared is a number of stages, so an index below cleared is
    /// Cleared, an equal one is Next and a higher one is Locked. Index 300 with 300 cleared would
    /// be Next by that rule, but it lies past the last stage and is Hidden, as is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, StageState.Next)]
    [InlineData(1, 0, StageState.Locked)]
    [InlineData(44, 45, StageState.Cleared)]
    [InlineData(45, 45, StageState.Next)]
    [InlineData(46, 45, StageState.Locked)]
    [InlineData(299, 300, StageState.Cleared)]
    [InlineData(300, 300, StageState.Hidden)]
    [InlineData(-1, 0, StageState.Hidden)]
    public void AStageIsClearedNextOrLockedByTheStagesCleared(int stageIndex, int cleared, StageState expected) =>
        Assert.Equal(expected, StageLaunch.StateOf(stageIndex, cleared));

    /// <summary>
    /// Progress has to be in place before Show, and two frames then let the list lay out its pages.
    /// </summary>
    private ScrollList OpenMap(int cleared, Func<int, int>? stars = null)
    {
        _game.ClearStages(cleared, stars);
        var view = _game.Show<LevelView>();
        _game.Frames(2);
        return view.scrollList!;
    }

    /// <summary>
    /// A page holds its buttons in stage order, so child i of page p is stage 30 * p + i + 1. Child
    /// 15 of page 1 is stage 46.
    /// </summary>
    private static GameObject Button(ScrollItem page, int i) => page.Transform.GetChild(i).GameObject;

    /// <summary>
    /// Page objects are reused, so one is found by the index it shows now and by being active.
    /// Single fails if two active objects claim the same page.
    /// </summary>
    private static ScrollItem Page(ScrollList list, int index) =>
        list.Transform.Children.Select(c => c.GameObject.GetComponent<ScrollItem>())
            .Single(p => p is { _index: var k } && k == index && p.GameObject.ActiveSelf)!;

    private static string Number(GameObject button) => button.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value;

    private static int StarsShown(GameObject button) =>
        Enumerable.Range(0, 3).Count(k => button.Transform.Find("Star/star" + k)!.GameObject.ActiveSelf);

    [Fact]
    public void WithFortyFiveClearedTheMapOpensOnThePageOfStageFortySix()
    {
        // The star count varies by stage so that a wrong lookup shows up. Stage 45 gets 1 + 0 = 1
        // star.
        var list = OpenMap(45, stage => 1 + stage % 3);
        // The next stage has index 45, and 45 / 30 rounds down to page 1.
        Assert.Equal(1, list.CenterPage);
        var page = Page(list, 1);
        var cleared = Button(page, 14); // stage 45
        var next = Button(page, 15);
        var locked = Button(page, 16);
        Assert.Equal(["45", "46", "47"], new[] { cleared, next, locked }.Select(Number));
        Assert.Equal(1 + 45 % 3, StarsShown(cleared));
        Assert.Equal(0, StarsShown(next));
        Assert.True(next.GetComponent<Button>()!.Interactable);
        Assert.Same(ScreenFixture.Sprite(ScrollItem.FrameBlue), next.GetComponent<Image>()!.Sprite);
        Assert.False(locked.GetComponent<Button>()!.Interactable);
        Assert.Same(ScreenFixture.Sprite(ScrollItem.FrameDim), locked.GetComponent<Image>()!.Sprite);
        Assert.True(list.navigationButtons!.Transform.GetChild(1).GameObject.GetComponent<NavigationButton>()!.IsSelected);
        Assert.Single(list.navigationButtons.GetComponentsInChildren<NavigationButton>(), d => d.IsSelected);
    }

    [Fact]
    public void TappingAStageStartsItInStageMode()
    {
        var list = OpenMap(45);
        Button(Page(list, 1), 15).GetComponent<Button>()!.Press();
        Assert.Equal([(46, GameMode.GM_STAGE)], _game.Launched);
    }

    [Fact]
    public void TheLastPageShowsStages271To300()
    {
        var list = OpenMap(300);
        Assert.Equal(9, list.CenterPage); // everything cleared: the last page, not past it
        var page = Page(list, 9);
        // Stage 300 fills the last slot of page 9, so no button on this page may be hidden.
        Assert.All(Enumerable.Range(0, 30), i => Assert.True(Button(page, i).ActiveSelf));
        Assert.Equal("271", Button(page, 0).Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("300", Button(page, 29).Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Moves at most 64 units at a time and refreshes after each step, so that pages are recycled
    /// along the way as in a real drag. No frame runs here, so the list cannot slide or snap on its
    /// own meanwhile.
    /// </summary>
    private static void DragTo(ScrollList list, int page)
    {
        float target = list._itemLength * page;
        while (MathF.Abs(list._scrollPoint - target) > 1f)
        {
            list._scrollPoint += Math.Clamp(target - list._scrollPoint, -64f, 64f);
            list.Refresh();
        }
    }

    /// <summary>
    /// Counts inactive page objects too, so a page that was pooled still counts as made.
    /// </summary>
    private static int PageObjects(ScrollList list) =>
        list.Transform.Children.Count(c => c.GameObject.GetComponent<ScrollItem>() is not null);

    [Fact]
    public void PagesScrolledAwayAreReusedWithoutTheStarsTheyShowed()
    {
        var list = OpenMap(40, _ => 3);
        // The first round trip creates whatever pages the list needs. Only after it does an
        // unchanged count prove that later trips reuse them.
        DragTo(list, 3);
        DragTo(list, 0);
        int made = PageObjects(list);
        for (int trip = 0; trip < 3; trip++)
        {
            DragTo(list, 3);
            DragTo(list, 0);
        }
        Assert.Equal(made, PageObjects(list));
        DragTo(list, 3);
        var locked = Page(list, 3);
        // With 40 stages cleared, page 3 (stages 91 to 120) is all locked, so any star here would
        // be left over from a page the object showed earlier.
        Assert.All(Enumerable.Range(0, 30), i => Assert.Equal(0, StarsShown(Button(locked, i))));
        Assert.All(Enumerable.Range(0, 30), i => Assert.False(Button(locked, i).GetComponent<Button>()!.Interactable));
        Assert.All(Enumerable.Range(0, 30), i => Assert.True(Button(locked, i).Transform.Find("imgLock")!.GameObject.ActiveSelf));
        DragTo(list, 1);
        var mixed = Page(list, 1);
        Assert.Equal(3, StarsShown(Button(mixed, 9))); // stage 40
        Assert.Equal(0, StarsShown(Button(mixed, 10))); // stage 41: the next one
        Assert.False(Button(mixed, 10).Transform.Find("imgLock")!.GameObject.ActiveSelf);
        Assert.True(Button(mixed, 10).Transform.Find("imgNext")!.GameObject.ActiveSelf);
        Assert.False(Button(mixed, 9).Transform.Find("imgNext")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The expected values are for one frame of 1/60 second. A fast 150 keeps 95 percent (142.5),
    /// but only 5 percent (7.5) beyond either end. A medium 50 loses a fixed 100 per second, about
    /// 1.67, and a slow 10 stops at once. Negative speeds mirror this.
    /// </summary>
    [Theory]
    [InlineData(150f, 1, 142.5f)]
    [InlineData(150f, 10, 7.5f)] // past the last page: damped hard
    [InlineData(-150f, -1, -7.5f)]
    [InlineData(50f, 1, 50f - 100f / 60f)]
    [InlineData(-50f, 1, -50f + 100f / 60f)]
    [InlineData(10f, 1, 0f)]
    [InlineData(-10f, 1, 0f)]
    public void AFlickSlowsDownByItsSpeed(float delta, int centre, float expected)
    {
        var list = OpenMap(0);
        // The last argument is the number of decimal places compared.
        Assert.Equal(expected, list.Damp(delta, centre, 1f / 60f), 3);
    }

    [Fact]
    public void AFastFlickPastTheLastPageSnapsBackToIt()
    {
        var list = OpenMap(0);
        list._scrollPoint = list._itemLength * 9;
        list._deltaPoint = 400f;
        _game.Frames(240);
        // The comparison is exact, so the list must land on the page position and not just come
        // close to it.
        Assert.Equal(list._itemLength * 9, list._scrollPoint);
        Assert.Equal(9, list.CenterPage);
        Assert.Equal(0f, list._deltaPoint);
    }

    [Fact]
    public void AHalfwayScrollSettlesOnTheNearestPage()
    {
        var list = OpenMap(0);
        list._scrollPoint = list._itemLength * 2.4f;
        _game.Frames(30);
        Assert.Equal(list._itemLength * 2, list._scrollPoint);
    }

    [Fact]
    public void CountersShowShieldsGoldAndStarsOutOfNineHundred()
    {
        _game.ClearStages(4, stage => 3);
        var view = _game.Show<LevelView>();
        Assert.Equal("12 / 900", view.txtStar!.Value);
        Assert.Equal(_game.Main.GetUserGold().ToString("N0", System.Globalization.CultureInfo.InvariantCulture), view.txtCoin!.Value);
        Assert.Equal(_game.Main.GetItem(0).ToString(), view.txtCurrentShield!.Value);
    }

    /// <summary>
    /// Presses, moves by stepX each frame and releases at the last position, with a frame after
    /// every change so that the list sees each one. Offsets are measured from the starting point. A
    /// negative stepX pulls the pages left and so moves towards higher pages.
    /// </summary>
    private void Drag(System.Numerics.Vector2 from, float stepX, int steps)
    {
        Input.SetPointer(0, from, true);
        _game.Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Input.SetPointer(0, from + new System.Numerics.Vector2(stepX * i, 0), true);
            _game.Frames(1);
        }
        Input.SetPointer(0, from + new System.Numerics.Vector2(stepX * steps, 0), false);
        _game.Frames(1);
    }

    [Fact]
    public void AFastFlickCarriesThePagesOnAndTheyRestOnTheNextPage()
    {
        var list = OpenMap(0);
        Drag(new(640, 348), -150f, 3);
        // The speed is read straight after the release, before later frames slow it down.
        Assert.True(list._deltaPoint > ScrollList.FastFlick * 0.9f);
        _game.Frames(400);
        Assert.Equal(1, list.CenterPage);
        Assert.Equal(list._itemLength * list.CenterPage, list._scrollPoint);
    }

    [Theory]
    [InlineData(-150f, 3, 4)]
    [InlineData(150f, 3, 2)]
    [InlineData(-400f, 2, 4)] // as hard as a flick gets
    public void OneSwipeTurnsOnePageAtMostHoweverHardTheFlick(float stepX, int steps, int expected)
    {
        var list = OpenMap(90);
        // Ninety cleared stages open the map on page 3, which leaves room for two swipes either
        // way.
        Assert.Equal(3, list.CenterPage);
        Drag(new(640, 348), stepX, steps);
        _game.Frames(400);
        Assert.Equal(expected, list.CenterPage);
        Assert.Equal(list._itemLength * expected, list._scrollPoint);
        Drag(new(640, 348), stepX, steps); // the next swipe turns the next page
        _game.Frames(400);
        // The second swipe adds the same one-page change again: 4 + (4 - 3) = 5 going forward, 2 +
        // (2 - 3) = 1 going back.
        Assert.Equal(expected + (expected - 3), list.CenterPage);
    }

    [Fact]
    public void ASlowDragOfAQuarterPageSlidesBack()
    {
        var list = OpenMap(0);
        Drag(new(900, 348), -8f, 40); // 320 units, 8 a frame
        _game.Frames(120);
        Assert.Equal(0, list.CenterPage);
        Assert.Equal(0f, list._scrollPoint);
    }

    [Fact]
    public void ADragThatEndsOnAStageDoesNotStartIt()
    {
        OpenMap(45);
        var stage46 = new System.Numerics.Vector2(696, 348);
        Drag(stage46, 6f, 4);
        Assert.Empty(_game.Launched);
        // The list gets time to slide back, so that the plain tap below hits the same button the
        // drag began on. That tap starting stage 46 proves the position was over a live button all
        // along.
        _game.Frames(60);
        Input.SetPointer(0, stage46, true);
        _game.Frames(1);
        Input.SetPointer(0, stage46, false);
        _game.Frames(1);
        Assert.Equal([(46, GameMode.GM_STAGE)], _game.Launched);
    }
}
