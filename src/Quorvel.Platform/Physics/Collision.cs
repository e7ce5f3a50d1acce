using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// What a collision notification tells the object it is sent to: the other collider, its body, and the
/// contact points seen from this side (normals point towards this object). Exit notifications carry no
/// contacts.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts;

    internal Collision(Collider other, ContactPoint[] contacts, Vector3 relativeVelocity, Vector3 impulse)
    {
        Collider = other;
        _contacts = contacts;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the collider that was hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The body of the collider that was hit, or null when it is static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The transform of the hit body, or of the hit collider when it is static.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>Velocity of this object relative to the other at the first contact, in m/s.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Impulse the contact applied to this object over the step, N·s (from the solver's last substep).</summary>
    public Vector3 Impulse { get; }

    public int ContactCount => _contacts.Length;

    /// <summary>The contact points, in an order that is the same run after run.</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public ContactPoint GetContact(int index) => _contacts[index];
}
