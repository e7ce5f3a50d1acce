/*
 * Fixes the conventions of Transform and Angles: +Z is forward, +Y is up, angles are in degrees
 * and Euler turns are applied z, x, y. It then checks how world and local poses follow the parent,
 * how objects and components are found by name, path or type, and how children are ordered. Tests
 * that create objects make a new engine first, so that earlier objects are not in its scene.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class HierarchyTests
{
    /// <summary>
    /// Rotations leave small rounding errors, so points match when they are less than 0.0001 apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, so components are not compared. Where
    /// two axes end up settles the whole rotation.
    /// </summary>
    private static void SameRotation(Quaternion a, Quaternion b)
    {
        Near(Vector3.Transform(Vector3.UnitZ, a), Vector3.Transform(Vector3.UnitZ, b));
        Near(Vector3.Transform(Vector3.UnitY, a), Vector3.Transform(Vector3.UnitY, b));
    }

    [Fact]
    public void PositiveYawCarriesForwardTowardsRight()
    {
        Helper.NewEngine();
        var t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        // Positive pitch tips forward downwards: 90 degrees takes +Z to -Y.
        t.LocalEulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 45, 5)]
    [InlineData(80, 180, 270)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Angles.ToQuaternion(x, y, z);
        // The angles that come back may be another set for the same turn, so the rotations are
        // compared and not the numbers.
        var back = Angles.ToQuaternion(Angles.ToEuler(q));
        SameRotation(q, back);
        // z first, then x, then y
        var composed = Angles.ToQuaternion(0, y, 0) * Angles.ToQuaternion(x, 0, 0) * Angles.ToQuaternion(0, 0, z);
        // In a product of System.Numerics quaternions the right-hand factor acts first, which is
        // why z stands last.
        SameRotation(q, composed);
        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX,
            Angles.ToQuaternion(0, 0, z)), Angles.ToQuaternion(x, 0, 0)), Angles.ToQuaternion(0, y, 0));
        Near(stepwise, Vector3.Transform(Vector3.UnitX, q));
    }

    [Fact]
    public void WorldPoseFollowsParentAndSetParentKeepsOrResets()
    {
        Helper.NewEngine();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(10, 0, 4);

        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10, 0, 4), child.Position);
        // The child is 4 along +Z from the parent. Undoing the parent's yaw of 90 turns that into
        // -4 along X, and its scale of 2 halves it to -2.
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        // A world scale of 1 under a parent scaled by 2 needs a local scale of 0.5.
        Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);

        var other = new GameObject("o").Transform;
        other.LocalPosition = new Vector3(0, 0, 1);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(0, 0, 1), other.LocalPosition);
        // Here the local pose is kept: 1 along Z is scaled to 2, turned to +X and added to the
        // parent's 10.
        Near(new Vector3(12, 0, 0), other.Position);
        Near(other.Position, parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(other.Position));

        parent.Position += new Vector3(0, 5, 0);
        Near(new Vector3(12, 5, 0), other.Position);
    }

    [Fact]
    public void LookAtPointsForwardAtTarget()
    {
        Helper.NewEngine();
        var t = new GameObject().Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(1, 2, -7));
        Near(-Vector3.UnitZ, t.Forward);
        // Up has to stay +Y: the half turn is made by yaw, not by pitching over backwards.
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void FindByNameAndByPath()
    {
        Helper.NewEngine();
        var view = new GameObject("GameView");
        var panel = new GameObject("pnlBtns");
        panel.Transform.SetParent(view.Transform);
        var button = new GameObject("btnPause");
        button.Transform.SetParent(panel.Transform);

        Assert.Same(button.Transform, view.Transform.Find("pnlBtns/btnPause"));
        Assert.Null(view.Transform.Find("pnlBtns/btnMissing"));
        Assert.Same(button, GameObject.Find("btnPause"));
        Assert.Same(button, GameObject.Find("GameView/pnlBtns/btnPause"));

        panel.SetActive(false);
        // The button's own active flag was not touched; it is hidden from this search through its
        // inactive parent.
        Assert.Null(GameObject.Find("btnPause"));
        Assert.Same(button.Transform, view.Transform.Find("pnlBtns/btnPause")); // the child path sees inactive ones
    }

    [Fact]
    public void SiblingOrderAndComponentLookups()
    {
        Helper.NewEngine();
        var root = new GameObject("root");
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(root.Transform);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(["b", "a"], root.Transform.Children.Select(c => c.Name));

        var rec = b.AddComponent<Recorder>();
        Assert.Same(rec, root.GetComponentInChildren<Recorder>());
        Assert.Same(rec, b.GetComponentInParent<Recorder>());
        // The search upwards starts at the object itself, so b finds its own recorder, while a has
        // none on itself or on root. A sibling does not count.
        Assert.Null(a.GetComponentInParent<Recorder>());
        b.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(rec, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        Helper.NewEngine();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // b already hangs under a, so this would close a loop with no root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
