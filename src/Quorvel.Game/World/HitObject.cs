/*
 * On the player car's touch, stops the animators that could hold the obstacle's pose, then hands
 * it to physics and retires it.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A knock-over obstacle (cone, barrel): hit by the car it falls under gravity, is pushed away and goes.</summary>
public sealed class HitObject : Component
{
    public const float PushForce = 350f;
    public const float LifeAfterHit = 2f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer != StageLayers.Player)
            return;
        if (Transform.Parent?.GameObject.GetComponent<Animator>() is { } animator)
            animator.Enabled = false;
        if (GetComponent<Animation>() is { } animation)
            animation.Enabled = false;
        // Without a body the obstacle stays where it is, on its old layer, with its animation
        // already off.
        if (GetComponent<Rigidbody>() is not { } body)
            return;
        body.UseGravity = true;
        if (collision.ContactCount > 0)
            body.AddForce(collision.GetContact(0).Normal * PushForce);
        // StageLayers.Apply makes this layer ignore the player, so the car cannot hit it again
        // before removal; a parent GateObject also stops creaking.
        GameObject.Layer = StageLayers.HitEndObject;
        GameObject.Destroy(GameObject, LifeAfterHit);
    }
}
