/*
 * Checks how LevelMap.Place turns one map entry into an object in the scene. The entry's name
 * picks a template inside the given folder, its nine numbers set the local pose under the given
 * parent, and its options go to the behaviours that implement IMapOptions. An entry that cannot be
 * placed gives null and leaves the parent without a new child. The templates come from
 * MapFixtures, which has to register them before the first Place call.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Game.Tests.MapFixtures;

namespace Quorvel.Game.Tests;

public class LevelMapPlaceTests : IDisposable
{
    private readonly Transform _group;

    /// <summary>
    /// Every test gets its own engine, a freshly filled template registry and an empty group, so
    /// child counts start at zero.
    /// </summary>
    public LevelMapPlaceTests()
    {
        NewEngineWithTemplates();
        _group = new GameObject("Object").Transform;
    }

    public void Dispose() => Resources.Clear();

    [Theory]
    [InlineData("Ground", "Ground")]
    [InlineData("Ground 12", "Ground")]
    [InlineData("Ground 12 b", "Ground")]
    public void TemplateIsTheNameUpToTheFirstSpaceAndTheObjectKeepsTheWholeName(string name, string template)
    {
        // For "Ground 12 b" the template looked up is Prefabs/Ingame/Plane/Ground, while the
        // placed object is still called "Ground 12 b". The suffix lets several objects share one
        // template.
        var placed = LevelMap.Place(Entry(name), LevelMap.PlaneFolder, _group)!;
        Assert.Equal(template, Entry(name).TemplateName);
        Assert.Equal(name, placed.Name);
        Assert.Same(_group, placed.Transform.Parent);
    }

    [Fact]
    public void TransformTenthsBecomeTheLocalPose()
    {
        var parent = new GameObject("Offset");
        // The parent is moved away from the origin so that local and world values differ: a pose
        // applied in world space would show up as a local x of -100.
        parent.Transform.Position = new Vector3(100, 0, 0);
        var placed = LevelMap.Place(Entry("Cone", [0, 0, 300, 0, 900, 0, 10, 10, 10]), "Object", parent.Transform)!;
        // Numbers are stored in tenths: 300 becomes 30 units, 900 becomes 90 degrees and a scale
        // of 10 becomes 1.
        Assert.Equal(new Vector3(0, 0, 30), placed.Transform.LocalPosition);
        AssertNear(Vector3.UnitX, placed.Transform.Forward); // a quarter turn about y carries +z to +x
        Assert.Equal(Vector3.One, placed.Transform.LocalScale);

        placed = LevelMap.Place(Entry("Cone", [15, -453, 1, 0, 0, 0, 5, 20, -10]), "Object", parent.Transform)!;
        Assert.Equal(new Vector3(1.5f, -45.3f, 0.1f), placed.Transform.LocalPosition);
        // The negative scale keeps its sign: -10 gives -1, a mirrored axis.
        Assert.Equal(new Vector3(0.5f, 2f, -1f), placed.Transform.LocalScale);
    }

    /// <summary>
    /// Options are divided as whole numbers, dropping the fraction toward zero: 25 gives 2, 39
    /// gives 3, 9 gives 0, and -15 gives -1 where rounding down would give -2. The extra fourth
    /// value 99 is ignored, and in the Both case each behaviour receives the same three values.
    /// </summary>
    [Theory]
    [InlineData("Cart", 25, 10, 150, 2f, 1f, 15f)]
    [InlineData("Cart", 39, -15, 9, 3f, -1f, 0f)]
    [InlineData("PatrolCar", 20, 10, 60, 2f, 1f, 6f)]
    [InlineData("Both", 25, 10, 150, 2f, 1f, 15f)]
    public void OptionsSetSpeedWaitAndDistanceByWholeTenths(
        string template, int speed, int wait, int distance,
        float expectedSpeed, float expectedWait, float expectedDistance)
    {
        var placed = LevelMap.Place(Entry(template, null, [speed, wait, distance, 99]), "Object", _group)!;
        var behaviours = placed.GetComponents<IMapOptions>();
        Assert.NotEmpty(behaviours);
        foreach (var b in behaviours)
            Assert.Equal((expectedSpeed, expectedWait, expectedDistance), (b.MoveVelo, b.WaitTime, b.Distance));
    }

    [Fact]
    public void OptionsOfAPlainObjectAreIgnored()
    {
        // Cone has no behaviour that takes options, so the length of its option list does not
        // matter and the single value is no reason to refuse it.
        Assert.NotNull(LevelMap.Place(Entry("Cone", null, [1]), "Object", _group));
    }

    [Fact]
    public void InvalidEntriesAreSkippedWithALogLineAndPlaceNothing()
    {
        // The four refusals in order: eight numbers instead of nine, a template that is not
        // registered, a template that exists only in another folder, and an empty name.
        Assert.Null(LevelMap.Place(Entry("Cone", [0, 0, 0, 0, 0, 0, 10, 10]), "Object", _group));
        Assert.Null(LevelMap.Place(Entry("Missing 1"), "Object", _group));
        Assert.Null(LevelMap.Place(Entry("Ground"), "Object", _group)); // Ground is a plane, not an object
        Assert.Null(LevelMap.Place(Entry(""), "Object", _group));
        // A refused entry must not leave a half-built object behind in the group.
        Assert.Equal(0, _group.ChildCount);
        Assert.Contains(Debug.Tail(4), line => line.Contains("Prefabs/Ingame/Object/Missing"));
    }

    [Fact]
    public void CartWithTooFewOptionsIsPlacedWithItsTemplateDefaults()
    {
        // With only two of the three values none is applied: the speed stays at the default 1
        // although 25 would have given 2. The object is still placed, and the last log line tells
        // about the options.
        var placed = LevelMap.Place(Entry("Cart", null, [25, 10]), "Object", _group)!;
        var cart = placed.GetComponent<Cart>()!;
        Assert.Equal((1f, 1f, 1f), (cart.MoveVelo, cart.WaitTime, cart.Distance));
        Assert.Contains("option values", Debug.Tail(1)[0]);
    }

    [Fact]
    public void WholeMapPlacesEveryValidEntry()
    {
        // Nope has no template and the last Cone has two numbers instead of nine. Both must be
        // skipped without stopping the loop or changing the order of the entries that are placed.
        var map = LevelMap.Parse("""
            { "InGamePlane": [ { "Name": "Ground", "Transform": [0,0,0,0,0,0,10,10,10] },
                               { "Name": "Ground 1", "Transform": [300,0,0,0,0,0,10,10,10] } ],
              "InGameObject": [ { "Name": "Cart 1", "Transform": [0,0,0,0,0,0,10,10,10], "Option": [25,10,150] },
                                { "Name": "Nope", "Transform": [0,0,0,0,0,0,10,10,10] },
                                { "Name": "Cone", "Transform": [1,2] } ] }
            """);
        var plane = new GameObject("Plane").Transform;
        foreach (var entry in map.InGamePlane)
            LevelMap.Place(entry, LevelMap.PlaneFolder, plane);
        foreach (var entry in map.InGameObject)
            LevelMap.Place(entry, LevelMap.ObjectFolder, _group);
        Assert.Equal(["Ground", "Ground 1"], plane.Children.Select(c => c.Name));
        Assert.Equal(["Cart 1"], _group.Children.Select(c => c.Name));
    }

    /// <summary>
    /// Rotating a vector leaves small float errors, so directions are compared by distance and not
    /// for exact equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
