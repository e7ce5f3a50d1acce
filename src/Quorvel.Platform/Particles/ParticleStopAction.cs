namespace Quorvel.Platform;

/// <summary>What happens to the emitter's object once a finished effect has no particles left.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
