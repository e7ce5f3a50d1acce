/*
 * Shows one stage in the stage grid and starts it when pressed. SetData can be called again for
 * another index: it gets the state from StageLaunch and the player's star list, then redraws the
 * button. The click handler is attached once and reads _level at the press, so a reused button
 * starts the stage it shows now.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A stage button of the stage grid: number, lock, an orange tint for the next stage, stars.</summary>
public sealed class StageItem : Component
{
    /// <summary>The tint of the next stage's button.</summary>
    public static readonly Color NextTint = new(255 / 255f, 168 / 255f, 7 / 255f, 1f);

    public Text? txtLevel;
    public GameObject? iconLock;
    public Image? contentImage;
    public GameObject[] stars = [];

    /// <summary>The stage index shown (0-based).</summary>
    public int _level;

    /// <summary>
    /// Start and SetData both call Wire; this flag keeps the second call from adding another
    /// listener.
    /// </summary>
    private bool _wired;

    protected override void Start() => Wire();

    public void SetData(int level)
    {
        _level = level;
        Wire();
        var starList = MainManager.Instance.GetStarList();
        // The star list's length counts as the number of cleared stages: with 5 entries, index 4
        // is cleared, 5 is next and 6 is locked, as long as they have maps.
        var state = StageLaunch.StateOf(level, starList.Count);
        GameObject.SetActive(state != StageState.Hidden);
        if (state == StageState.Hidden)
            return;
        if (txtLevel is not null)
            txtLevel.Value = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool locked = state == StageState.Locked;
        iconLock?.SetActive(locked);
        if (GetComponent<Button>() is { } button)
            button.Interactable = !locked;
        if (contentImage is not null)
            contentImage.Color = state == StageState.Next ? NextTint : Color.White;
        int shown = state == StageState.Cleared ? StageLaunch.StarsOf(level, starList) : 0;
        for (int k = 0; k < stars.Length; k++)
            stars[k].SetActive(k < shown);
    }

    private void Wire()
    {
        // Without a Button the flag stays false, so a later call tries again.
        if (_wired || GetComponent<Button>() is not { } button)
            return;
        _wired = true;
        button.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (GetComponentInParent<VirtualList>() is { WasDragged: true })
            return; // the press scrolled the grid
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        StageLaunch.Play(_level + 1);
    }
}
