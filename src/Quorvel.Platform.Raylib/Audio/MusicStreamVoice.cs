/*
 * Plays one voice as a raylib music stream over WAV bytes owned by the clip cache. Create loads
 * the stream, Play applies the settings and starts it, and Update must then run regularly to
 * refill its buffers, or the sound runs dry. Unload ends the voice, while the WAV bytes stay with
 * the cache for other streams of the clip.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>A voice decoded as it plays from the clip's WAV data: loops seamlessly and can seek.</summary>
internal sealed unsafe class MusicStreamVoice : RaylibVoice
{
    /// <summary>
    /// Raylib picks the decoder from this extension and reads it as a C string, hence the closing
    /// zero.
    /// </summary>
    private static readonly sbyte[] _wavType = ".wav\0"u8.ToArray().Select(b => (sbyte)b).ToArray();

    private Music _music;
    private bool _unloaded;

    private MusicStreamVoice(Music music) => _music = music;

    public static MusicStreamVoice? Create(AudioVoice voice, RaylibClipCache clips)
    {
        var wav = clips.WavOf(voice.Clip);
        Music music;
        // raylib reads the WAV bytes while it plays: they live in the cache until it is disposed
        fixed (sbyte* type = _wavType)
            music = RL.LoadMusicStreamFromMemory(type, (byte*)wav.Pointer, wav.Length);
        if (!RL.IsMusicValid(music))
        {
            Debug.LogWarning($"Audio: could not stream {voice.Clip.Name}.");
            // Null leaves the voice without a native side, and the backend then skips it.
            return null;
        }
        return new MusicStreamVoice(music);
    }

    public override void Play(AudioVoice voice)
    {
        Apply(voice);
        RL.PlayMusicStream(_music);
        // A voice starting at 0 needs no seek; one restarted part-way, such as a sound switched to
        // looping, carries on from its time.
        if (voice.Time > 0d)
            Seek(voice.Time);
    }

    public void Seek(double seconds) => RL.SeekMusicStream(_music, (float)seconds);

    public override void Pause() => RL.PauseMusicStream(_music);

    public override void Resume() => RL.ResumeMusicStream(_music);

    public override void Apply(AudioVoice voice)
    {
        // Looping is a field of the struct passed to raylib by value, so it takes effect with the
        // next UpdateMusicStream.
        _music.Looping = voice.Loop;
        SendSettings(voice, v => RL.SetMusicVolume(_music, v), p => RL.SetMusicPitch(_music, p),
            p => RL.SetMusicPan(_music, p));
    }

    public override void Update()
    {
        if (!_unloaded)
            RL.UpdateMusicStream(_music);
    }

    public override void Unload()
    {
        // A second call returns here, since unloading the same stream twice would free its native
        // memory twice.
        if (_unloaded)
            return;
        _unloaded = true;
        RL.StopMusicStream(_music);
        RL.UnloadMusicStream(_music);
    }
}
