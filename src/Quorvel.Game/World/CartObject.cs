using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A moving cart: it rolls <see cref="Distance"/> along its forward direction, vanishes for
/// <see cref="WaitTime"/> seconds, and starts again from where it began. Hit by the car it stops for good.
/// </summary>
public sealed class CartObject : Component, IMapOptions
{
    private float _moveVelo = 1f;
    private float _waitTime = 1f;
    private float _distance = 1f;
    private bool _isRun = true;
    private float _moveTime;
    [NonSerialized] private Sequence? _mySequence;

    public int OptionOrder => 0;

    public float MoveVelo { get => _moveVelo; set => _moveVelo = value; }

    public float WaitTime { get => _waitTime; set => _waitTime = value; }

    public float Distance { get => _distance; set => _distance = value; }

    /// <summary>False once the car has hit it.</summary>
    public bool IsRun => _isRun;

    /// <summary>Where each run starts: the position the cart stood at when it first moved.</summary>
    public System.Numerics.Vector3 Origin { get; private set; }

    /// <summary>Seconds of one run: the distance over the speed.</summary>
    public float MoveTime => _moveTime;

    protected override void Start()
    {
        _moveTime = _distance / _moveVelo;
        var t = Transform;
        Origin = t.Position;
        _mySequence = Tween.Sequence()
            .Append(t.TweenMove(t.Forward * _distance, _moveTime).SetRelative().SetEase(Ease.InOutSine))
            .AppendCallback(() => GameObject.SetActive(false))
            .Append(t.TweenMove(System.Numerics.Vector3.Zero, _waitTime).SetRelative().SetEase(Ease.Linear))
            .AppendCallback(() => GameObject.SetActive(true))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);
    }

    protected override void Update()
    {
        if (_mySequence is null)
            return;
        if (_isRun && !_mySequence.IsPlaying)
            _mySequence.Play();
        else if (!_isRun && _mySequence.IsPlaying)
            _mySequence.Pause();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer == StageLayers.Player)
            _isRun = false;
    }

    protected override void OnDestroy() => _mySequence?.Kill();
}
