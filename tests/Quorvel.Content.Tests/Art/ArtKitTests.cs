/*
 * Checks the generated meshes and the registered materials without drawing anything. The two
 * winding tests walk the index array in threes and take the cross product of two edges, so they
 * judge the order of the corners rather than the stored normals. The other tests compare material
 * properties and the extent of a line strip.
 */
using System.Numerics;
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class ArtKitTests
{
    public static TheoryData<string> ClosedShapes() => new("Box", "RoundedBox", "Cylinder", "Cone", "Ball", "Wheel", "Barrier");

    /// <summary>
    /// The last arm takes any unlisted name, so a name added to ClosedShapes without its own arm
    /// would test the barrier again.
    /// </summary>
    private static Mesh Shape(string name) => name switch
    {
        "Box" => ArtKit.Box(new Vector3(1, 2, 3), Color.White),
        "RoundedBox" => ArtKit.RoundedBox(new Vector3(2, 1, 4), 0.2f, Color.White),
        "Cylinder" => ArtKit.Cylinder(0.5f, 1f, 12, Color.White),
        "Cone" => ArtKit.Cone(0.5f, 1f, 10, Color.White),
        "Ball" => ArtKit.Ball(1f, Color.White),
        "Wheel" => WheelMesh.Get(0.3f, 0.2f),
        _ => Props.Barrier().GetComponent<MeshFilter>()!.Mesh!,
    };

    // faces wind clockwise seen from outside, so the winding normal points away from the middle
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ConvexShapesFaceOutwards(string name)
    {
        var mesh = Shape(name);
        var centre = mesh.Bounds.Center;
        int inward = 0;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            var b = mesh.Vertices[mesh.Triangles[i + 1]];
            var c = mesh.Vertices[mesh.Triangles[i + 2]];
            // The cross product is compared with the direction from the bounds centre to the
            // triangle's centroid, which is a fair test only for convex shapes. The small negative
            // tolerance lets rounding and zero-area triangles pass.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - centre) < -1e-6f)
                inward++;
        }
        Assert.Equal(0, inward);
    }

    [Fact]
    public void CarRoofsFaceUpAndUndersidesDown()
    {
        foreach (var spec in CarCatalog.All)
        {
            var mesh = CarBuilder.BodyMesh(spec);
            float top = mesh.Bounds.Max.Y, bottom = mesh.Bounds.Min.Y;
            for (int i = 0; i < mesh.Triangles.Length; i += 3)
            {
                var p = new[] { 0, 1, 2 }.Select(k => mesh.Vertices[mesh.Triangles[i + k]]).ToArray();
                var ys = p.Select(v => v.Y).ToArray();
                // Corners (0,0,0), (0,0,1), (1,0,0) give (0,1,0), which is up. A zero-area
                // triangle gives NaN and fails whichever assertion it reaches.
                var n = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[2] - p[0])); // as wound
                // Only triangles with all three corners at the extreme height are judged, so
                // sloping panels and sides are skipped.
                if (ys.All(y => MathF.Abs(y - top) < 1e-4f))
                    Assert.True(n.Y > 0.99f, $"{spec.Name}: a face on top points down");
                if (ys.All(y => MathF.Abs(y - bottom) < 1e-4f))
                    Assert.True(n.Y < -0.99f, $"{spec.Name}: a face underneath points up");
            }
        }
    }

    [Fact]
    public void NamedMaterialsAreRegistered()
    {
        Resources.Clear();
        ArtMaterials.Register();
        var ghost = Resources.Load<Material>("Materials/Cars_Ghost");
        Assert.NotNull(ghost);
        Assert.Equal(RenderMode.Transparent, ghost.RenderMode);
        Assert.True(ghost.Color.A < 1f && ghost.Color.B > ghost.Color.R, "the ghost is translucent and cool");
        Assert.Equal(Palette.LineYellow, Resources.Load<Material>("Materials/Line_Y")!.Color);
        Assert.Equal(Palette.LineGreen, Resources.Load<Material>("Materials/Line_G")!.Color);
        Assert.Equal(1f, Resources.Load<Material>("Materials/GrayScale")!.Desaturate);
    }

    [Fact]
    public void LineStripCoversItsPath()
    {
        // The path spans 3 by 5 and the strip must measure 0.2 more on both axes, 3.2 by 5.2, so
        // its open ends count too.
        var mesh = ArtKit.LineStrip([new(0, 0, 0), new(0, 0, 5), new(3, 0, 5)], 0.2f, false, Color.White);
        var size = mesh.Bounds.Size;
        Assert.InRange(size.X, 3.19f, 3.21f);
        Assert.InRange(size.Z, 5.19f, 5.21f);
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.99f));
    }
}
