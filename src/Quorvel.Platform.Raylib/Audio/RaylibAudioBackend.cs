using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Plays voices through raylib's audio device. Short sounds are aliases of one loaded sound per clip
/// (so a clip can overlap itself); looping, streamed or part-played voices are music streams decoded
/// from the clip's WAV data and fed every frame. <see cref="Open"/> falls back to the silent backend when
/// no device starts (a machine without a sound card).
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly RaylibClipCache _clips = new();
    private readonly List<RaylibVoice> _streams = new();

    private RaylibAudioBackend() { }

    public string Name => "raylib";

    public bool HasDevice => true;

    /// <summary>Opens the default sound device, or returns a <see cref="NullAudioBackend"/> when there is none.</summary>
    public static IAudioBackend Open()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady())
            return new RaylibAudioBackend();
        Debug.LogWarning("Audio: no sound device could be opened; the game plays silently.");
        return new NullAudioBackend();
    }

    public void Start(AudioVoice voice)
    {
        bool stream = voice.Loop || voice.Clip.IsStreamed || voice.Time > 0d;
        RaylibVoice? native = stream ? MusicStreamVoice.Create(voice, _clips) : SoundAliasVoice.Create(voice, _clips);
        voice.BackendState = native;
        if (native is null)
            return;
        native.Play(voice);
        if (native is MusicStreamVoice)
            _streams.Add(native);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.BackendState is not RaylibVoice native)
            return;
        native.Unload();
        _streams.Remove(native);
        voice.BackendState = null;
    }

    public void Pause(AudioVoice voice) => (voice.BackendState as RaylibVoice)?.Pause();

    public void Resume(AudioVoice voice) => (voice.BackendState as RaylibVoice)?.Resume();

    public void Apply(AudioVoice voice)
    {
        if (voice.BackendState is SoundAliasVoice && voice.Loop)
            Restart(voice); // sounds cannot loop by themselves: carry on as a stream from here
        else
            (voice.BackendState as RaylibVoice)?.Apply(voice);
    }

    public void Seek(AudioVoice voice)
    {
        if (voice.BackendState is MusicStreamVoice stream)
            stream.Seek(voice.Time);
        else
            Restart(voice);
    }

    public void Update()
    {
        foreach (var stream in _streams)
            stream.Update();
    }

    public void Dispose()
    {
        foreach (var stream in _streams)
            stream.Unload();
        _streams.Clear();
        _clips.Dispose();
        if (RL.IsAudioDeviceReady())
            RL.CloseAudioDevice();
    }

    private void Restart(AudioVoice voice)
    {
        Stop(voice);
        Start(voice);
        if (voice.IsPaused)
            Pause(voice);
    }
}
