namespace Quorvel.Platform;

/// <summary>
/// Clips everything drawn below this object to its rectangle (unrotated): parts outside neither show
/// nor take pointers. Nested masks clip to the part they share. The object's own graphic is not clipped.
/// </summary>
public sealed class RectMask : Component
{
}
