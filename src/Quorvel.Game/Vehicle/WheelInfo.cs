using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>One axle of the player car: its two physics wheels, the visible wheels and how it drives and steers.</summary>
[Serializable]
public sealed class WheelInfo
{
    public WheelCollider? leftWheel;

    /// <summary>Visible left wheel of the car model; assigned when the car is dressed.</summary>
    public GameObject? leftWheelMesh;

    public WheelCollider? rightWheel;

    public GameObject? rightWheelMesh;

    /// <summary>The axle is driven.</summary>
    public bool motor;

    /// <summary>The axle steers.</summary>
    public bool steering;

    /// <summary>The axle steers the opposite way.</summary>
    public bool reverseTurn;
}
