/*
 * Checks what a camera derives from its transform, lens and target: projection, view matrix,
 * viewport position and aspect, along with the pixel size of a viewport rectangle. The camera
 * tests start from MakeCamera, which creates the engine before the camera and fixes the screen
 * size and clip planes that the expected numbers rest on. System.Numerics treats points as row
 * vectors, so in a matrix product the left factor acts first.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class CameraMatrixTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        Helper.NewEngine();
        Screen.Size = new Vector2(1280, 720);
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 100f;
        return camera;
    }

    [Theory]
    [InlineData(0.5f, -1f)]
    [InlineData(100f, 1f)]
    public void PerspectiveMapsNearAndFarToTheClipRange(float distance, float expectedDepth)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), camera.ProjectionMatrix);
        // Depth means something only after the divide by W. It runs from -1 at the near plane to 1
        // at the far plane, not from 0 as with the System.Numerics perspective builders.
        Assert.Equal(expectedDepth, clip.Z / clip.W, 3);
    }

    // a positive turn about y carries +z towards +x: a camera turned 90° looks along +x and has -z on its right
    [Theory]
    [InlineData(0f, 5f, 0f, 3f, true)]
    [InlineData(0f, 5f, 0f, -3f, false)]
    [InlineData(90f, 0f, -3f, 5f, true)]
    [InlineData(90f, 0f, 3f, 5f, false)]
    public void PointsOnTheRightLandOnTheRightOfTheViewport(float yaw, float worldZ, float worldZSide, float worldX, bool right)
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(0, yaw, 0));
        // Unturned, worldZ is the distance ahead and worldX the side offset. Turned by 90 degrees
        // the roles swap: (5, 0, -3) lies 5 ahead and 3 to the right, so it lands beyond 0.5.
        var world = yaw == 0f ? new Vector3(worldX, 0, worldZ) : new Vector3(worldX, 0, worldZSide);
        var viewport = camera.WorldToViewportPoint(world);
        Assert.True(viewport.Z > 0f, "the point should be in front of the camera");
        Assert.Equal(right, viewport.X > 0.5f);
    }

    [Fact]
    public void WorldToCameraIgnoresScaleAndFollowsThePose()
    {
        var camera = MakeCamera(new Vector3(0, 2, -10), Vector3.Zero);
        camera.Transform.LocalScale = new Vector3(3, 3, 3);
        var view = Vector3.Transform(new Vector3(0, 2, 0), camera.WorldToCameraMatrix);
        // The point is 10 ahead of the camera along +z. If the scale of 3 leaked into the view
        // matrix, the result would be about 3.33.
        Assert.Equal(new Vector3(0, 0, 10), view, new VectorComparer(1e-4f));
    }

    [Fact]
    public void CustomProjectionStaysUntilReset()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var normal = camera.ProjectionMatrix;
        // The scale on the left negates the first row, so the sign of M11 tells the custom matrix
        // from a computed one.
        camera.ProjectionMatrix = Matrix4x4.CreateScale(-1, 1, 1) * normal;
        // This lens change must stay hidden while the custom matrix is set and show once it is
        // reset.
        camera.FieldOfView = 30f;
        Assert.Equal(-normal.M11, camera.ProjectionMatrix.M11, 5);
        camera.ResetProjectionMatrix();
        Assert.NotEqual(normal.M11, camera.ProjectionMatrix.M11); // computed again, now from the new lens
        Assert.True(camera.ProjectionMatrix.M11 > 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1280, 720, 1280, 720)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1280, 720, 640, 360)]
    [InlineData(0.8f, 0f, 0.5f, 1f, 1000, 500, 200, 500)]
    public void ViewportRectClampsToTheTarget(float x, float y, float w, float h, int tw, int th, int pw, int ph)
    {
        // In the last row 0.8 + 0.5 runs past the right edge, so the width is cut to 0.2 of 1000,
        // which is 200 pixels.
        var (_, _, width, height) = new ViewportRect(x, y, w, h).ToPixels(tw, th);
        Assert.Equal((pw, ph), (width, height));
    }

    [Fact]
    public void AspectComesFromTheTargetTexture()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.TargetTexture = new RenderTexture(320, 160);
        // 320 / 160 is 2, while the 1280 by 720 screen would give about 1.78.
        Assert.Equal(2f, camera.Aspect, 4);
    }
}
