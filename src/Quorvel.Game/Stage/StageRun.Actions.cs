using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>The pause screen should open with these options.</summary>
    public event Action<Dictionary<string, object>>? PauseRequested;

    /// <summary>The shop should open with these options: the player has no shield to use.</summary>
    public event Action<Dictionary<string, object>>? ShopRequested;

    /// <summary>The run's state machine: every button, popup and world event that changes the run comes here.</summary>
    public void RunGameAction(GameAction action, Dictionary<string, object>? options)
    {
        switch (action)
        {
            case GameAction.GA_PAUSE: Pause(); break;
            case GameAction.GA_ITEMUSE: UseShield(); break;
            case GameAction.GA_GAMECLEAR: EndRun(); break;
            case GameAction.GA_RETRY: _rules.Retry(this); break;
            case GameAction.GA_NEXT: Next(); break;
            case GameAction.GA_CONTINUE: Continue(); break;
            case GameAction.GA_EXIT: _rules.Exit(this); break;
            case GameAction.GA_SCENECHANGE: SceneChange(options); break;
            case GameAction.GA_SELFDISCONNECT or GameAction.GA_ENEMYDISCONNECT: _rules.Disconnect(this, action); break;
        }
    }

    /// <summary>Time goes on after the pause screen or the shop closes.</summary>
    public void Resume()
    {
        Time.TimeScale = 1f;
        Refresh();
    }

    private void Pause()
    {
        Time.TimeScale = _rules.PauseTimeScale;
        PauseRequested?.Invoke(new Dictionary<string, object>
        {
            ["retry"] = Callback(GameAction.GA_RETRY),
            ["continue"] = new LambdaFunc(Resume),
            ["exit"] = Callback(GameAction.GA_EXIT),
            ["multi"] = _gameMode == GameMode.GM_MULTI,
        }.WithShowMe(this));
    }

    private void UseShield()
    {
        var main = MainManager.Instance;
        if (main.GetItem(0) < 1)
        {
            Time.TimeScale = 0f;
            ShopRequested?.Invoke(new Dictionary<string, object> { ["isItem"] = true, ["exit"] = new LambdaFunc(Resume) });
            return;
        }
        Time.TimeScale = 1f;
        // the shield spent and the mission it counts for are saved as one
        using (MainManager.SaveTogether())
        {
            main.UseItem(0);
            DailyMissionController.Instance.AddMissionProgress(MissionType.UseShield, 1);
        }
        StartRoutine(ItemTimerUpdate(MetaInfo.itemTimer));
    }

    private void Continue()
    {
        Time.TimeScale = 1f;
        _crashCount = 0;
        _continueCount += 1;
        SetPhase(GamePhase.GP_PLAYING);
        Refresh();
    }

    /// <summary>Outside a match a lost connection only pauses the run, and only while the run is on top.</summary>
    internal void PauseIfOnTop()
    {
        if (UIManager.Instance.IsTopView(GameView.GetViewName()))
            RunGameAction(GameAction.GA_PAUSE, null);
    }

    internal LambdaFunc Callback(GameAction action) => () => RunGameAction(action, null);
}
