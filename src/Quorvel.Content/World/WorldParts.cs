using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Small helpers the stage templates are put together with.</summary>
internal static class WorldParts
{
    /// <summary>An object drawing <paramref name="mesh"/>; static meshes are merged when the stage is built.</summary>
    public static GameObject Visual(string name, Mesh mesh, bool isStatic, Material? material = null, Mesh? far = null) =>
        Props.Make(name, mesh, isStatic, material, far);

    /// <summary>An empty object, under <paramref name="parent"/> when given.</summary>
    public static GameObject Empty(string name, GameObject? parent = null, Vector3 position = default)
    {
        var go = new GameObject(name);
        if (parent is not null)
            Attach(parent, go, position);
        return go;
    }

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/> at a local position and turn.</summary>
    public static GameObject Attach(GameObject parent, GameObject child, Vector3 position = default, float yaw = 0f)
    {
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        child.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return child;
    }

    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A solid box standing on the ground: <paramref name="size"/> with its bottom at y = 0.</summary>
    public static BoxCollider StandingBox(GameObject go, Vector3 size) =>
        Box(go, new Vector3(0, size.Y / 2, 0), size);

    /// <summary>Puts the object and everything below it on <paramref name="layer"/>.</summary>
    public static void SetLayer(GameObject go, int layer)
    {
        foreach (var t in go.GetComponentsInChildren<Transform>(true))
            t.GameObject.Layer = layer;
    }

    /// <summary>A body moved by its transform (tweens), pushing the car out of its way.</summary>
    public static Rigidbody Kinematic(GameObject go, float mass = 500f)
    {
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        body.UseGravity = false;
        return body;
    }

    /// <summary>A body that floats still until something sets its gravity on.</summary>
    public static Rigidbody Floating(GameObject go, float mass)
    {
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.Drag = 0.2f;
        body.AngularDrag = 0.5f;
        return body;
    }

    /// <summary>A rectangle of ground points (x by z) centred on the origin.</summary>
    public static Vector3[] Rectangle(float width, float length, float y = 0.02f) =>
    [
        new(-width / 2, y, -length / 2), new(-width / 2, y, length / 2), new(width / 2, y, length / 2), new(width / 2, y, -length / 2),
    ];
}
