/*
 * Draws one red card into a 64-texel target and counts red pixels left and right of the middle, so
 * that an error in handedness, winding or masking shows up as a count on the wrong side. Scene
 * builds the camera and the card, and RedPixels draws a frame and counts. Flip, added to the
 * camera's object, mirrors the projection before the camera renders and swaps the culling around
 * it. Counts above 50 mean the card is visible.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

/// <summary>
/// Whole-pipeline checks through a render texture: handedness, winding, the mirrored projection with
/// swapped culling, and layer masks. A flat one-sided red card stands left of a camera's centre line.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class WorldRendererTests(WindowFixture window)
{
    /// <summary>
    /// Mirrors the camera's picture from left to right through its callbacks. Mirroring reverses
    /// the winding of triangles on screen, so culling has to be swapped for the same camera or
    /// front faces are dropped.
    /// </summary>
    private sealed class Flip : Component, ICameraListener
    {
        public bool InvertCulling = true;

        public void OnPreCull(Camera camera)
        {
            // Starting from a fresh matrix matters because the flip multiplies the current one:
            // applied twice, -1 × -1 would undo the mirror on the second frame.
            camera.ResetProjectionMatrix();
            // System.Numerics multiplies row vectors from the left, so the scale negates x in view
            // space before the projection is applied.
            camera.ProjectionMatrix = Matrix4x4.CreateScale(-1, 1, 1) * camera.ProjectionMatrix;
        }

        public void OnPreRender(Camera camera) => Graphics.InvertCulling = InvertCulling;

        /// <summary>
        /// The culling flag is static and would otherwise carry over to whatever is drawn next; the
        /// mirror test asserts that it is off again.
        /// </summary>
        public void OnPostRender(Camera camera) => Graphics.InvertCulling = false;
    }

    private (Engine Engine, Camera Camera, GameObject Card) Scene(float cardYaw = 0f, int cardLayer = Layers.Default)
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        var engine = new Engine();
        RenderSettings.Reset();
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(64, 64);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        var card = new GameObject("Card") { Layer = cardLayer };
        var b = new MeshBuilder();
        // clockwise seen from the camera (looking along +z)
        b.AddQuad(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), Color.White);
        card.AddComponent<MeshFilter>().Mesh = b.Build("Card");
        // Unlit, because the scene has no light and the pixel count relies on the card showing its
        // plain red.
        card.AddComponent<MeshRenderer>().Material = new Material("Red") { Color = Color.Red, Lit = false };
        // Two wide and centred at x = -2, the card spans -3 to -1 and never reaches the centre
        // line, so the other half must count exactly zero.
        card.Transform.Position = new Vector3(-2, 0, 8);
        card.Transform.EulerAngles = new Vector3(0, cardYaw, 0);
        return (engine, camera, card);
    }

    private (int Left, int Right) RedPixels(Engine engine, Camera camera)
    {
        TextureReadback.DrawFrame(engine, window.Renderer);
        var pixels = TextureReadback.Read(camera.TargetTexture!);
        // The thresholds ask for strong red with little green, which leaves out the black
        // background; columns 0 to 31 count as left.
        int left = 0, right = 0;
        for (int i = 0; i < pixels.Length; i++)
            if (pixels[i].R > 0.8f && pixels[i].G < 0.2f)
                _ = i % 64 < 32 ? left++ : right++;
        return (left, right);
    }

    [Fact]
    public void LeftOfTheCameraDrawsOnTheLeft()
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera, _) = Scene();
        var (left, right) = RedPixels(engine, camera);
        Assert.True(left > 50, $"expected the card on the left, found {left} red pixels there");
        Assert.Equal(0, right);
    }

    [Fact]
    public void AFlippedMirrorWithSwappedCullingShowsItOnTheRight()
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera, _) = Scene();
        // Flip goes on the camera's own object, where it receives the camera callbacks.
        camera.GameObject.AddComponent<Flip>();
        var (left, right) = RedPixels(engine, camera);
        Assert.Equal(0, left);
        Assert.True(right > 50);
        Assert.False(Graphics.InvertCulling);
    }

    [Fact]
    public void AFlippedMirrorWithoutSwappedCullingLosesItsFrontFaces()
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera, _) = Scene();
        camera.GameObject.AddComponent<Flip>().InvertCulling = false;
        // The mirrored card turns its winding around and is culled as a back face, so it appears
        // on neither side.
        Assert.Equal((0, 0), RedPixels(engine, camera));
    }

    [Theory]
    [InlineData(180f, Layers.Default, 0)] // its back is turned: culled
    [InlineData(0f, TestLayers.Player, 0)] // on a layer the camera does not draw
    [InlineData(0f, Layers.Default, 1)]
    public void BackFacesAndMaskedLayersAreNotDrawn(float yaw, int layer, int expectVisible)
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera, _) = Scene(yaw, layer);
        // The mask has one bit per layer; inverting the single shifted bit leaves all layers on
        // except Player.
        camera.CullingMask = ~(1 << TestLayers.Player);
        var (left, _) = RedPixels(engine, camera);
        // The comparison works both ways: with 1 the card must exceed 50 pixels, with 0 it must
        // not.
        Assert.Equal(expectVisible == 1, left > 50);
    }
}
