namespace Quorvel.Platform.Raylib;

/// <summary>The native side of one playing voice.</summary>
internal abstract class RaylibVoice
{
    public abstract void Play(AudioVoice voice);

    public abstract void Pause();

    public abstract void Resume();

    /// <summary>Volume, pitch and pan (and looping, for streams).</summary>
    public abstract void Apply(AudioVoice voice);

    public virtual void Update() { }

    public abstract void Unload();

    /// <summary>Raylib's pan runs from 1 (left) to 0 (right) with 0.5 the centre.</summary>
    protected static float RaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
}
