using System.Numerics;

namespace Quorvel.Game;

/// <summary>
/// The car as the planner sees it: its body length and width, the rear axle it turns about, its corner
/// markers, and a chain of circles covering the body with a safety margin.
/// </summary>
public sealed class CarShape
{
    public const int CircleCount = 5;

    public CarShape(float length, float width, float rearAxle, IReadOnlyList<Vector2> markers, float margin)
    {
        (Length, Width, RearAxle, Markers, Margin) = (length, width, rearAxle, markers, margin);
        float step = length / CircleCount;
        Radius = MathF.Sqrt(width * width / 4 + step * step / 4) + margin;
        Circles = Enumerable.Range(0, CircleCount).Select(i => -length / 2 + step * (i + 0.5f)).ToArray();
    }

    public float Length { get; }
    public float Width { get; }

    /// <summary>Where the rear axle sits along the body, from the body's centre (negative: behind it).</summary>
    public float RearAxle { get; }

    /// <summary>Corner markers in the car's frame (x right, z forward), from its centre.</summary>
    public IReadOnlyList<Vector2> Markers { get; }

    public float Margin { get; }
    public float Radius { get; }

    /// <summary>Circle centres along the body's axis, from its centre.</summary>
    public float[] Circles { get; }

    /// <summary>The body's centre for a rear-axle pose.</summary>
    public Vector2 Centre(Vector2 axle, float yaw) => axle - Heading.Forward(yaw) * RearAxle;

    /// <summary>The rear-axle pose of a body centred at <paramref name="centre"/>.</summary>
    public Vector2 Axle(Vector2 centre, float yaw) => centre + Heading.Forward(yaw) * RearAxle;

    /// <summary>A point of the car's frame in the world.</summary>
    public static Vector2 World(Vector2 centre, float yaw, Vector2 local) => new Rect2(centre, Vector2.Zero, yaw).ToWorld(local);
}
