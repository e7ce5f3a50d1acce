/*
 * Plays real stages from scripted keys or the autopilot and looks for the feedback objects by
 * name. Each test steps until an event, checks that the effects are there, and the crash and park
 * tests then step on to check that they have gone. View and Count read the current engine, so they
 * must be called inside run.Engine.Enter(), while stepping stays outside it.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>What a player sees of a crash and a park in a real stage run, and that it goes away again.</summary>
public class RunFeedbackTests
{
    // stage 5: the fly-over closed, then straight on into the hedge; the hit comes at frame 433
    private static readonly string _crash = string.Join('\n', "60 key-down Escape", "62 key-up Escape", "90 key-down W");

    /// <summary>
    /// Autopilot is static, so it is set on each call, to false as well; otherwise one test's
    /// choice would carry over into the next.
    /// </summary>
    private static HeadlessStageRun Run(string script, bool autopilot = false)
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        return new HeadlessStageRun(5, InputScript.Parse(script), prepare: () => Launch.Autopilot = autopilot);
    }

    /// <summary>
    /// The limit counts steps from this call. The condition is tested once more after the loop, so
    /// reaching it on the very last step still passes.
    /// </summary>
    private static void StepUntil(HeadlessStageRun run, Func<GameView, bool> done, int limit)
    {
        for (int i = 0; i < limit && !Reached(run, done); i++)
            run.Step();
        Assert.True(Reached(run, done), $"not reached by frame {run.Frame}");
    }

    /// <summary>
    /// False while there is no GameView yet, so waiting can begin before the stage has opened its
    /// view.
    /// </summary>
    private static bool Reached(HeadlessStageRun run, Func<GameView, bool> done)
    {
        using (run.Engine.Enter())
            return UIManager.Instance.GetView<GameView>() is { } view && done(view);
    }

    private static GameView View() => UIManager.Instance.GetView<GameView>()!;

    /// <summary>
    /// Counts inactive objects too, so a result of zero means they are gone from the view and not
    /// merely hidden.
    /// </summary>
    private static int Count(string name) => View().Transform.GetComponentsInChildren<Transform>(true).Count(t => t.Name == name);

    [Fact]
    public void ACrashShakesTheViewFlashesTheEdgeAndBreaksTheHeartThenAllOfItGoes()
    {
        using var run = Run(_crash);
        StepUntil(run, view => view.GetCrashCount() == 1, 600);
        // A few frames on, so the effects are under way but not yet over.
        for (int i = 0; i < 4; i++)
            run.Step();
        using (run.Engine.Enter())
        {
            var camera = Camera.Main!;
            var pose = (camera.Transform.Position, camera.Transform.Rotation);
            Assert.True(camera.GetComponent<CameraShake>()!.IsShaking);
            Assert.True(View().Transform.Find("imgCrashFlash")!.GameObject.ActiveSelf);
            Assert.Equal(2, Count("fxHalf"));
            Assert.Equal("−1", View().Transform.GetComponentsInChildren<Text>().Single(t => t.Name == "fxText").Value);
            Assert.Equal(pose, (camera.Transform.Position, camera.Transform.Rotation)); // the view moves, never the camera
        }
        for (int i = 0; i < 90; i++)
            run.Step();
        using (run.Engine.Enter())
        {
            Assert.False(Camera.Main!.GetComponent<CameraShake>()!.IsShaking);
            Assert.False(View().Transform.Find("imgCrashFlash")!.GameObject.ActiveSelf);
            // Counts can't be negative, so a sum of zero means that neither kind is left.
            Assert.Equal(0, Count("fxHalf") + Count("fxText"));
        }
    }

    [Fact]
    public void AParkSendsStarsToTheBayCounterOverTheBaysPulseAndConfetti()
    {
        using var run = Run("", autopilot: true);
        // Waits for the moment one of two bays is done; the autopilot does the driving.
        StepUntil(run, view => view.RemainMissionCount == 1 && view.RemainMissionCountMax == 2, 3000);
        run.Step();
        using (run.Engine.Enter())
        {
            Assert.Equal(3, Count("fxFly"));
            // The effect may carry the clone suffix or not, so both names are tried; the later
            // Null check passes only when neither is found.
            Assert.NotNull(GameObject.Find("Particle_Park(Clone)") ?? GameObject.Find("Particle_Park"));
        }
        for (int i = 0; i < 150; i++)
            run.Step();
        using (run.Engine.Enter())
        {
            Assert.Equal(0, Count("fxFly"));
            Assert.Null(GameObject.Find("Particle_Park(Clone)") ?? GameObject.Find("Particle_Park"));
        }
    }

    [Fact]
    public void TheTutorialHandPointsAtTheAcceleratorFromBesideIt()
    {
        using var run = new HeadlessStageRun(1, InputScript.Parse("60 key-down Escape\n62 key-up Escape"));
        StepUntil(run, view => view.Phase == GamePhase.GP_PLAYING, 900);
        run.Step();
        using (run.Engine.Enter())
        {
            var view = View();
            // World rectangle of the accelerator picture, compared below with world points on the
            // hand.
            var pedal = ((RectTransform)view.Transform.Find("btnBreakAccel/imgAccel")!).WorldRect;
            var picture = view.Transform.Find("pnlTutorial/imgTutoPointer")!.GetChild(1).GetChild(0);
            var centre = picture.Position;
            var tip = picture.TransformPoint(new System.Numerics.Vector3(-8f, 33f, 0f)); // the fingertip in the picture
            var toPedal = new System.Numerics.Vector2(pedal.Center.X - tip.X, pedal.Center.Y - tip.Y);
            // The way the finger points: from the middle of the picture to its tip.
            var along = new System.Numerics.Vector2(tip.X - centre.X, tip.Y - centre.Y);
            Assert.False(pedal.Contains(new System.Numerics.Vector2(tip.X, tip.Y)), $"{tip} on {pedal}");
            Assert.False(pedal.Contains(new System.Numerics.Vector2(centre.X, centre.Y)));
            // Both vectors have length one, so the dot product is the cosine of the angle between
            // them: above 0.95 means the finger is less than about 18 degrees off the pedal's
            // centre.
            Assert.True(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(along), System.Numerics.Vector2.Normalize(toPedal)) > 0.95f,
                $"the finger points along {along}, the pedal lies along {toPedal}");
        }
    }
}
