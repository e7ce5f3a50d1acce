using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    private static GameView? _current
    {
        get => Engine.Current.Services.Get<GameView>();
        set => Engine.Current.Services.Set(value);
    }

    // the "stage" section of --report: the run of the game view shown last, while it lives
    private static JsonNode? ReportCurrent() =>
        _current is { IsDestroyed: false } view && !view.GameObject.IsDestroyed ? view.Report() : null;

    private JsonObject Report() => new()
    {
        ["mode"] = _gameMode.ToString(),
        ["stageNumber"] = _stageNumber,
        ["phase"] = _gP.ToString(),
        ["crashCount"] = _crashCount,
        ["remainMissionCount"] = _remainMissionCount,
        ["remainMissionCountMax"] = _remainMissionCountMax,
        ["isGetStar"] = _isGetStar,
        ["itemTime"] = MathF.Round(_itemTime, 2),
        ["playTime"] = MathF.Round(_playTime, 2),
        ["timePlaying"] = MathF.Round(timePlaying, 2),
    };
}
