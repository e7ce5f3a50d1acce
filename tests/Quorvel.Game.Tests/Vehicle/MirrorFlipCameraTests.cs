/*
 * Checks that the mirror component turns its camera's picture left to right and keeps winding
 * order right while it draws. Rig builds a camera and its mirror on one object, and the tests then
 * raise the camera's own frame events by hand, in the order pre-cull, pre-render, post-render.
 * Pre-cull is where the matrices change; the other two switch the global Graphics.InvertCulling on
 * and off.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class MirrorFlipCameraTests
{
    private static (Camera Camera, MirrorFlipCamera Mirror) Rig(bool flip)
    {
        Helper.NewEngine();
        // This flag is static, so a value left by another test would otherwise leak into the
        // culling checks.
        Graphics.InvertCulling = false;
        var go = new GameObject("BackCamera");
        // The object stays inactive until the target texture and flipHorizontal are set, so the
        // mirror becomes active with its final settings.
        go.SetActive(false);
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(256, 128);
        var mirror = go.AddComponent<MirrorFlipCamera>();
        mirror.flipHorizontal = flip;
        go.SetActive(true);
        return (camera, mirror);
    }

    [Fact]
    public void TakesTheCameraOnItsObject()
    {
        var (camera, mirror) = Rig(flip: true);
        Assert.Same(camera, mirror.camera);
    }

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void PreCullFlipsTheProjectionLeftToRight(bool flip, float sign)
    {
        var (camera, _) = Rig(flip);
        var normal = camera.ComputeProjection(camera.Aspect);
        camera.NotifyPreCull();
        var p = camera.ProjectionMatrix;
        // Only the X scale may change sign; M22, M33 and M43 must match the plain projection in
        // both rows.
        Assert.Equal(sign * normal.M11, p.M11, 5);
        Assert.Equal(normal.M22, p.M22, 5);
        Assert.Equal(normal.M33, p.M33, 5);
        Assert.Equal(normal.M43, p.M43, 5);
        // a point to the camera's right shows on the left of a mirrored picture
        var viewport = camera.WorldToViewportPoint(new Vector3(2, 0, 10));
        Assert.Equal(flip, viewport.X < 0.5f);
    }

    [Fact]
    public void FlippingEveryFrameDoesNotFlipBack()
    {
        var (camera, _) = Rig(flip: true);
        camera.NotifyPreCull();
        float once = camera.ProjectionMatrix.M11;
        // A pre-cull that negated the current matrix would give -M11 and then +M11, so the second
        // call has to start again from an unflipped projection.
        camera.NotifyPreCull();
        Assert.Equal(once, camera.ProjectionMatrix.M11, 6);
    }

    [Fact]
    public void PreCullResetsAnyWorldToCameraOverride()
    {
        var (camera, _) = Rig(flip: true);
        camera.WorldToCameraMatrix = Matrix4x4.CreateTranslation(5, 5, 5);
        camera.NotifyPreCull();
        Assert.Equal(Vector3.Zero, camera.WorldToCameraMatrix.Translation);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CullingIsInvertedOnlyWhileAFlippedMirrorDraws(bool flip, bool invertedWhileDrawing)
    {
        var (camera, _) = Rig(flip);
        camera.NotifyPreCull();
        camera.NotifyPreRender();
        Assert.Equal(invertedWhileDrawing, Graphics.InvertCulling);
        camera.NotifyPostRender();
        Assert.False(Graphics.InvertCulling);
    }
}
