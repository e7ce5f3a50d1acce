using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Spins a sign about the vertical at 100 degrees per second.</summary>
public sealed class Rotate : Component, IDecorativeMotion
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += Time.DeltaTime * DegreesPerSecond;
        Transform.EulerAngles = angle;
    }
}
