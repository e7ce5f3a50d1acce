// STUB: replaced by the owner's file at merge
using Quorvel.Platform;

namespace Quorvel.Game;

public class GearButton : Component
{
    private int _cursorIndex = MetaInfo.startGear;

    public int GetCursor() => _cursorIndex;
}
