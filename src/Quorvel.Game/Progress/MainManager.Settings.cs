namespace Quorvel.Game;

public sealed partial class MainManager
{
    public bool GetAudioBgm() => _hardInfo.sound_bgm;

    /// <summary>Switches the music (on at the level of the music slider) and saves the setting.</summary>
    public void SetAudioBgm(bool isOn)
    {
        _hardInfo.sound_bgm = isOn;
        GameServices.Audio?.SetVolumeBGM(isOn ? DeviceSettings.Level(_hardInfo.musicVolume) : 0f);
        WriteHardInfo();
    }

    public bool GetAudioEff() => _hardInfo.sound_eff;

    /// <summary>Switches the sound effects (on at the level of the effects slider) and saves the setting.</summary>
    public void SetAudioEff(bool isOn)
    {
        _hardInfo.sound_eff = isOn;
        GameServices.Audio?.SetVolumeSFX(isOn ? DeviceSettings.Level(_hardInfo.effectsVolume) : 0f);
        WriteHardInfo();
    }

    public int GetControlType() => _hardInfo.controlType;

    public void SetControlType(int type)
    {
        _hardInfo.controlType = type;
        WriteHardInfo();
    }

    public void SetAgreeKr(bool isAgree)
    {
        _hardInfo.isAgreeKr = isAgree;
        WriteHardInfo();
    }
}
