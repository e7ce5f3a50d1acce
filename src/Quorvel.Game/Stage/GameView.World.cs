// STUB: replaced by the owner's file at merge
namespace Quorvel.Game;

public partial class GameView
{
    private int _crashCount = 0;
    private int _remainMissionCount = 0;
    private int _remainMissionCountMax = 0;
    private bool _isGetStar = false;
    private bool _isOnParkingArea = false;

    public void RefreshMission(bool isOnParkingArea, bool clearMission) { }

    public void AddCrashCount(System.Numerics.Vector3 crashPoint) { }
}
