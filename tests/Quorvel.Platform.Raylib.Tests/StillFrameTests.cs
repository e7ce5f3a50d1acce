/*
 * Checks that the renderer stops issuing draw calls for an unchanged scene and starts again after
 * a change. Scene builds a camera, a light, a red card, a grey floor and a disabled particle
 * system; Frame draws once and returns the screen's bytes with the draw calls counted after that
 * drawing. The tests first run several identical frames to let the renderer settle, then change
 * one thing and compare the next frame with what came before. Each enters its engine's scope
 * before drawing and holds it until the comparisons are done.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

/// <summary>A scene in which nothing moves is drawn once more into a picture, which is then shown as it is.</summary>
[Collection(WindowCollection.Name)]
public class StillFrameTests(WindowFixture window)
{
    /// <summary>
    /// The card's x is a parameter so that a second scene can start where the first one's card was
    /// moved to.
    /// </summary>
    private static (Engine Engine, GameObject Card, ParticleSystem Sparks) Scene(float cardX = -1f)
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        var engine = new Engine();
        RenderSettings.Reset();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Platform.Color(0.1f, 0.2f, 0.3f);
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50, 30, 0);
        var card = new GameObject("Card");
        var b = new MeshBuilder();
        b.AddQuad(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), Platform.Color.White);
        card.AddComponent<MeshFilter>().Mesh = b.Build("Card");
        card.AddComponent<MeshRenderer>().Material = new Material("Red") { Color = Platform.Color.Red };
        card.Transform.Position = new Vector3(cardX, 0, 6);
        var floor = new GameObject("Floor");
        var f = new MeshBuilder();
        f.AddQuad(new(-6, 0, -2), new(-6, 0, 20), new(6, 0, 20), new(6, 0, -2), Platform.Color.White);
        floor.AddComponent<MeshFilter>().Mesh = f.Build("Floor");
        floor.AddComponent<MeshRenderer>().Material = new Material("Grey") { Color = new Platform.Color(0.6f, 0.6f, 0.6f) };
        floor.Transform.Position = new Vector3(0, -1.5f, 0);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        // Off at first so the particles cannot keep the scene changing; the particle case turns
        // the system on itself.
        sparks.Enabled = false;
        return (engine, card, sparks);
    }

    // one frame on the screen: its pixels and the draw calls it took
    private (byte[] Pixels, int DrawCalls) Frame(Engine engine) =>
        (TextureReadback.DrawFrameAndReadScreen(engine, window.Renderer), Graphics.DrawCalls);

    [Fact]
    public void AStillSceneIsShownFromItsPictureUntilSomethingMoves()
    {
        if (!window.HasDisplay)
            return;
        var (engine, card, _) = Scene();
        using var scope = engine.Enter();
        var drawn = Frame(engine);
        // ToList draws all six frames here, before the card moves. Only the last must cost no draw
        // calls, which leaves the renderer the earlier ones to settle in.
        var frames = Enumerable.Range(0, 6).Select(_ => Frame(engine)).ToList();
        Assert.True(drawn.DrawCalls > 0);
        Assert.Equal(0, frames[^1].DrawCalls);
        // Byte for byte: showing the kept picture must not alter a single channel compared with
        // the frame that was really drawn.
        Assert.Equal(drawn.Pixels, frames[^1].Pixels);

        card.Transform.Position += new Vector3(0.5f, 0, 0);
        var moved = Frame(engine);
        Assert.True(moved.DrawCalls > 0);
        Assert.NotEqual(drawn.Pixels, moved.Pixels);
    }

    [Fact]
    public void APartRedrawnMatchesAWholeFrame()
    {
        if (!window.HasDisplay)
            return;
        // Declared outside the block because the first engine's scope has to end before the second
        // scene is built, while its pixels are still needed for the comparison.
        byte[] partial;
        {
            var (engine, card, _) = Scene();
            using var scope = engine.Enter();
            for (int i = 0; i < 6; i++)
                Frame(engine);
            // From -1 this brings the card to -0.7, the position the second scene starts with.
            card.Transform.Position += new Vector3(0.3f, 0, 0);
            partial = Frame(engine).Pixels;
            // Without this check the pixel comparison would also pass if the renderer had simply
            // redrawn the whole frame.
            Assert.Equal(StillMode.Partial, window.Renderer.StillMode);
        }
        var (whole, _, _) = Scene(cardX: -0.7f);
        using (whole.Enter())
        {
            Assert.Equal(partial, Frame(whole).Pixels);
            // The first frame of the new scene must be drawn directly, so that the comparison has
            // a full drawing as its reference.
            Assert.Equal(StillMode.Direct, window.Renderer.StillMode);
        }
    }

    [Theory]
    [InlineData("material")]
    [InlineData("light")]
    [InlineData("particles")]
    [InlineData("hidden")]
    public void ChangesBesidesMovingDrawAgain(string change)
    {
        if (!window.HasDisplay)
            return;
        var (engine, card, sparks) = Scene();
        using var scope = engine.Enter();
        for (int i = 0; i < 5; i++)
            Frame(engine);
        // This is the sixth frame; its zero draw calls, asserted below, prove that the kept
        // picture was in use just before the change.
        var still = Frame(engine);
        switch (change)
        {
            // The colour is changed on the shared material itself, so neither the card's transform
            // nor its renderer is touched.
            case "material": card.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = Platform.Color.Green; break;
            case "light": RenderWorld.Current.Sun!.Intensity = 0.3f; break;
            case "particles": sparks.Enabled = true; sparks.Emit(3); break;
            case "hidden": card.SetActive(false); break;
        }
        var after = Frame(engine);
        Assert.Equal(0, still.DrawCalls);
        // Either sign is enough: new draw calls, or pixels that differ from the kept picture.
        Assert.True(after.DrawCalls > 0 || !after.Pixels.SequenceEqual(still.Pixels), $"{change}: the old picture was shown");
    }
}
