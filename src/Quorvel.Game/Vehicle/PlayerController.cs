using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The player car: turns the gear lever, pedals and steering wheel into wheel torques and steer angles
/// every physics step, keeps the visible wheels on the physics wheels, dresses the shared template with
/// the player's car model on its first tick and reports crashes to the game view.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>Motor torque on each driven wheel with the accelerator pressed, N·m.</summary>
    public float maxMotorTorque = 150f;

    /// <summary>Brake torque on every wheel while braking, N·m.</summary>
    public float maxBreakTorque = 750f;

    public GearButton? gearButton;

    public HandleButton? handleButton;

    public BreakAccelButton? breakAccelButton;

    /// <summary>Front wheel steer angle at full lock of the steering wheel, degrees.</summary>
    public float maxSteeringAngle = 40f;

    /// <summary>Remaining crash protection, used up by distance; contacts count as crashes only at zero or below.</summary>
    public float crashImmunDistance;

    /// <summary>The axles, front first.</summary>
    public List<WheelInfo> truck_Infos = new();

    /// <summary>Binds the controls "btnGear", "btnHand" and "btnBreakAccel"; until then the car gets no torque.</summary>
    public void SetButton()
    {
        gearButton = GameObject.Find("btnGear")?.GetComponent<GearButton>();
        handleButton = GameObject.Find("btnHand")?.GetComponent<HandleButton>();
        breakAccelButton = GameObject.Find("btnBreakAccel")?.GetComponent<BreakAccelButton>();
    }

    protected override void FixedUpdate() => Drive();

    /// <summary>One physics step of driving: torques, steering, the wheel's return speed, protection, visuals.</summary>
    private void Drive()
    {
        if (gearButton is null)
            return;
        int pedal = breakAccelButton?._cursorIndex ?? BreakAccelButton.None;
        var (motor, brake) = ChooseTorques(pedal, gearButton._cursorIndex, maxMotorTorque, maxBreakTorque);
        float steer = SteerAngle(handleButton?._RotZ ?? 0f, maxSteeringAngle);
        foreach (var axle in truck_Infos)
        {
            if (axle.steering)
                Steer(axle, axle.reverseTurn ? -steer : steer);
            if (axle.motor)
                DriveAxle(axle, motor);
            Brake(axle, brake);
            VisualizeWheel(axle);
        }
    }

    private void DriveAxle(WheelInfo axle, float motor)
    {
        if (axle.leftWheel is not null)
            axle.leftWheel.MotorTorque = motor;
        if (axle.rightWheel is not null)
            axle.rightWheel.MotorTorque = motor;
        float speed = axle.leftWheel?.AttachedRigidbody?.Velocity.Length() ?? 0f;
        handleButton?.SetToZeroVelocity(speed * MetaInfo.toZeroHandleValue);
        if (crashImmunDistance > 0f)
            crashImmunDistance -= speed; // per driven axle and step, as the protection is tuned
    }

    /// <summary>
    /// Brakes in neutral, park or with the brake pedal; otherwise the full motor torque with the
    /// accelerator or a tenth of it with no pedal (the car creeps), backwards in reverse.
    /// </summary>
    public static (float Motor, float Brake) ChooseTorques(int pedal, int gear, float maxMotor, float maxBrake)
    {
        if (pedal == BreakAccelButton.Brake || gear == GearButton.Neutral || gear == GearButton.Park)
            return (0f, maxBrake);
        float motor = pedal == BreakAccelButton.Accel ? maxMotor : maxMotor / 10f;
        return (gear == GearButton.Reverse ? -motor : motor, 0f);
    }

    /// <summary>A counter-clockwise steering wheel (positive) turns the car left (a negative steer angle).</summary>
    public static float SteerAngle(float wheelAngle, float maxSteeringAngle) =>
        wheelAngle * maxSteeringAngle / -HandleButton.MaxAngle;

    /// <summary>Puts each wheel mesh of <paramref name="wheelPair"/> on its physics wheel, left first.</summary>
    public void VisualizeWheel(WheelInfo wheelPair)
    {
        Place(wheelPair.leftWheel, wheelPair.leftWheelMesh);
        Place(wheelPair.rightWheel, wheelPair.rightWheelMesh);
    }

    private static void Place(WheelCollider? wheel, GameObject? mesh)
    {
        if (wheel is null || mesh is null || mesh.IsDestroyed)
            return;
        wheel.GetWorldPose(out var position, out var rotation);
        mesh.Transform.SetPositionAndRotation(position, rotation);
    }

    private static void Steer(WheelInfo axle, float angle)
    {
        if (axle.leftWheel is not null)
            axle.leftWheel.SteerAngle = angle;
        if (axle.rightWheel is not null)
            axle.rightWheel.SteerAngle = angle;
    }

    private static void Brake(WheelInfo axle, float torque)
    {
        if (axle.leftWheel is not null)
            axle.leftWheel.BrakeTorque = torque;
        if (axle.rightWheel is not null)
            axle.rightWheel.BrakeTorque = torque;
    }
}
