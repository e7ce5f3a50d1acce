namespace Quorvel.Platform;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From inside a sphere, outwards in every direction.</summary>
    Sphere,

    /// <summary>Like <see cref="Sphere"/>, upper half only (debris off the ground).</summary>
    Hemisphere,

    /// <summary>From a disc, within <see cref="ParticleSystem.ConeAngle"/> of the object's up axis (fountains, sparkles).</summary>
    Cone,

    /// <summary>From a ring of <see cref="ParticleSystem.ShapeRadius"/> in the object's xz plane, drifting up (markers, shields).</summary>
    Ring,
}
