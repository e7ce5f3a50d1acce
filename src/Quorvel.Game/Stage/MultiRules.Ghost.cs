using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MultiRules
{
    private StageRun? _run;
    private GhostObject? _ghost;
    private int _ghostFrame;
    private int _ghostStatus = -1;
    private RecordCar _myRecord = new();
    private RecordCar _mySendRecord = new();
    private bool _refusedNoted;

    /// <summary>The ghost car; null before the stage is set up.</summary>
    public GhostObject? Ghost => _ghost;

    /// <summary>The next sample index of both cars.</summary>
    public int GhostFrame => _ghostFrame;

    /// <summary>The ghost's last playback result; −1 before the first sample.</summary>
    public int GhostStatus => _ghostStatus;

    /// <summary>The player's own drive in world units.</summary>
    public RecordCar MyRecord => _myRecord;

    /// <summary>The window last streamed to the opponent, in tenths.</summary>
    public RecordCar MySendRecord => _mySendRecord;

    // a real match starts from nothing and fills from the opponent's stream; a fake one replays a recording
    private void PlaceGhost(StageRun run)
    {
        var record = run.IsRealMulti ? new RecordCar() : FileManager.Instance.ReadRecordCar(run.StageNumber);
        int carIndex = run.IsRealMulti ? 0 : ValidCarIndex(record.carIndex);
        _ghost = NewGhost(run.Stage.Groups?.Player);
        _ghost.SetRecordCar(record);
        _ghost.SetCar(carIndex);
        if (_ghost.CarObject?.Transform.Find("Shadow") is { } shadow)
            GameObject.DestroyImmediate(shadow.GameObject);
        if (run.Player is { } car)
        {
            record.SetData(car.Transform.Position, car.Transform.EulerAngles, 0);
            _ghost.Transform.Position = car.Transform.Position;
            _ghost.Transform.EulerAngles = car.Transform.EulerAngles;
            _ghost.Transform.LocalScale = car.Transform.LocalScale;
        }
        _myRecord.carIndex = MainManager.Instance.GetCarIndex();
    }

    // a damaged recording still races: its car is then one of the first four
    private static int ValidCarIndex(int carIndex)
    {
        if (carIndex >= -1 && carIndex < MetaInfo.playerCarList.Count)
            return carIndex;
        Debug.LogError($"MultiRules: the recording names car {carIndex}, which does not exist; a random car is shown");
        return -1;
    }

    private static GhostObject NewGhost(Transform? parent)
    {
        if (Resources.Load<GameObject>(GhostObject.TemplatePath) is { } template)
        {
            var made = GameObject.Instantiate(template, parent);
            return made.GetComponent<GhostObject>() ?? made.AddComponent<GhostObject>();
        }
        Debug.LogWarning("MultiRules: no " + GhostObject.TemplatePath + "; the ghost is an empty object");
        var ghost = new GameObject("Ghost");
        ghost.Transform.SetParent(parent, false);
        return ghost.AddComponent<GhostObject>();
    }

    /// <summary>Streams the player's pose, in tenths, with the four before it.</summary>
    public void SendGhostData()
    {
        if (_run?.Player is { } car)
            _mySendRecord.Slide(car.Transform.Position * 10f, car.Transform.EulerAngles * 10f);
        AdaptManager.Instance.SendGameCrossData(Json.ToJson(_mySendRecord));
    }

    /// <summary>Merges the opponent's streamed window into the ghost's record; a window no race could send is refused.</summary>
    public void RecvGhostData(string text)
    {
        if (_ghost is null)
            return;
        var record = _ghost.GetRecordCar();
        if (!RecordCar.TryReadWindow(text, record.listPosition.Count, out var window, out string reason))
        {
            if (!_refusedNoted)
                Debug.LogWarning("MultiRules: refused " + reason + " (later refusals are not logged)");
            _refusedNoted = true;
            return;
        }
        record.SetData(window.listPosition, window.listEulerAngles, window.length);
        record.gameClearFrame = window.gameClearFrame;
        record.gameOverFrame = window.gameOverFrame;
    }
}
