// STUB: replaced by the owner's file at merge
using Quorvel.Platform;

namespace Quorvel.Game;

public class CameraTraking : Component
{
}
