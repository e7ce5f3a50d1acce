using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    public const string RateUsKey = "Rate_Us";

    private void OnEnded(RunEnd end)
    {
        if (end.MayAskRating)
            ShowSuccessOrRate(end.Screen, end.Options);
        else if (UIManager.Instance.Show(end.Screen, end.Options) is null && _run.IsUnplayable)
            LeaveUnplayable(end.Options);
    }

    // with no message box to show, a stage that cannot be played still goes back to the lobby
    private static void LeaveUnplayable(Dictionary<string, object> options)
    {
        if (ViewOptions.TryGet(options, "ok", out LambdaFunc ok))
            ok();
    }

    // the rating is asked once, after a clear of a later stage, when the configuration allows it
    private void ShowSuccessOrRate(string screen, Dictionary<string, object> result)
    {
        if (_run.StageNumber < GameConfig.NumLevelRate || Prefs.GetInt(RateUsKey, 0) != 0 || GameConfig.AllowRate != 1)
        {
            UIManager.Instance.Show(screen, result);
            return;
        }
        void OnRated(RateChoice choice)
        {
            UIManager.Instance.Show(screen, result);
            Prefs.SetInt(RateUsKey, 1);
            AnalyticsEvent.PopupRate(choice);
        }
        if (GameServices.RatingPopup is { } popup)
            popup.ShowRatingPopup(OnRated);
        else
            OnRated(RateChoice.NotNow);
    }
}
