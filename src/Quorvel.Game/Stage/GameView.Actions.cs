using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    /// <summary>The run's state machine: every button, popup and world event that changes the run comes here.</summary>
    public void RunGameAction(GameAction action, Dictionary<string, object>? options) => _run.RunGameAction(action, options);

    private void OnPauseRequested(Dictionary<string, object> options)
    {
        ReleaseControls();
        AudioManager.Instance.StopSFX(EngineSound); // the engine is quiet behind the pause; the resume's refresh restarts it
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

    private static void OnShopRequested(Dictionary<string, object> options)
    {
        AudioManager.Instance.StopSFX(EngineSound);
        UIManager.Instance.Show("ShopPopup", options);
    }
}
