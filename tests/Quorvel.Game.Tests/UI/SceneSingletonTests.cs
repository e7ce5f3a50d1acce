/*
 * Covers the life of a scene singleton: made on first access, found if a scene already holds one,
 * looked up again after that scene unloads, and forgotten on quit. A nested test manager counts
 * its initialisations in a static field. That count outlives a single test, so tests that read it
 * set it to zero first.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SceneSingletonTests
{
    private sealed class Counter : SceneSingleton<Counter>
    {
        public static int Initializations;

        public override void Initialize() => Initializations++;
    }

    [Fact]
    public void TwoAccessesMakeOneManagersObjectWithOneChildInitialisedOnce()
    {
        var engine = Helper.NewEngine();
        Counter.Initializations = 0;
        var a = Counter.Instance;
        var b = Counter.Instance;
        Assert.Same(a, b);
        Assert.Equal(1, Counter.Initializations);
        // The holder is in the persistent scene, so scene loads do not remove it; Single also
        // fails if a second holder was made.
        var managers = engine.Scenes.PersistentScene.RootObjects.Single(o => o.Name == "_Managers");
        Assert.Equal(["Counter"], managers.Transform.Children.Select(c => c.Name));
        Assert.Equal(System.Numerics.Vector3.One, managers.Transform.LocalScale);
    }

    [Fact]
    public void ManagerPlacedInSceneIsUsedAndReResolvedAfterItsSceneUnloads()
    {
        var engine = Helper.NewEngine();
        engine.Scenes.Register("Scene/A", _ => new GameObject("placed").AddComponent<Counter>());
        engine.Scenes.Register("Scene/B", _ => { });
        engine.Scenes.LoadScene("Scene/A");
        // Reset after the load, so the 1 below shows that initialising happens on the first access
        // to Instance.
        Counter.Initializations = 0;
        Assert.Equal("placed", Counter.Instance.Name);
        Assert.Equal(1, Counter.Initializations);

        engine.Scenes.LoadScene("Scene/B");
        Assert.Equal("Counter", Counter.Instance.Name); // the scene's copy went with its scene
        Assert.Equal(2, Counter.Initializations);
        // Scene A places its own copy again, yet the living created instance keeps its place.
        engine.Scenes.LoadScene("Scene/A");
        Assert.Equal("Counter", Counter.Instance.Name); // the created one lives for the whole run
    }

    [Fact]
    public void QuitForgetsTheInstanceAndDestroysItsObject()
    {
        var engine = Helper.NewEngine();
        var holder = Counter.Instance.GameObject;
        engine.Quit();
        Assert.True(holder.IsDestroyed);
        // Asks HasInstance because reading Instance would create a new one.
        Assert.False(Counter.HasInstance);
    }
}
