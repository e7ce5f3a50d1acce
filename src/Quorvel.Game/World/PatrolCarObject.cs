using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A patrol car driving back and forth along its forward direction, waiting at each end. It halts while
/// the player car or a stop zone is in its sensor and resumes <see cref="MetaInfo.patrolCarDelay"/>
/// seconds after the way is clear, mid-run where it stopped. Its wheels turn with its travel.
/// </summary>
public sealed class PatrolCarObject : Component, IMapOptions
{
    /// <summary>Degrees of wheel turn per world unit of travel.</summary>
    public const float WheelDegreesPerUnit = 114f;

    private static readonly string[] _wheelNames = ["Wheel_Front_L", "Wheel_Front_R", "Wheel_Rear_L", "Wheel_Rear_R"];

    private float _moveVelo = 1f;
    private float _waitTime = 1f;
    private float _distance = 1f;
    private bool _isRun = true;
    private bool _isLive = true;
    private float _moveTime;
    private float _delayTime;
    [NonSerialized] private Sequence? _mySequence;

    public int OptionOrder => 1;

    public float MoveVelo { get => _moveVelo; set => _moveVelo = value; }

    public float WaitTime { get => _waitTime; set => _waitTime = value; }

    public float Distance { get => _distance; set => _distance = value; }

    /// <summary>With false a car that has once stopped never moves again (a template value).</summary>
    public bool IsLive { get => _isLive; set => _isLive = value; }

    /// <summary>The way is clear.</summary>
    public bool IsRun => _isRun;

    /// <summary>Seconds left before it may move again.</summary>
    public float DelayTime => _delayTime;

    public float MoveTime => _moveTime;

    protected override void Start()
    {
        _moveTime = _distance / _moveVelo;
        var t = Transform;
        var run = t.Forward * _distance;
        _mySequence = Tween.Sequence()
            .AppendInterval(_waitTime)
            .Append(t.TweenMove(run, _moveTime).SetRelative().SetEase(Ease.InOutSine))
            .AppendInterval(_waitTime)
            .Append(t.TweenMove(-run, _moveTime).SetRelative().SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Restart)
            .OnUpdate(TurnWheels)
            .SetTarget(t);
    }

    protected override void Update()
    {
        if (_mySequence is null)
            return;
        _delayTime = MathF.Max(0f, _delayTime - Time.DeltaTime);
        if (_delayTime <= 0f && _isRun)
        {
            if (!_mySequence.IsPlaying)
                _mySequence.Play();
        }
        else if (_mySequence.IsPlaying)
            _mySequence.Pause();
    }

    protected override void OnTriggerEnter(Collider other) => Sense(other);

    protected override void OnTriggerStay(Collider other) => Sense(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (Blocks(other) && _isLive)
            _isRun = true;
    }

    protected override void OnDestroy() => _mySequence?.Kill();

    /// <summary>The wheel angle for the car's travel along its own heading, keeping the sign of the travel.</summary>
    public static float WheelAngle(Vector3 position, float yawDegrees)
    {
        float psi = yawDegrees * Angles.Deg2Rad;
        return (position.X * MathF.Sin(psi) + position.Z * MathF.Cos(psi)) * WheelDegreesPerUnit % 360f;
    }

    private void Sense(Collider other)
    {
        if (!Blocks(other))
            return;
        _isRun = false;
        _delayTime = MetaInfo.patrolCarDelay;
    }

    private static bool Blocks(Collider other) =>
        other.GameObject.Layer is StageLayers.Player or StageLayers.PatrolStop;

    private void TurnWheels()
    {
        if (Transform.ChildCount == 0)
            return;
        float angle = WheelAngle(Transform.Position, Transform.EulerAngles.Y);
        foreach (var wheel in Transform.GetChild(0).Children)
            if (Array.IndexOf(_wheelNames, wheel.GameObject.Name) >= 0)
                wheel.LocalEulerAngles = new Vector3(angle, 0, 0);
    }
}
