namespace Quorvel.Platform;

/// <summary>
/// Plays an <see cref="AudioClip"/>: one main voice (<see cref="Play"/>, looping or not) plus any number
/// of overlapping one-shots. Sounds run on real time, so they go on while the game is paused; a
/// disabled or destroyed source falls silent.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f, _pitch = 1f, _pan;
    private bool _loop, _mute, _ignoreListenerVolume;
    private float _startTime;

    [NonSerialized] private AudioVoice? _voice;
    [NonSerialized] private List<AudioVoice>? _oneShots;
    [NonSerialized] private bool _started;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the main voice.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            StopMain();
            _clip = value;
            _startTime = 0f;
        }
    }

    /// <summary>0–1.</summary>
    public float Volume
    {
        get => _volume;
        set => Change(ref _volume, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Playback speed 0–3 (1 is normal; 2 is an octave up and twice as fast).</summary>
    public float Pitch
    {
        get => _pitch;
        set => Change(ref _pitch, Math.Clamp(value, 0f, 3f));
    }

    /// <summary>Stereo position: −1 left, 0 centre, 1 right.</summary>
    public float PanStereo
    {
        get => _pan;
        set => Change(ref _pan, Math.Clamp(value, -1f, 1f));
    }

    /// <summary>Whether the main voice starts again when it reaches the end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Refresh();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Refresh();
        }
    }

    /// <summary>When true, <see cref="AudioListener.Volume"/> does not scale this source.</summary>
    public bool IgnoreListenerVolume
    {
        get => _ignoreListenerVolume;
        set
        {
            _ignoreListenerVolume = value;
            Refresh();
        }
    }

    /// <summary>Plays the clip when the source first ticks, and again each time it is re-enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the main voice or a one-shot plays (or waits out its delay); false when paused.</summary>
    public bool IsPlaying => _voice is { IsPlaying: true } || HasPlayingOneShot();

    /// <summary>True when the main voice is paused.</summary>
    public bool IsPaused => _voice is { IsPaused: true, IsFinished: false };

    /// <summary>Seconds into the clip of the main voice; set it to jump, or to choose where the next play starts.</summary>
    public float Time
    {
        get => _voice is { IsFinished: false } v ? (float)v.Time : _startTime;
        set
        {
            float length = _clip?.Length ?? 0f;
            float time = Math.Clamp(value, 0f, length);
            if (_voice is { IsFinished: false } v)
            {
                v.Time = time;
                v.Seeked = v.IsStarted;
            }
            else
                _startTime = time;
        }
    }

    protected override void Start()
    {
        _started = true;
        if (PlayOnAwake && _clip is not null)
            Play();
    }

    protected override void OnEnable()
    {
        if (_started && PlayOnAwake && _clip is not null)
            Play();
    }

    protected override void OnDisable() => StopAll();

    protected override void OnDestroy() => StopAll();

    private void Change(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        Refresh();
    }

    private bool HasPlayingOneShot()
    {
        if (_oneShots is null)
            return false;
        foreach (var shot in _oneShots)
            if (shot.IsPlaying)
                return true;
        return false;
    }
}
