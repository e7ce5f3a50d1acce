using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A barrier gate's swinging arm: open exactly while the car is in its trigger, creaking while the arm
/// is raised part way.
/// </summary>
public sealed class GateObject : Component
{
    public const string OpenParameter = "isOpen";

    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other) => SetOpen(other, true);

    protected override void OnTriggerStay(Collider other) => SetOpen(other, true);

    protected override void OnTriggerExit(Collider other) => SetOpen(other, false);

    protected override void Update()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0).GameObject.Layer != StageLayers.HitObject)
            return;
        float z = Transform.LocalEulerAngles.Z;
        if (z > 270f && z < 360f)
            WorldLinks.PlaySfxOnce("Sounds/SFX/rotate");
    }

    private void SetOpen(Collider other, bool open)
    {
        if (WorldLinks.IsPlayer(other))
            _animator?.SetBool(OpenParameter, open);
    }
}
