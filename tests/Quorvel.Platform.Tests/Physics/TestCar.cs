using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>
/// The reference car: a 400 kg 1.8 × 1.2 × 4.2 m box body with its centre of mass 1 m below the box centre,
/// wheels with their default tuning at (±0.8, −0.3, ±1.35) from the box centre, front steering, rear drive,
/// brakes on all four.
/// </summary>
internal sealed class TestCar
{
    public const float MaxMotorTorque = 150f;
    public const float MaxBrakeTorque = 750f;
    public const float MaxSteerAngle = 40f;

    private TestCar(GameObject root, WheelCollider[] wheels) => (Root, Wheels) = (root, wheels);

    public GameObject Root { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public Rigidbody Body => Root.GetComponent<Rigidbody>()!;

    public Vector3 Position => Root.Transform.Position;

    public float Speed => Body.Velocity.Length();

    /// <summary>Speed along the car's own forward axis (negative when reversing).</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Root.Transform.Forward);

    /// <summary>Lean about the car's forward axis, degrees (positive: right side down).</summary>
    public float Roll => MathF.Asin(Math.Clamp(-Root.Transform.Right.Y, -1f, 1f)) * Angles.Rad2Deg;

    /// <summary>A fresh engine with the lot and the car settled for two seconds on its brakes.</summary>
    public static (Engine Engine, TestCar Car) Parked()
    {
        var engine = Helper.NewEngine();
        Lot();
        var car = Build(new Vector3(0, 0.9f, 0));
        car.Controls(0, MaxBrakeTorque, 0);
        engine.Simulate(2f);
        return (engine, car);
    }

    public static TestCar Build(Vector3 position, float yawDegrees = 0f)
    {
        var root = new GameObject("car") { Layer = TestLayers.Player };
        root.Transform.SetPositionAndRotation(position, Angles.ToQuaternion(0, yawDegrees, 0));
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 400f;
        body.Drag = 0.35f;
        body.AngularDrag = 0.5f;
        body.CenterOfMass = new Vector3(0f, -1f, 0f);
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4.2f);
        var holder = new GameObject("Wheel Colliders");
        holder.Transform.SetParent(root.Transform, false);
        var wheels = new[]
        {
            Wheel(holder, "Wheel_Front_L", new Vector3(-0.8f, -0.3f, 1.35f)),
            Wheel(holder, "Wheel_Front_R", new Vector3(0.8f, -0.3f, 1.35f)),
            Wheel(holder, "Wheel_Rear_L", new Vector3(-0.8f, -0.3f, -1.35f)),
            Wheel(holder, "Wheel_Rear_R", new Vector3(0.8f, -0.3f, -1.35f)),
        };
        return new TestCar(root, wheels);
    }

    /// <summary>A static 400 × 1 × 400 m lot whose top is at y = 0.</summary>
    public static GameObject Lot()
    {
        var lot = new GameObject("Lot");
        lot.Transform.Position = new Vector3(0, -0.5f, 0);
        lot.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        return lot;
    }

    /// <summary>Rear-wheel torque, brake on all four, front steering, as the car controller sets them.</summary>
    public void Controls(float motor, float brake, float steer)
    {
        for (int i = 0; i < 4; i++)
        {
            Wheels[i].MotorTorque = i >= 2 ? motor : 0f;
            Wheels[i].BrakeTorque = brake;
            Wheels[i].SteerAngle = i < 2 ? steer : 0f;
        }
    }

    private static WheelCollider Wheel(GameObject holder, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(holder.Transform, false);
        go.Transform.LocalPosition = position;
        return go.AddComponent<WheelCollider>();
    }
}
