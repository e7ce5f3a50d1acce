/*
 * Checks the order in which DrawQueue puts solid items: repeats of a mesh and material form one
 * run, runs go by their nearest member, and a later render queue comes last whatever its distance.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

public class DrawQueueTests
{
    private static Mesh Card(string name)
    {
        var b = new MeshBuilder();
        b.AddQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), Color.White);
        return b.Build(name);
    }

    [Fact]
    public void SolidsGoNearToFarWithRepeatsTogetherAndTheGroundLast()
    {
        var cone = Card("Cone");
        var car = Card("Car");
        var ground = Card("Ground");
        var plain = new Material("Plain");
        var groundMaterial = new Material("Ground") { RenderQueue = 1 };
        var queue = new DrawQueue();
        void Add(Mesh mesh, Material material, float distance)
        {
            // Add returns a reference to the queued item, so these writes fill the queue's own
            // entry; a plain local would change only a copy.
            ref var item = ref queue.Add();
            item.Mesh = mesh;
            item.Material = material;
            item.World = Matrix4x4.Identity;
            // The queue takes squared distances, so 12 is stored as 144 and the root is taken
            // again below.
            item.Distance = distance * distance;
            item.ReceiveShadows = true;
        }
        Add(ground, groundMaterial, 0f); // under everything, nearest of all
        Add(cone, plain, 30f);
        Add(car, plain, 12f);
        Add(cone, plain, 5f);
        Add(cone, plain, 50f);
        queue.SortFrontToBack();
        var order = queue.Items.ToArray().Select(i => (i.Mesh.Name, MathF.Round(MathF.Sqrt(i.Distance)))).ToArray();
        // the cones draw as one run placed by the nearest of them; the car comes after; the ground last
        Assert.Equal(["Cone", "Cone", "Cone", "Car", "Ground"], order.Select(o => o.Name));
        // Item 0 is also compared with itself, so 3 means that all three cones share its run.
        Assert.Equal(3, Enumerable.Range(0, 3).Count(i => DrawQueue.SameRun(queue.Items[0], queue.Items[i])));
    }
}
