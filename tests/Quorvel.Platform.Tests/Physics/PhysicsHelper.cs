using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>Small physics scenes: ground, boxes, triggers, and fixed-step frames.</summary>
internal static class PhysicsHelper
{
    public const float Step = Time.FixedDeltaTime;

    /// <summary>Runs <paramref name="seconds"/> of frames of exactly one physics step each.</summary>
    public static void Simulate(this Engine engine, float seconds) =>
        engine.Frames((int)MathF.Round(seconds / Step), Step);

    /// <summary>A static 40 × 1 × 40 m slab whose top is at y = 0.</summary>
    public static GameObject Ground(string name = "Ground", int layer = Layers.Default)
    {
        var ground = new GameObject(name) { Layer = layer };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        return ground;
    }

    public static GameObject Box(string name, Vector3 position, Vector3? size = null, bool dynamic = false,
        float mass = 1f, int layer = Layers.Default, bool trigger = false)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = position;
        if (dynamic)
            box.AddComponent<Rigidbody>().Mass = mass;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size ?? Vector3.One;
        collider.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Body(this GameObject go) => go.GetComponent<Rigidbody>()!;
}

/// <summary>Writes every physics notification it receives into a shared journal as "object:Hook:other".</summary>
internal sealed class PhysicsRecorder : Component
{
    // one per test flow: tests of other classes run beside this one
    private static readonly AsyncLocal<List<string>?> _journal = new();

    public static List<string> Journal
    {
        get => _journal.Value ??= new();
        set => _journal.Value = value;
    }
    public readonly List<Collision> Collisions = new();

    private void Note(string hook, Collider other) => Journal.Add($"{Name}:{hook}:{other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Note("CollisionEnter", collision.Collider);
    }

    protected override void OnCollisionStay(Collision collision) => Note("CollisionStay", collision.Collider);

    protected override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);

    protected override void OnTriggerStay(Collider other) => Note("TriggerStay", other);

    protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other);
}
