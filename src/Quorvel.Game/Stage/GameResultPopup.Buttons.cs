/*
 * Connects the result popup's buttons to the run's callbacks and, in a match, to messages sent
 * through AdaptManager. A press goes through Click, which checks that input is allowed and plays
 * the sound before the action runs. Exit and Next close the popup and then invoke their callback,
 * while Retry either replays the run or negotiates a rematch. The reward panel depends on the road
 * animation, whose end calls Refresh_RewardBtns.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GameResultPopup
{
    public const string RewardButtonFolder = "Sprites/02_common/ad_reward/ad_reward_";

    private Button? _btnExit, _btnRetry, _btnContinue, _btnNext, _btnShare1, _btnShare2, _btnVideoReward;

    /// <summary>The retry button: a rematch request in a match.</summary>
    public Button? RetryButton => _btnRetry;

    /// <summary>The video-reward buttons' panel, shown once nothing moves any more.</summary>
    public GameObject? RewardButtons => _pnlRewardBtn;

    /// <summary>
    /// Needs _pnlRewardBtn to be set already, as the video button is looked up beneath it. Continue
    /// and Next share one action, and so do both share buttons.
    /// </summary>
    private void SetChildButtons()
    {
        (_btnExit, _btnRetry) = (Find<Button>("btnExit"), Find<Button>("btnRetry"));
        (_btnContinue, _btnNext) = (Find<Button>("btnContinue"), Find<Button>("btnNext"));
        (_btnShare1, _btnShare2) = (Find<Button>("btnShare1"), Find<Button>("btnShare2"));
        _btnVideoReward = Find<Button>("btnVideoReward", _pnlRewardBtn?.Transform);
        Bind(_btnExit, () => Click(_btnExit, Exit));
        Bind(_btnRetry, () => Click(_btnRetry, Retry));
        Bind(_btnContinue, () => Click(_btnContinue, Next));
        Bind(_btnNext, () => Click(_btnNext, Next));
        Bind(_btnShare1, () => Click(_btnShare1, Share));
        Bind(_btnShare2, () => Click(_btnShare2, Share));
        Bind(_btnVideoReward, () => Click(_btnVideoReward, VideoReward));
        ShowRewardSprite();
    }

    /// <summary>Shows the gold at once, as the host's reward arrived.</summary>
    public void Refresh_Gold() => SetGold(MainManager.Instance.GetUserGold());

    /// <summary>The video reward waits for the road; a match offers none.</summary>
    public void Refresh_RewardBtns()
    {
        // Visibility follows the mode and the road, whereas the button inside reacts only while a
        // video is ready.
        _pnlRewardBtn?.SetActive(_mode != GameMode.GM_MULTI && !IsRoadPlaying);
        if (_btnVideoReward is not null)
            _btnVideoReward.Interactable = MainManager.Instance.GetReadyVideoAds();
    }

    /// <summary>
    /// Goes straight to Exit, so the back key skips the CanClick test and the click sound.
    /// </summary>
    public override void BackKeyAction() => Exit();

    public void Exit()
    {
        Close();
        _exit?.Invoke();
        if (_mode == GameMode.GM_MULTI)
            AdaptManager.Instance.SendGameExit();
        Debug.Log("OnClickExit");
    }

    /// <summary>
    /// Outside a match the popup hides, the road stops and the callback replays the run. In a match
    /// the popup stays open: the request is recorded and sent, and if the opponent's request is
    /// already in, this side also sends the start.
    /// </summary>
    public void Retry()
    {
        Debug.Log("OnClickRetry");
        if (_mode != GameMode.GM_MULTI)
        {
            Hide();
            StopRoad();
            _retry?.Invoke();
            return;
        }
        var main = MainManager.Instance;
        main.multiMyRematch = true;
        // Disabled at once so that the same request is not sent twice; Refresh_Multi keeps it
        // disabled through multiMyRematch.
        if (_btnRetry is not null)
            _btnRetry.Interactable = false;
        AdaptManager.Instance.SendGameRematch();
        if (main.multiEnemyRematch)
            AdaptManager.Instance.SendGameStartRematch();
    }

    public void Next()
    {
        Close();
        _next?.Invoke();
        Debug.Log("OnClickNext");
    }

    public void Share()
    {
        AdaptManager.Instance.SendShare();
        Debug.Log("OnClickShare");
    }

    public void VideoReward()
    {
        MainManager.Instance.ShowVideoAds();
        Refresh_RewardBtns();
    }

    private void Close()
    {
        UIManager.Instance.Hide(GetViewName(), false);
        StopRoad();
    }

    private void Click(Button? button, Action action)
    {
        if (!CanClick())
            return;
        PlayClick(button?.GameObject);
        action();
    }

    private void ShowRewardSprite()
    {
        if (_btnVideoReward?.GameObject.GetComponent<Image>() is not { } image)
            return;
        var languages = MetaInfo.languageStrList;
        int language = TextManager.Instance.LanguageCode;
        // A language code outside the list, such as -1, falls back to "en".
        string code = language >= 0 && language < languages.Count ? languages[language] : "en";
        // When no sprite loads, the button keeps the image it already has.
        if (ResourceManager.Instance.Load<Sprite>(RewardButtonFolder + code, true) is { } sprite)
            image.Sprite = sprite;
    }
}
