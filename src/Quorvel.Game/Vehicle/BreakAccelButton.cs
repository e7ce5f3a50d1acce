// STUB: replaced by the owner's file at merge
using Quorvel.Platform;

namespace Quorvel.Game;

public class BreakAccelButton : Component, IPointerUpHandler
{
    public int GetCursor() => 0;

    public void OnPointerUp(PointerEventData? eventData) { }
}
