namespace Quorvel.Platform;

/// <summary>
/// One sound being played: a source's clip or one of its one-shots. The engine keeps the voice's state
/// (position, paused, finished) on its own clock, so the game sees the same thing with or without a
/// sound device; a backend only makes it audible.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, AudioSource? source, bool isOneShot)
    {
        Clip = clip;
        Source = source;
        IsOneShot = isOneShot;
    }

    public AudioClip Clip { get; }

    /// <summary>The source that plays it (null for voices made directly by a backend test).</summary>
    public AudioSource? Source { get; }

    public bool IsOneShot { get; }

    /// <summary>Loudness 0–1 after mute, the listener's volume and a one-shot's scale.</summary>
    public float Volume { get; internal set; } = 1f;

    /// <summary>Playback speed: 1 normal, 2 an octave up.</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>Stereo position: −1 left, 0 centre, 1 right.</summary>
    public float Pan { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; internal set; }

    /// <summary>Real seconds still to wait before the sound starts.</summary>
    public double StartDelay { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>True once the voice has ended or was stopped; it never plays again.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>True once the backend has been told to start it.</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>Audible now: started or waiting to start, not paused, not finished.</summary>
    public bool IsPlaying => !IsFinished && !IsPaused;

    /// <summary>Whatever the backend keeps for this voice (its native handle).</summary>
    public object? BackendState { get; set; }

    internal bool SettingsChanged { get; set; }

    /// <summary>A one-shot's share of its source's volume.</summary>
    internal float OneShotScale { get; set; } = 1f;

    internal bool Seeked { get; set; }

    /// <summary>Set at the end of the frame the voice was asked for; its delay counts from then.</summary>
    internal bool Seen { get; set; }

    public override string ToString() => $"{Clip.Name} vol {Volume:0.###}{(Loop ? " loop" : "")}{(IsPaused ? " paused" : "")}";
}
