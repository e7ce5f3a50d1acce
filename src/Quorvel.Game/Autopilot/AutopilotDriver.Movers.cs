using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    /// <summary>Seconds ahead a mover's travel is foreseen.</summary>
    private const float Foresight = 2f;

    /// <summary>Steps over which a mover's speed is measured: movers move per frame, not per step.</summary>
    private const int SpeedWindow = 10;

    private readonly Dictionary<BoxCollider, Vector2> _moverSeen = new();
    private readonly Dictionary<BoxCollider, Vector2> _moverVelocity = new();
    private readonly Dictionary<BoxCollider, CartForecast> _carts = new();

    /// <summary>Seconds ahead a cart's loop is foreseen: long enough to cross its lane from standing.</summary>
    private const float CartForesight = 3.5f;

    /// <summary>Metres a second a car crossing a lane is counted on to make.</summary>
    private const float CrossingSpeed = 2f;

    private enum Threat { None, Moving, Standing, Crossing }

    /// <summary>Watches every mover each step, so its speed is known when it matters.</summary>
    private void WatchMovers()
    {
        if (_lot is null)
            return;
        foreach (var mover in _lot.Movers)
            if (!_carts.ContainsKey(mover) && mover.GameObject.GetComponentInParent<CartObject>() is { } cart)
                _carts[mover] = new CartForecast(cart, mover);
        foreach (var cart in _carts.Values)
            cart.Watch();
        if (_steps % SpeedWindow != 0)
            return;
        foreach (var mover in _lot.Movers)
        {
            if (mover.IsDestroyed)
                continue;
            var at = LotScene.Footprint(mover).Centre;
            if (_moverSeen.TryGetValue(mover, out var was))
                _moverVelocity[mover] = (at - was) / (Time.FixedDeltaTime * SpeedWindow);
            _moverSeen[mover] = at;
        }
    }

    // the lanes of the carts still running: no place to stand and shift
    private static List<Rect2> CartLanes(LotScene lot) =>
        lot.Movers.Where(m => !m.IsDestroyed).Select(m => m.GameObject.GetComponentInParent<CartObject>() is { } cart ? new CartForecast(cart, m) : null)
            .Where(f => f is { IsRunning: true }).Select(f => f!.LaneBox()).ToList();

    /// <summary>
    /// A patrol car or cart is, or soon will be, on the next metres of the car's way: a moving one with
    /// room to spare around it, a standing one only where the car would touch it.
    /// </summary>
    private (Threat Threat, BoxCollider? Mover) MoverAhead(ParkPlanner.Pose pose)
    {
        if (_lot is null || _lot.Movers.Count == 0 || _path is null || _path.IsDone)
            return (Threat.None, null);
        var way = _path.Upcoming(WayAhead(_geometry!.Shape)).Prepend(pose).ToList();
        (Threat Threat, BoxCollider? Mover) found = (Threat.None, null);
        foreach (var mover in _lot.Movers)
        {
            var threat = ThreatOf(mover, pose, way);
            // standing in one mover's way is worse than waiting for another: get on first
            if (threat == Threat.Crossing)
                return (threat, mover);
            if (threat != Threat.None && found.Threat == Threat.None)
                found = (threat, mover);
        }
        return found;
    }

    private Threat ThreatOf(BoxCollider mover, ParkPlanner.Pose pose, List<ParkPlanner.Pose> way)
    {
        var shape = _geometry!.Shape;
        if (_carts.TryGetValue(mover, out var cart) && cart.IsRunning)
            return CartAhead(cart, shape, pose, way) ?? Threat.None;
        if (mover.IsDestroyed || !mover.GameObject.ActiveInHierarchy)
            return Threat.None;
        var box = LotScene.Footprint(mover);
        var velocity = _moverVelocity.GetValueOrDefault(mover);
        bool moving = velocity.Length() > 0.05f;
        float room = moving ? 0.4f : 0.05f;
        if (!moving && Overlaps(Body(shape, pose, room), box))
            return Threat.None; // already touching it: the plan leads away
        if (moving && Sweeps(Body(shape, pose, 0.1f), box, velocity) && !Overlaps(Body(shape, pose, 0.3f), box))
            return Threat.Crossing; // stopping here would be in its way: better get on
        foreach (var at in way)
        {
            var body = Body(shape, at, room);
            for (float t = 0f; t <= (moving ? Foresight : 0f); t += 0.25f)
                if (Overlaps(body, box with { Centre = box.Centre + velocity * t }))
                    return moving ? Threat.Moving : Threat.Standing;
        }
        return Threat.None;
    }

    // a running cart: in its way now means getting on, its way ahead crossed means waiting
    private static Threat? CartAhead(CartForecast cart, CarShape shape, ParkPlanner.Pose pose, List<ParkPlanner.Pose> way)
    {
        var boxes = new List<Rect2>();
        for (float t = 0f; t <= CartForesight + LongTail(shape) / CrossingSpeed; t += 0.25f)
            if (cart.At(t) is { } box)
                boxes.Add(box);
        // a car truly in the lane gets on rather than stand in it; one whose room alone reaches it waits
        var here = Body(shape, pose, 0.05f);
        if (cart.Lane().Any(b => Overlaps(here, b)) && boxes.Count > 0)
            return cart.At(0f) is { } now && Overlaps(Body(shape, pose, 0.3f), now) ? null : Threat.Crossing;
        foreach (var at in way)
        {
            var body = Body(shape, at, 0.4f);
            if (boxes.Any(b => Overlaps(body, b)))
                return Threat.Moving;
        }
        return null;
    }

    // a long car is still in a lane for its extra length after its nose has left it
    private static float WayAhead(CarShape shape) => 3f + LongTail(shape);

    private static float LongTail(CarShape shape) => shape.Length < LongCar ? 0f : shape.Length - 3f;

    private static bool Sweeps(Rect2 body, Rect2 box, Vector2 velocity)
    {
        for (float t = 0f; t <= Foresight; t += 0.25f)
            if (Overlaps(body, box with { Centre = box.Centre + velocity * t }))
                return true;
        return false;
    }

    private static Rect2 Body(CarShape shape, ParkPlanner.Pose pose, float room) =>
        new(pose.Centre, new Vector2(shape.Width / 2 + room, shape.Length / 2 + room), pose.Yaw);

    private static bool Overlaps(Rect2 a, Rect2 b) => Rect2.Overlaps(a, b);
}
