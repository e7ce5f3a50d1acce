namespace Quorvel.Platform;

/// <summary>
/// The voices of one engine, advanced at the end of each frame on real time: waiting voices count down,
/// new ones start, ended ones stop. Each engine has its own mixer, made on first use.
/// </summary>
internal sealed class AudioMixer
{
    private static readonly Predicate<AudioVoice> _isFinished = static v => v.IsFinished;

    private readonly List<AudioVoice> _voices = new();

    public AudioMixer(Engine engine)
    {
        Engine = engine;
        engine.Hooks.Add(FramePhase.EndOfFrame, Update);
    }

    public Engine Engine { get; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    public void Add(AudioVoice voice) => _voices.Add(voice);

    public void StopAll(IAudioBackend backend)
    {
        foreach (var voice in _voices)
            if (!voice.IsFinished)
            {
                voice.IsFinished = true;
                if (voice.IsStarted)
                    backend.Stop(voice);
            }
        _voices.Clear();
    }

    private void Update()
    {
        var backend = AudioSystem.Backend;
        double dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.IsFinished || voice.IsPaused)
                continue;
            if (voice.IsStarted)
                Advance(voice, dt, backend);
            else
                Begin(voice, dt, backend);
        }
        _voices.RemoveAll(_isFinished);
        backend.Update();
    }

    private static void Begin(AudioVoice voice, double dt, IAudioBackend backend)
    {
        if (voice.StartDelay > 0d)
        {
            // the frame a delayed voice is asked for does not count towards its wait
            voice.StartDelay -= voice.Seen ? dt : 0d;
            voice.Seen = true;
            if (voice.StartDelay > 1e-6)
                return;
            voice.StartDelay = 0d;
        }
        voice.IsStarted = true;
        voice.SettingsChanged = voice.Seeked = false;
        backend.Start(voice);
    }

    private static void Advance(AudioVoice voice, double dt, IAudioBackend backend)
    {
        if (voice.SettingsChanged)
        {
            voice.SettingsChanged = false;
            backend.Apply(voice);
        }
        if (voice.Seeked)
        {
            voice.Seeked = false;
            backend.Seek(voice);
        }
        double length = voice.Clip.Length;
        voice.Time += dt * Math.Abs(voice.Pitch);
        if (voice.Time < length - 1e-6)
            return;
        if (voice.Loop && length > 0d)
            voice.Time %= length;
        else
        {
            voice.Time = length;
            AudioSystem.Stop(voice);
            voice.Source?.VoiceEnded(voice);
        }
    }
}
