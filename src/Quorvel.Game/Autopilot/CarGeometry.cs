using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The live player car as the autopilot sees it: its body box, wheelbase and corner markers, read from
/// the dressed car, and its pose and speed on the ground now.
/// </summary>
public sealed class CarGeometry
{
    private readonly PlayerController _car;
    private readonly BoxCollider _body;

    private CarGeometry(PlayerController car, BoxCollider body, CarShape shape, float wheelbase)
    {
        (_car, _body, Shape, Wheelbase) = (car, body, shape, wheelbase);
    }

    public CarShape Shape { get; }

    /// <summary>Front to rear axle, metres.</summary>
    public float Wheelbase { get; }

    /// <summary>Reads a dressed car; null while it has no body box or wheels.</summary>
    public static CarGeometry? Read(PlayerController car, float margin)
    {
        var root = car.Transform;
        var body = car.GameObject.GetComponentsInChildren<BoxCollider>(true).FirstOrDefault(b => !b.IsTrigger);
        var wheels = car.truck_Infos;
        if (body is null || wheels.Count < 2 || wheels[0].leftWheel is null || wheels[^1].leftWheel is null)
            return null;
        float centreZ = Local(root, body.Transform.TransformPoint(body.Center)).Y;
        float frontZ = Local(root, wheels[0].leftWheel!.Transform.Position).Y;
        float rearZ = Local(root, wheels[^1].leftWheel!.Transform.Position).Y;
        var size = body.Size * body.Transform.LossyScale;
        var markers = root.Find("Body/Car_Collider") is { } holder
            ? holder.Children.Select(m => Local(root, m.Position) - new Vector2(0f, centreZ)).ToArray()
            : [];
        var shape = new CarShape(size.Z, size.X, rearZ - centreZ, markers, margin);
        return new CarGeometry(car, body, shape, frontZ - rearZ);
    }

    /// <summary>The body's centre on the ground and the car's yaw now.</summary>
    public ParkPlanner.Pose Pose
    {
        get
        {
            var centre = _body.Transform.TransformPoint(_body.Center);
            return new ParkPlanner.Pose(new Vector2(centre.X, centre.Z), _car.Transform.EulerAngles.Y);
        }
    }

    /// <summary>Speed along the car's heading, m/s; negative while rolling back.</summary>
    public float Speed
    {
        get
        {
            var velocity = _car.GameObject.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            return Vector3.Dot(velocity, _car.Transform.Forward);
        }
    }

    private static Vector2 Local(Transform root, Vector3 world)
    {
        var p = root.InverseTransformPoint(world);
        return new Vector2(p.X, p.Z);
    }
}
