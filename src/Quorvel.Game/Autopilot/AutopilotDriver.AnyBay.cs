using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AutopilotDriver
{
    private readonly HashSet<Transform> _hopeless = [];

    // the bay to head for: the next in map order, or with every bay open the nearest on the ground
    private Transform? PickBay()
    {
        if (_stage.MissionObject is not { IsDestroyed: false, ChildCount: > 0 } missions)
            return null;
        if (!AnyBay)
            return missions.GetChild(0);
        var bays = Enumerable.Range(0, missions.ChildCount).Select(missions.GetChild).Where(b => !_hopeless.Contains(b)).ToList();
        if (bays.Count == 0)
            return null;
        var guide = new GroundGuide(_grid!, _geometry!.Pose.Centre, _geometry.Shape.Width / 2 - 0.05f);
        return bays.MinBy(b => guide.Distance(LotScene.ReadGoal(b).Area.Centre));
    }

    // a bay no drive reaches is left for another while others are open
    private bool GiveUpBay()
    {
        if (!AnyBay || _goalBay is null)
            return false;
        _hopeless.Add(_goalBay);
        return PickBay() is not null;
    }

    // a parking that puts the car back at its start leaves a parked copy behind: read the lot again
    private void ForgetLot()
    {
        if (!AnyBay)
            return;
        (_lot, _planner, _grid) = (null, null, null);
        _hopeless.Clear();
    }
}
