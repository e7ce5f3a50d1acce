/*
 * Handles the garage's buttons and keys. SetChild binds each button to an OnClick handler, which
 * passes its action through Click; Click drops the press when CanClick refuses and otherwise plays
 * the press effect and runs the action. Update calls the same public actions from the keyboard.
 * The shared state is currentCarIndex, the car on show, which can differ from the car being driven
 * until SelectCarOnShow commits it.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GarageScreen
{
    public Button? btnNext, btnPreview, btnBuy, btnPlay, btnStages, btnSetting, btnStore, btnMission, btnDaily, btnFreeCoin;

    protected override void SetChild()
    {
        Bind(btnNext, OnClickNext);
        Bind(btnPreview, OnClickPreview);
        Bind(btnBuy, OnClickBuy);
        Bind(btnPlay, OnClickPlay);
        Bind(btnStages, OnClickStages);
        Bind(btnSetting, OnClickSetting);
        Bind(btnStore, OnClickStore);
        Bind(btnMission, OnClickMission);
        Bind(btnDaily, OnClickDaily);
        Bind(btnFreeCoin, OnClickFreeCoin);
        SetChildModes();
        BindBoards();
    }

    /// <summary>The next car of the ring; after the last, the first.</summary>
    public void NextCar()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        // The remainder wraps the ring: with 3 cars, index 2 goes to 0. The car list must not be
        // empty, or the division throws.
        currentCarIndex = (currentCarIndex + 1) % MetaInfo.playerCarList.Count;
        SetCarState();
    }

    /// <summary>The previous car of the ring; before the first, the last.</summary>
    public void PreviewCar()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        int count = MetaInfo.playerCarList.Count;
        // Adding count first keeps the remainder from going negative: with 3 cars, index 0 gives
        // (0 - 1 + 3) % 3 = 2.
        currentCarIndex = (currentCarIndex - 1 + count) % count;
        SetCarState();
    }

    /// <summary>Buys the car on show; without enough gold, offers gold for a video.</summary>
    public void BuyCar()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        var manager = MainManager.Instance;
        // A car already owned is never bought again; only the click sound is heard.
        if (manager.GetHaveACar(currentCarIndex))
            return;
        if (manager.BuyCar(currentCarIndex))
        {
            Refresh();
            AnalyticsLogger.Instance.BuyCar(manager.GetStarList().Count, currentCarIndex);
            return;
        }
        // A failed purchase leads to the video offer, and Refresh is handed over as its exit
        // callback so the garage can be redrawn afterwards.
        UIManager.Instance.Show(WatchAdPopup.GetViewName(), new Dictionary<string, object>
        {
            ["exit"] = new LambdaFunc(Refresh),
        });
    }

    /// <summary>Drives the car on show if it is owned, and opens the stage map.</summary>
    public void ChoseMap()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        // Browsing alone does not change the driven car, so the choice is committed before the map
        // opens. With a car that is not owned, the map still opens and the earlier choice stands.
        SelectCarOnShow();
        UIManager.Instance.Show(LevelView.GetViewName(), new Dictionary<string, object>());
    }

    /// <summary>Drives the car on show if it is owned, and opens the stage grid.</summary>
    public void ShowStageView()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        SelectCarOnShow();
        UIManager.Instance.Show(SelectStageView.GetViewName(), new Dictionary<string, object>());
    }

    public void ShowSetting()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        UIManager.Instance.Show("SettingsScreen", new Dictionary<string, object>());
    }

    public void ShowStore()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        UIManager.Instance.Show("StoreScreen", new Dictionary<string, object>());
    }

    /// <summary>
    /// Plays no sound itself; its button adds one through WithSound.
    /// </summary>
    public void ShowMission() => UIManager.Instance.Show(MissionScreen.GetViewName(), new Dictionary<string, object>());

    public void DailyGif() => UIManager.Instance.Show(DailyRewardScreen.GetViewName(), new Dictionary<string, object>());

    public void OpenFreeGif() => DailyGif();

    /// <summary>The lobby's back key asks before the game closes.</summary>
    public override void BackKeyAction()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        // The game quits only from the popup's yes callback.
        UIManager.Instance.Show(MessagePopup.GetViewName(), new Dictionary<string, object>
        {
            ["type"] = MessagePopupType.MP_TYPE_YESNO,
            ["msg"] = TextManager.Instance.GetText(TextList.APP_EXIT),
            ["yes"] = new LambdaFunc(Application.Quit),
        });
    }

    protected override void Update()
    {
        // Keys do not pass through Click, so they are ignored here while another view is on top or
        // the buttons are locked.
        if (!UIManager.Instance.IsTopView(GetViewName()) || lockButton)
            return;
        if (Input.GetKeyDown(Key.Right))
            NextCar();
        else if (Input.GetKeyDown(Key.Left))
            PreviewCar();
        else if (Input.GetKeyDown(Key.Enter))
        {
            // Enter follows the car on show: an owned one opens the stage map, another one tries
            // to buy.
            if (MainManager.Instance.GetHaveACar(currentCarIndex))
                ChoseMap();
            else
                BuyCar();
        }
    }

    private void OnClickNext() => Click(btnNext, NextCar);

    private void OnClickPreview() => Click(btnPreview, PreviewCar);

    private void OnClickBuy() => Click(btnBuy, BuyCar);

    private void OnClickPlay() => Click(btnPlay, ChoseMap);

    private void OnClickStages() => Click(btnStages, ShowStageView);

    private void OnClickSetting() => Click(btnSetting, ShowSetting);

    private void OnClickStore() => Click(btnStore, ShowStore);

    private void OnClickMission() => Click(btnMission, WithSound(ShowMission));

    private void OnClickDaily() => Click(btnDaily, WithSound(DailyGif));

    private void OnClickFreeCoin() => Click(btnFreeCoin, FreeCoin);

    // every button of the lobby clicks, these two included
    private static Action WithSound(Action action) => () =>
    {
        // Runs as the action inside Click, so a refused press stays silent.
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        action();
    };

    private void SelectCarOnShow()
    {
        var manager = MainManager.Instance;
        if (manager.GetHaveACar(currentCarIndex))
            manager.SetCarIndex(currentCarIndex);
        // Redraws even when the car is not owned and the selection is unchanged.
        SetCarState();
    }

    private void Click(Button? button, Action action)
    {
        // Tested before the effect and the action, so a refused press does neither.
        if (!CanClick())
            return;
        Utils.PlayClickAction(button?.GameObject);
        action();
    }
}
