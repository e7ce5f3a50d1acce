using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using static Quorvel.Platform.JitterFrame;

namespace Quorvel.Platform;

/// <summary>
/// The physics of one <see cref="Platform.Engine"/>: a Jitter world stepped once per fixed step,
/// single-threaded and in deterministic mode, plus our bookkeeping of bodies, colliders and wheels.
/// A new engine gets a new world the first time physics is touched.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Solver substeps per 20 ms step; wheel forces are applied in each.</summary>
    public const int Substeps = 4;

    private readonly Action _stepHook;
    private int _lastId;

    internal PhysicsWorld(Engine engine)
    {
        Engine = engine;
        Jitter = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            BroadPhaseFilter = new LayerFilter(Matrix),
        };
        Jitter.DynamicTree.Filter = PairFilter;
        Jitter.PreSubStep += OnPreSubStep;
        _contacts = new ContactTracker(this);
        _triggers = new TriggerTracker(this);
        _stepHook = Step;
        engine.Hooks.Add(FramePhase.Physics, _stepHook);
    }

    /// <summary>The world of the current engine, made on first use.</summary>
    public static PhysicsWorld Current => Engine.Current.Physics;

    public Engine Engine { get; }

    public World Jitter { get; }

    public LayerMatrix Matrix { get; } = new();

    public bool QueriesHitTriggers { get; set; } = true;

    public bool IsDisposed { get; private set; }

    public Vector3 Gravity
    {
        get => ToEngine(Jitter.Gravity);
        set => Jitter.Gravity = ToJitter(value);
    }

    /// <summary>Stable ids in order of first registration; events and solver passes are sorted by them.</summary>
    public int NextId() => ++_lastId;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Engine.Hooks.Remove(FramePhase.Physics, _stepHook);
        ForgetAll();
        Jitter.Dispose();
    }

    /// <summary>
    /// Pairs the broad phase may keep: not two shapes of one body, and at least one dynamic body (static and
    /// kinematic bodies never push each other; triggers are tracked apart from the solver).
    /// </summary>
    private static bool PairFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!World.DefaultDynamicTreeFilter(a, b))
            return false;
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb)
            return true;
        return sa.RigidBody != sb.RigidBody
               && (sa.RigidBody.MotionType == MotionType.Dynamic || sb.RigidBody.MotionType == MotionType.Dynamic);
    }

    /// <summary>After a motion type changes, the broad phase must sort its pairs again.</summary>
    private void RefreshPairFilter() => Jitter.DynamicTree.Filter = PairFilter;
}
