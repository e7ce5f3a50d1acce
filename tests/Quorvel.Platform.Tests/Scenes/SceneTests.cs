/*
 * Checks scene loading: the activation gate, which objects survive a change of scene, the handling
 * of unknown names, and the frame on which the old scene goes and the new one is built. Scenes are
 * registered as builder callbacks, and a load started with LoadSceneAsync moves on only as
 * engine.Frames is called.
 */
using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class SceneTests
{
    private sealed class Loader : Component
    {
        public readonly List<float> Progress = new();
        public bool Done;

        public IEnumerator Load(string path)
        {
            var load = Engine.Current.Scenes.LoadSceneAsync(path)!;
            load.AllowSceneActivation = false;
            // Progress stops at 0.9 while activation is held back, so a loop that waited for 1
            // would never end.
            while (load.Progress < 0.9f)
            {
                Progress.Add(load.Progress);
                yield return null;
            }
            // The test sets the time scale to 0, where a wait on scaled time would not finish.
            yield return new WaitForSecondsRealtime(0.1f);
            load.AllowSceneActivation = true;
            yield return load;
            Done = true;
        }
    }

    [Fact]
    public void AsyncLoadWaitsForActivationAndKeepsPersistentObjects()
    {
        var engine = Helper.NewEngine();
        engine.Scenes.Register("Scene/Main", s => new GameObject("MainScene"));
        engine.Scenes.Register("Scene/Game", s => new GameObject("GameScene"));
        engine.Scenes.LoadScene("Scene/Main");
        Assert.Equal("Main", engine.Scenes.ActiveScene.Name);

        var managers = new GameObject("_Managers");
        GameObject.DontDestroyOnLoad(managers);
        var loader = managers.AddComponent<Loader>();
        var transient = new GameObject("Transient");
        Time.TimeScale = 0f; // loads run on unscaled time
        // The loader sits on the persistent object, so its coroutine outlives the old scene and
        // can set Done. The lower-case path also shows that scene lookup ignores case.
        loader.StartCoroutine(loader.Load("scene/game"));
        engine.Frames(3);
        Assert.Equal("Main", engine.Scenes.ActiveScene.Name); // held at 0.9 by the gate
        engine.Frames(20);

        Assert.True(loader.Done);
        Assert.Equal("Game", engine.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("GameScene"));
        Assert.Null(GameObject.Find("MainScene"));
        Assert.True(transient.IsDestroyed);
        Assert.False(managers.IsDestroyed);
        Assert.Same(managers, GameObject.Find("_Managers"));
        // Equal to its own sorted copy, so the reported progress never went down.
        Assert.True(loader.Progress.SequenceEqual(loader.Progress.Order()));
    }

    [Fact]
    public void UnknownSceneIsLoggedNotThrown()
    {
        var engine = Helper.NewEngine();
        Assert.Null(engine.Scenes.LoadSceneAsync("Scene/Nope"));
        Assert.Contains(Debug.Tail(1), l => l.Contains("Scene/Nope"));
    }
    [Fact]
    public void OldSceneGoesOneFrameBeforeTheNewIsBuilt()
    {
        var engine = Helper.NewEngine();
        int builtOnFrame = -1, loadedEvents = 0, frame = 0;
        engine.Scenes.Register("Scene/Main", s => new GameObject("MainScene"));
        // The builder notes the loop's frame counter at the moment it runs, which dates the build.
        engine.Scenes.Register("Scene/Game", s => { builtOnFrame = frame; new GameObject("GameScene"); });
        engine.Scenes.LoadScene("Scene/Main");
        // Subscribed after the first scene has loaded, so only the second one is counted.
        engine.Scenes.SceneLoaded += _ => loadedEvents++;
        var load = engine.Scenes.LoadSceneAsync("Scene/Game", loadFrames: 1)!;

        int clearedOnFrame = -1;
        // The limit of 10 frames turns a load that never finishes into a failed assertion, not a
        // hang.
        while (!load.IsDone && frame < 10)
        {
            // Counted up before the frame runs, so the builder and the check below date events by
            // the same number.
            frame++;
            engine.Frames(1);
            if (clearedOnFrame < 0 && GameObject.Find("MainScene") is null)
                clearedOnFrame = frame;
        }

        Assert.True(load.IsDone);
        Assert.Equal(clearedOnFrame + 1, builtOnFrame);
        Assert.Equal(1, loadedEvents);
        Assert.Equal("Game", engine.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("GameScene"));
    }
}
