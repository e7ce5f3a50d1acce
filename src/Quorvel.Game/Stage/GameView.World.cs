// STUB: replaced by the owner's file at merge
using System.Numerics;

namespace Quorvel.Game;

public partial class GameView
{
    public void AddCrashCount(Vector3 crashPoint) { }
}
