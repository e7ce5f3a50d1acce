/*
 * Exercises scene changes that must reach the physics world after objects already exist: cloning,
 * switching engines, destroying a body, and altering colliders or the centre of mass. The usual
 * path is to build a scene, simulate so that the first state takes hold, make the change, and
 * simulate again. Results are read from transforms and from Physics queries, which reveal where
 * the collider really is. The private comparer at the end lets xUnit compare vectors within a
 * distance.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>How physics objects come and go: templates, clones, new engines, changes at run time.</summary>
public class LifetimeTests
{
    [Fact]
    public void InstantiatedTemplateGetsABodyOfItsOwn()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        GameObject template;
        // Objects built while the scope is open stay out of the simulation, which the template's
        // unchanged height of 2 confirms later. The scope closes before cloning, so the copies are
        // live.
        using (TemplateScope.Open())
        {
            template = PhysicsHelper.Box("crate", new Vector3(0, 2, 0), dynamic: true, mass: 4f);
            template.Body().Drag = 0.5f;
        }
        var a = GameObject.Instantiate(template);
        var b = GameObject.Instantiate(template);
        // Both clones start at the template's position, so one is moved before the first step;
        // otherwise they would overlap and push each other.
        b.Transform.Position = new Vector3(3, 4, 0);

        engine.Simulate(3f);

        // Half the height of a 1 m box, so both clones have landed on the ground's top at y = 0.
        Assert.Equal(0.5f, a.Transform.Position.Y, 0.03f);
        Assert.Equal(0.5f, b.Transform.Position.Y, 0.03f);
        Assert.Equal(3f, b.Transform.Position.X, 0.01f);
        Assert.Equal(2f, template.Transform.Position.Y);
        Assert.Equal(4f, b.Body().Mass);
        Assert.Equal(0.5f, b.Body().Drag);
        Assert.NotSame(a.Body(), b.Body());
    }

    [Fact]
    public void EachEngineHasItsOwnWorld()
    {
        var first = Helper.NewEngine();
        var old = PhysicsHelper.Box("old", new Vector3(0, 5, 0), dynamic: true);
        first.Simulate(0.2f);

        var second = Helper.NewEngine();
        // Placed exactly where the first box started, so the two would meet or differ in height if
        // the worlds were shared.
        var fresh = PhysicsHelper.Box("fresh", new Vector3(0, 5, 0), dynamic: true);
        second.Simulate(0.2f);

        Assert.Equal(old.Transform.Position.Y, fresh.Transform.Position.Y, 0.0001f);
        // The ray may well hit the new box; the check fails only if the hit belongs to the old
        // world.
        Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit) && hit.Collider.Name == "old");
        old.Body().Velocity = Vector3.One; // the old world is gone: the body keeps values, nothing breaks
        // Nothing is asserted afterwards: the test passes as long as touching and destroying the
        // old object does not throw.
        GameObject.DestroyImmediate(old);
    }

    [Fact]
    public void DestroyedRigidbodyLeavesItsCollidersAsStaticGeometry()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 3, 0), dynamic: true);
        engine.Simulate(0.3f);

        // Only the Rigidbody component is destroyed, so the game object and its collider remain.
        GameObject.Destroy(box.Body());
        // The removal needs a frame to take effect, and the box may still move until then, so its
        // resting place is sampled afterwards.
        engine.Frames(1);
        var frozen = box.Transform.Position;
        engine.Simulate(1f);

        Assert.Equal(frozen, box.Transform.Position);
        Assert.Null(box.GetComponent<Collider>()!.AttachedRigidbody);
        // The box is still in the air above the ground, so a ray from y = 10 meets it first,
        // provided its collider stayed in the world.
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("box", hit.Collider.Name);
    }

    [Fact]
    public void MovingTheCentreOfMassKeepsTheObjectWhereItIs()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), dynamic: true);
        engine.Simulate(0.5f);
        var before = box.Transform.Position;

        // The offset is local to the object. If the world position of the mass centre were kept
        // instead, the transform would jump by 1 m.
        box.Body().CenterOfMass = new Vector3(0, -1, 0);
        engine.Simulate(1f);

        Assert.Equal(before.Y, box.Transform.Position.Y, 0.01f);
        // With the box resting at y = 0.5, the mass centre belongs at about -0.5, below the
        // ground's top.
        Assert.Equal(new Vector3(0, before.Y - 1, 0), box.Body().WorldCenterOfMass, new Vector3Tolerance(0.01f));
    }

    [Fact]
    public void ChangingAColliderAtRunTimeReshapesIt()
    {
        var engine = Helper.NewEngine();
        PhysicsHelper.Ground();
        var box = PhysicsHelper.Box("box", new Vector3(0, 0.5f, 0), dynamic: true);
        engine.Simulate(0.5f);

        var collider = box.GetComponent<BoxCollider>()!;
        collider.Size = new Vector3(1, 3, 1);
        // Raising the centre by 1 keeps the underside at 1 - 1.5 = -0.5, as it was with the unit
        // box, so the object should neither sink nor be pushed up. The top moves to 1 + 1.5 = 2.5
        // locally, or 3 in the world.
        collider.Center = new Vector3(0, 1, 0);
        engine.Simulate(1f);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(3f, hit.Point.Y, 0.05f);
    }

    [Fact]
    public void ChildColliderMovedOnItsBodyFollows()
    {
        var engine = Helper.NewEngine();
        Physics.Gravity = Vector3.Zero;
        var car = new GameObject("car");
        car.AddComponent<Rigidbody>();
        var marker = PhysicsHelper.Box("marker", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        marker.Transform.SetParent(car.Transform, false);
        // Simulated once with the marker at the origin, so the later move has to update a collider
        // that is already in place.
        engine.Simulate(0.1f);

        marker.Transform.LocalPosition = new Vector3(2, 0, 0);
        engine.Simulate(0.1f);

        Assert.Equal(["marker"], Physics.OverlapSphere(new Vector3(2, 0, 0), 0.05f).Select(c => c.Name));
        // The marker now spans x from 1.9 to 2.1, so anything found at the origin would be a stale
        // copy of it.
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 0.05f));
    }

    [Fact]
    public void StaticMeshHoldsABodyAndAConvexMeshFalls()
    {
        var engine = Helper.NewEngine();
        var floor = new GameObject("floor");
        // Two triangles form a 20 × 20 m sheet at y = 0, wound so that their normals point up
        // towards the falling rock.
        floor.AddComponent<MeshCollider>().SetMesh(
            [new(-10, 0, -10), new(10, 0, -10), new(-10, 0, 10), new(10, 0, 10)], [0, 2, 1, 1, 2, 3]);
        var rock = new GameObject("rock");
        rock.Transform.Position = new Vector3(0, 3, 0);
        rock.AddComponent<Rigidbody>();
        var hull = rock.AddComponent<MeshCollider>();
        hull.Convex = true;
        // The index list is empty because the convex shape is built from the points alone. Its
        // base lies at y = -0.5, so the rock rests with its origin at 0.5.
        hull.SetMesh([new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f),
            new(0, 0.5f, 0)], []);

        engine.Simulate(3f);

        Assert.Equal(0.5f, rock.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// Passed to Assert.Equal as a comparer. Closeness is not transitive, so it suits single
    /// comparisons rather than hashed collections.
    /// </summary>
    private readonly record struct Vector3Tolerance(float Tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= Tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
