using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Tells the screen above that an entry animation is over: the clip's end event calls <see cref="OnEntryEnd"/>,
/// which sends "NextAnimation" to the parents (the animated object itself has no such operation).
/// </summary>
internal sealed class EntryAnimationEnd : Component
{
    public void OnEntryEnd() => Transform.Parent?.GameObject.SendMessageUpwards("NextAnimation");
}
