namespace Quorvel.Platform;

/// <summary>
/// No device: remembers which voices would sound, so headless runs and tests can check what plays.
/// The engine ends non-looping voices by their length on real time, as a device would.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<AudioVoice> _sounding = new();

    public string Name => "null";

    public bool HasDevice => false;

    /// <summary>Voices started and not yet stopped (paused ones included).</summary>
    public IReadOnlyList<AudioVoice> Sounding => _sounding;

    /// <summary>Voices started since this backend was made.</summary>
    public int StartedCount { get; private set; }

    public void Start(AudioVoice voice)
    {
        _sounding.Add(voice);
        StartedCount++;
    }

    public void Stop(AudioVoice voice) => _sounding.Remove(voice);

    public void Pause(AudioVoice voice) { }

    public void Resume(AudioVoice voice) { }

    public void Apply(AudioVoice voice) { }

    public void Seek(AudioVoice voice) { }

    public void Update() { }

    public void Dispose() => _sounding.Clear();
}
