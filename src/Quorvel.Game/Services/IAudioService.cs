namespace Quorvel.Game;

/// <summary>What the progress rules need of the sound manager.</summary>
public interface IAudioService
{
    /// <summary>Music volume setting, 0 or 1; applied at once.</summary>
    void SetVolumeBGM(float bgm);

    /// <summary>Effects volume setting, 0 or 1; applies to effects started afterwards.</summary>
    void SetVolumeSFX(float sfx);

    /// <summary>Plays the effect at resource path <paramref name="clipPath"/> once, centred.</summary>
    void PlaySFX(string clipPath);
}
