/*
 * Plays a short sound through a raylib alias, which has its own playback state, volume, pitch and
 * pan but shares the samples loaded once per clip. Create returns null when the clip or its alias
 * can't be loaded.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>A one-off sound: an alias that shares the clip's loaded samples.</summary>
internal sealed class SoundAliasVoice : RaylibVoice
{
    private readonly Sound _alias;

    private SoundAliasVoice(Sound alias) => _alias = alias;

    public static SoundAliasVoice? Create(AudioVoice voice, RaylibClipCache clips)
    {
        var sound = clips.SoundOf(voice.Clip);
        // an alias of a sound that failed to load crashes raylib
        if (sound is not { } loaded || !RL.IsSoundValid(loaded))
            return null;
        var alias = RL.LoadSoundAlias(loaded);
        return RL.IsSoundValid(alias) ? new SoundAliasVoice(alias) : null;
    }

    public override void Play(AudioVoice voice)
    {
        // Settings go first, so the sound doesn't begin at the default volume.
        Apply(voice);
        RL.PlaySound(_alias);
    }

    public override void Pause() => RL.PauseSound(_alias);

    public override void Resume() => RL.ResumeSound(_alias);

    public override void Apply(AudioVoice voice) => SendSettings(voice,
        v => RL.SetSoundVolume(_alias, v), p => RL.SetSoundPitch(_alias, p), p => RL.SetSoundPan(_alias, p));

    public override void Unload()
    {
        RL.StopSound(_alias);
        // Frees the alias alone; the shared samples belong to the clip cache and may still be
        // playing in another voice.
        RL.UnloadSoundAlias(_alias);
    }
}
