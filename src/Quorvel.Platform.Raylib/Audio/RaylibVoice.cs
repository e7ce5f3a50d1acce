namespace Quorvel.Platform.Raylib;

/// <summary>The native side of one playing voice.</summary>
internal abstract class RaylibVoice
{
    // each raylib call takes the mixer's lock: only pass on what changed (a fade changes volume alone)
    private float _volume = float.NaN, _pitch = float.NaN, _pan = float.NaN;

    public abstract void Play(AudioVoice voice);

    public abstract void Pause();

    public abstract void Resume();

    /// <summary>Volume, pitch and pan (and looping, for streams).</summary>
    public abstract void Apply(AudioVoice voice);

    public virtual void Update() { }

    public abstract void Unload();

    /// <summary>Sends volume, pitch and pan to the device, each only when it differs from what was sent.</summary>
    protected void SendSettings(AudioVoice voice, Action<float> volume, Action<float> pitch, Action<float> pan)
    {
        if (voice.Volume != _volume)
            volume(_volume = voice.Volume);
        float p = Math.Max(voice.Pitch, 0.01f);
        if (p != _pitch)
            pitch(_pitch = p);
        float side = RaylibPan(voice.Pan);
        if (side != _pan)
            pan(_pan = side);
    }

    /// <summary>Raylib's pan runs from 1 (left) to 0 (right) with 0.5 the centre.</summary>
    protected static float RaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
}
