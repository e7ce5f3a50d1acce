/*
 * Checks which UI element a pointer reaches and which events follow from press to release. Probes
 * write "name:EventPointer" entries to a shared journal, and the tests compare the whole list, so
 * an extra, missing or misplaced event fails them. At gives positions relative to the middle of
 * the screen. Most tests send one pointer change per frame through engine.Pointer; those that need
 * several in one frame, or raw pixels, set Input and step the frame themselves.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class PointerRoutingTests
{
    /// <summary>
    /// Starts an empty static journal for each test, since xUnit constructs the class anew every
    /// time.
    /// </summary>
    public PointerRoutingTests() => PointerProbe.Journal = new();

    private static PointerProbe Probe(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var target = Target(name, parent, size, position);
        return target.GameObject.AddComponent<PointerProbe>();
    }

    [Fact]
    public void TheLaterSiblingOnTopReceivesThePressAndReorderingChangesThat()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        var below = Probe("below", canvas, new Vector2(200, 200));
        var above = Probe("above", canvas, new Vector2(200, 200));
        engine.Pointer(0, At(0, 0), true);
        engine.Pointer(0, At(0, 0), false);
        // Both probes cover the same square, so only sibling order decides, and moving one to the
        // end puts it on top.
        below.Transform.SetAsLastSibling();
        engine.Pointer(0, At(0, 0), true);
        engine.Pointer(0, At(0, 0), false);
        Assert.Equal(["above:Down0", "above:Up0", "above:Click0", "below:Down0", "below:Up0", "below:Click0"],
            PointerProbe.Journal);
    }

    [Fact]
    public void GraphicsThatAreNoRaycastTargetOrInANonBlockingGroupLetThePressThrough()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        Probe("back", canvas, new Vector2(300, 300));
        var label = Target("label", canvas, new Vector2(300, 300));
        label.RaycastTarget = false;
        var glass = Target("glass", canvas, new Vector2(300, 300));
        glass.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The glass has a probe of its own, so its absence from the journal shows that the group's
        // setting kept the press away.
        glass.GameObject.AddComponent<PointerProbe>();
        engine.Pointer(0, At(10, 10), true);
        Assert.Equal(["back:Down0"], PointerProbe.Journal);
    }

    [Fact]
    public void ADragThatBeganOnAnElementKeepsComingWithDeltasAfterItLeavesIt()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        var wheel = Probe("wheel", canvas, new Vector2(100, 100));
        Probe("other", canvas, new Vector2(100, 100), new Vector2(300, 0));
        engine.Pointer(1, At(0, 0), true);
        engine.Pointer(1, At(40, 0), true);
        engine.Pointer(1, At(300, 10), true);
        engine.Pointer(1, At(310, 10), false);
        // The release happens over another element, so there is no click, and the other probe
        // hears nothing of the drag.
        Assert.Equal(["wheel:Down1", "wheel:Drag1", "wheel:Drag1", "wheel:Up1"], PointerProbe.Journal);
        // Each delta is measured from the previous position: 0 to 40, then 40 to 300. The name is
        // the element under the pointer at that moment, which may differ from the one that owns
        // the drag.
        Assert.Equal([(new Vector2(40, 0), "wheel"), (new Vector2(260, 10), "other")], wheel.Drags);
        // The last move, from 300 to 310, arrives with the release and is handed over there
        // instead of as a third drag.
        Assert.Equal(new Vector2(10, 0), wheel.LastUpDelta);
    }

    [Fact]
    public void AReleaseElsewhereIsNoClickButComingBackBeforeReleaseIs()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        Probe("button", canvas, new Vector2(100, 100));
        engine.Pointer(0, At(0, 0), true);
        engine.Pointer(0, At(400, 0), false);
        engine.Pointer(0, At(0, 0), true);
        engine.Pointer(0, At(400, 0), true);
        engine.Pointer(0, At(10, 0), false);
        // The first press is released outside, so it has no click. The second leaves and returns
        // before release, and only the place of release counts.
        Assert.Equal(["button:Down0", "button:Up0", "button:Down0", "button:Drag0", "button:Up0", "button:Click0"],
            PointerProbe.Journal);
    }

    [Fact]
    public void SeveralPointersAreFollowedOnTheirOwn()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        var left = Probe("pedal", canvas, new Vector2(100, 100), new Vector2(-300, 0));
        var right = Probe("wheel", canvas, new Vector2(100, 100), new Vector2(300, 0));
        // Both pointers are set before a single frame, so they go down together; handling one per
        // frame would not show that they are kept apart.
        Input.SetPointer(1, At(-300, 0), true);
        Input.SetPointer(2, At(300, 0), true);
        engine.Frame(Helper.Frame);
        // Pointer 1 is not set again and stays pressed where it was; having not moved, it gets no
        // drag.
        Input.SetPointer(2, At(320, 30), true);
        engine.Frame(Helper.Frame);
        Input.SetPointer(1, At(-300, 0), false);
        Input.SetPointer(2, At(330, 30), true);
        engine.Frame(Helper.Frame);
        Assert.Equal(["pedal:Down1", "wheel:Down2", "wheel:Drag2", "pedal:Up1", "pedal:Click1", "wheel:Drag2"],
            PointerProbe.Journal);
        Assert.Empty(left.Drags);
        Assert.Equal(2, right.Drags.Count);
        // Pointer 1 was released in the last frame, which leaves only the press of pointer 2.
        Assert.Single(EventSystem.Current.Presses);
    }

    [Fact]
    public void HandlersOnAParentReceivePressesOnItsChildren()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        // This element has no graphic that could be hit. The ray finds the child image, and the
        // press travels up to the nearest handler, while the raycast result still names the child.
        var pedals = Rect("pedals", canvas, new Vector2(400, 200));
        pedals.GameObject.AddComponent<PointerProbe>();
        Target("imgAccel", pedals, new Vector2(100, 100), new Vector2(100, 0));
        engine.Pointer(0, At(100, 0), true);
        Assert.Equal(["pedals:Down0"], PointerProbe.Journal);
        Assert.Equal("imgAccel", EventSystem.Current.Presses[0].PointerCurrentRaycast.GameObject?.Name);
    }

    [Fact]
    public void DisabledCanvasesAndInactiveElementsReceiveNothingAndSortingOrderDecidesBetweenCanvases()
    {
        var engine = Helper.NewEngine();
        // The front canvas is made first, so its win over the later one comes from the sorting
        // order and not from creation order.
        var front = Canvas("front", 5);
        var back = Canvas("back", 0);
        Probe("onBack", back, new Vector2(200, 200));
        Probe("onFront", front, new Vector2(200, 200));
        engine.Pointer(0, At(0, 0), true);
        engine.Pointer(0, At(0, 0), false);
        front.GameObject.GetComponent<Canvas>()!.Enabled = false;
        engine.Pointer(0, At(0, 0), true);
        engine.Pointer(0, At(0, 0), false);
        // With the front canvas disabled and this element inactive nothing is left to hit, so the
        // third press adds no entry.
        back.Find("onBack")!.GameObject.SetActive(false);
        engine.Pointer(0, At(0, 0), true);
        Assert.Equal(["onFront:Down0", "onFront:Up0", "onFront:Click0", "onBack:Down0", "onBack:Up0", "onBack:Click0"],
            PointerProbe.Journal);
    }

    [Fact]
    public void RotatedAndScaledElementsAreHitInTheirOwnRectangle()
    {
        Helper.NewEngine();
        var canvas = Canvas();
        var bar = Target("bar", canvas, new Vector2(200, 20));
        // Turned by 90 degrees, the 200 × 20 bar reaches 100 up and down but only 10 to each side,
        // so (0, 90) hits and (90, 0) misses.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal("bar", EventSystem.Current.Raycast(At(0, 90)).GameObject?.Name);
        Assert.Null(EventSystem.Current.Raycast(At(90, 0)).GameObject);
        // A scale of zero leaves no area and cannot be inverted to map the point back, so the ray
        // has to miss even at the centre.
        bar.Transform.LocalScale = Vector3.Zero;
        Assert.Null(EventSystem.Current.Raycast(At(0, 0)).GameObject);
    }

    [Fact]
    public void ACanvasScaledToALargerWindowMapsPixelsBackToCanvasUnits()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        Probe("corner", canvas, new Vector2(100, 100), new Vector2(-590, -310)); // bottom-left corner at (50, 50)
        // Twice 1280 × 720, so the scaler's factor is 2 and pixel (100, 100) becomes (50, 50) in
        // canvas units, inside the probe. The size changes after the canvas is built, so the frame
        // below must pick up the new scale before it routes the press.
        Screen.Size = new Vector2(2560, 1440);
        Input.SetPointer(0, new Vector2(100, 100), true);
        engine.Frame(Helper.Frame);
        Assert.Equal(["corner:Down0"], PointerProbe.Journal);
        Assert.Equal(2f, canvas.GameObject.GetComponent<Canvas>()!.ScaleFactor);
    }
}
