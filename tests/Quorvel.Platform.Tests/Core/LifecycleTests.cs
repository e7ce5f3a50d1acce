/*
 * Checks when the engine calls component hooks, using Recorder, which writes "name:Hook" into a
 * journal. A test that compares a journal sets Recorder.Next before adding the recorder, since
 * Awake and OnEnable already run inside AddComponent on an active object. Frames are then stepped
 * and the entries compared in order, covering creation, activation, disabling, destruction and a
 * hook that throws.
 */
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void FirstFrameRunsHooksInOrder()
    {
        var engine = Helper.NewEngine();
        var journal = Recorder.Next = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(["a:Awake", "a:OnEnable"], journal);

        // 0.02 s is long enough for a fixed step to fall in this first frame; a single
        // Helper.Frame is too short, as the destroy test shows.
        engine.Frame(0.02f);
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate"], journal);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsAndTicksFromNextFrame()
    {
        var engine = Helper.NewEngine();
        var journal = Recorder.Next = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.OnUpdate = r =>
        {
            // The callback removes itself, so the second frame does not spawn another child.
            r.OnUpdate = null;
            new GameObject("child").AddComponent<Recorder>();
        };
        engine.Frame(Helper.Frame);
        // the new object is awoken at once and started before the late updates, but misses this frame's update
        Assert.Equal(["spawner:Update", "child:Awake", "child:OnEnable", "child:Start", "spawner:LateUpdate",
            "child:LateUpdate"], journal.SkipWhile(j => j != "spawner:Update"));
        journal.Clear();
        engine.Frame(Helper.Frame);
        // Fixed steps depend on the time gathered so far and not on the frame count, so they are
        // left out of the comparison.
        Assert.Equal(["spawner:Update", "child:Update", "spawner:LateUpdate", "child:LateUpdate"],
            journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void InactiveObjectGetsNoHooksUntilActivated()
    {
        var engine = Helper.NewEngine();
        var journal = Recorder.Next = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        // The child's own flag stays on; being under an inactive parent is enough to hold back
        // even Awake.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        engine.Frames(2);
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        // Activating the parent brings the Awake and OnEnable that were held back, and the next
        // frame adds Start.
        parent.SetActive(true);
        engine.Frame(Helper.Frame);
        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate"],
            journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void DeactivateAndDestroyDuringFrame()
    {
        var engine = Helper.NewEngine();
        var journal = Recorder.Next = new List<string>();
        var victim = new GameObject("v").AddComponent<Recorder>();
        // The killer gets a journal of its own, so the victim's holds nothing but the victim's
        // hooks.
        Recorder.Next = new List<string>();
        var killer = new GameObject("k").AddComponent<Recorder>();
        killer.OnUpdate = _ => GameObject.Destroy(victim.GameObject);
        engine.Frame(Helper.Frame);
        // deferred: the victim still late-updates this frame, then is disabled and destroyed
        Assert.Equal(["v:Awake", "v:OnEnable", "v:Start", "v:Update", "v:LateUpdate", "v:OnDisable", "v:OnDestroy"], journal);
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.Null(GameObject.Find("v"));
        journal.Clear();
        engine.Frame(Helper.Frame);
        Assert.Empty(journal);
    }

    [Fact]
    public void DisabledComponentStopsTickingAndStartsOnlyOnce()
    {
        var engine = Helper.NewEngine();
        var journal = Recorder.Next = new List<string>();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.Enabled = false;
        engine.Frame(Helper.Frame);
        // Disabling calls OnDisable at once, and Start is held back for as long as the component
        // is off.
        Assert.Equal(["r:Awake", "r:OnEnable", "r:OnDisable"], journal);
        r.Enabled = true;
        engine.Frames(2);
        // Of the two frames since enabling, only the first calls Start, while both call Update.
        Assert.Single(journal, j => j == "r:Start");
        Assert.Equal(2, journal.Count(j => j == "r:Update"));
    }

    [Fact]
    public void DestroyImmediateRemovesFromParentAndScene()
    {
        Helper.NewEngine();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        GameObject.DestroyImmediate(child);
        // No frame is run in between: unlike Destroy, the removal is complete when the call
        // returns.
        Assert.Equal(0, parent.Transform.ChildCount);
        GameObject.DestroyImmediate(parent);
        Assert.Empty(Engine.Current.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void FaultInOneComponentIsLoggedAndOthersStillTick()
    {
        var engine = Helper.NewEngine();
        // Switched off so that the engine logs the exception instead of passing it on to the test.
        Debug.RethrowExceptions = false;
        var bad = new GameObject("bad").AddComponent<Recorder>();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        // Added after the faulty one, so its update shows that the frame went on past the throw.
        var good = new GameObject("good").AddComponent<Recorder>();
        engine.Frame(Helper.Frame);
        Assert.Contains("good:Update", good.Journal);
        // The log line must name the object, the component type and the hook as well as the
        // message.
        Assert.Contains(Debug.Tail(5), l => l.Contains("bad/Recorder.Update") && l.Contains("boom"));
    }
}
