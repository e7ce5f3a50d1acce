/*
 * Redraws the HUD from the run's current state; the widgets hold no state that the run depends on.
 * RefreshHud only draws, and the run's RefreshNeeded event is wired to it directly. Refresh draws
 * and then calls CheckEndOfRun, so the HUD already shows the final state when an end screen opens.
 */
using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    private const string Music = "Sounds/BGM/Rock";
    private const string EngineSound = "Sounds/SFX/engine";

    /// <summary>Brings every HUD widget in line with the run; its last step may end the run.</summary>
    public void Refresh()
    {
        RefreshHud();
        _run.CheckEndOfRun();
    }

    private void RefreshHud()
    {
        RefreshMusic();
        RefreshLayout(MainManager.Instance.GetControlType());
        _btnPause?.GameObject.SetActive(_run.Mode != GameMode.GM_MULTI);
        RefreshInfoPanel();
        RefreshItemButton();
        RefreshShield();
        RefreshMissionText();
        RefreshMirrors();
        RefreshTimer();
        RefreshEngineSound();
        RefreshTutorialPointer();
    }

    private void RefreshMusic()
    {
        if (_run.Phase == GamePhase.GP_GAMEEND)
            AudioManager.Instance.StopBGM(false);
        else
            AudioManager.Instance.PlayBGM(Music, true);
    }

    /// <summary>
    /// Stage runs show lives and the star; the other modes swap the background and leave the icons
    /// as they were.
    /// </summary>
    private void RefreshInfoPanel()
    {
        bool isStage = _run.Mode == GameMode.GM_STAGE;
        _imgInfoBg1?.SetActive(isStage);
        _pnlLife?.SetActive(isStage);
        _imgInfoBg2?.SetActive(!isStage);
        if (!isStage)
            return;
        int lives = _run.LivesLeft;
        for (int i = 0; i < _imgLife.Count; i++)
            _imgLife[i].GameObject.SetActive(i < lives);
        // The third icon stands for the star, so this must follow the loop, which has just set it
        // by lives: with 3 lives and no star the loop turns it on and this turns it off.
        if (_imgLife.Count > 2)
            _imgLife[2].GameObject.SetActive(_run.IsGetStar);
    }

    private void RefreshItemButton()
    {
        _btnItem?.GameObject.SetActive(_run.Mode != GameMode.GM_MULTI);
        if (_btnItem is not null)
            _btnItem.Interactable = _run.ItemTime < MaxShieldTime;
        if (_lblItem is not null)
            _lblItem.Value = NumberText.Format(MainManager.Instance.GetItem(0));
    }

    private void RefreshMissionText()
    {
        string text = _run.Rules.MissionText(_run);
        if (_lblMission is null)
            return;
        // Compares with the text still on the label, so it must run before the assignment below.
        // The first text, replacing an empty one, does not pulse.
        if (text != _lblMission.Value && _lblMission.Value.Length > 0 && _imgMission is { } icon)
            PulseMissionIcon(icon.Transform);
        _lblMission.Value = text;
    }

    private static void PulseMissionIcon(Transform icon)
    {
        // A pulse still running is killed first, or two tweens would drive the same scale. Growing
        // and shrinking back take half a second each.
        Tween.Kill(icon);
        icon.TweenScale(1.3f, 0.5f).OnComplete(() => icon.TweenScale(1f, 0.5f));
    }

    private void RefreshTimer()
    {
        if (_lblTimer is null)
            return;
        _lblTimer.GameObject.SetActive(_run.Mode != GameMode.GM_STAGE);
        // The cast drops the fraction, so 59.9 seconds shows as 59.
        _lblTimer.Value = ((int)_run.PlayTime).ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshEngineSound()
    {
        var audio = AudioManager.Instance;
        // Refreshes repeat during play, so the looping sound starts only when it is not already
        // playing.
        if (_run.Phase != GamePhase.GP_PLAYING)
            audio.StopSFX(EngineSound);
        else if (!audio.IsPlayingSFX(EngineSound))
            audio.PlaySFX(EngineSound, 0f, 0f, true);
    }
}
