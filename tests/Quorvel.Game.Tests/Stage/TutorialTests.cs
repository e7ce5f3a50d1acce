/*
 * Follows a stage from its start popup through an optional lesson to play, and checks the pointer
 * that guides the player's finger. StageFixture.Build leaves the start popup open. Closing it runs
 * its "exit", which either shows TutorialPopup or starts play at once, and stepping frames then
 * carries a lesson to its end. The pointer is tested both through the view's Refresh and by
 * calling TutorialPointerImage directly.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class TutorialTests
{
    [Fact]
    public void StageOneTheFirstTimeShowsTheFlyOverThenTheCameraLessonThenPlays()
    {
        using var stage = new StageFixture();
        // Build is used rather than Play, because Play would step through the lesson before the
        // test could see it.
        var view = stage.Build(1);
        Assert.Equal(GamePhase.GP_START, view.Phase);
        stage.StartPopup.Close();
        var lesson = stage.Top<TutorialPopup>();
        Assert.NotNull(lesson);
        Assert.Equal(GamePhase.GP_START, view.Phase);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition); // the HUD is back in sight for the lesson
        // The wait outlasts the camera lesson, after which the popup is gone and the game view is
        // on top again.
        stage.Wait(5.8f);
        Assert.Equal(GamePhase.GP_PLAYING, view.Phase);
        Assert.Same(view, stage.Top<GameView>());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheSteeringLessonOfStageThreeLastsTwoPointTwoSeconds()
    {
        using var stage = new StageFixture();
        var view = stage.Build(3);
        stage.StartPopup.Close();
        var hand = stage.Top<TutorialPopup>()!.Transform.Find("imgHand")!;
        var wheel = view.Transform.Find("btnHand")!.LocalPosition;
        stage.Wait(0.4f);
        // The last argument is a number of decimal places, so the hand must be 160 units from the
        // wheel to within rounding at one decimal.
        Assert.Equal(160f, Vector3.Distance(hand.LocalPosition, wheel), 1);
        // This brings the total to 2.1 seconds, with the lesson still open. The next 0.15 makes
        // 2.25, just past its end at 2.2.
        stage.Wait(1.7f);
        Assert.NotNull(stage.Top<TutorialPopup>());
        stage.Wait(0.15f);
        Assert.Equal(GamePhase.GP_PLAYING, view.Phase);
    }

    /// <summary>
    /// The lesson of stage 1 is skipped once stage 2 is cleared, and that of stage 3 once stage 4
    /// is.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void ThePlayerWhoClearedEnoughStagesGetsNoLesson(int number, int cleared)
    {
        using var stage = new StageFixture();
        stage.Main.ClearStage(cleared, 3);
        var view = stage.Build(number);
        stage.StartPopup.Close();
        Assert.Equal(GamePhase.GP_PLAYING, view.Phase);
    }

    [Fact]
    public void ThePointerShowsOnTheAcceleratorInStageOneAndNeverAgainAfterTheFirstBay()
    {
        using var stage = new StageFixture();
        stage.Main.ClearStage(2, 3); // no start lesson
        var view = stage.Play(1, bays: 2);
        var pointer = view.Transform.Find("pnlTutorial/imgTutoPointer")!.GameObject.GetComponent<TutorialPointerImage>()!;
        view.Refresh();
        Assert.True(pointer.IsShown);
        Assert.Equal(view.Transform.Find("btnBreakAccel/imgAccel")!.Position, pointer.Transform.Position);
        // Park removes one of two bays, clears the tutorial flag and refreshes the view. A bay is
        // still left, so the pointer does not vanish merely for want of a target.
        stage.World.Park();
        Assert.False(pointer.IsShown);
        view.Refresh();
        Assert.False(pointer.IsShown);
    }

    [Fact]
    public void AnUnchangedTargetKeepsThePointerRunningAndHideRestartsIt()
    {
        using var stage = new StageFixture();
        var view = stage.Build(9);
        var pointer = view.Transform.Find("pnlTutorial/imgTutoPointer")!.GameObject.GetComponent<TutorialPointerImage>()!;
        var finger = pointer.Transform.GetChild(1);
        var jump = new Vector3(0f, -20f, 0f);
        pointer.SetTarget(new Vector3(100, 100, 0), jump, false);
        // The start popup is still open and the run holds time at zero until play, so the scale is
        // raised by hand to let game time pass during the wait.
        Time.TimeScale = 1f;
        stage.Wait(0.25f);
        var midway = finger.LocalPosition;
        Assert.NotEqual(Vector3.Zero, midway);
        // Asking for the same target again must change nothing. A restart would put the finger
        // back at zero instead of leaving it midway.
        pointer.SetTarget(new Vector3(100, 100, 0), jump, false);
        Assert.Equal(midway, finger.LocalPosition);
        pointer.Hide();
        Assert.False(pointer.IsShown);
        pointer.SetTarget(new Vector3(100, 100, 0), jump, false);
        Assert.Equal(Vector3.Zero, finger.LocalPosition);
        // The Z angle is read as a value up to 360, so a tilt of -31 degrees comes back as 329 and
        // 360 is taken off before comparing.
        Assert.Equal(-31f, Angles.ToEuler(finger.Rotation).Z - 360f, 2);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void TheLessonOfAStageWithoutOneClosesAtOnceAndLeavesNothingOpen(int number)
    {
        using var stage = new StageFixture();
        bool started = false;
        // The popup is shown without a start popup before it, so its "exit" is a lambda that only
        // records that it ran.
        var options = new Dictionary<string, object> { ["stageNum"] = number, ["exit"] = new LambdaFunc(() => started = true) };
        UIManager.Instance.Show(TutorialPopup.GetViewName(), options);
        stage.Engine.Frames(2);
        Assert.True(started);
        Assert.Null(UIManager.Instance.GetView(TutorialPopup.GetViewName()));
    }
}
