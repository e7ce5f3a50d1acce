using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Marks scenery outside the drivable lot; it has no behaviour of its own.</summary>
public sealed class OutAreaObject : Component;
