using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    /// <summary>The run's state machine: every button, popup and world event that changes the run comes here.</summary>
    public void RunGameAction(GameAction action, Dictionary<string, object>? options)
    {
        switch (action)
        {
            case GameAction.GA_PAUSE: Pause(); break;
            case GameAction.GA_ITEMUSE: UseShield(); break;
            case GameAction.GA_GAMECLEAR: EndRun(); break;
            case GameAction.GA_RETRY: Retry(); break;
            case GameAction.GA_NEXT: Next(); break;
            case GameAction.GA_CONTINUE: Continue(); break;
            case GameAction.GA_EXIT: Exit(); break;
            case GameAction.GA_SCENECHANGE: SceneChange(options); break;
            case GameAction.GA_SELFDISCONNECT or GameAction.GA_ENEMYDISCONNECT: Disconnect(action); break;
        }
    }

    private void Pause()
    {
        Time.TimeScale = _gameMode == GameMode.GM_MULTI ? 1f : 0f;
        ReleaseControls();
        AudioManager.Instance.StopSFX(EngineSound); // the engine is quiet behind the pause; the resume's refresh restarts it
        var options = new Dictionary<string, object>
        {
            ["retry"] = Callback(GameAction.GA_RETRY),
            ["continue"] = new LambdaFunc(Resume),
            ["exit"] = Callback(GameAction.GA_EXIT),
            ["multi"] = _gameMode == GameMode.GM_MULTI,
        };
        UIManager.Instance.Show("GamePauseScreen", options);
        AdsManager.Instance.ShowInterstitial();
    }

    // a pause lifts every finger: no pedal stays pressed and no drag goes on behind the pause screen
    private void ReleaseControls()
    {
        Pedals?.OnPointerUp(null);
        Wheel?.OnPointerUp(null);
        Gear?.OnPointerUp(null);
    }

    private void Resume()
    {
        Time.TimeScale = 1f;
        Refresh();
    }

    private void UseShield()
    {
        var main = MainManager.Instance;
        if (main.GetItem(0) < 1)
        {
            Time.TimeScale = 0f;
            AudioManager.Instance.StopSFX(EngineSound);
            var options = new Dictionary<string, object> { ["isItem"] = true, ["exit"] = new LambdaFunc(Resume) };
            UIManager.Instance.Show("ShopPopup", options);
            return;
        }
        Time.TimeScale = 1f;
        main.UseItem(0);
        StartCoroutine(ItemTimerUpdate(MetaInfo.itemTimer));
        DailyMissionController.Instance.AddMissionProgress(MissionType.UseShield, 1);
    }

    private void Continue()
    {
        Time.TimeScale = 1f;
        _crashCount = 0;
        _continueCount += 1;
        _gP = GamePhase.GP_PLAYING;
        Refresh();
    }

    private void Disconnect(GameAction action)
    {
        if (_gameMode == GameMode.GM_MULTI)
        {
            Debug.Log($"GameView: {action} belongs to the multi match, which this build does not run");
            return;
        }
        if (UIManager.Instance.IsTopView(GetViewName()))
            RunGameAction(GameAction.GA_PAUSE, null);
    }

    private LambdaFunc Callback(GameAction action) => () => RunGameAction(action, null);
}
