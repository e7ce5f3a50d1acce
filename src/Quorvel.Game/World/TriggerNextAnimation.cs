using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Animation events call <see cref="PlayNext"/> to tell the object and its ancestors to move on.</summary>
public sealed class TriggerNextAnimation : Component
{
    public void PlayNext() => GameObject.SendMessageUpwards("NextAnimation");
}
