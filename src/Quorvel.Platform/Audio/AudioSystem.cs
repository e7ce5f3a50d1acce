using System.Text.Json.Nodes;

namespace Quorvel.Platform;

/// <summary>
/// The sound device behind every <see cref="AudioSource"/>, one for the process; each engine mixes its own
/// voices. It starts with the silent <see cref="NullAudioBackend"/>; the desktop host installs a real one
/// with <see cref="Use"/>.
/// Voices advance on real (unscaled) time at the end of each frame, so pausing the game does not
/// pause its music.
/// </summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new NullAudioBackend();

    public static IAudioBackend Backend => _backend;

    /// <summary>Every voice playing, waiting or paused, in the order they were started.</summary>
    public static IReadOnlyList<AudioVoice> Voices => Mixer.Voices;

    /// <summary>Switches to <paramref name="backend"/>; voices playing now are carried over to it.</summary>
    public static void Use(IAudioBackend backend)
    {
        Switch(backend);
        Debug.Log($"Audio: {backend.Name} backend{(backend.HasDevice ? "" : " (no device)")}");
    }

    /// <summary>Stops every voice and goes back to the silent backend; the old backend is disposed.</summary>
    public static void Shutdown()
    {
        var old = _backend;
        Switch(new NullAudioBackend());
        old.Dispose();
    }

    private static void Switch(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, _backend))
            return;
        var old = _backend;
        foreach (var voice in Mixer.Voices)
            if (voice.IsStarted)
            {
                old.Stop(voice);
                voice.IsStarted = false;
            }
        _backend = backend;
    }

    internal static AudioMixer Mixer => Engine.Current.Mixer;

    internal static AudioMixer CreateMixer(Engine engine)
    {
        using (engine.Enter())
            StateReport.AddSection("audio", Report);
        return new AudioMixer(engine);
    }

    internal static void Play(AudioVoice voice) => Mixer.Add(voice);

    internal static void Stop(AudioVoice voice)
    {
        if (voice.IsFinished)
            return;
        voice.IsFinished = true;
        if (voice.IsStarted)
            _backend.Stop(voice);
    }

    internal static void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.IsFinished || voice.IsPaused == paused)
            return;
        voice.IsPaused = paused;
        if (!voice.IsStarted)
            return;
        if (paused)
            _backend.Pause(voice);
        else
            _backend.Resume(voice);
    }

    /// <summary>Every source works out its voices' volume again (the listener's volume changed).</summary>
    internal static void RefreshAll()
    {
        foreach (var voice in Mixer.Voices)
            voice.Source?.RefreshVoice(voice);
    }

    private static JsonNode Report() => new JsonObject
    {
        ["backend"] = _backend.Name,
        ["device"] = _backend.HasDevice,
        ["playing"] = new JsonArray(Voices.Where(v => v.IsPlaying)
            .Select(v => (JsonNode)new JsonObject
            {
                ["clip"] = v.Clip.Name,
                ["volume"] = Math.Round(v.Volume, 3),
                ["loop"] = v.Loop,
            }).ToArray()),
    };
}
