/*
 * Registers wheels, assigns them to bodies and drives them through a step. Changed wheels wait in
 * a dirty list until Sync gives each to the nearest body above it. In a step, PrepareWheels runs
 * before the solver, OnPreSubStep applies forces in each substep, and FinishWheels follows the
 * write-back. These passes walk only bodies that have wheels, in id order.
 */
using Jitter2;

namespace Quorvel.Platform;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Holds a body exactly while it has at least one wheel; SyncWheels adds it and DetachWheel
    /// drops it with its last wheel.
    /// </summary>
    private readonly List<PhysicsBody> _wheeledBodies = new();
    private readonly HashSet<WheelCollider> _warnedWheels = new();

    public void AddWheel(WheelCollider wheel)
    {
        if (IsDisposed)
            return;
        wheel.World = this;
        if (wheel.Id == 0)
            wheel.Id = NextId();
        InsertById(_wheels, wheel, static w => w.Id);
        MarkDirty(wheel);
    }

    public void RemoveWheel(WheelCollider wheel)
    {
        if (IsDisposed)
            return;
        DetachWheel(wheel);
        _wheels.Remove(wheel);
        _dirtyWheels.Remove(wheel);
        wheel.World = null;
    }

    public void MarkDirty(WheelCollider wheel)
    {
        if (wheel.World == this && !_dirtyWheels.Contains(wheel))
            _dirtyWheels.Add(wheel);
    }

    /// <summary>Gives each changed wheel to the nearest body above it.</summary>
    private void SyncWheels()
    {
        if (_dirtyWheels.Count == 0)
            return;
        _dirtyWheels.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        foreach (var wheel in _dirtyWheels)
        {
            DetachWheel(wheel);
            if (FindBody(wheel.Transform)?.Body is not { } body)
            {
                // Add returns false for a wheel already warned about, so the log gets one line per
                // wheel. The wheel stays without a body until it is marked dirty again, as
                // AddRigidbody does for wheels below it.
                if (_warnedWheels.Add(wheel))
                    Debug.LogWarning($"{wheel.DescribeForLog()}: a wheel needs a Rigidbody on its object or above it.");
                continue;
            }
            wheel.Body = body;
            InsertById(body.Wheels, wheel, static w => w.Id);
            // Owner is set here, because FindBody returns bodies of Rigidbodies; only the static
            // bodies made for lone colliders have none.
            if (!_wheeledBodies.Contains(body))
                InsertById(_wheeledBodies, body, static b => b.Owner!.Id);
        }
        _dirtyWheels.Clear();
    }

    private void DetachWheel(WheelCollider wheel)
    {
        if (wheel.Body is not { } body)
            return;
        body.Wheels.Remove(wheel);
        if (body.Wheels.Count == 0)
            _wheeledBodies.Remove(body);
        wheel.Body = null;
    }

    /// <summary>Before a step: wheels read their mounts and steering; a driven car wakes up.</summary>
    private void PrepareWheels()
    {
        foreach (var body in _wheeledBodies)
        {
            foreach (var wheel in body.Wheels)
            {
                wheel.Prepare();
                if (wheel.MotorTorque != 0f && body.IsDynamic)
                    body.Jitter.SetActivationState(true);
            }
            // Steering needs a second loop, because the pivot depends on the mounts of all the
            // body's wheels after Prepare.
            float pivot = SteeringPivot(body.Wheels);
            foreach (var wheel in body.Wheels)
                wheel.Steer(pivot);
        }
    }

    /// <summary>Where the unsteered wheels sit along the body (all wheels' middle when every wheel steers).</summary>
    private static float SteeringPivot(List<WheelCollider> wheels)
    {
        // With two steered wheels at 1.5 and two straight ones at -1.5, the pivot is -1.5; if all
        // four steer, it is their mean, 0. The list is not empty, since bodies without wheels are
        // dropped, so the division holds.
        float fixedSum = 0f, allSum = 0f;
        int fixedCount = 0;
        foreach (var wheel in wheels)
        {
            allSum += wheel.MountAlong;
            if (MathF.Abs(wheel.SteerAngle) >= 0.01f)
                continue;
            fixedSum += wheel.MountAlong;
            fixedCount++;
        }
        return fixedCount > 0 ? fixedSum / fixedCount : allSum / wheels.Count;
    }

    private void OnPreSubStep(TimeStep step)
    {
        long start = FrameTimings.Now;
        // Sleeping bodies get no wheel forces, which is why PrepareWheels wakes a body with motor
        // torque beforehand.
        foreach (var body in _wheeledBodies)
            if (body.IsDynamic && body.Jitter.IsActive)
                WheelSolver.Substep(this, body, step.SubstepDt);
        // Adds up over the substeps of one step; SolverStep resets it before and reads it after.
        _substepWheelTicks += FrameTimings.Now - start;
    }

    private void FinishWheels(float dt)
    {
        foreach (var body in _wheeledBodies)
            foreach (var wheel in body.Wheels)
                wheel.Finish(dt);
    }
}
