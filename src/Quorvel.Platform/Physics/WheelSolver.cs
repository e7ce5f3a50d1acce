namespace Quorvel.Platform;

/// <summary>
/// One substep of a body's wheels: each wheel finds the ground and adds suspension and drive, then a few
/// Gauss-Seidel passes share brake, rolling resistance and side grip between the wheels on the ground.
/// Impulses go into a local copy of the body's velocities, written back once.
/// </summary>
internal static class WheelSolver
{
    public const int Passes = 4;

    public static void Substep(PhysicsWorld world, PhysicsBody body, float dt)
    {
        var motion = BodyMotion.Of(body);
        foreach (var wheel in body.Wheels)
            wheel.Contact(world, ref motion, dt);
        for (int pass = 0; pass < Passes; pass++)
            foreach (var wheel in body.Wheels)
                wheel.Grip(ref motion);
        motion.WriteTo(body);
        foreach (var wheel in body.Wheels)
            wheel.PushGround(dt);
    }
}
