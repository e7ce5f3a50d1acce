using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Where a grounded wheel touches, the tyre's directions there, its load and how fast it slides.</summary>
public readonly record struct WheelHit(
    Vector3 Point,
    Vector3 Normal,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip,
    Collider Collider);
