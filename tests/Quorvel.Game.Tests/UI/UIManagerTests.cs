/*
 * Exercises the UIManager singleton by showing, hiding and cleansing views, then reading back its
 * view stack, the views' journals and the debug log. Each test starts with NewEngine, which clears
 * the registered resources and sets up the templates again, so extra templates must be registered
 * after it. Hiding with false keeps a view for reuse and hiding with true destroys it. Checks for
 * a destroyed object come after an engine frame, not straight after the call that asked for it.
 */
using Quorvel.Platform;
using static Quorvel.Game.Tests.ViewFixture;

namespace Quorvel.Game.Tests;

public class UIManagerTests
{
    /// <summary>
    /// Names run from the top of the stack to the bottom, so the view shown last comes first in the
    /// array.
    /// </summary>
    private static string[] Stack() => UIManager.Instance.ViewStack.Select(v => v.ViewName).ToArray();

    [Fact]
    public void ShowingTheTopViewAgainReturnsNothingAndLogsOneLine()
    {
        NewEngine();
        var first = UIManager.Instance.Show<TestScreen>(Options(("tag", "a")));
        Assert.NotNull(first);
        Assert.Null(UIManager.Instance.Show<TestScreen>(Options(("tag", "b"))));
        Assert.Equal("UIManager Show() : already exists TestScreen", Debug.Tail(1)[0]);
        // The options of the refused call are dropped: "b" never reaches Initialize, so the open
        // view keeps what "a" gave it.
        Assert.Equal(["Initialize:a"], first.Journal);
    }

    [Fact]
    public void AViewHiddenFromBelowTheTopIsCachedAndReusedWithTheNewOptions()
    {
        var engine = NewEngine();
        var a = UIManager.Instance.Show<TestScreen>(Options(("tag", "1")))!;
        UIManager.Instance.Show<TestPopup>();
        // The popup is on top here, so this takes TestScreen out from underneath it. With false
        // the object is switched off but kept.
        UIManager.Instance.Hide("TestScreen", false);
        Assert.Equal(["TestPopup"], Stack());
        Assert.False(a.GameObject.ActiveSelf);
        var again = UIManager.Instance.Show<TestScreen>(Options(("tag", "2")));
        Assert.Same(a, again);
        // Reuse runs Initialize again on the same object, which is why both tags stand in one
        // journal.
        Assert.Equal(["Initialize:1", "Initialize:2"], a.Journal);
        Assert.Equal(a.Transform.Parent!.ChildCount - 1, a.Transform.GetSiblingIndex()); // drawn over the popup now
        engine.Frame(Helper.Frame);
    }

    [Fact]
    public void HidingACachedAndOpenViewForGoodDestroysItAndTheNextShowMakesAFreshOne()
    {
        var engine = NewEngine();
        var first = UIManager.Instance.Show<TestScreen>()!;
        UIManager.Instance.Hide("TestScreen", false);
        // Reusing the kept view leaves it cached and open at once, the state that the next Hide
        // has to clear from both places.
        Assert.Same(first, UIManager.Instance.Show<TestScreen>());
        UIManager.Instance.Hide("TestScreen", true);
        // The frame must run before the check, as the destroyed state is read after it.
        engine.Frame(Helper.Frame);
        Assert.True(first.GameObject.IsDestroyed);
        var fresh = UIManager.Instance.Show<TestScreen>();
        Assert.NotNull(fresh);
        Assert.NotSame(first, fresh);
        // If the cache still held the destroyed view, this hide and show would not give back the
        // fresh one.
        UIManager.Instance.Hide("TestScreen", false);
        Assert.Same(fresh, UIManager.Instance.Show<TestScreen>()); // the fresh one is what the cache holds now
    }

    [Theory]
    [InlineData(true, true, true, "UI/")]
    [InlineData(false, true, true, "UI/Popup/")]
    [InlineData(false, false, true, "UI/View/")]
    [InlineData(true, false, true, "UI/")]
    public void TemplatesAreLookedUpInUiThenPopupThenView(bool inUi, bool inPopup, bool inView, string expected)
    {
        NewEngine();
        foreach (var (folder, present) in new[] { ("UI/", inUi), ("UI/Popup/", inPopup), ("UI/View/", inView) })
            if (present)
            {
                var marker = folder;
                Resources.RegisterTemplate(folder + "LookupView", () =>
                {
                    var go = View<LookupView>("LookupView");
                    // The marker is the first child and carries the folder's name, so GetChild(0)
                    // tells which of the templates was used. With UI/ and UI/View/ both present,
                    // for example, it reads "UI/".
                    Child(marker, go.Transform, new(1, 1), default);
                    return go;
                });
            }
        var view = UIManager.Instance.Show<LookupView>()!;
        Assert.Equal(expected, view.Transform.GetChild(0).Name);
        Assert.Equal("LookupView", view.Name);
        Assert.Same(UIManager.Instance.uiRootTransform, view.Transform.Parent);
    }

    [Fact]
    public void AMissingTemplateLogsAndShowsNothing()
    {
        NewEngine();
        Assert.Null(UIManager.Instance.Show("NoSuchView", new()));
        Assert.Equal("UIManager Show() : prefab cannot be found NoSuchView", Debug.Tail(1)[0]);
        Assert.Empty(Stack());
    }

    [Fact]
    public void TheBackKeyGoesOnlyToTheTopViewAndDoesNothingWithAnEmptyStack()
    {
        var engine = NewEngine();
        // Reading Instance first means that the manager has been reached before the key is pressed
        // with nothing open.
        _ = UIManager.Instance;
        engine.PressBack();
        var screen = UIManager.Instance.Show<TestScreen>()!;
        var popup = UIManager.Instance.Show<TestPopup>()!;
        engine.PressBack();
        // One "Back" for two key presses: the first press came before any view was open and is not
        // kept for later.
        Assert.Equal(["Initialize:", "Back"], popup.Journal);
        Assert.Equal(["Initialize:"], screen.Journal);
    }

    [Fact]
    public void HideRemovesOnlyTheTopEntryOfAViewOnTopButEveryEntryOfAViewBelow()
    {
        NewEngine();
        var ui = UIManager.Instance;
        ui.Show<TestScreen>();
        ui.Show<TestPopup>();
        ui.Show<TestScreen>(); // open but not on top: shown again, now twice in the stack
        Assert.Equal(["TestScreen", "TestPopup", "TestScreen"], Stack());
        // TestScreen is on top, so its top entry goes and the one at the bottom stays.
        ui.Hide("TestScreen", false);
        Assert.Equal(["TestPopup", "TestScreen"], Stack());
        ui.Show<TestScreen>();
        ui.Show<TestPopup>();
        Assert.Equal(["TestPopup", "TestScreen", "TestPopup", "TestScreen"], Stack());
        // Now TestPopup is on top, so both TestScreen entries go in one call, leaving the two
        // popup entries.
        ui.Hide("TestScreen", false);
        Assert.Equal(["TestPopup", "TestPopup"], Stack());
    }

    [Fact]
    public void CleanseEmptiesTheStackAndTheCacheAndDestroysCachedViews()
    {
        var engine = NewEngine();
        var ui = UIManager.Instance;
        var cached = ui.Show<TestPopup>()!;
        // Leaves the popup closed but cached, while the screen shown next stays open, so Cleanse
        // meets one view of each kind.
        ui.Hide("TestPopup", false);
        var open = ui.Show<TestScreen>()!;
        ui.Cleanse();
        engine.Frame(Helper.Frame);
        Assert.Empty(Stack());
        Assert.True(cached.GameObject.IsDestroyed);
        Assert.False(open.GameObject.ActiveSelf);
        // A cache entry that survived Cleanse would hand back the destroyed popup here.
        Assert.NotSame(cached, ui.Show<TestPopup>());
    }

    [Fact]
    public void AfterASceneLoadTheViewsAreGoneAndANewRootIsMade()
    {
        var engine = NewEngine();
        // The scene builders do nothing, so the UI objects in this test come from UIManager alone.
        engine.Scenes.Register("A", _ => { });
        engine.Scenes.Register("B", _ => { });
        engine.Scenes.LoadScene("A");
        var old = UIManager.Instance.Show<TestScreen>()!;
        // Puts the view in the cache, so that a reference to it outlives the scene it belonged to.
        UIManager.Instance.Hide("TestScreen", false);
        var oldRoot = UIManager.Instance.uiRootTransform;
        engine.Scenes.LoadScene("B");
        engine.Frame(Helper.Frame);
        // Cleanse follows the load and comes before the next Show, which must build a view instead
        // of reusing the old one.
        UIManager.Instance.Cleanse();
        var fresh = UIManager.Instance.Show<TestScreen>()!;
        Assert.NotSame(old, fresh);
        Assert.NotSame(oldRoot, UIManager.Instance.uiRootTransform);
        Assert.Same(UIManager.Instance.uiRootTransform, fresh.Transform.Parent);
    }

    [Fact]
    public void TheReportListsTheViewStackTopFirst()
    {
        NewEngine();
        UIManager.Instance.Show<TestScreen>();
        UIManager.Instance.Show<TestPopup>();
        var views = StateReport.Build()["views"]!.AsArray().Select(v => (string)v!).ToArray();
        Assert.Equal(["TestPopup", "TestScreen"], views);
    }
}
