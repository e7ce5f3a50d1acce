using Jitter2.LinearMath;

namespace Quorvel.Platform;

/// <summary>
/// Gives a body its component's mass and the inertia of its solid parts about their common centroid,
/// as if the parts were of even density. Triggers add nothing. Moving the centre of mass does not change
/// the inertia (a low centre of mass steadies a car without making it sluggish to turn).
/// </summary>
internal static class MassProperties
{
    public static void Apply(PhysicsBody body)
    {
        body.MassDirty = false;
        if (body.Owner is not { } owner)
            return;
        float mass = owner.Mass;
        var inertia = InertiaOfParts(body, out float volume);
        if (volume <= 0f)
            inertia = new JSymmetricMatrix(1f / 6f, 0, 0, 1f / 6f, 0, 1f / 6f); // a point mass: a unit cube's
        else
            inertia = Scale(inertia, 1f / volume);
        body.Jitter.SetMassInertia(Scale(inertia, mass), mass, setAsInverse: false);
    }

    /// <summary>Inertia at unit density about the parts' centroid; <paramref name="volume"/> is their total.</summary>
    private static JSymmetricMatrix InertiaOfParts(PhysicsBody body, out float volume)
    {
        var sum = new JSymmetricMatrix();
        var moment = JVector.Zero;
        volume = 0f;
        foreach (var part in body.Parts)
        {
            if (part.IsTrigger)
                continue;
            foreach (var shape in part.Shapes)
            {
                if (shape is not ColliderShape solid)
                    continue;
                solid.CalculateMassInertia(out var inertia, out var center, out float m);
                sum = Add(sum, inertia);
                moment += center * m;
                volume += m;
            }
        }
        if (volume <= 0f)
            return sum;
        // the shapes report inertia about the body origin; move it to the centroid
        var c = moment * (1f / volume);
        float cc = c.LengthSquared();
        return new JSymmetricMatrix(
            sum.M11 - volume * (cc - c.X * c.X), sum.M12 + volume * c.X * c.Y, sum.M13 + volume * c.X * c.Z,
            sum.M22 - volume * (cc - c.Y * c.Y), sum.M23 + volume * c.Y * c.Z,
            sum.M33 - volume * (cc - c.Z * c.Z));
    }

    private static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) => new(
        a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);

    private static JSymmetricMatrix Scale(in JSymmetricMatrix a, float s) => new(
        a.M11 * s, a.M12 * s, a.M13 * s, a.M22 * s, a.M23 * s, a.M33 * s);
}
