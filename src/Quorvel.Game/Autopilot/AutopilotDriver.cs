using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Drives the player car through a stage by itself, as a player would, only through the wheel, the lever
/// and the pedals: it plans a drive to the next goal (the star first where there is one, then every bay
/// and checkpoint in order), follows it, stops at each cusp to shift, waits while a mover is in the way,
/// plans again when it drifts off, and at a bay stops fully inside and puts the lever in P. It reads only
/// the simulated state, so the same stage always gets the same drive.
/// </summary>
public sealed partial class AutopilotDriver : IDriver
{
    /// <summary>Room kept from walls and cars, metres.</summary>
    public const float Margin = 0.2f;

    /// <summary>How fast the hands turn the steering wheel, degrees per second.</summary>
    public const float WheelRate = 900f;

    private readonly BuiltStage _stage;
    private readonly LeverTravel _lever = new();
    private PlayerController? _car;
    private CarGeometry? _geometry;
    private ParkPlanner? _planner;
    private LotScene? _lot;
    private PathTracker? _path;
    private State _state = State.Plan;
    private int _stateSteps;

    private enum State { Plan, Drive, Stop, Shift, Park, Table, Wait, BackOff, Stuck, Done }

    private IReadOnlyList<ParkPlanner.Step>? _given;

    public AutopilotDriver(BuiltStage stage) => _stage = stage ?? throw new ArgumentNullException(nameof(stage));

    /// <summary>Speeds, look-ahead and pedal use; the normal driver unless set.</summary>
    public AutopilotSkill Skill { get; init; } = AutopilotSkill.Normal;

    /// <summary>A race or a challenge: the bay is all that counts, so the star is left where it is.</summary>
    public bool SkipsStar { get; init; }

    /// <summary>Every bay is open (a challenge): the nearest by the way on the ground is taken next.</summary>
    public bool AnyBay { get; init; }

    /// <summary>Drives the given drive (body poses) and stops in P: no planning, no goals.</summary>
    public static AutopilotDriver Following(IReadOnlyList<ParkPlanner.Step> steps) => new(BuiltStage.Empty) { _given = steps };

    /// <summary>Plans made so far (the first one and every replan).</summary>
    public int Plans { get; private set; }

    /// <summary>Changes between forward and reverse actually driven.</summary>
    public int Reversals { get; private set; }

    /// <summary>Least room the plans kept between the car and anything solid, metres.</summary>
    public float Clearance { get; private set; } = float.PositiveInfinity;

    /// <summary>Metres of planned drive, summed over the plans that were driven.</summary>
    public float PlannedDistance { get; private set; }

    /// <summary>True once a goal could not be planned to at all.</summary>
    public bool GaveUp => _state == State.Stuck;

    /// <summary>True once no goal is left.</summary>
    public bool IsDone => _state == State.Done;

    public void Drive(PlayerController car, DriveInput input)
    {
        _car = car;
        _geometry ??= CarGeometry.Read(car, Margin);
        if (_geometry is null)
        {
            input.Pedal = DrivePedal.Brake;
            return;
        }
        if (_given is not null)
        {
            _path = new PathTracker(_given, _geometry.Shape, _geometry.Wheelbase, Skill);
            (_given, _aimIsCheckpoint) = (null, true);
            Enter(State.Shift);
        }
        _stateSteps++;
        _steps++;
        WatchMovers();
        NoteKnocks();
        MeasureDrive();
        switch (_state)
        {
            case State.Plan: PlanNext(input); break;
            case State.Drive: DrivePiece(input); break;
            case State.Stop: StopForCusp(input); break;
            case State.Shift: ShiftForPiece(input); break;
            case State.Park: Park(input); break;
            case State.Table: TurnOnTable(input); break;
            case State.Wait: WaitForWay(input); break;
            case State.BackOff: BackingOff(input); break;
            case State.Stuck: TryAgain(input); break;
            default: Hold(input, DriveGear.Park); break;
        }
        _lever.Step(input, Time.FixedDeltaTime, false, false);
    }

    private void Enter(State state)
    {
        if (state != _state && _geometry is not null)
            Note(state);
        _state = state;
        _stateSteps = 0;
    }

    private void Steer(DriveInput input, float steerDegrees)
    {
        float wanted = WheelFor(steerDegrees);
        float step = WheelRate * Time.FixedDeltaTime;
        float turn = Math.Clamp(wanted - input.WheelAngle, -step, step);
        SteeringEffort += MathF.Abs(turn) / 360f;
        input.SetWheel(input.WheelAngle + turn);
    }

    /// <summary>The steering wheel's angle that gives the front wheels <paramref name="steerDegrees"/>.</summary>
    private float WheelFor(float steerDegrees)
    {
        float max = _car?.maxSteeringAngle ?? 40f;
        return -Math.Clamp(steerDegrees, -max, max) * DriveInput.MaxWheelAngle / max;
    }

    private void Hold(DriveInput input, DriveGear gear)
    {
        input.Pedal = DrivePedal.Brake;
        input.HoldWheel();
        Shift(input, gear);
    }

    // the lever goes where it is sent at a hand's pace, through the positions between
    private void Shift(DriveInput input, DriveGear gear)
    {
        if (input.Gear != gear)
            _lever.Step(input, 0f, false, false, gear);
    }
}
