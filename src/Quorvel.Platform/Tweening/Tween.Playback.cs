namespace Quorvel.Platform;

public abstract partial class Tween
{
    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        ThrowIfNested("play");
        _paused = false;
    }

    /// <summary>Stops the tween where it is; <see cref="Play"/> resumes it from there.</summary>
    public void Pause()
    {
        ThrowIfNested("pause");
        _paused = true;
    }

    public void TogglePause()
    {
        if (_paused)
            Play();
        else
            Pause();
    }

    /// <summary>
    /// Goes back to the start values and plays again, delay included. Works on a live tween, or on a
    /// finished one made with <c>SetAutoKill(false)</c>; a killed tween stays dead.
    /// </summary>
    public void Restart()
    {
        ThrowIfNested("restart");
        if (_killed)
            return;
        Rewind();
        _paused = false;
        _fresh = true;
    }

    /// <summary>
    /// Jumps to the end at once: the final values are set and the completion runs (only once, however
    /// often this is called). Tweens that loop for ever have no end and are left alone.
    /// </summary>
    public void Complete()
    {
        ThrowIfNested("complete");
        if (_killed || _completed || Loops < 0 && Duration > 0f)
            return;
        Goto(Span);
        if (_completed && AutoKill && !_killed)
            Kill();
    }

    /// <summary>Stops the tween for good, leaving its target where it is (or at the end with <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested("kill");
        if (_killed)
            return;
        if (complete)
            Complete();
        if (_killed)
            return;
        _killed = true;
        KillCallback?.Invoke();
    }
}
