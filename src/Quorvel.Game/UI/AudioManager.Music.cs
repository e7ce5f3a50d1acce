using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AudioManager
{
    /// <summary>Music setting; applied to the music channel at once.</summary>
    public void SetVolumeBGM(float bgm)
    {
        if (bgm == VolumeBGM)
            return;
        VolumeBGM = bgm;
        if (_bgmFadingOut)
        {
            // the music was on its way out: finish that now rather than bring it back at the new volume
            KillFade();
            _bgmAudioSource.Stop();
            return;
        }
        KillFade(); // a fade-in would undo the switch
        _bgmAudioSource.Volume = bgm * BgmLevel;
    }

    /// <summary>Starts a looping music track; the track already playing is not restarted.</summary>
    public void PlayBGM(string clipPath, bool isFade)
    {
        if (_currentBGM == clipPath)
            return;
        Debug.Log(nameof(AudioManager) + " PlayBGM() : " + clipPath + " " + isFade);
        _currentBGM = clipPath;
        var clip = LoadClip(clipPath);
        var channel = _bgmAudioSource;
        if (channel.Clip != clip)
        {
            if (channel.IsPlaying)
                channel.Stop();
            channel.Clip = clip;
            channel.Loop = true;
        }
        else if (channel.IsPlaying)
        {
            if (_bgmFadingOut)
                Resume(isFade); // asked for again while fading out: keep it instead of letting it stop
            return;
        }
        KillFade();
        channel.Volume = isFade ? 0f : VolumeBGM * BgmLevel;
        channel.Play();
        if (isFade)
            Fade(VolumeBGM * BgmLevel, fadingOut: false);
    }

    /// <summary>Stops the music, at once or fading out over 1.2 s.</summary>
    public void StopBGM(bool isFade)
    {
        var channel = _bgmAudioSource;
        if (channel.Clip is null || !channel.IsPlaying)
            return;
        _currentBGM = "";
        if (!isFade)
        {
            KillFade();
            channel.Stop();
            return;
        }
        Fade(0f, fadingOut: true);
    }

    private void Resume(bool isFade)
    {
        KillFade();
        if (isFade)
            Fade(VolumeBGM * BgmLevel, fadingOut: false);
        else
            _bgmAudioSource.Volume = VolumeBGM * BgmLevel;
    }

    private void Fade(float volume, bool fadingOut)
    {
        var channel = _bgmAudioSource;
        KillFade();
        if (channel.Clip is null || !channel.IsPlaying)
            return;
        _bgmFadingOut = fadingOut;
        _bgmFade = Tween.To(() => channel.Volume, v => channel.Volume = v, volume, FadeSeconds)
            .SetEase(Ease.Linear).SetUpdate(true).SetTarget(channel)
            .OnComplete(() =>
            {
                _bgmFadingOut = false;
                if (fadingOut && channel.Volume < 0.1f)
                    channel.Stop();
            });
    }

    private void KillFade()
    {
        if (_bgmFade is { IsActive: true })
            _bgmFade.Kill();
        _bgmFade = null;
        _bgmFadingOut = false;
    }
}
