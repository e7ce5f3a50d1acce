using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The point the stage camera orbits: it rides with the car and turns with its heading, but stays level,
/// so the view does not bob when the car pitches under braking or rolls in a turn.
/// </summary>
public sealed class CameraPivot : Component
{
    protected override void FixedUpdate() => Level();

    protected override void LateUpdate() => Level();

    public void Level()
    {
        if (Transform.Parent is not { } car)
            return;
        var forward = car.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-6f)
            return; // standing on its nose: keep the last heading
        float yaw = MathF.Atan2(forward.X, forward.Z) * Angles.Rad2Deg;
        Transform.Rotation = Angles.AngleAxis(yaw, Vector3.UnitY);
    }
}
