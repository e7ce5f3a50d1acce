namespace Quorvel.Platform;

/// <summary>
/// Plays one clip at a time on its object (the simple player for doors, pulses and popups).
/// Disabling it stops playback where it is.
/// </summary>
public sealed class Animation : Component
{
    [NonSerialized] private ClipPlayback? _playback;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Other clips that <see cref="Play(string)"/> finds by name.</summary>
    public List<AnimationClip> Clips { get; set; } = new();

    public bool PlayAutomatically { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying => _playback is not null;

    public AnimationClip? Playing => _playback?.Clip;

    /// <summary>Plays <see cref="Clip"/> from its start; false when there is none.</summary>
    public bool Play() => Clip is not null && Play(Clip);

    /// <summary>Plays the clip named <paramref name="name"/>; logs and returns false when it is unknown.</summary>
    public bool Play(string name)
    {
        var clip = Clip?.Name == name ? Clip : Clips.Find(c => c.Name == name);
        if (clip is null)
        {
            Debug.LogWarning($"{Name}: no animation clip '{name}'.");
            return false;
        }
        return Play(clip);
    }

    public bool Play(AnimationClip clip)
    {
        _playback = new ClipPlayback(clip, GameObject);
        _playback.Sample();
        return true;
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => _playback = null;

    protected override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (_playback is null)
            return;
        _playback.Advance((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed);
        if (_playback is { IsDone: true })
            _playback = null;
    }
}
