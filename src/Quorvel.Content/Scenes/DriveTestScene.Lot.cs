/*
 * Lays out the walled test lot in two groups: flat ground and painted lines go under the plane,
 * and walls, cones, the bump and parked cars under the objects. Most pieces go through Place,
 * which parents them and sets their local position and yaw. Colliders are added separately from
 * the meshes, so a piece's shape and its box have to be changed together. The parking row is
 * measured from BayPosition, which the bay itself also uses.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class DriveTestScene
{
    private const float HalfWidth = 20f, HalfLength = 24f, BayWidth = 3f;

    /// <summary>Where the free bay lies, facing +z (nose in towards the north wall).</summary>
    public static readonly Vector3 BayPosition = new(8f, 0f, 18.5f);

    private static void Lot(Transform plane, Transform objects)
    {
        Ground(plane);
        Walls(objects);
        Cones(objects);
        Bump(objects);
        ParkedCars(objects);
        // Only the plane group is combined, and only once Ground has filled it. The object group
        // stays out because its cones have to move.
        StaticBatching.Combine(plane.GameObject);
    }

    private static void Ground(Transform plane)
    {
        // The grass lies 0.03 below the asphalt so the two surfaces do not flicker where they
        // overlap.
        var grass = Props.Make("Grass", ArtKit.GroundTile(new Vector2(160, 160), Palette.Grass, 0.5f), true, ArtMaterials.Grass);
        Place(grass, plane, new Vector3(0, -0.03f, 0));
        var lot = Props.Make("Lot", ArtKit.GroundTile(new Vector2(HalfWidth * 2 + 1, HalfLength * 2 + 1), Palette.Asphalt), true,
            ArtMaterials.Asphalt);
        Place(lot, plane, Vector3.Zero);
        var ground = new GameObject("Ground");
        ground.Transform.SetParent(plane, false);
        // A box 1 high centred at -0.5 has its top at exactly 0, level with the asphalt.
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(160, 1, 160);
        var lines = new List<Vector3[]>();
        // Six lines bound five bays. With the bay centre at x = 8 and a width of 3 they fall at
        // 0.5, 3.5, 6.5, 9.5, 12.5 and 15.5, so the free bay lies between 6.5 and 9.5.
        for (int k = 0; k <= 5; k++)
        {
            float x = BayPosition.X + (k - 2.5f) * BayWidth;
            lines.Add([new(x, 0.015f, BayPosition.Z - 2.8f), new(x, 0.015f, HalfLength - 0.4f)]);
        }
        lines.Add([new(-HalfWidth + 2, 0.015f, 0f), new(0f, 0.015f, 0f)]);
        foreach (var line in lines)
            Place(Props.Make("Line", ArtKit.LineStrip(line, 0.12f, false, Palette.LinePaint), true), plane, Vector3.Zero);
    }

    private static void Walls(Transform objects)
    {
        Wall(objects, new Vector3(0, 0, HalfLength), HalfWidth * 2, 0f);
        Wall(objects, new Vector3(0, 0, -HalfLength), HalfWidth * 2, 0f);
        // A wall's length runs along x, so the side walls are turned by 90 degrees to run along z.
        Wall(objects, new Vector3(-HalfWidth, 0, 0), HalfLength * 2, 90f);
        Wall(objects, new Vector3(HalfWidth, 0, 0), HalfLength * 2, 90f);
        Wall(objects, new Vector3(4f, 0, -4f), 14f, 90f); // an island to drive round
    }

    private static void Wall(Transform objects, Vector3 position, float length, float yaw)
    {
        var wall = Place(Props.Wall(length), objects, position, yaw);
        var box = wall.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.55f, 0);
        box.Size = new Vector3(length, 1.1f, 0.34f);
    }

    /// <summary>A slalom of light cones the car can knock over.</summary>
    private static void Cones(Transform objects)
    {
        for (int i = 0; i < 4; i++)
        {
            // The cones alternate between x = -9 and -7.8 while z steps through -4, 1, 6 and 11.
            var cone = Place(Props.Make("Object_Cone", Props.ConeMesh, false), objects, new Vector3(-9f + (i % 2) * 1.2f, 0, -4f + i * 5f));
            var box = cone.AddComponent<BoxCollider>();
            box.Center = new Vector3(0, 0.3f, 0);
            box.Size = new Vector3(0.4f, 0.6f, 0.4f);
            cone.AddComponent<Rigidbody>().Mass = 4f;
        }
    }

    /// <summary>A speed bump across the start lane: the wheels ride over it and it is never a crash.</summary>
    private static void Bump(Transform objects)
    {
        var mesh = ArtKit.RoundedBox(new Vector3(10f, 0.1f, 0.5f), 0.04f, Palette.LineYellow);
        // Spans x from -17 to -7, across the car's start at x = -9. Half its height of 0.1 is the
        // y offset, so it rests on the ground.
        var bump = Place(Props.Make("Object_Bump", mesh, true), objects, new Vector3(-12f, 0.05f, -10f));
        bump.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.1f, 0.5f);
    }

    /// <summary>Parked cars in the bays on both sides of the free one.</summary>
    private static void ParkedCars(Transform objects)
    {
        string[] models = ["Car_Sedan1", "Car_SUV1", "Car_Compact3", "Car_Van1"];
        // Slot 0 is left out because it is the free bay; the others put cars at x = 2, 5, 11 and
        // 14, facing alternate ways.
        int[] slots = [-2, -1, 1, 2];
        for (int i = 0; i < slots.Length; i++)
        {
            // Each name must be in the catalogue, since the result is used without a null check.
            var spec = CarCatalog.Find(models[i])!;
            var car = CarBuilder.Build(spec);
            Place(car, objects, BayPosition + new Vector3(slots[i] * BayWidth, 0, 0), i % 2 == 0 ? 0f : 180f);
            var box = car.AddComponent<BoxCollider>();
            // The box stops 0.1 above the ground and ends at the roof: a height of 1.5 gives a
            // centre of 0.8 and a size of 1.4, so 0.1 to 1.5.
            box.Center = new Vector3(0, spec.Height / 2 + 0.05f, 0);
            box.Size = new Vector3(spec.Width, spec.Height - 0.1f, spec.Length);
        }
    }

    private static GameObject Place(GameObject go, Transform parent, Vector3 position, float yaw = 0f)
    {
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return go;
    }
}
