using System.Numerics;
using Quorvel.Game;

namespace Quorvel.LevelForge;

/// <summary>
/// Writes a level map in metres and degrees: ground tiles on the 30 m grid, scenery, obstacles, the
/// car's start and the bays in the order they are taken. Values go into the map as tenths, rounded.
/// Walls and kerbs given as segments are laid from the stock lengths.
/// </summary>
public sealed class MapBuilder
{
    public const string PlayerCar = "PlayerCar";
    public const string Bay = "ParkingArea";
    public const string FreeBay = "ParkingArea_Free";

    private static readonly int[] _stockLengths = [30, 15, 10, 6, 4, 2];

    public GSE_MainClass Map { get; } = new();

    /// <summary>The ground tile at grid cell (<paramref name="i"/>, <paramref name="j"/>), centred on (30 i, 30 j).</summary>
    public MapBuilder Tile(int i, int j) => Plane("Ground", i * 30f, j * 30f);

    /// <summary>Ground tiles over the cells from (i0, j0) to (i1, j1) inclusive.</summary>
    public MapBuilder Tiles(int i0, int j0, int i1, int j1)
    {
        for (int i = i0; i <= i1; i++)
            for (int j = j0; j <= j1; j++)
                Tile(i, j);
        return this;
    }

    public MapBuilder Plane(string name, float x, float z, float yaw = 0f, Vector3? scale = null) =>
        Add(Map.InGamePlane, name, new Vector3(x, 0, z), yaw, scale);

    public MapBuilder Thing(string name, float x, float z, float yaw = 0f, Vector3? scale = null, int[]? options = null) =>
        Add(Map.InGameObject, name, new Vector3(x, 0, z), yaw, scale, options);

    public MapBuilder Start(float x, float z, float yaw) => Add(Map.InGamePlayer, PlayerCar, new Vector3(x, 0, z), yaw, null);

    /// <summary>A goal; bays are taken in the order they are added. Scale (in tenths, as maps store it) narrows or shortens a bay.</summary>
    public MapBuilder Goal(float x, float z, float yaw, string template = Bay, float widthScale = 1f, float lengthScale = 1f) =>
        Add(Map.InGameMissionObject, template, new Vector3(x, 0, z), yaw, new Vector3(widthScale, 1f, lengthScale));

    /// <summary>A parked car of <paramref name="model"/> on a painted stall (open towards the car's back).</summary>
    public MapBuilder Parked(string model, float x, float z, float yaw, bool stall = true)
    {
        if (stall)
            Plane("Stall", x, z, yaw);
        return Thing(model, x, z, yaw);
    }

    /// <summary>A moving cart or patrol car: speed (m/s), wait (s) and run length (m), whole numbers.</summary>
    public MapBuilder Mover(string name, float x, float z, float yaw, int speed, int wait, int distance) =>
        Thing(name, x, z, yaw, null, [speed * 10, wait * 10, distance * 10]);

    /// <summary>A wall from (x0, z0) to (x1, z1) made of stock pieces.</summary>
    public MapBuilder Wall(float x0, float z0, float x1, float z1) => Segment("Wall_", x0, z0, x1, z1);

    public MapBuilder Curb(float x0, float z0, float x1, float z1) => Segment("Curb_", x0, z0, x1, z1);

    /// <summary>Cones evenly spaced from (x0, z0) to (x1, z1), both ends included.</summary>
    public MapBuilder Cones(float x0, float z0, float x1, float z1, int count, string name = "Object_Cone")
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0f : i / (float)(count - 1);
            Thing(name, x0 + (x1 - x0) * t, z0 + (z1 - z0) * t);
        }
        return this;
    }

    /// <summary>The map as the game's serializer writes it, one entry a line so changes read well in a diff.</summary>
    public string ToJson() => LevelMap.ToJson(Map)
        .Replace("[{", "[\n  {", StringComparison.Ordinal)
        .Replace("},{", "},\n  {", StringComparison.Ordinal)
        .Replace("}],", "}\n],\n", StringComparison.Ordinal)
        .Replace("}]}", "}\n]}", StringComparison.Ordinal);

    private MapBuilder Segment(string prefix, float x0, float z0, float x1, float z1)
    {
        var a = new Vector2(x0, z0);
        var d = new Vector2(x1, z1) - a;
        float length = d.Length();
        var dir = d / length;
        // pieces lie along local x; a turn of yaw carries +x to (cos yaw, −sin yaw) in (x, z)
        float yaw = MathF.Atan2(-dir.Y, dir.X) * 180f / MathF.PI;
        float at = 0f;
        while (length - at > 0.05f)
        {
            float left = length - at;
            int piece = _stockLengths.FirstOrDefault(s => s <= left + 0.05f, 2);
            float start = MathF.Min(at, length - piece);
            var centre = a + dir * (start + piece / 2f);
            Plane(prefix + piece, centre.X, centre.Y, yaw);
            at = start + piece;
        }
        return this;
    }

    private MapBuilder Add(List<GSE_SubClass> group, string name, Vector3 position, float yaw, Vector3? scale, int[]? options = null)
    {
        var s = scale ?? Vector3.One;
        float turn = ((yaw % 360f) + 360f) % 360f;
        group.Add(new GSE_SubClass
        {
            Name = name,
            Transform = [T(position.X), T(position.Y), T(position.Z), 0, T(turn), 0, T(s.X), T(s.Y), T(s.Z)],
            Option = options?.ToList() ?? [],
        });
        return this;
    }

    private static int T(float value) => (int)MathF.Round(value * 10f, MidpointRounding.ToEven);
}
