using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Fits the shared player car template to one car model: wheels of the model's size where its wheels
/// are, hung so that the resting car shows them exactly there, and a body collider of the model's size
/// that stays clear of the ground.
/// </summary>
public static class CarFitting
{
    /// <summary>Lowest point of the body collider above the car's ground plane, metres.</summary>
    public const float BodyFloor = 0.3f;

    /// <summary>
    /// Moves each named wheel collider to the model's wheel of the same name, takes that wheel's
    /// radius and raises the mount by the travel the spring leaves at rest under a quarter of the car.
    /// </summary>
    public static void FitWheels(Transform wheels, Transform model, Rigidbody? body)
    {
        foreach (var name in PlayerController.WheelNames)
        {
            var collider = wheels.Find(name)?.GameObject.GetComponent<WheelCollider>();
            var mesh = model.Find(name);
            if (collider is null || mesh is null)
                continue;
            collider.Transform.Position = mesh.Position;
            if (WheelRadius(mesh) is float radius)
                collider.Radius = radius;
            float load = (body?.Mass ?? 0f) * Physics.Gravity.Length() / PlayerController.WheelNames.Length;
            collider.Center = new Vector3(0f, RestDrop(collider, load), 0f);
        }
    }

    /// <summary>How far below its mount the wheel centre rests under <paramref name="load"/> newtons.</summary>
    public static float RestDrop(WheelCollider wheel, float load)
    {
        float travel = wheel.SuspensionDistance;
        float compression = wheel.Spring > 0f ? load / wheel.Spring + wheel.TargetPosition * travel : 0f;
        return Math.Clamp(travel - compression, 0f, travel);
    }

    /// <summary>Sizes the box collider of <paramref name="bodyRoot"/> to the model's "Body" mesh, floor raised to <see cref="BodyFloor"/>.</summary>
    public static void FitBody(Transform bodyRoot, Transform model)
    {
        var box = bodyRoot.GameObject.GetComponent<BoxCollider>();
        var body = model.Find("Body");
        if (box is null || body?.GameObject.GetComponent<MeshFilter>()?.Mesh is not { } mesh)
            return;
        var (min, max) = BoundsIn(bodyRoot, body, mesh.Bounds);
        min.Y = MathF.Min(MathF.Max(min.Y, BodyFloor), max.Y - 0.1f);
        box.Center = (min + max) / 2f;
        box.Size = max - min;
    }

    private static float? WheelRadius(Transform wheel)
    {
        if (wheel.GameObject.GetComponent<MeshFilter>()?.Mesh is not { } mesh)
            return null;
        float radius = mesh.Bounds.Extents.Y * wheel.LossyScale.Y;
        return radius > 0.05f ? radius : null;
    }

    /// <summary>The box around <paramref name="bounds"/> of <paramref name="part"/>, in the frame of <paramref name="frame"/>.</summary>
    private static (Vector3 Min, Vector3 Max) BoundsIn(Transform frame, Transform part, Bounds bounds)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = bounds.Center + bounds.Extents * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1,
                (i & 4) == 0 ? -1 : 1);
            var p = frame.InverseTransformPoint(part.TransformPoint(corner));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
