/*
 * Checks the car templates and body meshes for the names listed here. Most tests go through Load,
 * which registers the templates and returns a fresh copy of one, then look up parts by child name
 * and compare their transforms and mesh bounds. The dimension test skips the templates and builds
 * bodies straight from the catalogue.
 */
using System.Numerics;
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class CarModelTests
{
    // every model name the game tables use: the player's cars and the parked cars of a challenge
    public static readonly string[] PlayerCars =
    [
        "Car_Hybrid1", "Car_Sedan2", "Car_Sedan3", "Car_Sedan4", "Car_SUV1", "Car_Taxi1", "Car_Van1", "Car_Pickup1",
        "Car_Pickup2", "Car_Pickup3", "Car_Hybrid2", "Car_Compact1", "Car_Compact3", "Car_Compact4", "Car_Compact6",
        "Car_Sedan1", "Ferrari458", "player_tt",
    ];

    public static readonly string[] ParkedCars =
    [
        "Car_Compact1", "Car_Compact2", "Car_Compact3", "Car_Compact4", "Car_Compact5", "Car_Compact6", "Car_Hybrid1",
        "Car_Hybrid2", "Car_Pickup1", "Car_Pickup2", "Car_Pickup3", "Car_Sedan1", "Car_Sedan2", "Car_Sedan3",
        "Car_Sedan4", "Car_SUV1", "Car_Taxi1", "Car_Van1",
    ];

    /// <summary>
    /// Union drops repeats: two lists of 18 names share 16, which leaves 20 cases.
    /// </summary>
    public static TheoryData<string> AllNames() => new(PlayerCars.Union(ParkedCars));

    /// <summary>
    /// Resources is cleared before the templates are registered, so that a name left by an earlier
    /// test cannot satisfy the lookup. Callers get an instance, and can turn its wheels without
    /// touching the template.
    /// </summary>
    private static GameObject Load(string name)
    {
        Helper.NewEngine();
        Resources.Clear();
        CarBuilder.RegisterTemplates();
        var template = Resources.Load<GameObject>(CarBuilder.TemplateFolder + name);
        Assert.NotNull(template);
        return GameObject.Instantiate(template);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryModelHasItsWheelsAndShadowAsDirectChildren(string name)
    {
        var car = Load(name);
        foreach (var child in CarBuilder.WheelNames.Append("Shadow"))
        {
            var part = car.Transform.Find(child);
            Assert.NotNull(part);
            // Checks the parent itself, so a part nested deeper in the model fails.
            Assert.Same(car.Transform, part.Parent);
            Assert.NotNull(part.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        }
        // Two diagonally opposite corners are enough to expose a left-right or front-rear swap.
        var fl = car.Transform.Find("Wheel_Front_L")!.LocalPosition;
        var rr = car.Transform.Find("Wheel_Rear_R")!.LocalPosition;
        Assert.True(fl.X < 0 && fl.Z > 0 && rr.X > 0 && rr.Z < 0, "wheels sit at their named corners (x right, z forward)");
        Assert.False(car.Transform.Find("Shadow")!.GetComponent<MeshRenderer>()!.CastShadows);
    }

    [Fact]
    public void ModelsHaveDistinctDimensions()
    {
        var sizes = PlayerCars.Union(ParkedCars).Select(n =>
        {
            var spec = CarCatalog.Find(n)!;
            var body = CarBuilder.BodyMesh(spec).Bounds.Size;
            // Rounding to two decimals makes near-equal bodies collide, so two cars must differ
            // visibly on at least one axis to count as distinct.
            return (n, Size: new Vector3(MathF.Round(body.X, 2), MathF.Round(body.Y, 2), MathF.Round(body.Z, 2)));
        }).ToList();
        // The size of the union of both lists; adding a new model name means raising it.
        Assert.Equal(20, sizes.Count);
        Assert.Equal(sizes.Count, sizes.Select(s => s.Size).Distinct().Count());
        Assert.All(sizes, s => Assert.InRange(s.Size.Z, 2.5f, 6f));
    }

    [Fact]
    public void WheelsTurnAboutTheirAxleWithoutMoving()
    {
        var car = Load("Car_Sedan1");
        var wheel = car.Transform.Find("Wheel_Front_R")!;
        var before = wheel.Position;
        // A quarter turn about x, the axle. The position must stay exactly equal, as only the
        // rotation changes.
        wheel.LocalRotation = Angles.AngleAxis(90f, Vector3.UnitX);
        Assert.Equal(before, wheel.Position);
        // These bounds belong to the mesh, so the turn above does not affect them.
        var bounds = wheel.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        // the pivot is the hub: on the axle, and across the tyre (the rim stands out a few mm on the outer face)
        Assert.Equal(0f, new Vector2(bounds.Center.Y, bounds.Center.Z).Length(), 3);
        Assert.InRange(bounds.Center.X, -0.01f, 0.01f);
    }

    [Fact]
    public void EachWheelShowsItsRimOnTheOuterSide()
    {
        var car = Load("Car_Sedan1");
        foreach (var name in CarBuilder.WheelNames)
        {
            var wheel = car.Transform.Find(name)!;
            var bounds = wheel.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            // Gives -1 for left wheels and 1 for right ones, so one comparison serves both sides.
            float outward = MathF.Sign(wheel.LocalPosition.X);
            // the rim stands proud of the tyre on the face turned away from the body
            Assert.True(outward * (bounds.Max.X + bounds.Min.X) > 0, $"{name}: rim on the inner face");
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void FarStandInsKeepTheOutlineWithFewerTriangles(string name)
    {
        var car = Load(name);
        foreach (var part in CarBuilder.WheelNames.Append("Body").Append("Shadow"))
        {
            var renderer = car.Transform.Find(part)!.GetComponent<MeshRenderer>()!;
            var near = renderer.Mesh!;
            var far = renderer.FarMesh;
            Assert.NotNull(far);
            // The far mesh must save more than a fifth: for 100 near triangles, 79 pass and 80
            // fail.
            Assert.True(far.TriangleCount < near.TriangleCount * 0.8f, $"{name} {part}: {far.TriangleCount} of {near.TriangleCount}");
            // the same size to a few centimetres (an eight-sided tyre is a little shorter than a ten-sided
            // one): nothing jumps when a car switches with distance, and the tyres stay on the ground
            Assert.Equal(near.Bounds.Size, far.Bounds.Size, new VectorComparer(0.05f));
            Assert.Equal(near.Bounds.Center, far.Bounds.Center, new VectorComparer(0.03f));
            // The lowest point is held to three decimals, much tighter than the size and centre,
            // since a small height error would show as floating or sinking.
            Assert.Equal(near.Bounds.Min.Y, far.Bounds.Min.Y, 3);
        }
    }
}
