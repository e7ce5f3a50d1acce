using System.Collections;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>Frames the parked car stays in view before the stage starts again for the player.</summary>
    private const int DemoEndFrames = 90;

    private bool _demoEnding;

    /// <summary>The autopilot drives this run to show the stage: no result, no stars, gold or progress.</summary>
    public bool IsDemo { get; init; }

    /// <summary>Loads this stage again with the autopilot at the wheel.</summary>
    public void StartDemo() => LoadStage(true);

    /// <summary>The player takes over: the stage starts again for them at once.</summary>
    public void StopDemo()
    {
        if (_demoEnding)
            return;
        _demoEnding = true;
        LoadStage(false);
    }

    // the drive is over (or failed): a moment to look, then the player's own run
    private void EndDemo()
    {
        if (_demoEnding)
            return;
        _demoEnding = true;
        SetPhase(GamePhase.GP_GAMEEND);
        StartRoutine(RestartAfterDemo());
    }

    private IEnumerator RestartAfterDemo()
    {
        for (int frame = 0; frame < DemoEndFrames; frame++)
            yield return null;
        LoadStage(false);
    }

    private void LoadStage(bool demo)
    {
        var options = NameOptions();
        if (demo)
            options[ShowMe.DemoOption] = true;
        SceneLoader.Instance.SceneLoad(GameScene.ScenePath, _stageNumber, _gameMode, false, options);
    }
}
