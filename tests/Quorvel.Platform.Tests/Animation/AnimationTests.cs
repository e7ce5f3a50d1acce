/*
 * Checks clip playback through Animation and the open and close states of Animator by stepping an
 * engine a set number of frames, 60 to the second. Rig gives a root with a child named Arm, the
 * name the clips use to find the transform they move. Listener records the events a clip sends,
 * and Fader receives alpha values. Tests build the rig after the engine, start a player, step the
 * frames, then read transforms, events or states.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class AnimationTests
{
    private sealed class Listener : Component
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// Clips reach this method and Done by the names given in their events, so renaming either
        /// one breaks the tests without a compile error.
        /// </summary>
        public void Ping(object? value) => Heard.Add($"ping:{value}");

        public void Done() => Heard.Add("done");
    }

    /// <summary>
    /// Stands on the arm as the receiver of an alpha track; it starts at 1 so that a fade to 0
    /// cannot pass by default.
    /// </summary>
    private sealed class Fader : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    private static (GameObject Root, Transform Arm) Rig()
    {
        var root = new GameObject("Door");
        var arm = new GameObject("Arm");
        // The false argument makes the arm keep its local pose under the root, and local values
        // are what the clips set and the tests read.
        arm.Transform.SetParent(root.Transform, false);
        return (root, arm.Transform);
    }

    [Fact]
    public void ClipMovesChildrenAndSendsEventsOnce()
    {
        var engine = Helper.NewEngine();
        var (root, arm) = Rig();
        var listener = root.AddComponent<Listener>();
        var clip = new AnimationClip("Slide")
            .Position("Arm", (0f, Vector3.Zero), (1f, new Vector3(2, 0, 0)))
            .Event(0f, "Ping", "start")
            .Event(0.5f, "Ping", 7)
            .Event(1f, "Done");
        var player = root.AddComponent<Animation>();
        // Turned off so that the Play call below is the only thing that starts the clip and its
        // events are not sent twice.
        player.PlayAutomatically = false;
        player.Play(clip);

        engine.Frames(30); // half a second
        // Halfway between 0 and 2 is 1; one decimal is enough because the clip is sampled at whole
        // frames.
        Assert.Equal(1f, arm.LocalPosition.X, 1);
        // Events at the very start and at the time just reached must both have been sent by now.
        Assert.Equal(["ping:start", "ping:7"], listener.Heard);
        // That makes 1.5 seconds in total, past the end of the one-second clip: the arm must rest
        // on its last key and no event may repeat.
        engine.Frames(60);
        Assert.Equal(2f, arm.LocalPosition.X, 3);
        Assert.Equal(["ping:start", "ping:7", "done"], listener.Heard);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void LoopingClipsSendTheirEventsEveryCycle()
    {
        var engine = Helper.NewEngine();
        var (root, _) = Rig();
        var listener = root.AddComponent<Listener>();
        // The clip has no tracks, so its length is set by hand; an event at 0.25 in a cycle of 0.5
        // falls in the middle of each round.
        var clip = new AnimationClip("Blink") { WrapMode = ClipWrapMode.Loop, Length = 0.5f }.Event(0.25f, "Ping", 1);
        var player = root.AddComponent<Animation>();
        player.Clip = clip;
        player.Play();
        engine.Frames(90); // 1.5 s: cycles at 0.25, 0.75, 1.25
        Assert.Equal(3, listener.Heard.Count);
    }

    [Fact]
    public void DisablingThePlayerStopsItWhereItIs()
    {
        var engine = Helper.NewEngine();
        var (root, arm) = Rig();
        var player = root.AddComponent<Animation>();
        player.Clip = new AnimationClip("Turn").Rotation("Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)));
        player.Play();
        engine.Frames(30);
        player.Enabled = false;
        // Read after disabling, so the test compares the arm with the place where it stopped,
        // partway through the turn.
        float angle = arm.LocalEulerAngles.Y;
        engine.Frames(30);
        Assert.False(player.IsPlaying);
        Assert.Equal(angle, arm.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void AlphaTracksFadeTheAlphaTarget()
    {
        var engine = Helper.NewEngine();
        var (root, arm) = Rig();
        var fader = arm.GameObject.AddComponent<Fader>();
        var player = root.AddComponent<Animation>();
        player.Clip = new AnimationClip("FadeOut").Alpha("Arm", (0f, 1f), (0.5f, 0f));
        player.Play();
        // The fade takes 30 frames, so 40 go past its end and show that the last value holds.
        engine.Frames(40);
        Assert.Equal(0f, fader.Alpha, 3);
    }

    [Fact]
    public void AnimatorOpensAndClosesOnTheBoolParameter()
    {
        var engine = Helper.NewEngine();
        var (root, arm) = Rig();
        var open = new AnimationClip("Open").Rotation("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 80)));
        var close = new AnimationClip("Close").Rotation("Arm", (0f, new Vector3(0, 0, 80)), (0.5f, Vector3.Zero));
        var animator = root.AddComponent<Animator>();
        // The root is inactive while the controller is assigned, so the animator becomes active
        // with its controller already in place.
        root.SetActive(false);
        animator.Controller = AnimatorController.OpenClose(open, close);
        root.SetActive(true);

        engine.Frames(5);
        Assert.Equal("Closed", animator.CurrentState);
        Assert.False(animator.GetBool("isOpen"));

        animator.SetBool("isOpen", true);
        // The clip lasts half a second, 30 frames, which leaves ten to spare for the change of
        // state.
        engine.Frames(40);
        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(80f, arm.LocalEulerAngles.Z, 2);

        animator.SetBool("isOpen", false);
        engine.Frames(40);
        // After closing, the animator stays in Close, the state of the closing clip; Closed is the
        // state it starts in.
        Assert.Equal("Close", animator.CurrentState);
        // An angle just below zero can read back as nearly 360, so the difference is taken around
        // the circle.
        Assert.Equal(0f, Angles.DeltaAngle(0f, arm.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void DisabledAnimatorStopsAndRestartsFromItsDefaultState()
    {
        var engine = Helper.NewEngine();
        var (root, arm) = Rig();
        var open = new AnimationClip("Open").Rotation("Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 80)));
        var close = new AnimationClip("Close").Rotation("Arm", (0f, new Vector3(0, 0, 80)), (1f, Vector3.Zero));
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.OpenClose(open, close);
        // Switching off and on after the controller is assigned makes the animator start with it,
        // as the inactive root does in the test above.
        animator.Enabled = false;
        animator.Enabled = true;
        animator.SetBool("isOpen", true);
        // Twenty frames are a third of the one-second clip, so the arm is stopped in mid-swing and
        // any further movement would show.
        engine.Frames(20);
        animator.Enabled = false;
        float frozen = arm.LocalEulerAngles.Z;
        engine.Frames(20);
        Assert.Equal(frozen, arm.LocalEulerAngles.Z, 3);
        Assert.Null(animator.CurrentState);
        animator.Enabled = true;
        // The default state is entered on enabling itself, before any frame has run.
        Assert.Equal("Closed", animator.CurrentState);
        Assert.True(animator.GetBool("isOpen")); // parameters are kept: it opens again on the next tick
        engine.Frames(1);
        Assert.Equal("Open", animator.CurrentState);
    }
}
