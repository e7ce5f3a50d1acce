using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AudioManager
{
    /// <summary>Effects setting; applies to effects started from now on.</summary>
    public void SetVolumeSFX(float sfx) => VolumeSFX = sfx;

    /// <summary>
    /// Plays an effect on a free channel (one that last played the same clip first); with all twelve busy
    /// it is dropped. <paramref name="pan"/> is a stereo offset: within ±4 it is centred, from ±12 on it
    /// is fully to that side.
    /// </summary>
    public void PlaySFX(string clipPath, float delay = 0f, float pan = 0f, bool loop = false)
    {
        if (VolumeSFX <= 0.01f)
            return;
        var clip = LoadClip(clipPath);
        if (clip is null)
            return;
        var channel = FreeChannel(clip);
        if (channel is null)
            return;
        channel.PanStereo = StereoPosition(pan);
        channel.Volume = VolumeSFX * SfxLevel;
        if (delay > 0f)
            channel.PlayDelayed(delay);
        else
            channel.Play();
        channel.Loop = loop;
    }

    /// <summary>Stops the effect on every channel that plays it; an empty path stops them all.</summary>
    public void StopSFX(string? clipPath)
    {
        if (string.IsNullOrEmpty(clipPath))
        {
            StopSFXAll();
            return;
        }
        var clip = LoadClip(clipPath);
        if (clip is null)
            return;
        foreach (var channel in _sfxAudioSource)
            if (channel.Clip == clip && channel.IsPlaying)
                channel.Stop();
    }

    public void StopSFXAll()
    {
        foreach (var channel in _sfxAudioSource)
            channel.Stop();
    }

    /// <summary>Whether some channel plays the clip at <paramref name="clipPath"/>.</summary>
    public bool IsPlayingSFX(string? clipPath)
    {
        var clip = LoadClip(clipPath);
        if (clip is null)
            return false;
        foreach (var channel in _sfxAudioSource)
            if (channel.Clip == clip && channel.IsPlaying)
                return true;
        return false;
    }

    private AudioSource? FreeChannel(AudioClip clip)
    {
        foreach (var channel in _sfxAudioSource)
            if (!channel.IsPlaying && channel.Clip == clip)
                return channel;
        foreach (var channel in _sfxAudioSource)
            if (!channel.IsPlaying)
            {
                channel.Clip = clip;
                return channel;
            }
        return null;
    }

    private static float StereoPosition(float pan)
    {
        float reach = (MathF.Abs(pan) - _MinSfxRange) / (_MaxSfxRange - _MinSfxRange);
        return MathF.Sign(pan) * Math.Clamp(reach, 0f, 1f);
    }
}
