namespace Quorvel.Desktop;

/// <summary>One house ad slot: loading for a while, then ready until it is taken.</summary>
internal sealed class AdLoad
{
    private float _left = -1f;

    public bool IsReady { get; private set; }

    public bool IsLoading => _left >= 0f;

    /// <summary>Starts loading unless the slot is ready or loading already.</summary>
    public void Start(float seconds)
    {
        if (!IsReady && !IsLoading)
            _left = Math.Max(0f, seconds);
    }

    /// <summary>Advances the load; true on the tick it becomes ready.</summary>
    public bool Tick(float seconds)
    {
        if (!IsLoading)
            return false;
        _left -= seconds;
        if (_left > 0f)
            return false;
        _left = -1f;
        IsReady = true;
        return true;
    }

    /// <summary>Uses the loaded ad; false when none is ready.</summary>
    public bool Take()
    {
        if (!IsReady)
            return false;
        IsReady = false;
        return true;
    }
}
