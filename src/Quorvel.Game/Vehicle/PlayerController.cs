using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The player car: every physics step it asks its driver for the input (wheel angle, gear, pedal) and
/// turns it into wheel torques and steer angles, keeps the visible wheels on the physics wheels, dresses
/// the shared template with the player's car model on its first tick and reports crashes to the game view.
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

    private readonly DriveInput _input = new();
    [NonSerialized] private IDriver? _driver;

    /// <summary>What the car is told to do; drivers write it, everyone else reads it through the car.</summary>
    public DriveInput Input => _input;

    public DriveGear Gear => _input.Gear;

    public DrivePedal Pedal => _input.Pedal;

    /// <summary>Steering wheel angle in degrees, −540…540; positive is counter-clockwise.</summary>
    public float WheelAngle => _input.WheelAngle;

    /// <summary>Asked once per physics step for the input; without one the car gets no torque.</summary>
    public IDriver? Driver { get => _driver; set => _driver = value; }

    /// <summary>
    /// Binds the on-screen controls "btnGear", "btnHand" and "btnBreakAccel" to show this car's input, and
    /// lets them, the keyboard and the gamepad drive it together; until then the car gets no torque.
    /// </summary>
    public void SetButton()
    {
        gearButton = GameObject.Find("btnGear")?.GetComponent<GearButton>();
        handleButton = GameObject.Find("btnHand")?.GetComponent<HandleButton>();
        breakAccelButton = GameObject.Find("btnBreakAccel")?.GetComponent<BreakAccelButton>();
        gearButton?.Bind(this);
        handleButton?.Bind(this);
        breakAccelButton?.Bind(this);
        // touches first: a finger on the wheel or the lever keeps the keys and the stick off it
        _driver = new DriverSet(new TouchDriver(handleButton, gearButton, breakAccelButton), new KeyboardDriver(),
            new GamepadDriver());
    }

    protected override void FixedUpdate() => Drive();

    /// <summary>One physics step of driving: the driver, torques, steering, the wheel's return speed, protection, visuals.</summary>
    private void Drive()
    {
        if (_driver is null)
            return;
        _input.BeginStep();
        _driver.Drive(this, _input);
        _input.SetRotateToZero(Time.FixedDeltaTime * _input.ToZeroVelocity);
        var (motor, brake) = ChooseTorques(_input.Pedal, _input.Gear, maxMotorTorque, maxBreakTorque);
        float steer = SteerAngle(_input.WheelAngle, maxSteeringAngle);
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
        _input.ToZeroVelocity = speed * MetaInfo.toZeroHandleValue;
        if (crashImmunDistance > 0f)
            crashImmunDistance -= speed; // per driven axle and step, as the protection is tuned
    }

    /// <summary>
    /// Brakes in neutral, park or with the brake pedal; otherwise the full motor torque with the
    /// accelerator or a tenth of it with no pedal (the car creeps), backwards in reverse.
    /// </summary>
    public static (float Motor, float Brake) ChooseTorques(DrivePedal pedal, DriveGear gear, float maxMotor, float maxBrake)
    {
        if (pedal == DrivePedal.Brake || gear is DriveGear.Neutral or DriveGear.Park)
            return (0f, maxBrake);
        float motor = pedal == DrivePedal.Accelerator ? maxMotor : maxMotor / 10f;
        return (gear == DriveGear.Reverse ? -motor : motor, 0f);
    }

    /// <summary>A counter-clockwise steering wheel (positive) turns the car left (a negative steer angle).</summary>
    public static float SteerAngle(float wheelAngle, float maxSteeringAngle) =>
        wheelAngle * maxSteeringAngle / -DriveInput.MaxWheelAngle;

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
