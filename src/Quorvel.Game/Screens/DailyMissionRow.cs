/*
 * Fills one mission row and lets the player collect its reward. SetItem writes the mission into
 * the labels, remembers its order number and picks one of three looks: collected, ready to
 * collect, or in progress. A press on the button runs CollectPrize, which hands that order number
 * to DailyMissionController and shows the collected look only when the controller accepts. The
 * widget fields may be null, and a missing widget is skipped.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>One row of the missions screen: what to do, the reward, the progress and the collect button.</summary>
public sealed class DailyMissionRow : Component
{
    public static readonly Color CollectedColor = Color.FromHex("#4CE06A");
    public static string CollectedText => TextManager.Instance.GetLabel("MISSION_COLLECTED");
    public static string CollectText => TextManager.Instance.GetLabel("MISSION_COLLECT");

    public Text? missionDesc, missionReward, missionProgress;
    public Image? imgMission;
    public Button? buttonMission;
    /// <summary>
    /// The key CollectPrize passes to the controller; SetItem must set it first, or the default 0
    /// is sent.
    /// </summary>
    public int misionOrder;

    private bool _wired;

    public void SetItem(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        Debug.Log("Calling set mission:" + mission.type);
        Wire();
        misionOrder = mission.missionOrder;
        SetText(missionDesc, mission.ShownDescription, null);
        SetText(missionReward, "+" + NumberText.Format(mission.Reward), null);
        // When no sprite loads, the row keeps the picture it already has.
        if (imgMission is not null && ResourceManager.Instance.Load<Sprite>(IconOf(mission.type), true) is { } icon)
            imgMission.Sprite = icon;
        // Collected counts only together with IsDone; a mission that is not done shows its
        // progress, such as 3/5, behind a disabled button.
        if (mission.IsDone && mission.Collected)
            ShowCollected();
        else if (mission.IsDone)
            ShowState(true, CollectText);
        else
            ShowState(false, Whole(mission.CurrentProgress) + "/" + Whole(mission.Amount));
    }

    /// <summary>Collects the row's reward; the button is spent afterwards.</summary>
    public void CollectPrize()
    {
        // A refusal leaves the row as it was, with no sound and no change of look.
        if (!DailyMissionController.Instance.CollectPrize(misionOrder))
            return;
        Utils.PlayClickSound("Sounds/SFX/cash");
        Utils.PlayClickAction(buttonMission?.GameObject);
        ShowCollected();
    }

    private void ShowCollected()
    {
        if (buttonMission is not null)
            buttonMission.Interactable = false;
        SetText(missionProgress, CollectedText, CollectedColor);
    }

    private void ShowState(bool pressable, string text)
    {
        if (buttonMission is not null)
            buttonMission.Interactable = pressable;
        // White is set each time because a row refilled after ShowCollected would otherwise keep
        // the green.
        SetText(missionProgress, text, Color.White);
    }

    private void Wire()
    {
        // SetItem may run many times on one row; the flag keeps the listener single, so one press
        // collects once. While the button is null the flag stays false, and a later SetItem can
        // still wire it.
        if (_wired || buttonMission is null)
            return;
        _wired = true;
        buttonMission.OnClick.AddListener(CollectPrize);
    }

    private static string Whole(float value) => NumberText.Format(value);

    private static string IconOf(MissionType type) => type switch
    {
        MissionType.Park => "Sprites/02_common/icon_car",
        MissionType.Star or MissionType.Pass3Stars => "Sprites/02_common/star",
        MissionType.UseShield => "Sprites/02_common/shield",
        MissionType.UseGold or MissionType.ReviveByGold => "Sprites/02_common/coin_pile",
        _ => "Sprites/02_common/coin",
    };

    private static void SetText(Text? label, string value, Color? color)
    {
        if (label is null)
            return;
        label.Value = value;
        // A null colour leaves the label's own colour alone.
        if (color is { } c)
            label.Color = c;
    }
}
