/*
 * Drives the message box through the UI manager, using back presses, screen taps and direct
 * handler calls. Callbacks append to a list or raise a counter, so a test sees which ran and how
 * often, and the view stack shows whether the box has closed. The same popup object is reused
 * between shows, which is why several tests show it twice and look for state or handlers carried
 * over.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Game.Tests.ViewFixture;

namespace Quorvel.Game.Tests;

public class MessagePopupTests
{
    /// <summary>
    /// With ads left null the option is not put in at all, which differs from false: a missing key
    /// keeps the old placement, false moves the panel back.
    /// </summary>
    private static (MessagePopup Popup, List<string> Calls) ShowYesNo(bool? ads = null)
    {
        var calls = new List<string>();
        var options = Options(("type", MessagePopupType.MP_TYPE_YESNO), ("msg", "Leave?"),
            ("yes", new LambdaFunc(() => calls.Add("yes"))), ("no", new LambdaFunc(() => calls.Add("no"))));
        if (ads is bool a)
            options["ads"] = a;
        return (UIManager.Instance.Show<MessagePopup>(options)!, calls);
    }

    /// <summary>
    /// Reads the object's own active flag, not whether its parents are active; a wrong path fails
    /// the test through the null.
    /// </summary>
    private static bool Active(MessagePopup popup, string path) => popup.Transform.Find(path)!.GameObject.ActiveSelf;

    [Fact]
    public void AYesNoBoxShowsTwoButtonsAndItsMessage()
    {
        NewEngine();
        var (popup, _) = ShowYesNo();
        Assert.True(Active(popup, "imgPopup/btnYes") && Active(popup, "imgPopup/btnNo"));
        Assert.False(Active(popup, "imgPopup/btnYes2"));
        Assert.Equal("Leave?", popup.Transform.Find("imgPopup/lblText")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void TheBackKeyOnAYesNoBoxRunsNoOnceAndClosesIt()
    {
        var engine = NewEngine();
        var (popup, calls) = ShowYesNo();
        engine.PressBack();
        // The box is already gone, so this second press must not add another "no".
        engine.PressBack();
        Assert.Equal(["no"], calls);
        Assert.Empty(UIManager.Instance.ViewStack);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnOkBoxClosesWithItsOkCallbackOnTheBackKey()
    {
        var engine = NewEngine();
        int ok = 0;
        UIManager.Instance.Show<MessagePopup>(Options(("type", MessagePopupType.MP_TYPE_OK), ("msg", "Done"),
            ("ok", new LambdaFunc(() => ok++))));
        engine.PressBack();
        Assert.Equal(1, ok);
        Assert.Empty(UIManager.Instance.ViewStack);
    }

    [Fact]
    public void TappingYesRunsTheYesCallbackOnceEvenAfterTheBoxIsShownAgain()
    {
        var engine = NewEngine();
        // Screen centre (640, 360), plus the panel's 80 upwards, plus the button's offset (130,
        // -110), gives (770, 330). Moving the panel or button in the layout means changing this
        // point.
        var yes = new Vector2(640 + 130, 360 + 80 - 110);
        var (popup, first) = ShowYesNo();
        // Were the empty options applied, the yes callback would be lost and the tap below would
        // record nothing.
        UIManager.Instance.Show<MessagePopup>(new()); // already on top: ignored
        engine.Tap(yes);
        // The same object comes back with a new list; the first list must stay at one "yes", which
        // shows the old callback was replaced.
        var (again, second) = ShowYesNo();
        engine.Tap(yes);
        Assert.Same(popup, again);
        Assert.Equal(["yes"], first);
        Assert.Equal(["yes"], second); // SetChild never doubles a handler
        Assert.Empty(UIManager.Instance.ViewStack);
    }

    [Fact]
    public void ButtonsIgnoreTapsWhileLockedOrNotOnTop()
    {
        var engine = NewEngine();
        var (popup, calls) = ShowYesNo();
        popup.lockButton = true;
        popup.OnClickYes();
        popup.lockButton = false;
        // Another view now lies on top, so the unlocked No button must still do nothing and both
        // views stay on the stack.
        UIManager.Instance.Show<TestScreen>();
        popup.OnClickNo();
        Assert.Empty(calls);
        Assert.Equal(2, UIManager.Instance.ViewStack.Count);
    }

    [Fact]
    public void ShowingAgainWithoutAdsKeepsThePreviousPlacement()
    {
        NewEngine();
        var (popup, _) = ShowYesNo(ads: true);
        var panel = popup.Transform.Find("imgPopup")!;
        Assert.Equal(new Vector3(342, 80, 0), panel.LocalPosition);
        // The box has to leave the stack first, since Show is ignored while it is on top.
        UIManager.Instance.Hide(MessagePopup.GetViewName(), false);
        ShowYesNo();
        Assert.Equal(new Vector3(342, 80, 0), panel.LocalPosition);
        UIManager.Instance.Hide(MessagePopup.GetViewName(), false);
        ShowYesNo(ads: false);
        Assert.Equal(new Vector3(0, 80, 0), panel.LocalPosition);
    }
}
