namespace Quorvel.Game;

/// <summary>The progress rules' view of the sound manager, resolved on each call (it lives per engine).</summary>
public sealed class AudioManagerService : IAudioService
{
    public void SetVolumeBGM(float bgm) => AudioManager.Instance.SetVolumeBGM(bgm);

    public void SetVolumeSFX(float sfx) => AudioManager.Instance.SetVolumeSFX(sfx);

    public void PlaySFX(string clipPath) => AudioManager.Instance.PlaySFX(clipPath);
}
