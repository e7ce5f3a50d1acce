using System.Numerics;

namespace Quorvel.Game;

/// <summary>
/// Shortest paths for a car that drives both ways with a least turning radius: at most five arcs and
/// straights, each driven forward or back. Poses are rear-axle positions on the ground with a yaw in
/// degrees (<see cref="Heading"/>); a left turn here is a turn towards a larger yaw.
/// </summary>
public static partial class ReedsShepp
{
    /// <summary>How a piece turns: towards a larger yaw, straight, or towards a smaller yaw.</summary>
    public enum Turn { Left = 1, Straight = 0, Right = -1 }

    /// <summary>One piece of a path; <see cref="Length"/> is in radii (radians on an arc), negative when driven backwards.</summary>
    public readonly record struct Piece(Turn Turn, double Length);

    /// <summary>A whole path, its pieces in order, lengths in radii.</summary>
    public sealed record Path(Piece[] Pieces)
    {
        public double Length => Pieces.Sum(p => Math.Abs(p.Length));
    }

    /// <summary>The shortest path from <paramref name="from"/> to <paramref name="to"/> for turning radius <paramref name="radius"/>.</summary>
    public static Path? Shortest(Vector2 from, float fromYaw, Vector2 to, float toYaw, float radius)
    {
        var (x, y, phi) = Local(from, fromYaw, to, toYaw, radius);
        Path? best = null;
        foreach (var path in Candidates(x, y, phi))
            if ((best is null || path.Length < best.Length) && Ends(path, x, y, phi))
                best = path;
        return best;
    }

    // a word's formula holds only where its pieces join up: keep the path only if it lands on the goal
    private static bool Ends(Path path, double x, double y, double phi)
    {
        var (position, yaw) = (Vector2.Zero, 0f);
        foreach (var piece in path.Pieces)
            (position, yaw) = Advance(position, yaw, piece.Turn, piece.Length, 1f);
        return Math.Abs(position.Y - x) < 1e-3 && Math.Abs(position.X - y) < 1e-3
            && Math.Abs(WrapAngle(yaw * Math.PI / 180d - phi)) < 1e-3;
    }

    /// <summary>The length in metres of the shortest path, or infinity when none is found.</summary>
    public static float Distance(Vector2 from, float fromYaw, Vector2 to, float toYaw, float radius) =>
        Shortest(from, fromYaw, to, toYaw, radius) is { } path ? (float)(path.Length * radius) : float.PositiveInfinity;

    /// <summary>Poses along <paramref name="path"/> every <paramref name="step"/> metres (and at each piece's end), with the driving direction (+1, −1).</summary>
    public static IEnumerable<(Vector2 Position, float Yaw, int Direction)> Sample(Path path, Vector2 from, float fromYaw, float radius, float step)
    {
        var (position, yaw) = (from, fromYaw);
        foreach (var piece in path.Pieces)
        {
            double metres = Math.Abs(piece.Length) * radius;
            if (metres < 1e-3)
                continue; // a word's empty piece is no drive, and must not make a cusp
            int direction = piece.Length >= 0 ? 1 : -1;
            int count = Math.Max(1, (int)Math.Ceiling(metres / step));
            var (startPosition, startYaw) = (position, yaw);
            for (int k = 1; k <= count; k++)
            {
                (position, yaw) = Advance(startPosition, startYaw, piece.Turn, piece.Length * k / count, radius);
                yield return (position, yaw, direction);
            }
        }
    }

    /// <summary>Where a piece of <paramref name="length"/> radii of <paramref name="turn"/> takes the pose.</summary>
    public static (Vector2 Position, float Yaw) Advance(Vector2 position, float yaw, Turn turn, double length, float radius)
    {
        double a = yaw * Math.PI / 180d;
        var (u, v) = ((double)position.Y, (double)position.X); // forward at yaw 0 is +z: work in (z, x)
        if (turn == Turn.Straight)
            return (new Vector2((float)(v + Math.Sin(a) * length * radius), (float)(u + Math.Cos(a) * length * radius)), yaw);
        int s = (int)turn;
        double b = a + s * length;
        u += s * radius * (Math.Sin(b) - Math.Sin(a));
        v += s * radius * (Math.Cos(a) - Math.Cos(b));
        return (new Vector2((float)v, (float)u), (float)(b * 180d / Math.PI));
    }

    // the goal in the start's frame, in radii: x forward, y to the left (towards a larger yaw)
    private static (double X, double Y, double Phi) Local(Vector2 from, float fromYaw, Vector2 to, float toYaw, float radius)
    {
        double a = fromYaw * Math.PI / 180d;
        double du = (to.Y - from.Y) / radius, dv = (to.X - from.X) / radius;
        double x = du * Math.Cos(a) + dv * Math.Sin(a);
        double y = -du * Math.Sin(a) + dv * Math.Cos(a);
        return (x, y, WrapAngle((toYaw - fromYaw) * Math.PI / 180d));
    }

    /// <summary>An angle brought into −π…π.</summary>
    public static double WrapAngle(double a)
    {
        double v = Math.IEEERemainder(a, 2 * Math.PI);
        return v <= -Math.PI ? v + 2 * Math.PI : v > Math.PI ? v - 2 * Math.PI : v;
    }
}
