/*
 * Checks what a mesh works out from its vertices, namely whether any is glossy and whether all of
 * it faces up, together with the vertex limit and the winding of appended geometry. Most meshes
 * come from MeshBuilder, which collects quads or whole meshes and turns them into a Mesh with
 * Build.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class MeshTests
{
    [Theory]
    [InlineData(Surface.Matte, false)]
    [InlineData(Surface.Trim, false)]
    [InlineData(Surface.Glow, false)]
    [InlineData(Surface.Paint, true)]
    [InlineData(Surface.Gloss, true)]
    public void MeshKnowsWhetherAnyVertexIsGlossy(float surface, bool glossy)
    {
        var b = new MeshBuilder();
        b.AddQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), Color.White);
        // Only this quad carries the tested surface, so gloss on part of the vertices must be
        // enough to set the flag.
        b.AddQuad(new(0, 0, 1), new(0, 1, 1), new(1, 1, 1), new(1, 0, 1), Color.White, surface);
        var mesh = b.Build("Mixed");
        Assert.Equal(glossy, mesh.HasGloss);
        // the code survives the 8-bit trip to the GPU: what the shader reads is what was counted
        Assert.Equal(glossy, Surface.IsGlossy(Color.FromBytes(0, 0, 0, (byte)MathF.Round(surface * 255f)).A));
    }

    [Fact]
    public void OnlyLevelUpwardMeshesFaceUp()
    {
        var ground = new MeshBuilder();
        ground.AddQuad(new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1), Color.White);
        ground.AddQuad(new(2, 0, -1), new(2, 0, 1), new(4, 0, 1), new(4, 0, -1), Color.White);
        var level = ground.Build("Ground");
        Assert.True(level.FacesUp);
        // The cube has a top that faces up, but its other sides must rule it out.
        Assert.False(Shapes.Cube().FacesUp);

        for (int i = 0; i < level.VertexCount; i++)
            level.Normals[i] = Vector3.Normalize(new Vector3(0.05f, 1f, 0f)); // a ramp, a little tilted
        // The normals were edited in place after FacesUp had been read, so the mesh has to be told
        // before it is asked again. The tilt is only about 3 degrees.
        level.MarkChanged();
        Assert.False(level.FacesUp);
    }

    [Fact]
    public void MeshRefusesMoreVerticesThanSixteenBitIndicesReach()
    {
        // One past the limit, with all vertex arrays equally long, so that the count is the only
        // thing to refuse.
        int n = Mesh.MaxVertices + 1;
        var e = Assert.Throws<ArgumentException>(() =>
            new Mesh("Big", new Vector3[n], new Vector3[n], new Color[n], new Vector2[n], []));
        Assert.Contains("Split", e.Message);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AppendKeepsFacesOutwardEvenWhenMirrored(float mirror)
    {
        var b = new MeshBuilder();
        // The scale acts first, so the cube is mirrored about its own centre and then moved.
        // Mirroring reverses the winding, which Append has to undo.
        b.Append(Shapes.Cube(), Matrix4x4.CreateScale(mirror, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0), Color.White);
        var mesh = b.Build("Moved");
        var centre = new Vector3(5, 0, 0);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var p0 = mesh.Vertices[mesh.Triangles[i]];
            var p1 = mesh.Vertices[mesh.Triangles[i + 1]];
            var p2 = mesh.Vertices[mesh.Triangles[i + 2]];
            // For top corners (-1, 1, -1), (-1, 1, 1) and (1, 1, 1) the edges (0, 0, 2) and (2, 0,
            // 2) cross to (0, 4, 0), which points outward. Reversed winding would flip the sign.
            var wound = Vector3.Cross(p1 - p0, p2 - p0);
            Assert.True(Vector3.Dot(wound, (p0 + p1 + p2) / 3 - centre) > 0f, "a face turned inwards");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Triangles[i]], wound) > 0f, "a normal disagrees with its face");
        }
    }
}
