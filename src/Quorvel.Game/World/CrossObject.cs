using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A drive-through checkpoint: the goal it sits in is cleared as soon as the car passes, in any gear.</summary>
public sealed class CrossObject : Component
{
    /// <summary>The run this checkpoint reports to; none outside a run.</summary>
    public IStageEvents? Events { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        // a second collider of the car in the same step finds the goal already going
        if (!WorldLinks.IsPlayer(other) || Transform.Parent is not { } goal || goal.GameObject.IsDestroyPending)
            return;
        goal.SetParent(goal.Parent?.Parent, true);
        Events?.RefreshMission(false, true);
        WorldLinks.PlaySfx("Sounds/SFX/dingdong");
        GameObject.Destroy(goal.GameObject);
    }
}
