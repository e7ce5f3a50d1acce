using System.Numerics;

namespace Quorvel.Game;

/// <summary>
/// Follows a planned drive piece by piece with pure pursuit about the rear axle: the drive is split at
/// its cusps into forward and reverse pieces (and turns on a turntable), and for the current piece it
/// gives the front wheels' angle, the speed to hold, the way still to go and how far the car is off.
/// </summary>
public sealed class PathTracker
{
    private readonly AutopilotSkill _skill;
    private readonly CarShape _car;
    private readonly float _wheelbase;
    private readonly List<Piece> _pieces = new();
    private int _nearest;

    /// <summary>One piece driven one way: rear-axle points with their yaws.</summary>
    public sealed record Piece(int Direction, List<(Vector2 Axle, float Yaw)> Points);

    /// <summary>What to do now: the front wheels' angle (degrees, positive towards a larger yaw) and the speed wanted.</summary>
    public readonly record struct Command(float Steer, float Speed, float Left, float Off, float HeadingOff);

    /// <param name="skill">Look-ahead (long enough to be smooth, short enough to hold the line), the speed
    /// held while the wheels are turned well over, and the braking towards the end of a piece.</param>
    public PathTracker(IReadOnlyList<ParkPlanner.Step> steps, CarShape car, float wheelbase, AutopilotSkill? skill = null)
    {
        (_car, _wheelbase, _skill) = (car, wheelbase, skill ?? AutopilotSkill.Normal);
        Split(steps);
    }

    public IReadOnlyList<Piece> Pieces => _pieces;

    public int Index { get; private set; }

    public bool IsDone => Index >= _pieces.Count;

    public Piece Current => _pieces[Math.Min(Index, _pieces.Count - 1)];

    public void Advance()
    {
        Index++;
        _nearest = 0;
    }

    /// <summary>The command for the car at <paramref name="pose"/> on the current piece.</summary>
    public Command Track(ParkPlanner.Pose pose, float topSpeed)
    {
        var piece = Current;
        var axle = _car.Axle(pose.Centre, pose.Yaw);
        _nearest = Nearest(piece, axle);
        var (point, yaw) = piece.Points[_nearest];
        float left = Remaining(piece, _nearest, axle);
        float off = Vector2.Distance(point, axle);
        float headingOff = MathF.Abs((float)ReedsShepp.WrapAngle((pose.Yaw - yaw) * MathF.PI / 180f)) * 180f / MathF.PI;
        float reach = piece.Direction > 0 ? _skill.LookAhead : _skill.ReverseLookAhead;
        var target = Ahead(piece, _nearest, reach, axle);
        float steer = Pursue(pose.Yaw, axle, target, piece.Direction, reach);
        float curve = MathF.Abs(steer) > 12f ? _skill.CurveSpeed : topSpeed;
        float speed = MathF.Min(MathF.Min(topSpeed, curve), MathF.Sqrt(2f * _skill.Braking * MathF.Max(0f, left - 0.15f)) + 0.15f);
        return new Command(steer, speed, left, off, headingOff);
    }

    // the front wheels' angle that brings the axle round onto the look-ahead point
    private float Pursue(float yaw, Vector2 axle, Vector2 target, int direction, float reach)
    {
        var local = new Rect2(axle, Vector2.Zero, yaw).ToLocal(target);
        float along = direction >= 0 ? local.Y : -local.Y;
        float alpha = MathF.Atan2(local.X, along);
        float distance = MathF.Max(local.Length(), reach * 0.5f);
        float steer = MathF.Atan(2f * _wheelbase * MathF.Sin(alpha) / distance) * 180f / MathF.PI;
        return steer;
    }

    /// <summary>Body poses along the current piece from where the car is, up to <paramref name="metres"/> on.</summary>
    public IEnumerable<ParkPlanner.Pose> Upcoming(float metres)
    {
        var piece = Current;
        float gone = 0f;
        for (int k = _nearest; k < piece.Points.Count && gone <= metres; k++)
        {
            if (k > _nearest)
                gone += Vector2.Distance(piece.Points[k - 1].Axle, piece.Points[k].Axle);
            var (axle, yaw) = piece.Points[k];
            yield return new ParkPlanner.Pose(_car.Centre(axle, yaw), yaw);
        }
    }

    private static int Nearest(Piece piece, Vector2 axle, int from = 0)
    {
        int best = from;
        float bestDistance = float.PositiveInfinity;
        for (int k = from; k < piece.Points.Count; k++)
        {
            float d = Vector2.DistanceSquared(piece.Points[k].Axle, axle);
            if (d < bestDistance)
                (best, bestDistance) = (k, d);
        }
        return best;
    }

    // the way left: along the points from the nearest, or the overshoot past the end as a negative
    private static float Remaining(Piece piece, int nearest, Vector2 axle)
    {
        var (end, endYaw) = piece.Points[^1];
        if (nearest == piece.Points.Count - 1)
            return Vector2.Dot(end - axle, Heading.Forward(endYaw)) * piece.Direction;
        float left = Vector2.Distance(axle, piece.Points[nearest + 1].Axle);
        for (int k = nearest + 1; k < piece.Points.Count - 1; k++)
            left += Vector2.Distance(piece.Points[k].Axle, piece.Points[k + 1].Axle);
        return left;
    }

    // the point a look-ahead on from the nearest; past the end it runs on along the last heading
    private static Vector2 Ahead(Piece piece, int nearest, float reach, Vector2 axle)
    {
        float gone = 0f;
        for (int k = nearest; k < piece.Points.Count - 1; k++)
        {
            float step = Vector2.Distance(piece.Points[k].Axle, piece.Points[k + 1].Axle);
            if (gone + step >= reach)
                return Vector2.Lerp(piece.Points[k].Axle, piece.Points[k + 1].Axle, (reach - gone) / MathF.Max(step, 1e-4f));
            gone += step;
        }
        var (end, yaw) = piece.Points[^1];
        float beyond = MathF.Max(reach - gone, reach - Vector2.Distance(end, axle));
        return end + Heading.Forward(yaw) * piece.Direction * MathF.Max(beyond, 0.3f);
    }

    private void Split(IReadOnlyList<ParkPlanner.Step> steps)
    {
        Piece? piece = null;
        (Vector2, float)? last = null;
        foreach (var step in steps)
        {
            var point = (_car.Axle(step.Pose.Centre, step.Pose.Yaw), step.Pose.Yaw);
            if (step.Direction == 0 && last is null)
            {
                last = point;
                continue;
            }
            if (piece is null || piece.Direction != step.Direction)
            {
                piece = new Piece(step.Direction, last is { } l ? [l] : []);
                _pieces.Add(piece);
            }
            piece.Points.Add(point);
            last = point;
        }
    }
}
