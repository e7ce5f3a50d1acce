/*
 * Fills one page of stage buttons and starts the stage that is pressed. ScrollList hands a page
 * number to SetData, which wires the buttons if needed and has Show paint each one from the star
 * list. The click handlers read _index only when pressed, so a page object reused for another page
 * needs no new wiring.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// One page of the stage map: its first <see cref="MetaInfo.scrollItemCount"/> children are the stage
/// buttons, each with its number on its first child and its stars at "Star/star0" to "Star/star2".
/// </summary>
public sealed class ScrollItem : Component
{
    public const string FrameBlue = "Sprites/00_main/stage_frame_blue";
    public const string FrameDim = "Sprites/00_main/stage_frame_dim";

    /// <summary>The page shown; −1 for none.</summary>
    public int _index = -1;

    private bool _wired;

    protected override void Start() => Wire();

    /// <summary>Shows page <paramref name="index"/>; −1 only stores it.</summary>
    public void SetData(int index)
    {
        // Stored before the early return because ScrollList finds its page objects by this value;
        // −1 keeps a parked one from matching a page.
        _index = index;
        if (index == -1)
            return;
        Wire();
        var stars = MainManager.Instance.GetStarList();
        // Stage indexes are zero-based here: with 20 buttons a page, button 3 of page 2 is index
        // 43 and is labelled 44.
        for (int i = 0; i < ButtonCount; i++)
            Show(Transform.GetChild(i).GameObject, i + index * MetaInfo.scrollItemCount, stars);
    }

    /// <summary>Loads the stage of button <paramref name="btnIndex"/> of this page.</summary>
    public void OnClick(GameObject go, int btnIndex)
    {
        if (GetComponentInParent<ScrollList>() is { WasDragged: true })
            return; // the press scrolled the map
        // Same sum as in SetData, plus one, because StageLaunch.Play takes the one-based number.
        int stageNumber = btnIndex + _index * MetaInfo.scrollItemCount + 1;
        Debug.Log("Stage number: " + stageNumber);
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        StageLaunch.Play(stageNumber, MetaInfo.debugRecord ? GameMode.GM_MULTI : GameMode.GM_STAGE);
    }

    /// <summary>
    /// The smaller of the two, so GetChild stays in range when a page has fewer children than a
    /// full set.
    /// </summary>
    private int ButtonCount => Math.Min(MetaInfo.scrollItemCount, Transform.ChildCount);

    /// <summary>
    /// Called from both Start and SetData, since ScrollList fills a new page right after
    /// instantiating it; the flag makes the later call do nothing.
    /// </summary>
    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        for (int i = 0; i < ButtonCount; i++)
        {
            var go = Transform.GetChild(i).GameObject;
            if (go.GetComponent<Button>() is not { } button)
                continue;
            // A for loop has one variable for all its rounds; without this copy every handler
            // would pass its final value.
            int index = i;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnClick(go, index));
        }
    }

    private static void Show(GameObject button, int stage, IReadOnlyList<int> starList)
    {
        var state = StageLaunch.StateOf(stage, starList.Count);
        button.SetActive(state != StageState.Hidden);
        if (state == StageState.Hidden)
            return;
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
            label.Value = (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool locked = state == StageState.Locked;
        // With debugStageOpen a locked stage can be pressed, yet keeps its dim frame and lock.
        if (button.GetComponent<Button>() is { } pressable)
            pressable.Interactable = !locked || MetaInfo.debugStageOpen;
        if (button.GetComponent<Image>() is { } frame)
            frame.Sprite = ResourceManager.Instance.Load<Sprite>(locked ? FrameDim : FrameBlue, true);
        // Two stars light star0 and star1. Uncleared stages get 0, which also switches off stars
        // left from the page shown before.
        int shown = state == StageState.Cleared ? StageLaunch.StarsOf(stage, starList) : 0;
        for (int k = 0; k < 3; k++)
        {
            button.Transform.Find("Star/star" + k)?.GameObject.SetActive(k < shown);
            button.Transform.Find("Star/slot" + k)?.GameObject.SetActive(!locked);
        }
        button.Transform.Find("imgLock")?.GameObject.SetActive(locked);
        button.Transform.Find("imgNext")?.GameObject.SetActive(state == StageState.Next);
    }
}
