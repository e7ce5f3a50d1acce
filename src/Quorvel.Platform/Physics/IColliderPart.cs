namespace Quorvel.Platform;

/// <summary>A Jitter shape that knows which of our colliders it was built for.</summary>
internal interface IColliderPart
{
    Collider Owner { get; }
}
