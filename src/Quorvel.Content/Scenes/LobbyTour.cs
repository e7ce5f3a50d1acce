/*
 * Cycles through a fixed list of named steps over the garage lobby, wrapping back to the first
 * after the last. At each change Update removes the car picture card, makes sure the garage view
 * exists, normally hides what is stacked above it, logs the step's name and runs the step's
 * action. The order of the list matters: the display, audio and controls steps skip the hiding,
 * because they switch tabs on the settings screen that the step before them left open.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Opens the lobby's screens one after the other for a look (and for scripted screenshots).</summary>
internal sealed class LobbyTour : Component
{
    /// <summary>Frames each screen stays up before the next opens.</summary>
    public const int StepFrames = 90;

    private static readonly Dictionary<string, object> _none = new();

    private readonly (string Name, Action<GarageScreen> Open)[] _steps =
    [
        ("garage", _ => { }),
        ("garage-buy", g => g.NextCar()),
        ("level-view", g => { g.PreviewCar(); Show(LevelView.GetViewName()); }),
        ("select-stage", _ => Show(SelectStageView.GetViewName())),
        ("settings-game", _ => Settings(0)),
        ("settings-display", _ => Settings(1)),
        ("settings-audio", _ => Settings(2)),
        ("settings-controls", _ => Settings(3)),
        ("missions", _ => Show(MissionScreen.GetViewName())),
        ("daily-reward", _ => Show(DailyRewardScreen.GetViewName())),
        ("daily-bonus", _ => UIManager.Instance.Show(DailyRewardBonusScreen.GetViewName(),
            new Dictionary<string, object> { ["gold"] = 3000, ["shield"] = 3 })),
        ("watch-ad", _ => Show(WatchAdPopup.GetViewName())),
        ("reward", _ => UIManager.Instance.Show(RewardPopup.GetViewName(), new Dictionary<string, object>
        {
            ["title"] = TextManager.Instance.GetText(TextList.REWARD_SUCCESS), ["gold"] = 500,
        })),
        ("quit-ask", g => g.BackKeyAction()),
        ("car-pictures", _ => CarSheet()),
        ("settings-player", _ => Settings(4)),
    ];

    /// <summary>
    /// Held in the current engine's services, wrapped in Sheet as the lookup key, so the card goes
    /// with Engine.Current and not with a static field. Reads null while none is stored.
    /// </summary>
    private static GameObject? _sheet
    {
        get => Engine.Current.Services.Get<Sheet>()?.Card;
        set => Engine.Current.Services.Set(value is null ? null : new Sheet(value));
    }

    /// <summary>
    /// A step of -1 lets the first Update through the wait, so step 0 opens at once.
    /// </summary>
    private int _frame, _step = -1;

    protected override void Update()
    {
        // The counts 0 to 89 return here, so 90 updates pass and the one after them moves on.
        if (_step >= 0 && _frame++ < StepFrames && !Input.GetKeyDown(Key.N))
            return;
        _frame = 0;
        _step = (_step + 1) % _steps.Length;
        // The card hangs directly under the UI root and is not a view on the stack, so CloseAbove
        // cannot take it away.
        if (_sheet is { IsDestroyed: false })
            GameObject.Destroy(_sheet);
        var garage = UIManager.Instance.GetView<GarageScreen>() ?? UIManager.Instance.Show<GarageScreen>();
        // The step has already advanced, so without a garage it is passed over and the next try
        // comes after another full wait.
        if (garage is null)
            return;
        if (_steps[_step].Name is not ("settings-display" or "settings-audio" or "settings-controls"))
            CloseAbove(garage);
        Debug.Log("Dev/Lobby: " + _steps[_step].Name);
        _steps[_step].Open(garage);
    }

    private static void CloseAbove(GarageScreen garage)
    {
        var views = UIManager.Instance;
        // Index 0 is the top of the stack. The loop ends only because Hide takes that view off; if
        // the garage is not on the stack, everything is hidden.
        while (views.ViewStack.Count > 0 && views.ViewStack[0] != garage)
            views.Hide(views.ViewStack[0].ViewName, false);
    }

    /// <summary>Every car picture on one card, to look them over.</summary>
    private static void CarSheet()
    {
        CloseAbove(UIManager.Instance.GetView<GarageScreen>()!);
        var root = UIManager.Instance.uiRootTransform!;
        var card = Ui.Image("pnlCarSheet", root, "Sprites/02_common/panel", new System.Numerics.Vector2(1240, 560)).RectTransform;
        for (int i = 0; i < MetaInfo.playerCarList.Count; i++)
        {
            // Six pictures to a row, 204 apart and 180 down: i = 7 is column 1 of row 1, at (-306,
            // 0), with its label 70 lower.
            var image = Ui.Image("imgCar" + i, card, GarageScreen.CarIconFolder + MetaInfo.playerCarList[i],
                new System.Numerics.Vector2(200, 110), new System.Numerics.Vector2(-510 + i % 6 * 204, 180 - i / 6 * 180));
            image.PreserveAspect = true;
            Ui.Label("lblCar" + i, card, CarNames.Of(i), 18, new System.Numerics.Vector2(200, 24),
                new System.Numerics.Vector2(-510 + i % 6 * 204, 110 - i / 6 * 180));
        }
        _sheet = card.GameObject;
    }

    private static void Show(string view) => UIManager.Instance.Show(view, _none);

    private static void Settings(int tab)
    {
        if (UIManager.Instance.GetView<SettingsScreen>() is not { } settings)
            settings = (SettingsScreen)UIManager.Instance.Show(SettingsScreen.GetViewName(), _none)!;
        // A tab number past the end leaves the screen on the tab it had.
        if (tab < settings.tabs.Length)
            settings.tabs[tab].IsOn = true;
    }

    private sealed record Sheet(GameObject Card);
}
