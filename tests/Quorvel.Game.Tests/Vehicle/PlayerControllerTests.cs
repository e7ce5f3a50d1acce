/*
 * Drives a full car rig through physics and checks what reaches its wheels: torque from gear and
 * pedal, steer angle from the wheel, and the pose of the visible wheels. Each test writes to the
 * car's Input, lets the rig run some frames, and then reads truck_Infos, where entry 0 is the
 * steering front axle and entry 1 the driven rear axle. The rig binds the controls in its
 * constructor unless told not to, and must be disposed since it fills global resources.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class PlayerControllerTests
{
    /// <summary>
    /// Full torques expected at a wheel. With no pedal in Drive or Reverse the motor gives a tenth,
    /// 150 / 10 = 15, signed by the gear.
    /// </summary>
    private const float Motor = 150f, Brake = 750f;

    [Theory]
    [InlineData(DriveGear.Drive, DrivePedal.None, Motor / 10, 0f)]
    [InlineData(DriveGear.Drive, DrivePedal.Accelerator, Motor, 0f)]
    [InlineData(DriveGear.Drive, DrivePedal.Brake, 0f, Brake)]
    [InlineData(DriveGear.Neutral, DrivePedal.None, 0f, Brake)]
    [InlineData(DriveGear.Neutral, DrivePedal.Accelerator, 0f, Brake)]
    [InlineData(DriveGear.Neutral, DrivePedal.Brake, 0f, Brake)]
    [InlineData(DriveGear.Reverse, DrivePedal.None, -Motor / 10, 0f)]
    [InlineData(DriveGear.Reverse, DrivePedal.Accelerator, -Motor, 0f)]
    [InlineData(DriveGear.Reverse, DrivePedal.Brake, 0f, Brake)]
    [InlineData(DriveGear.Park, DrivePedal.None, 0f, Brake)]
    [InlineData(DriveGear.Park, DrivePedal.Accelerator, 0f, Brake)]
    [InlineData(DriveGear.Park, DrivePedal.Brake, 0f, Brake)]
    public void EachGearAndPedalGivesItsTorques(DriveGear gear, DrivePedal pedal, float motor, float brake)
    {
        using var rig = new VehicleRig();
        rig.Car.Input.Gear = gear;
        rig.Car.Input.Pedal = pedal;
        // 0.05 s is three 60 Hz frames, enough for a physics step to copy the input to the wheels.
        rig.Run(0.05f);

        var front = rig.Car.truck_Infos[0];
        var rear = rig.Car.truck_Infos[1];
        // Motor torque goes to the rear pair alone, while the brake acts on all four wheels.
        Assert.All(new[] { rear.leftWheel!, rear.rightWheel! }, w => Assert.Equal(motor, w.MotorTorque));
        Assert.All(new[] { front.leftWheel!, front.rightWheel! }, w => Assert.Equal(0f, w.MotorTorque));
        Assert.All(new[] { front.leftWheel!, front.rightWheel!, rear.leftWheel!, rear.rightWheel! },
            w => Assert.Equal(brake, w.BrakeTorque));
    }

    /// <summary>
    /// The rows follow steer = -angle × 40 / 540, with the sign turned by reverseTurn: -270 gives
    /// 20, and 135 reversed gives 10.
    /// </summary>
    [Theory]
    [InlineData(540f, false, -40f)]
    [InlineData(540f, true, 40f)]
    [InlineData(-540f, false, 40f)]
    [InlineData(-270f, false, 20f)]
    [InlineData(135f, true, 10f)]
    [InlineData(0f, false, 0f)]
    public void TheWheelAngleSteersTheSteeringAxle(float wheelAngle, bool reverseTurn, float steer)
    {
        using var rig = new VehicleRig();
        rig.Car.truck_Infos[0].reverseTurn = reverseTurn;
        rig.Car.Input.SetWheel(wheelAngle);
        rig.Wheel._isHandling = true; // held: it must not return while the step reads it
        rig.Run(0.05f);

        Assert.Equal(steer, rig.Car.truck_Infos[0].leftWheel!.SteerAngle, 0.001f);
        Assert.Equal(steer, rig.Car.truck_Infos[0].rightWheel!.SteerAngle, 0.001f);
        Assert.Equal(0f, rig.Car.truck_Infos[1].leftWheel!.SteerAngle);
    }

    [Fact]
    public void BeforeTheControlsAreBoundTheCarGetsNoTorqueAndItsWheelsStay()
    {
        // The controls exist here, but SetButton and SetCamera are not called, so gear and pedal
        // are set on a car that must ignore them.
        using var rig = new VehicleRig(bind: false);
        var mesh = rig.Car.truck_Infos[1].leftWheelMesh!;
        var before = mesh.Transform.LocalPosition;
        rig.Car.Input.Gear = DriveGear.Drive;
        rig.Car.Input.Pedal = DrivePedal.Accelerator;

        rig.Run(1f);

        Assert.All(rig.Car.truck_Infos.SelectMany(a => new[] { a.leftWheel!, a.rightWheel! }),
            w => Assert.True(w.MotorTorque == 0f && w.BrakeTorque == 0f));
        Assert.Equal(before, mesh.Transform.LocalPosition);
        Assert.True(rig.Speed < 0.05f);
    }

    [Fact]
    public void TheReleasedWheelsReturnSpeedFollowsTheCarsSpeed()
    {
        using var rig = new VehicleRig();
        rig.Car.Input.Gear = DriveGear.Park;
        rig.Run(1f);
        // A second in Park lets the car settle after it is placed; the tolerance of 0.5 covers
        // what little motion is left.
        Assert.Equal(0f, rig.Car.Input.ToZeroVelocity, 0.5f);

        rig.Car.Input.Gear = DriveGear.Drive;
        rig.Car.Input.Pedal = DrivePedal.Accelerator;
        rig.Run(2f);
        rig.Engine.Frames(1, Time.FixedDeltaTime); // exactly one physics step, so the speed is that step's
        Assert.True(rig.Speed > 1f);
        // The tolerance grows with speed: it lets the ratio of return speed to car speed differ
        // from toZeroHandleValue by up to 4.
        Assert.Equal(rig.Speed * MetaInfo.toZeroHandleValue, rig.Car.Input.ToZeroVelocity, rig.Speed * 4f);
    }

    [Fact]
    public void VisibleWheelsRideOnThePhysicsWheels()
    {
        using var rig = new VehicleRig();
        rig.Car.Input.Gear = DriveGear.Drive;
        rig.Car.Input.Pedal = DrivePedal.Accelerator;
        rig.Car.Input.SetWheel(-300f);
        // Marked as held so the wheel stays at -300 for the whole run instead of turning back to
        // zero.
        rig.Wheel._isHandling = true;
        rig.Run(1.5f);

        // the meshes were placed from the step before the last one; compare in the car's frame, where
        // only the suspension moves, and by the axle, which rolling does not turn
        var car = rig.Car.Transform;
        foreach (var axle in rig.Car.truck_Infos)
        {
            axle.leftWheel!.GetWorldPose(out var position, out var rotation);
            var mesh = axle.leftWheelMesh!.Transform;
            Assert.True(Vector3.Distance(car.InverseTransformPoint(position), car.InverseTransformPoint(mesh.Position)) < 0.01f);
            var axis = Vector3.Transform(Vector3.UnitX, rotation);
            // A dot product of 0.9998 allows about 1.1 degrees between the two axles.
            Assert.True(Vector3.Dot(axis, mesh.Right) > 0.9998f, "steered like its physics wheel");
        }
        // -300 steers by 300 × 40 / 540, about 22 degrees, which alone puts Right.Z near -0.38; a
        // wheel left straight on a car heading along +Z would give 0.
        Assert.True(rig.Car.truck_Infos[0].leftWheelMesh!.Transform.Right.Z < -0.2f, "the front wheels point right");
    }
}
