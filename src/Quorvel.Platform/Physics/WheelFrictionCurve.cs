namespace Quorvel.Platform;

/// <summary>
/// Grip of a tyre in one direction as a function of how fast the contact slides (m/s): the full
/// <see cref="ExtremumValue"/> (a friction coefficient) up to <see cref="ExtremumSlip"/>, falling linearly
/// to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and beyond; all scaled by
/// <see cref="Stiffness"/>. Below the extremum the tyre holds like static friction.
/// </summary>
public readonly record struct WheelFrictionCurve(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1f)
{
    /// <summary>Friction coefficient at a sliding speed of <paramref name="slip"/> m/s (either sign).</summary>
    public float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        if (s <= ExtremumSlip)
            return ExtremumValue * Stiffness;
        if (s >= AsymptoteSlip || AsymptoteSlip <= ExtremumSlip)
            return AsymptoteValue * Stiffness;
        float t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return (ExtremumValue + (AsymptoteValue - ExtremumValue) * t) * Stiffness;
    }
}
