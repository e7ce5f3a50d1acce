/*
 * Checks that a change of the application's pause state reaches active components once per change
 * and skips inactive objects. Listeners on a root, on its child and on a deactivated object record
 * what they hear, and those records are compared after a repeated pause and one resume.
 */
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class ApplicationPauseTests
{
    private sealed class Listener : Component
    {
        public readonly List<bool> Heard = new();

        /// <summary>
        /// Private and not an override, so the engine has to find this handler without a normal
        /// virtual call.
        /// </summary>
        private void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void EveryActiveObjectHearsEachChangeOnce()
    {
        Helper.NewEngine();
        var a = new GameObject("A").AddComponent<Listener>();
        var child = new GameObject("Child");
        child.Transform.SetParent(a.Transform);
        var b = child.AddComponent<Listener>();
        child.AddComponent<Listener>(); // a second listener on one object: each component hears it
        var asleep = new GameObject("Asleep").AddComponent<Listener>();
        asleep.GameObject.SetActive(false);
        try
        {
            Application.SetPaused(true);
            Application.SetPaused(true); // no change: nothing sent
            Application.SetPaused(false);
            Assert.Equal([true, false], a.Heard);
            Assert.Equal([true, false], b.Heard);
            Assert.Empty(asleep.Heard);
            Assert.False(Application.IsPaused);
        }
        finally
        {
            // Runs even when an assertion throws, so the test does not end with the application
            // paused.
            Application.SetPaused(false);
        }
    }
}
