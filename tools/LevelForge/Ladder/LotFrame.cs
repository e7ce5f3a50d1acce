using System.Numerics;

namespace Quorvel.LevelForge;

/// <summary>
/// A <see cref="MapBuilder"/> seen through a quarter turn of the whole lot: generated lots are laid out
/// with their aisle along +x and turned as a whole, so the same layout reads differently on screen. Tile
/// centres stay on the 30 m grid. It also notes what a stage's difficulty depends on.
/// </summary>
public sealed class LotFrame
{
    private readonly float _turn;
    private readonly float _cos, _sin;

    public LotFrame(int quarterTurns)
    {
        _turn = ((quarterTurns % 4) + 4) % 4 * 90f;
        (_cos, _sin) = (MathF.Round(MathF.Cos(_turn * MathF.PI / 180f)), MathF.Round(MathF.Sin(_turn * MathF.PI / 180f)));
    }

    public MapBuilder Map { get; } = new();

    public StageTraits Traits { get; } = new();

    /// <summary>The ground tile centred on (x, z) in the lot's frame.</summary>
    public LotFrame Tile(float x, float z)
    {
        Traits.Tiles++;
        return Plane("Ground", x, z);
    }

    public LotFrame Plane(string name, float x, float z, float yaw = 0f, Vector3? scale = null)
    {
        var p = At(x, z);
        Map.Plane(name, p.X, p.Y, Yaw(yaw), scale);
        return this;
    }

    public LotFrame Thing(string name, float x, float z, float yaw = 0f)
    {
        var p = At(x, z);
        Map.Thing(name, p.X, p.Y, Yaw(yaw));
        return this;
    }

    public LotFrame Parked(string model, float x, float z, float yaw, bool stall = true)
    {
        var p = At(x, z);
        Map.Parked(model, p.X, p.Y, Yaw(yaw), stall);
        return this;
    }

    public LotFrame Mover(string name, float x, float z, float yaw, int speed, int wait, int distance)
    {
        var p = At(x, z);
        Map.Mover(name, p.X, p.Y, Yaw(yaw), speed, wait, distance);
        Traits.Movers++;
        return this;
    }

    public LotFrame Wall(float x0, float z0, float x1, float z1) => Segment(Map.Wall, x0, z0, x1, z1);

    public LotFrame Curb(float x0, float z0, float x1, float z1) => Segment(Map.Curb, x0, z0, x1, z1);

    public LotFrame Cones(float x0, float z0, float x1, float z1, int count, string name = "Object_Cone")
    {
        var (a, b) = (At(x0, z0), At(x1, z1));
        Map.Cones(a.X, a.Y, b.X, b.Y, count, name);
        Traits.Cones += count;
        return this;
    }

    public LotFrame Start(float x, float z, float yaw)
    {
        var p = At(x, z);
        Map.Start(p.X, p.Y, Yaw(yaw));
        Traits.Route.Add(new Vector2(x, z));
        return this;
    }

    /// <summary>A goal at (x, z); <paramref name="backIn"/> says the car has to reverse to take it.</summary>
    public LotFrame Goal(float x, float z, float yaw, string template = MapBuilder.Bay, float widthScale = 1f,
        float lengthScale = 1f, bool backIn = false)
    {
        var p = At(x, z);
        Map.Goal(p.X, p.Y, Yaw(yaw), template, widthScale, lengthScale);
        Traits.Route.Add(new Vector2(x, z));
        if (template == "CheckPoint")
            Traits.Checkpoints++;
        else
            Traits.Bays++;
        Traits.BackIns += backIn ? 1 : 0;
        Traits.Tightest = MathF.Min(Traits.Tightest, MathF.Min(widthScale, lengthScale));
        return this;
    }

    /// <summary>A point of the lot's frame on the map.</summary>
    public Vector2 At(float x, float z) => new(x * _cos + z * _sin, -x * _sin + z * _cos);

    private float Yaw(float yaw) => yaw + _turn;

    private LotFrame Segment(Func<float, float, float, float, MapBuilder> lay, float x0, float z0, float x1, float z1)
    {
        var (a, b) = (At(x0, z0), At(x1, z1));
        lay(a.X, a.Y, b.X, b.Y);
        return this;
    }
}
