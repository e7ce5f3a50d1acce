/*
 * Checks when a renderer swaps its full mesh for its FarMesh, which depends on how many pixels a
 * metre covers in the camera's target. PixelsPerMetre works that figure out from the lens, the
 * distance and the target height, and MeshAt compares it with the threshold in RenderSettings.
 * Static batching has to carry the far meshes into the merged renderer and drop them once no
 * source has one. The distance from a point to a bounding box is checked here as well.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class FarMeshTests
{
    private static Mesh Small() => Shapes.Cube();

    private static MeshRenderer Place(Vector3 position, Mesh? far, bool isStatic = false)
    {
        var go = new GameObject("Prop");
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = Shapes.Cube();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material();
        renderer.FarMesh = far;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    /// <summary>
    /// The figure is target height / (2 · distance · tan(half the field of view)). At 5 m a 720
    /// pixel target shows 5.77 m from top to bottom, about 124.7 pixels per metre; at 20 m it is
    /// about 31.2.
    /// </summary>
    [Theory]
    [InlineData(60f, 5f, 1280, 720, 720f / (2f * 5f * 0.57735f))] // 60 degrees: tan 30 = 0.577
    [InlineData(60f, 20f, 1280, 720, 720f / (2f * 20f * 0.57735f))]
    [InlineData(60f, 20f, 320, 180, 180f / (2f * 20f * 0.57735f))] // a small mirror texture sees less per metre
    public void PixelsPerMetreFollowsDistanceFieldOfViewAndTarget(float fov, float distance, int width, int height, float expected)
    {
        Helper.NewEngine();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = fov;
        // One branch takes the height from the screen and the other from a target texture, so both
        // sources are covered.
        if (width == 1280)
            Screen.Size = new Vector2(width, height);
        else
            camera.TargetTexture = new RenderTexture(width, height);
        Assert.Equal(expected, camera.PixelsPerMetre(distance), 2);

        camera.Orthographic = true;
        // The size is half the visible height: 720 pixels cover 20 m, which gives 36 per metre.
        camera.OrthographicSize = 10f;
        Assert.Equal(height / 20f, camera.PixelsPerMetre(distance), 3); // the same at any distance
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(39.9f, true)]
    [InlineData(5f, true)]
    public void TheFarMeshStandsInBelowTheThreshold(float pixelsPerMetre, bool far)
    {
        Helper.NewEngine();
        var stand = Small();
        var renderer = Place(Vector3.Zero, stand);
        // Pins the default threshold, because the rows 39.9 and 100 only make sense on either side
        // of 40.
        Assert.Equal(40f, RenderSettings.FarMeshPixelsPerMetre);
        // Both meshes are cubes of the same shape, so only a comparison by reference can tell
        // which one was chosen.
        Assert.Same(far ? stand : renderer.Mesh, renderer.MeshAt(pixelsPerMetre));

        Graphics.NaiveDrawing = true;
        try
        {
            Assert.Same(renderer.Mesh, renderer.MeshAt(pixelsPerMetre)); // the comparison drawing uses the full meshes
        }
        finally
        {
            Graphics.NaiveDrawing = false;
        }
        var plain = Place(Vector3.Zero, null);
        Assert.Same(plain.Mesh, plain.MeshAt(1f)); // no stand-in: always the mesh
    }

    [Fact]
    public void AMergedBatchCarriesItsSourcesFarMeshesAndDropsThemWhenNoneIsLeft()
    {
        var engine = Helper.NewEngine();
        var root = new GameObject("Stage");
        var shared = new Material("Concrete");
        var quad = new MeshBuilder();
        quad.AddQuad(new Vector3(-1, 1, -1), new Vector3(-1, 1, 1), new Vector3(1, 1, 1), new Vector3(1, 1, -1), Color.White);
        var stand = quad.Build("Top");
        var withFar = Place(new Vector3(2, 0, 0), stand, isStatic: true);
        var plain = Place(new Vector3(5, 0, 0), null, isStatic: true);
        foreach (var r in new[] { withFar, plain })
        {
            r.SharedMaterial = shared;
            r.Transform.SetParent(root.Transform, true);
        }
        Assert.Equal(1, StaticBatching.Combine(root));
        // The sources stay under the root beside the merged renderer, so the StaticBatch component
        // is what singles it out.
        var merged = root.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.GetComponent<StaticBatch>() is not null);
        // the far version holds the stand-in of one and the full mesh of the other, in the same places
        Assert.Equal(stand.VertexCount + plain.Mesh!.VertexCount, merged.FarMesh!.VertexCount);
        Assert.Equal(merged.Mesh!.Bounds.Max.X, merged.FarMesh.Bounds.Max.X, 4);

        // This was the only source with a far mesh. After the rebuild the batch must have none,
        // not a second copy of its full mesh.
        withFar.GameObject.SetActive(false);
        engine.Frames(1);
        Assert.Null(merged.FarMesh);
    }

    /// <summary>
    /// The box ends at 1 along x and y. The point (4, 5, 0) is 3 past it in x and 4 in y, so the
    /// distance is √(9 + 16) = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)] // inside
    [InlineData(4f, 0f, 0f, 3f)]
    [InlineData(4f, 5f, 0f, 5f)] // to the nearest corner edge: (3, 4) away
    public void BoundsMeasureToTheirNearestPoint(float x, float y, float z, float expected) =>
        Assert.Equal(expected, new Bounds(Vector3.Zero, Vector3.One).DistanceTo(new Vector3(x, y, z)), 4);
}
