using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Where a running cart will be: it rolls its distance from its origin on an eased run, is away for its
/// wait and starts again from the origin, so its whole loop is known once the time into it is. The time
/// is read from how far along the run the cart is, and counted while it is away.
/// </summary>
public sealed class CartForecast
{
    private readonly CartObject _cart;
    private readonly BoxCollider _box;
    private int _awaySteps;

    public CartForecast(CartObject cart, BoxCollider box) => (_cart, _box) = (cart, box);

    /// <summary>False once the car has stopped it: it then stands where it is, like any obstacle.</summary>
    public bool IsRunning => _cart.IsRun && !_cart.IsDestroyed && _cart.MoveTime > 0f;

    /// <summary>Called every step, so the time away is known.</summary>
    public void Watch() => _awaySteps = _box.GameObject.ActiveInHierarchy ? 0 : _awaySteps + 1;

    /// <summary>The boxes the cart takes along its whole run: its lane.</summary>
    public IEnumerable<Rect2> Lane()
    {
        var box = LotScene.Footprint(_box);
        var origin = new Vector2(_cart.Origin.X, _cart.Origin.Z) + box.Centre - Flat(_cart.Transform.Position);
        for (float along = 0f; along <= _cart.Distance; along += 0.5f)
            yield return box with { Centre = origin + Forward() * along };
    }

    /// <summary>One box over the whole lane, as wide as the cart is across either way.</summary>
    public Rect2 LaneBox()
    {
        var box = LotScene.Footprint(_box);
        var origin = new Vector2(_cart.Origin.X, _cart.Origin.Z) + box.Centre - Flat(_cart.Transform.Position);
        var forward = Forward();
        float half = MathF.Max(box.Half.X, box.Half.Y);
        float yaw = MathF.Atan2(forward.X, forward.Y) * 180f / MathF.PI;
        return new Rect2(origin + forward * (_cart.Distance / 2f), new Vector2(half, half + _cart.Distance / 2f), yaw);
    }

    /// <summary>The cart's box <paramref name="ahead"/> seconds from now, or none while it is away.</summary>
    public Rect2? At(float ahead)
    {
        float run = _cart.MoveTime, loop = run + _cart.WaitTime;
        float t = (Now() + ahead) % loop;
        if (t >= run)
            return null;
        var box = LotScene.Footprint(_box);
        var origin = Flat(_cart.Origin) + box.Centre - Flat(_cart.Transform.Position);
        return box with { Centre = origin + Forward() * Along(t / run) * _cart.Distance };
    }

    // seconds into the loop: from the way run while on it, counted while away
    private float Now()
    {
        float run = _cart.MoveTime;
        if (_awaySteps > 0 || !_box.GameObject.ActiveInHierarchy)
            return run + _awaySteps * Time.FixedDeltaTime;
        var at = _cart.Transform.Position - _cart.Origin;
        float gone = Math.Clamp(new Vector2(at.X, at.Z).Length() / MathF.Max(_cart.Distance, 1e-3f), 0f, 1f);
        return MathF.Acos(1f - 2f * gone) / MathF.PI * run;
    }

    private Vector2 Forward() => Vector2.Normalize(Flat(_cart.Transform.Forward));

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    // the eased share of the distance covered at a share of the run's time
    private static float Along(float share) => (1f - MathF.Cos(MathF.PI * share)) / 2f;
}
