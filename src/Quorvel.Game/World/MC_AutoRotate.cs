using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Turns by <see cref="rotation"/> degrees per second about the world axes.</summary>
public sealed class MC_AutoRotate : Component
{
    public Vector3 rotation;

    protected override void Update() => Transform.Rotate(rotation * Time.DeltaTime, worldSpace: true);
}
