// STUB: replaced by the owner's file at merge
using Quorvel.Platform;

namespace Quorvel.Game;

public class GearButton : Component, IPointerUpHandler
{
    internal List<GameObject> _imgGear = new();

    public int GetCursor() => 0;

    public void OnPointerUp(PointerEventData? eventData) { }
}
