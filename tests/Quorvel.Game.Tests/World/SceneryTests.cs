/*
 * Covers the moving and changing decoration of a stage: billboards, switched textures, spinning
 * signs and windmills, and an animation message sent up the hierarchy. Components are put on bare
 * objects. Those that act over time are stepped through the fixture's frames, while texture
 * switching and the message are checked right after the call, with no frame between.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SceneryTests : IDisposable
{
    private readonly WorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ABillboardShowsOneOfSixPicturesOnItsOwnMaterial()
    {
        var shared = new Material("Atlas");
        var seen = new HashSet<Vector2>();
        // Sixty fixed seeds make the draw repeatable and are enough for each of the six pictures
        // to turn up.
        for (int seed = 0; seed < 60; seed++)
        {
            Rng.Seed(seed);
            var board = new GameObject("Board");
            board.AddComponent<MeshRenderer>().SharedMaterial = shared;
            board.AddComponent<BillboardObject>();
            _world.Engine.Frame(WorldFixture.Step);
            seen.Add(board.GetComponent<MeshRenderer>()!.SharedMaterial!.TextureOffset);
        }
        // The shared material must keep its zero offset; a board writing to it would change the
        // picture of its neighbours too.
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
        // Two columns by three rows give the six offsets. Both sides are sorted because a set has
        // no order, and comparing whole sequences also rules out a seventh offset.
        var expected = from x in new[] { 0f, 0.5f } from y in new[] { 0f, 1 / 3f, 2 / 3f } select new Vector2(x, y);
        Assert.Equal(expected.OrderBy(v => v.X).ThenBy(v => v.Y), seen.OrderBy(v => v.X).ThenBy(v => v.Y),
            (a, b) => Vector2.Distance(a, b) < 1e-5f);
    }

    [Fact]
    public void SwitchingTexturesWrapsAtBothEnds()
    {
        var textures = new Texture[] { new Texture2D(1, 1), new Texture2D(1, 1), new Texture2D(1, 1) };
        // Starting at the last index, 2, makes the next step wrap to 0 and the step back wrap to 2
        // again.
        var switcher = new GameObject("Switch").AddComponent<MC_SwitchTexture>();
        (switcher.linkedMat, switcher.textures, switcher.index) = (new Material(), textures, 2);
        switcher.NextTexture();
        Assert.Same(textures[0], switcher.linkedMat.MainTexture);
        switcher.PrevTexture();
        Assert.Same(textures[2], switcher.linkedMat.MainTexture);
    }

    [Fact]
    public void ASignSpinsAHundredDegreesASecondAndAWindmillOnceEveryOneAndAHalf()
    {
        var sign = new GameObject("Sign").AddComponent<Rotate>();
        var blades = new GameObject("Blades").AddComponent<WindmillRotation>();
        _world.Run(0.5f);
        // 100 degrees a second gives 50 after half a second. The 2.5 tolerance is little more than
        // one frame's turn of 2 degrees.
        Assert.Equal(50f, sign.Transform.EulerAngles.Y, 2.5f);
        // A turn in 1.5 s is 240 degrees a second, hence 120 here; one frame is 4.8 degrees.
        Assert.Equal(120f, blades.Transform.LocalEulerAngles.Z, 6f); // the tween starts a frame after the first tick
    }

    [Theory]
    [InlineData(0f)]    // held before it ever ran
    [InlineData(0.5f)]  // held mid-turn, after its spin has started
    public void AShowroomHoldsItsSpinningSceneryStillUntilItIsSwitchedOnAgain(float runFirst)
    {
        var root = new GameObject("GameRoot");
        var sign = WorldFixture.Child(root.Transform, "Sign", Vector3.Zero).AddComponent<Rotate>();
        var blades = WorldFixture.Child(root.Transform, "Blades", Vector3.Zero).AddComponent<WindmillRotation>();
        // With 0 no frame runs at all, so the hold meets components that have not yet been
        // stepped.
        _world.Run(runFirst);
        GarageShowroom.HoldScenery(root);
        var (signAt, bladesAt) = (sign.Transform.EulerAngles.Y, blades.Transform.LocalEulerAngles.Z);
        _world.Run(0.5f);
        // Compared exactly, without tolerance: a held object must not turn by even one frame.
        Assert.Equal(signAt, sign.Transform.EulerAngles.Y);
        Assert.Equal(bladesAt, blades.Transform.LocalEulerAngles.Z);

        blades.Enabled = true;
        // Half a second is about a third of a turn, so the blades cannot have come round to the
        // same angle.
        _world.Run(0.5f);
        Assert.NotEqual(bladesAt, blades.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void TheNextAnimationMessageClimbsToTheAncestors()
    {
        var top = new GameObject("Screen");
        var listener = top.AddComponent<NextListener>();
        var child = WorldFixture.Child(top.Transform, "Stars", Vector3.Zero);
        child.AddComponent<TriggerNextAnimation>().PlayNext();
        Assert.Equal(1, listener.Calls);
    }

    private sealed class NextListener : Component
    {
        public int Calls;

        /// <summary>
        /// Reached by its name through the message, not by a call in this class, so renaming it
        /// would leave Calls at 0.
        /// </summary>
        private void NextAnimation() => Calls++;
    }
}
