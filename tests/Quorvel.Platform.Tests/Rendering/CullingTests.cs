/*
 * Checks which renderers a camera collects for drawing, by layer mask, view frustum and active
 * state, and how static batching changes that list. Place builds cubes and Look makes a camera and
 * runs CameraCulling.Collect once, so a scene must be complete before Look is called, and a later
 * change needs another Look.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class CullingTests
{
    private static Mesh Cube() => Shapes.Cube();

    /// <summary>
    /// Each call assigns a new material, so a test that wants renderers to batch together has to
    /// give them a common one afterwards.
    /// </summary>
    private static MeshRenderer Place(string name, Vector3 position, int layer = Layers.Default, bool isStatic = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = Cube();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material();
        renderer.IsStatic = isStatic;
        return renderer;
    }

    /// <summary>
    /// The default mask of -1 has every bit set and so selects all layers. The camera stands at z =
    /// -10 and looks along +z, with its far plane at z = 40.
    /// </summary>
    private static (Camera Camera, List<Renderer> Seen) Look(int mask = -1)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.FarClipPlane = 50f;
        camera.CullingMask = mask;
        var seen = new List<Renderer>();
        CameraCulling.Collect(camera, camera.ViewProjectionMatrix, seen);
        return (camera, seen);
    }

    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(1 << TestLayers.Player, false, true)]
    [InlineData(~(1 << TestLayers.Player), true, false)]
    [InlineData(0, false, false)]
    public void CullingMaskSelectsLayers(int mask, bool seesDefault, bool seesPlayer)
    {
        Helper.NewEngine();
        var plain = Place("Plain", new Vector3(-1, 0, 0));
        var player = Place("Car", new Vector3(1, 0, 0), TestLayers.Player);
        var (_, seen) = Look(mask);
        Assert.Equal(seesDefault, seen.Contains(plain));
        Assert.Equal(seesPlayer, seen.Contains(player));
    }

    /// <summary>
    /// Cubes reach 1 m from their centre, and it is these bounds that count. The one at z = 45
    /// starts at 44, beyond the far plane at 40, and the one at z = -20 ends at -19, behind the
    /// camera at -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, -20f, false)] // behind
    [InlineData(0f, 0f, 45f, false)] // past the far plane
    [InlineData(40f, 0f, 0f, false)] // far off to the side
    [InlineData(5.5f, 0f, 0f, true)] // at the edge, bounds overlap
    public void FrustumCullsByBounds(float x, float y, float z, bool visible)
    {
        Helper.NewEngine();
        var r = Place("Box", new Vector3(x, y, z));
        Assert.Equal(visible, Look().Seen.Contains(r));
    }

    [Fact]
    public void InactiveAndDisabledRenderersAreNotDrawn()
    {
        Helper.NewEngine();
        var off = Place("Off", Vector3.Zero);
        off.GameObject.SetActive(false);
        var disabled = Place("Disabled", Vector3.Zero);
        disabled.Enabled = false;
        Assert.Empty(Look().Seen);
    }

    [Fact]
    public void StaticBatchingMergesPerMaterialAndRebuildsWhenASourceGoes()
    {
        var engine = Helper.NewEngine();
        var root = new GameObject("Stage");
        var shared = new Material("Concrete");
        var parts = new List<MeshRenderer>();
        for (int i = 0; i < 4; i++)
        {
            var r = Place("Wall" + i, new Vector3(i * 2 + 2, 0, 0), isStatic: true); // one batching cell
            // Assigning Material shares the instance. Reading it back would give the wall a copy
            // of its own and break up the batch.
            r.Material = shared;
            r.Transform.SetParent(root.Transform, true);
            parts.Add(r);
        }
        // Not static, so it stays out of the merge although it hangs under the same root.
        var moving = Place("Gate", Vector3.Zero);
        moving.Transform.SetParent(root.Transform, true);

        Assert.Equal(1, StaticBatching.Combine(root));
        var seen = Look().Seen;
        Assert.Equal(2, seen.Count); // the merged walls and the gate
        var merged = seen.Single(r => r != moving) as MeshRenderer;
        Assert.Equal(4 * Cube().VertexCount, merged!.Mesh!.VertexCount);
        // The walls stand at x = 2, 4, 6 and 8 and reach 1 m each way, so together they span 1 to
        // 9, a width of 8.
        Assert.Equal(new Vector3(8, 2, 2), merged.WorldBounds.Size, new VectorComparer(1e-4f));

        // The merged renderer stays the same object while its mesh is rebuilt, so the test runs a
        // frame and then reads merged.Mesh again.
        parts[3].GameObject.SetActive(false);
        engine.Frames(1);
        Assert.Equal(3 * Cube().VertexCount, merged.Mesh!.VertexCount);

        Graphics.NaiveDrawing = true;
        try
        {
            Assert.Equal(4, Look().Seen.Count); // three walls one by one and the gate
        }
        finally
        {
            // The flag is static and would carry over into later tests, so it is reset even when
            // the assertion fails.
            Graphics.NaiveDrawing = false;
        }
    }
}
