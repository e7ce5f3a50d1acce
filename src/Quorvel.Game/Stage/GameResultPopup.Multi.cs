/*
 * Fills the popup for a match: panel 1 is this player and panel 2 the opponent, each with a flag,
 * a name and a win or lose picture. SetChildMulti has to find the controls before ShowMulti writes
 * to them, and missing controls are skipped. Refresh_Multi can be called again whenever the
 * rematch or connection state changes, as it recomputes the retry button from the shared flags on
 * MainManager.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GameResultPopup
{
    public const string FlagFolder = "Sprites/flag/";
    public const string WinSprite = "Sprites/01_ingame/result/result_text_multi_win";
    public const string LoseSprite = "Sprites/01_ingame/result/result_text_multi_lose";

    private Image? _imgResult1, _imgFlag1, _imgResult2, _imgFlag2;
    private Text? _lblName1, _lblName2, _lblReward1;
    private GameObject? _imgReward1;

    private void SetChildMulti()
    {
        var panel1 = transform.FindDeep("imgPanel1");
        var panel2 = transform.FindDeep("imgPanel2");
        _imgResult1 = Find<Image>("imgResult1", panel1);
        _imgFlag1 = Find<Image>("imgFlag1", panel1);
        _lblName1 = Find<Text>("lblName1", panel1);
        _imgReward1 = panel1?.FindDeep("imgReward1")?.GameObject;
        _lblReward1 = Find<Text>("lblReward1", panel1);
        _imgResult2 = Find<Image>("imgResult2", panel2);
        _imgFlag2 = Find<Image>("imgFlag2", panel2);
        _lblName2 = Find<Text>("lblName2", panel2);
    }

    /// <summary>
    /// Hides the title, gold, reward and challenge parts and stops any road still running, since
    /// the road belongs to the reward panel hidden here.
    /// </summary>
    private void ShowMulti()
    {
        _imgTitle?.GameObject.SetActive(false);
        _imgGold?.SetActive(false);
        _pnlReward?.SetActive(false);
        _pnlChallenge?.SetActive(false);
        _pnlMulti?.SetActive(true);
        StopRoad();
        // a race against a recording may not name this player: the settings do
        var main = MainManager.Instance;
        // Nation and name fall back separately, so a recording that gives only a name still gets
        // the nation from the settings.
        ShowPlayer(_imgFlag1, _lblName1, _nation1.Length > 0 ? _nation1 : main.GetPlayerNation(),
            _name1.Length > 0 ? _name1 : main.GetPlayerName());
        ShowPlayer(_imgFlag2, _lblName2, _nation2, _name2);
        Refresh_Multi();
        AudioManager.Instance.PlaySFX(_win ? "Sounds/SFX/win" : "Sounds/SFX/lose");
        // The two pictures are opposites of the single _win flag, so a match has no draw here.
        SetSprite(_imgResult1, _win ? WinSprite : LoseSprite);
        SetSprite(_imgResult2, _win ? LoseSprite : WinSprite);
        _imgReward1?.SetActive(_win);
        if (_lblReward1 is not null)
            _lblReward1.Value = "+" + NumberText.Format(MetaInfo.multiReward);
    }

    /// <summary>Retry asks for a rematch: only in a real match, once, and while the opponent is still there.</summary>
    public void Refresh_Multi()
    {
        if (_btnRetry is null || _mode != GameMode.GM_MULTI)
            return;
        var main = MainManager.Instance;
        // Recomputed from the flags rather than switched off once, so the button can come back
        // after multiMyRematch is cleared.
        _btnRetry.Interactable = _isRealMulti && !main.multiMyRematch && !main.multiEnemyDisconnect;
    }

    private static void ShowPlayer(Image? flag, Text? label, string nation, string name)
    {
        // An empty nation asks for "none" directly; a nation without a flag sprite reaches the
        // same picture through the second load.
        if (flag is not null)
            flag.Sprite = ResourceManager.Instance.Load<Sprite>(FlagFolder + (nation.Length > 0 ? nation : "none"), true)
                ?? ResourceManager.Instance.Load<Sprite>(FlagFolder + "none", true);
        if (label is not null)
            label.Value = name;
    }

    private static void SetSprite(Image? image, string path)
    {
        if (image is not null)
            image.Sprite = ResourceManager.Instance.Load<Sprite>(path, true);
    }
}
