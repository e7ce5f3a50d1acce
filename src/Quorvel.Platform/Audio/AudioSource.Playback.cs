namespace Quorvel.Platform;

public sealed partial class AudioSource
{
    /// <summary>Plays the clip from the start (or from <see cref="Time"/> when set while stopped), restarting it if it plays.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip after <paramref name="seconds"/> of real time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!CanPlay(_clip))
            return;
        StopMain();
        _voice = NewVoice(_clip!, oneShot: false);
        _voice.Time = _startTime;
        _voice.StartDelay = Math.Max(seconds, 0f);
        _startTime = 0f;
        AudioSystem.Play(_voice);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay(clip))
            return;
        var shot = NewVoice(clip, oneShot: true);
        shot.Loop = false;
        shot.OneShotScale = Math.Clamp(volumeScale, 0f, 1f);
        RefreshVoice(shot);
        _oneShots ??= new List<AudioVoice>();
        _oneShots.RemoveAll(static v => v.IsFinished);
        _oneShots.Add(shot);
        AudioSystem.Play(shot);
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop() => StopAll();

    /// <summary>Holds the main voice where it is.</summary>
    public void Pause()
    {
        if (_voice is not null)
            AudioSystem.SetPaused(_voice, true);
    }

    /// <summary>Resumes a paused main voice.</summary>
    public void UnPause()
    {
        if (_voice is not null)
            AudioSystem.SetPaused(_voice, false);
    }

    internal void RefreshVoice(AudioVoice voice)
    {
        float listener = _ignoreListenerVolume ? 1f : AudioListener.Volume;
        voice.Volume = _mute ? 0f : _volume * listener * voice.OneShotScale;
        voice.Pitch = _pitch;
        voice.Pan = _pan;
        if (!voice.IsOneShot)
            voice.Loop = _loop;
        voice.SettingsChanged = true;
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == _voice)
            _voice = null;
    }

    private AudioVoice NewVoice(AudioClip clip, bool oneShot)
    {
        var voice = new AudioVoice(clip, this, oneShot);
        RefreshVoice(voice);
        return voice;
    }

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null || IsDestroyed)
            return false;
        if (IsActiveAndEnabled)
            return true;
        Debug.LogWarning($"{DescribeForLog()}: cannot play {clip.Name} on a disabled source.");
        return false;
    }

    private void Refresh()
    {
        if (_voice is { IsFinished: false })
            RefreshVoice(_voice);
        if (_oneShots is null)
            return;
        foreach (var shot in _oneShots)
            if (!shot.IsFinished)
                RefreshVoice(shot);
    }

    private void StopMain()
    {
        if (_voice is null)
            return;
        AudioSystem.Stop(_voice);
        _voice = null;
    }

    private void StopAll()
    {
        StopMain();
        if (_oneShots is null)
            return;
        foreach (var shot in _oneShots)
            AudioSystem.Stop(shot);
        _oneShots.Clear();
    }
}
