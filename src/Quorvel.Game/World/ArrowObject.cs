using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A guide arrow on the ground: the first thing that touches it wipes it away.</summary>
public sealed class ArrowObject : Component
{
    protected override void OnTriggerEnter(Collider other) => GameObject.Destroy(GameObject);
}
