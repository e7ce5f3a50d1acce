using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The on/off switch of the music or the sound effects: a knob that slides to the mirror side when
/// clicked, with on and off sprites for the switch and the knob.
/// </summary>
public sealed class SwitchHandler : Component
{
    public const float SlideSeconds = 0.2f;

    public int switchState = 1;
    public GameObject? switchBtn;
    public bool IsBGMusic;
    public Sprite? bgActive;
    public Sprite? bgDeactive;
    public Sprite? switchActice;
    public Sprite? switchDeactive;

    protected override void OnEnable()
    {
        var main = MainManager.Instance;
        if (IsBGMusic ? main.GetAudioBgm() : main.GetAudioEff())
            Slide();
    }

    public void OnSwitchButtonClicked()
    {
        if (switchBtn is null)
            return;
        float x = switchBtn.Transform.LocalPosition.X;
        Slide();
        switchState = Math.Sign(-x);
        bool on = switchState == 1;
        if (GetComponent<Image>() is { } background)
            background.Sprite = on ? bgActive : bgDeactive;
        if (switchBtn.GetComponent<Image>() is { } knob)
            knob.Sprite = on ? switchActice : switchDeactive;
        if (IsBGMusic)
            MainManager.Instance.SetAudioBgm(on);
        else
            MainManager.Instance.SetAudioEff(on);
    }

    // real time: the switch also sits on screens shown while the game is paused
    private void Slide()
    {
        if (switchBtn is null)
            return;
        var knob = switchBtn.Transform;
        knob.TweenLocalMoveX(-knob.LocalPosition.X, SlideSeconds).SetUpdate(true);
    }
}
