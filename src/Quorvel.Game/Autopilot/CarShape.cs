using System.Numerics;

namespace Quorvel.Game;

/// <summary>
/// The car as the planner sees it: its body length and width, the rear axle it turns about, its corner
/// markers, and two rows of circles covering the body with a safety margin (two rows overshoot the
/// body's ends by a quarter of its width, where one chain would overshoot by half).
/// </summary>
public sealed class CarShape
{
    /// <summary>Circles along each of the two rows.</summary>
    public const int CircleCount = 8;

    /// <summary>Extra room kept before and behind the body: a car stops a little past where it was told.</summary>
    public const float EndSlack = 0.25f;

    public CarShape(float length, float width, float rearAxle, IReadOnlyList<Vector2> markers, float margin)
    {
        (Length, Width, RearAxle, Markers, Margin) = (length, width, rearAxle, markers, margin);
        float span = length + 2 * EndSlack, step = span / CircleCount;
        Radius = MathF.Sqrt(width * width / 16 + step * step / 4) + margin;
        Circles = Enumerable.Range(0, CircleCount)
            .SelectMany(i => new[] { new Vector2(-width / 4, -span / 2 + step * (i + 0.5f)), new Vector2(width / 4, -span / 2 + step * (i + 0.5f)) })
            .ToArray();
    }

    public float Length { get; }
    public float Width { get; }

    /// <summary>Where the rear axle sits along the body, from the body's centre (negative: behind it).</summary>
    public float RearAxle { get; }

    /// <summary>Corner markers in the car's frame (x right, z forward), from its centre.</summary>
    public IReadOnlyList<Vector2> Markers { get; }

    public float Margin { get; }
    public float Radius { get; }

    /// <summary>Circle centres in the car's frame (x right, z forward), from its centre.</summary>
    public Vector2[] Circles { get; }

    /// <summary>The body's centre for a rear-axle pose.</summary>
    public Vector2 Centre(Vector2 axle, float yaw) => axle - Heading.Forward(yaw) * RearAxle;

    /// <summary>The rear-axle pose of a body centred at <paramref name="centre"/>.</summary>
    public Vector2 Axle(Vector2 centre, float yaw) => centre + Heading.Forward(yaw) * RearAxle;

    /// <summary>A point of the car's frame in the world.</summary>
    public static Vector2 World(Vector2 centre, float yaw, Vector2 local) => new Rect2(centre, Vector2.Zero, yaw).ToWorld(local);
}
