using System.Text.Json.Nodes;

namespace Quorvel.Platform;

/// <summary>
/// The sound device behind every <see cref="AudioSource"/>; each engine mixes its own voices and hands them
/// to its backend. It starts with the silent <see cref="NullAudioBackend"/>; the desktop host installs a real one
/// with <see cref="Use"/>.
/// Voices advance on real (unscaled) time at the end of each frame, so pausing the game does not
/// pause its music.
/// </summary>
public static class AudioSystem
{

    /// <summary>The current engine's sound device (an engine made later plays on the same one).</summary>
    public static IAudioBackend Backend => Engine.Current.AudioBackend;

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
        var old = Backend;
        Switch(new NullAudioBackend());
        old.Dispose();
    }

    private static void Switch(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        var engine = Engine.Current;
        if (ReferenceEquals(backend, engine.AudioBackend))
            return;
        var old = engine.AudioBackend;
        foreach (var voice in Mixer.Voices)
            if (voice.IsStarted)
            {
                old.Stop(voice);
                voice.IsStarted = false;
            }
        engine.AudioBackend = backend;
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
            Backend.Stop(voice);
    }

    internal static void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.IsFinished || voice.IsPaused == paused)
            return;
        voice.IsPaused = paused;
        if (!voice.IsStarted)
            return;
        if (paused)
            Backend.Pause(voice);
        else
            Backend.Resume(voice);
    }

    /// <summary>Every source works out its voices' volume again (the listener's volume changed).</summary>
    internal static void RefreshAll()
    {
        foreach (var voice in Mixer.Voices)
            voice.Source?.RefreshVoice(voice);
    }

    private static JsonNode Report() => new JsonObject
    {
        ["backend"] = Backend.Name,
        ["device"] = Backend.HasDevice,
        ["playing"] = new JsonArray(Voices.Where(v => v.IsPlaying)
            .Select(v => (JsonNode)new JsonObject
            {
                ["clip"] = v.Clip.Name,
                ["volume"] = Math.Round(v.Volume, 3),
                ["loop"] = v.Loop,
            }).ToArray()),
    };
}
