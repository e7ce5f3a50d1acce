using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A barrier gate's swinging arm: open exactly while the car is in its trigger, creaking while the arm
/// is raised part way.
/// </summary>
/// <remarks>
/// The car reaches the trigger with several colliders. The arm stays up until the last of them has left:
/// a long car's front leaving the trigger must not drop the arm onto its back.
/// </remarks>
public sealed class GateObject : Component
{
    public const string OpenParameter = "isOpen";

    private readonly HashSet<Collider> _inside = [];
    private Animator? _animator;

    /// <summary>How many of the car's colliders are in the trigger now.</summary>
    public int CarPartsInside => _inside.Count;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other) => Arrive(other);

    protected override void OnTriggerStay(Collider other) => Arrive(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!_inside.Remove(other))
            return;
        if (_inside.Count == 0)
            _animator?.SetBool(OpenParameter, false);
    }

    protected override void Update()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0).GameObject.Layer != StageLayers.HitObject)
            return;
        float z = Transform.LocalEulerAngles.Z;
        if (z > 270f && z < 360f)
            WorldLinks.PlaySfxOnce("Sounds/SFX/rotate");
    }

    private void Arrive(Collider other)
    {
        if (!WorldLinks.IsPlayer(other))
            return;
        _inside.Add(other);
        _animator?.SetBool(OpenParameter, true);
    }
}
