namespace Quorvel.Platform;

/// <summary>A part of the frame that <see cref="FrameTimings"/> measures.</summary>
public enum TimedPhase
{
    /// <summary>This frame's input committed and routed to the UI.</summary>
    Input,

    /// <summary>Every fixed step of the frame: fixed updates, the physics step and its notifications.</summary>
    FixedSteps,

    /// <summary>Pending first ticks and the updates.</summary>
    Updates,

    /// <summary>Deferred routines and scene loads.</summary>
    Routines,

    /// <summary>Pending first ticks and the late updates.</summary>
    LateUpdates,

    Tweens,

    /// <summary>Timed and deferred destroys.</summary>
    Destroys,

    /// <summary>Physics (inside the fixed steps): bodies and colliders brought up to date with the scene, and back.</summary>
    PhysicsSync,

    /// <summary>Physics: the broad phase, as the solver reports it.</summary>
    PhysicsBroadPhase,

    /// <summary>Physics: the narrow phase, as the solver reports it.</summary>
    PhysicsNarrowPhase,

    /// <summary>Physics: the solver's substeps, as it reports them, less the wheel forces applied in them.</summary>
    PhysicsSolve,

    /// <summary>Physics: the rest of the solver's step (contact upkeep, sleeping, body updates).</summary>
    PhysicsUpkeep,

    /// <summary>Physics: the wheels, before the step, at each substep and after it.</summary>
    PhysicsWheels,

    /// <summary>Physics: which contacts and trigger overlaps began, stayed and ended.</summary>
    PhysicsContacts,

    /// <summary>Physics: the collision and trigger messages sent to components.</summary>
    PhysicsNotifications,

    /// <summary>Drawing (after the engine's frame): the sun's shadow map.</summary>
    Shadows,

    /// <summary>Drawing: the cameras that draw into textures (mirrors).</summary>
    Mirrors,

    /// <summary>Drawing: the screen's cameras, from culling to their solid, sky and blended passes.</summary>
    Opaque,

    /// <summary>Drawing: overlays and the UI canvases.</summary>
    UI,

    /// <summary>Drawing: handing the frame to the display, waits for vertical sync and the frame rate cap included.</summary>
    Present,
}
