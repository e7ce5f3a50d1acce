/*
 * Checks Toggle, ToggleGroup and Button: when handlers run, how a group keeps one toggle on, and
 * what a cloned template shares with its siblings. State is changed either from code or by a press
 * and a release in separate frames. Listeners write to a journal or a counter, so the tests can
 * check the order and number of calls as well as the final state.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class WidgetTests
{
    private static Toggle MakeToggle(Transform parent, string name, ToggleGroup? group, List<string> journal, Vector2 position)
    {
        var toggle = Target(name, parent, new Vector2(80, 80), position).GameObject.AddComponent<Toggle>();
        // The listener is attached before the group is assigned, so a change caused by joining the
        // group would show up in the journal.
        toggle.OnValueChanged.AddListener(on => journal.Add($"{name}={on}"));
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void ToggleHandlersRunWhenCodeSetsTheStateAndTheGroupTurnsTheOthersOff()
    {
        Helper.NewEngine();
        var canvas = Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var journal = new List<string>();
        var a = MakeToggle(canvas, "a", group, journal, new Vector2(-100, 0));
        var b = MakeToggle(canvas, "b", group, journal, new Vector2(100, 0));
        a.IsOn = true;
        a.IsOn = true; // no change, no call
        // The group switches a off before b's own handler runs, hence "a=False" ahead of "b=True".
        b.IsOn = true;
        // The silent setter leaves no journal entry and may leave the group with nothing on,
        // although switching off was not allowed.
        b.SetIsOnWithoutNotify(false);
        Assert.Equal(["a=True", "a=False", "b=True"], journal);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void ClickingTheToggleThatIsOnKeepsItOnUnlessTheGroupAllowsSwitchingOff()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var journal = new List<string>();
        var a = MakeToggle(canvas, "a", group, journal, new Vector2(-100, 0));
        var b = MakeToggle(canvas, "b", group, journal, new Vector2(100, 0));
        // A click takes two frames, one with the pointer down and one with it up at the same
        // point.
        void Click(float x)
        {
            engine.Pointer(0, At(x, 0), true);
            engine.Pointer(0, At(x, 0), false);
        }
        Click(-100);
        // The second click on a adds no entry, because the group refuses to lose its only active
        // toggle.
        Click(-100);
        Click(100);
        group.AllowSwitchOff = true;
        // The same kind of click on the active toggle now switches it off, leaving none on.
        Click(100);
        Assert.Equal(["a=True", "a=False", "b=True", "b=False"], journal);
        Assert.False(a.IsOn || b.IsOn);
    }

    [Fact]
    public void AToggleShowsItsCheckMarkOnlyWhileOn()
    {
        Helper.NewEngine();
        var toggle = Target("t", Canvas(), new Vector2(50, 50)).GameObject.AddComponent<Toggle>();
        var mark = Target("mark", toggle.Transform, new Vector2(40, 40));
        // Assigning the graphic applies the current state at once: the toggle is off, so the mark
        // is hidden without any change of value.
        toggle.Graphic = mark;
        Assert.False(mark.Enabled);
        toggle.IsOn = true;
        Assert.True(mark.Enabled);
    }

    [Fact]
    public void RemovedListenersStopAndAButtonThatIsNotInteractableIgnoresClicks()
    {
        var engine = Helper.NewEngine();
        var button = Target("btn", Canvas(), new Vector2(100, 60)).GameObject.AddComponent<Button>();
        int first = 0, second = 0;
        // Kept in a variable because RemoveListener needs a delegate equal to the one added.
        Action one = () => first++;
        button.OnClick.AddListener(one);
        button.OnClick.AddListener(() => second++);
        engine.Pointer(0, At(0, 0), true);
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f), button.TargetGraphic!.Tint); // pressed look
        engine.Pointer(0, At(0, 0), false);
        Assert.Equal(Color.White, button.TargetGraphic.Tint);
        Assert.True(button.OnClick.RemoveListener(one));
        // Only the second listener is left, so the counts go from (1, 1) to (1, 2).
        button.Press();
        button.Interactable = false;
        // Neither this call nor the pointer click below may count while the button is not
        // interactable.
        button.Press();
        engine.Pointer(0, At(0, 0), true);
        engine.Pointer(0, At(0, 0), false);
        Assert.Equal((1, 2), (first, second));
    }

    [Fact]
    public void AClonedTemplateStartsWithItsOwnListenersAndItsOwnToggleGroup()
    {
        Helper.NewEngine();
        var canvas = Canvas();
        GameObject template;
        using (TemplateScope.Open())
        {
            var rt = new RectTransform();
            template = new GameObject("panel", rt);
            var group = template.AddComponent<ToggleGroup>();
            for (int i = 0; i < 2; i++)
            {
                var child = new RectTransform();
                _ = new GameObject("tgl" + i, child);
                child.SetParent(rt, false);
                child.GameObject.AddComponent<Image>();
                // The reference points inside the template, so each clone must have it redirected
                // to its own group.
                child.GameObject.AddComponent<Toggle>().Group = group;
            }
        }
        var first = GameObject.Instantiate(template, canvas);
        var second = GameObject.Instantiate(template, canvas);
        int calls = 0;
        // Added to the first clone only; a call counted while the second clone changes would mean
        // the listeners are shared.
        first.GetComponentsInChildren<Toggle>()[0].OnValueChanged.AddListener(_ => calls++);
        var copies = second.GetComponentsInChildren<Toggle>();
        copies[0].IsOn = true;
        // Turning on the second toggle must turn off the first through the group of this clone.
        copies[1].IsOn = true;
        Assert.Equal(0, calls);
        Assert.False(copies[0].IsOn); // the clone's group knows the clone's toggles
        Assert.Same(second.GetComponent<ToggleGroup>(), copies[0].Group);
    }
}
